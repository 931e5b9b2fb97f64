using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Packages.TouchInput;

/// <summary>An invisible pad: dragging across it adds this frame's movement to "Mouse X" / "Mouse Y"
/// of the "screen" feed, the way mouse look does (up on screen looks up).</summary>
public sealed class OnScreenLookPad : Component, IPointerTarget
{
    /// <summary>Axis units per reference pixel dragged; the UI scale is divided out so every screen feels alike.</summary>
    public float Sensitivity { get; set; } = 0.12f;

    public string HorizontalAxis { get; set; } = InputNames.MouseX;
    public string VerticalAxis { get; set; } = InputNames.MouseY;

    public bool IsHeld { get; private set; }

    private Vector2 last;

    bool IPointerTarget.AcceptsPointer => IsActiveAndEnabled;

    void IPointerTarget.PointerDown(Vector2 position)
    {
        IsHeld = true;
        last = position;
    }

    void IPointerTarget.PointerDrag(Vector2 position)
    {
        if (!IsHeld) return;
        var delta = position - last;
        last = position;
        if (delta == Vector2.Zero) return;
        float scale = MathF.Max(GetComponent<UIRect>()?.Scale ?? 1f, 0.0001f);
        var feed = TouchInput.Of(World).Feed(OnScreenStick.FeedName);
        feed.AddAxisDelta(HorizontalAxis, delta.X / scale * Sensitivity);
        feed.AddAxisDelta(VerticalAxis, -delta.Y / scale * Sensitivity);
    }

    void IPointerTarget.PointerUp(Vector2 position, bool inside) => IsHeld = false;

    protected override void OnDisabled() => IsHeld = false;
}
