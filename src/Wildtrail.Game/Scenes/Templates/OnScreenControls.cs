using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Game.Scenes.Templates;

/// <summary>Builds the on-screen controls into a HUD root. They stay faint because the keyboard and mouse do
/// the same on the desktop, and each one carries a badge naming its key; each is still a plain clickable target.
/// The round buttons sit on a grid in the bottom-right corner (<see cref="Slot"/>), so no two can overlap.</summary>
public static class OnScreenControls
{
    public const float RestAlpha = 0.35f;

    /// <summary>Centre-to-centre spacing of the bottom-right grid; no button there is wider than this less a margin.</summary>
    public const float SlotPitch = 116f;
    public const float LargestButton = 100f;

    private static readonly Color Fill = new(0.08f, 0.1f, 0.09f, RestAlpha);
    private static readonly Color Rim = new(1f, 1f, 1f, RestAlpha);
    private static readonly Color IconTint = new(1f, 1f, 1f, 0.85f);

    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Offset from the bottom-right corner of the grid cell in <paramref name="column"/> (0 at the right
    /// edge, counting left) and <paramref name="row"/> (0 at the bottom, counting up).</summary>
    public static Vector2 Slot(int column, int row) => new(-80f - column * SlotPitch, -80f - row * SlotPitch);

    /// <summary>Look pad over the right half, movement stick bottom-left, jump and sprint in the bottom row.
    /// Call this before adding other controls to the root: the look pad must lie behind them.</summary>
    public static void AddWalkingControls(GameObject root)
    {
        AddLookPad(root);
        AddStick(root, InputNames.Horizontal, InputNames.Vertical, new Vector2(160f, -160f), 220f);
        AddButton(root, InputNames.Jump, "jump", 0, 0, LargestButton);
        var sprint = AddButton(root, InputNames.Sprint, "run", 1, 0, 84f);
        sprint.GetComponent<OnScreenButton>()!.Toggle = true;
    }

    /// <summary>Steering buttons bottom-left, accelerator and brake pedals bottom-right (held, they also set
    /// the "Steer" axis to -1 or +1, "Throttle" to +1 and "Brake" to 1).</summary>
    public static void AddDrivingControls(GameObject root)
    {
        AddAxisButton(root, InputNames.Steer, -1f, "left", new Vector2(100f, -110f), 124f);
        AddAxisButton(root, InputNames.Steer, 1f, "right", new Vector2(244f, -110f), 124f);
        AddPedal(root, InputNames.Throttle, 1f, "up", new Vector2(-90f, -125f));
        AddPedal(root, InputNames.Brake, 1f, "down", new Vector2(-215f, -105f));
    }

    public const string GlowName = "Glow";

    /// <summary>A round button of <paramref name="size"/> reference pixels in a cell of the bottom-right grid,
    /// holding <paramref name="control"/> while pressed; with <paramref name="glow"/>, a hidden accent ring round it
    /// (its child named <see cref="GlowName"/>) that a HUD component can light.</summary>
    public static GameObject AddButton(GameObject root, string control, string icon, int column, int row, float size, bool glow = false) =>
        AddButton(root, control, icon, BottomRight, Slot(column, row), size, glow);

    /// <summary>A round button of <paramref name="size"/> reference pixels centred at the anchor plus offset,
    /// holding <paramref name="control"/> while pressed.</summary>
    public static GameObject AddButton(GameObject root, string control, string icon, Vector2 anchor, Vector2 offset, float size, bool glow = false) =>
        RoundButton(root, "Button_" + control, control, 0f, icon, anchor, offset, size, glow);

    private static void AddAxisButton(GameObject root, string axis, float value, string icon, Vector2 offset, float size) =>
        RoundButton(root, $"Button_{axis}_{icon}", axis, value, icon, BottomLeft, offset, size, glow: false);

    private static GameObject RoundButton(GameObject root, string name, string control, float axisValue, string icon,
        Vector2 anchor, Vector2 offset, float size, bool glow)
    {
        var go = Element(root, name, anchor, offset, new Vector2(size, size));
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = Fill;
        image.Icon = icon;
        image.IconColor = IconTint;
        AddRing(go);
        // Before the badge, so the badge stays readable over the lit ring.
        if (glow) AddGlow(go, size);
        var button = go.AddComponent<OnScreenButton>();
        button.Control = control;
        button.AxisValue = axisValue;
        if (KeyCaps.For(control, axisValue) is { } key) HudWidgets.KeyBadge(go, key);
        return go;
    }

    private static void AddPedal(GameObject root, string control, float value, string icon, Vector2 offset)
    {
        var go = Element(root, "Pedal_" + control, BottomRight, offset, new Vector2(104f, 160f));
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.Rounded;
        image.CornerRadius = 22f;
        image.Color = Fill;
        image.Icon = icon;
        image.IconColor = IconTint;
        var button = go.AddComponent<OnScreenButton>();
        button.Control = control;
        button.AxisValue = value;
        HudWidgets.KeyBadge(go, KeyCaps.For(control)!);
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
        HudWidgets.KeyBadge(go, KeyCaps.Walk);
    }

    private static void AddLookPad(GameObject root)
    {
        var go = root.World.CreateObject(HudPieces.LookPad, root.Transform);
        var rect = go.AddComponent<UIRect>();
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        go.AddComponent<OnScreenLookPad>();
    }

    private static void AddGlow(GameObject button, float size)
    {
        var glow = Element(button, GlowName, Centre, Vector2.Zero, new Vector2(size + 10f, size + 10f));
        glow.GetComponent<UIRect>()!.BlocksPointer = false;
        var image = glow.AddComponent<Image>();
        image.Shape = ImageShape.Ring;
        image.Color = HudStyle.Accent;
        glow.SetActive(false);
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
