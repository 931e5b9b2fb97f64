using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Packages.TouchInput;

/// <summary>A thumb stick drawn on screen: dragging inside its circle sets two axes of the "screen" feed
/// to -1..1 (up on screen is +<see cref="VerticalAxis"/>); the knob follows the finger and recentres on release.</summary>
public sealed class OnScreenStick : Component, IPointerTarget
{
    public const string FeedName = "screen";

    public string HorizontalAxis { get; set; } = InputNames.Horizontal;
    public string VerticalAxis { get; set; } = InputNames.Vertical;

    /// <summary>The knob image, anchored at the stick's centre; moved by its offsets.</summary>
    public UIRect? Knob { get; set; }

    /// <summary>Fraction of the radius that reads as 0, so a resting thumb does not creep.</summary>
    public float DeadZone { get; set; } = 0.08f;

    public bool IsHeld { get; private set; }
    public Vector2 Value { get; private set; }

    bool IPointerTarget.AcceptsPointer => IsActiveAndEnabled;

    void IPointerTarget.PointerDown(Vector2 position)
    {
        IsHeld = true;
        Follow(position);
    }

    void IPointerTarget.PointerDrag(Vector2 position)
    {
        if (IsHeld) Follow(position);
    }

    void IPointerTarget.PointerUp(Vector2 position, bool inside) => Recentre();

    protected override void OnDisabled() => Recentre();

    private void Follow(Vector2 position)
    {
        var rect = GetComponent<UIRect>();
        if (rect is null) return;
        var area = rect.ScreenRect;
        float radius = MathF.Max(1f, MathF.Min(area.Width, area.Height) / 2f);
        var offset = (position - area.Center) / radius;
        if (offset.Length() > 1f) offset = Vector2.Normalize(offset);
        Value = offset.Length() < DeadZone ? Vector2.Zero : offset;
        Write(new Vector2(Value.X, -Value.Y));
        PlaceKnob(offset * radius / MathF.Max(rect.Scale, 0.0001f));
    }

    private void Recentre()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Value = Vector2.Zero;
        Write(Vector2.Zero);
        PlaceKnob(Vector2.Zero);
    }

    private void Write(Vector2 axes)
    {
        var feed = TouchInput.Of(World).Feed(FeedName);
        feed.SetAxis(HorizontalAxis, axes.X);
        feed.SetAxis(VerticalAxis, axes.Y);
    }

    private void PlaceKnob(Vector2 referenceOffset)
    {
        if (Knob is null) return;
        var size = Knob.OffsetMax - Knob.OffsetMin;
        Knob.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), referenceOffset, size);
    }
}
