using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>A UI element that takes pointer presses (buttons, sliders, on-screen sticks).</summary>
public interface IPointerTarget
{
    bool AcceptsPointer { get; }
    void PointerDown(Vector2 position);
    void PointerDrag(Vector2 position);
    void PointerUp(Vector2 position, bool inside);
}
