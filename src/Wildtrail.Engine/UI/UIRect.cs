using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>Screen rectangle in pixels; origin top-left, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>Share some area; rectangles that only touch along an edge do not.</summary>
    public bool Overlaps(ScreenRect o) => X < o.X + o.Width && o.X < X + Width && Y < o.Y + o.Height && o.Y < Y + Height;
}

/// <summary>
/// Anchored rectangle of a UI element inside its parent's rectangle. Anchors are fractions of the parent
/// (0,0 top-left, 1,1 bottom-right); offsets are reference-resolution pixels added to the anchored corners.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 OffsetMin { get; set; } = new(-50, -50);
    public Vector2 OffsetMax { get; set; } = new(50, 50);

    /// <summary>Whether the pointer can hit this element (blocking what lies below it).</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Last laid-out rectangle in screen pixels.</summary>
    public ScreenRect ScreenRect { get; internal set; }
    public float Scale { get; internal set; } = 1f;

    /// <summary>The last frame this element was laid out on screen, and the real time it came on screen.</summary>
    internal long LaidOutInFrame { get; set; } = -2;
    internal double OnScreenSince { get; set; }

    /// <summary>Stretch over the whole parent, inset by <paramref name="inset"/> pixels.</summary>
    public UIRect Fill(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(inset, inset);
        OffsetMax = new Vector2(-inset, -inset);
        return this;
    }

    /// <summary>A fixed-size box placed at an anchor point of the parent: <paramref name="pivot"/> is the box's own
    /// point (0..1) that sits at the anchor, moved by <paramref name="offset"/>.</summary>
    public UIRect Place(Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        OffsetMin = offset - pivot * size;
        OffsetMax = OffsetMin + size;
        return this;
    }

    internal ScreenRect Resolve(ScreenRect parent, float scale)
    {
        float x0 = parent.X + parent.Width * AnchorMin.X + OffsetMin.X * scale;
        float y0 = parent.Y + parent.Height * AnchorMin.Y + OffsetMin.Y * scale;
        float x1 = parent.X + parent.Width * AnchorMax.X + OffsetMax.X * scale;
        float y1 = parent.Y + parent.Height * AnchorMax.Y + OffsetMax.Y * scale;
        ScreenRect = new ScreenRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        Scale = scale;
        return ScreenRect;
    }
}
