using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Game.Scenes.Templates;

/// <summary>Builds the on-screen touch controls into a HUD root. They stay faint because the keyboard and
/// mouse do the same on the desktop, yet each one is a plain clickable target.</summary>
public static class OnScreenControls
{
    public const float RestAlpha = 0.35f;

    private static readonly Color Fill = new(0.08f, 0.1f, 0.09f, RestAlpha);
    private static readonly Color Rim = new(1f, 1f, 1f, RestAlpha);
    private static readonly Color IconTint = new(1f, 1f, 1f, 0.85f);

    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Look pad over the right half, movement stick bottom-left, jump and sprint bottom-right.
    /// Call this before adding other controls to the root: the look pad must lie behind them.</summary>
    public static void AddWalkingControls(GameObject root)
    {
        AddLookPad(root);
        AddStick(root, InputNames.Horizontal, InputNames.Vertical, new Vector2(170f, -170f), 230f);
        AddButton(root, InputNames.Jump, "jump", BottomRight, new Vector2(-110f, -120f), 112f);
        var sprint = AddButton(root, InputNames.Sprint, "run", BottomRight, new Vector2(-245f, -88f), 92f);
        sprint.GetComponent<OnScreenButton>()!.Toggle = true;
    }

    /// <summary>Steering buttons bottom-left, accelerator and brake pedals bottom-right (held, they also set
    /// the "Steer" axis to -1 or +1, "Throttle" to +1 and "Brake" to 1).</summary>
    public static void AddDrivingControls(GameObject root)
    {
        AddAxisButton(root, InputNames.Steer, -1f, "left", BottomLeft, new Vector2(105f, -115f), 130f);
        AddAxisButton(root, InputNames.Steer, 1f, "right", BottomLeft, new Vector2(255f, -115f), 130f);
        AddPedal(root, InputNames.Throttle, 1f, "up", new Vector2(-95f, -130f));
        AddPedal(root, InputNames.Brake, 1f, "down", new Vector2(-225f, -105f));
    }

    /// <summary>A round button of <paramref name="size"/> reference pixels centred at the anchor plus offset,
    /// holding <paramref name="control"/> while pressed.</summary>
    public static GameObject AddButton(GameObject root, string control, string icon, Vector2 anchor, Vector2 offset, float size)
    {
        var go = Element(root, "Button_" + control, anchor, offset, new Vector2(size, size));
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = Fill;
        image.Icon = icon;
        image.IconColor = IconTint;
        AddRing(go);
        go.AddComponent<OnScreenButton>().Control = control;
        return go;
    }

    private static void AddAxisButton(GameObject root, string axis, float value, string icon, Vector2 anchor, Vector2 offset, float size)
    {
        var go = AddButton(root, axis, icon, anchor, offset, size);
        go.Name = $"Button_{axis}_{icon}";
        go.GetComponent<OnScreenButton>()!.AxisValue = value;
    }

    private static void AddPedal(GameObject root, string control, float value, string icon, Vector2 offset)
    {
        var go = Element(root, "Pedal_" + control, BottomRight, offset, new Vector2(110f, 170f));
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.Rounded;
        image.CornerRadius = 22f;
        image.Color = Fill;
        image.Icon = icon;
        image.IconColor = IconTint;
        var button = go.AddComponent<OnScreenButton>();
        button.Control = control;
        button.AxisValue = value;
    }

    private static void AddStick(GameObject root, string horizontal, string vertical, Vector2 offset, float size)
    {
        var go = Element(root, "MoveStick", BottomLeft, offset, new Vector2(size, size));
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = Fill;
        AddRing(go);

        var knob = Element(go, "Knob", Centre, Vector2.Zero, new Vector2(size * 0.42f, size * 0.42f));
        var knobImage = knob.AddComponent<Image>();
        knobImage.Shape = ImageShape.Circle;
        knobImage.Color = new Color(1f, 1f, 1f, RestAlpha + 0.1f);
        knob.GetComponent<UIRect>()!.BlocksPointer = false;

        var stick = go.AddComponent<OnScreenStick>();
        stick.HorizontalAxis = horizontal;
        stick.VerticalAxis = vertical;
        stick.Knob = knob.GetComponent<UIRect>();
    }

    private static void AddLookPad(GameObject root)
    {
        var go = root.World.CreateObject("LookPad", root.Transform);
        var rect = go.AddComponent<UIRect>();
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        go.AddComponent<OnScreenLookPad>();
    }

    private static void AddRing(GameObject parent)
    {
        var ring = parent.World.CreateObject("Rim", parent.Transform);
        ring.AddComponent<UIRect>().Fill().BlocksPointer = false;
        var image = ring.AddComponent<Image>();
        image.Shape = ImageShape.Ring;
        image.Color = Rim;
    }

    private static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.AddComponent<UIRect>().Place(anchor, Centre, offset, size);
        return go;
    }
}
