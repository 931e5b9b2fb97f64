using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Game.Scenes;

/// <summary>The desktop key or mouse button that does what an on-screen control does, as the control's badge
/// names it. Steering and pedals name the key for their direction.</summary>
public static class KeyCaps
{
    public const string Use = "E";
    public const string EnterExit = "F";
    public const string VehicleReset = "R";
    public const string Pause = "Esc";
    public const string Objective = "Q";
    public const string Walk = "WASD";

    private static readonly Dictionary<string, string> ByControl = new(StringComparer.Ordinal)
    {
        [InputNames.KeyUse] = Use,
        [InputNames.KeyEnterExit] = EnterExit,
        [InputNames.KeyVehicleReset] = VehicleReset,
        [InputNames.KeyPause] = Pause,
        [InputNames.KeyObjective] = Objective,
        [InputNames.KeyTab] = "Tab",
        [InputNames.Jump] = "Space",
        [InputNames.Sprint] = "Shift",
        [InputNames.MouseButton(0)] = "Click",
        [InputNames.MouseButton(1)] = "R-Click",
        [InputNames.KeyReload] = "R",
        [InputNames.Throttle] = "W",
        [InputNames.Brake] = "S",
    };

    /// <summary>The badge for a control held by an on-screen button, with its axis value for the steering.</summary>
    public static string? For(string control, float axisValue = 0f)
    {
        if (control == InputNames.Steer) return axisValue < 0f ? "A" : "D";
        return ByControl.GetValueOrDefault(control);
    }
}
