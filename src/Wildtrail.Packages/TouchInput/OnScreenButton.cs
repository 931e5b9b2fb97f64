using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Packages.TouchInput;

/// <summary>
/// Holds a named control of the "screen" feed while pressed ("Jump", "K", "Mouse0", ...). With an
/// <see cref="AxisValue"/> it also drives the axis of that name while held (pedals, steering buttons).
/// In <see cref="Toggle"/> mode each press flips the control on or off (sprint on a touch screen).
/// </summary>
public sealed class OnScreenButton : Component, IPointerTarget
{
    public string Control { get; set; } = InputNames.Jump;
    public float AxisValue { get; set; }
    public bool Toggle { get; set; }

    /// <summary>Opacity of the image while held; it returns to its own on release.</summary>
    public float HeldAlpha { get; set; } = 0.65f;

    public bool IsHeld { get; private set; }

    private float? restAlpha;

    bool IPointerTarget.AcceptsPointer => IsActiveAndEnabled;

    void IPointerTarget.PointerDown(Vector2 position) => SetHeld(!Toggle || !IsHeld);

    void IPointerTarget.PointerDrag(Vector2 position) { }

    void IPointerTarget.PointerUp(Vector2 position, bool inside)
    {
        if (!Toggle) SetHeld(false);
    }

    // A control hidden with its panel (getting into the van) must not stay pressed.
    protected override void OnDisabled() => SetHeld(false);

    private void SetHeld(bool held)
    {
        if (held == IsHeld) return;
        IsHeld = held;
        var feed = TouchInput.Of(World).Feed(OnScreenStick.FeedName);
        feed.Set(Control, held);
        if (AxisValue != 0f) feed.SetAxis(Control, held ? AxisValue : 0f);
        ShowState();
    }

    private void ShowState()
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        restAlpha ??= image.Color.A;
        image.Color = image.Color.WithAlpha(IsHeld ? MathF.Max(HeldAlpha, restAlpha.Value) : restAlpha.Value);
    }
}
