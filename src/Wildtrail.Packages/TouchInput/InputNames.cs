namespace Wildtrail.Packages.TouchInput;

/// <summary>The names game code reads.</summary>
public static class InputNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    public const string Sprint = "Sprint";
    public const string Jump = "Jump";

    /// <summary>Virtual keys.</summary>
    public const string KeyUse = "K";
    public const string KeyTab = "Tab";
    public const string KeyReload = "R";
    public const string KeyEnterExit = "F";
    public const string KeyVehicleReset = "VehicleReset";
    public const string KeyPause = "Escape";
    public const string KeyObjective = "Objective";

    /// <summary>Virtual keys that move through menus: arrows, confirm, and Escape (the pause key) for back.</summary>
    public const string KeyArrowUp = "UpArrow";
    public const string KeyArrowDown = "DownArrow";
    public const string KeyArrowLeft = "LeftArrow";
    public const string KeyArrowRight = "RightArrow";
    public const string KeySubmit = "Return";

    /// <summary>Virtual mouse buttons: 0 fires, 1 scopes.</summary>
    public static string MouseButton(int index) => "Mouse" + index;

    /// <summary>Driving axes and buttons read by the van.</summary>
    public const string Throttle = "Throttle";
    public const string Steer = "Steer";
    public const string Brake = "Brake";
    public const string Handbrake = "Handbrake";
}
