using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>The engine's own pointer: position in screen pixels, the primary button and the scroll wheel.
/// Hosts write the raw state; edges are computed per frame.</summary>
public sealed class PointerState
{
    private bool rawHeld;
    private bool previousHeld;
    private float rawScroll;

    /// <summary>A position far off the screen, for a pointer the game should not see: over nothing, and no
    /// move of the player's when it comes back.</summary>
    public static readonly Vector2 Nowhere = new(-10000f, -10000f);

    public Vector2 Position { get; set; }
    public bool PrimaryHeld { get; private set; }
    public bool PrimaryDown { get; private set; }
    public bool PrimaryUp { get; private set; }

    /// <summary>Vertical wheel movement this frame.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Screen size in pixels, set by the host; the UI lays out against it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public void SetPrimary(bool held) => rawHeld = held;
    public void AddScroll(float delta) => rawScroll += delta;

    internal void BeginFrame()
    {
        PrimaryHeld = rawHeld;
        PrimaryDown = rawHeld && !previousHeld;
        PrimaryUp = !rawHeld && previousHeld;
        previousHeld = rawHeld;
        ScrollDelta = rawScroll;
        rawScroll = 0f;
    }
}
