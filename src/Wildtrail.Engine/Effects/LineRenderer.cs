/*
 * Holds a line's points and look; raise PositionCount before SetPosition, which ignores indexes
 * outside it.
 */
using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>A line through world points (the tow line uses two).</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] points = new Vector3[2];

    public int PositionCount
    {
        get => points.Length;
        // Growing keeps the old points and adds zeros.
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    public float Width { get; set; } = 0.05f;
    public Color Color { get; set; } = Color.Black;

    public void SetPosition(int index, Vector3 position)
    {
        if (index >= 0 && index < points.Length) points[index] = position;
    }

    /// <summary>
    /// Unlike SetPosition, throws on an index out of range.
    /// </summary>
    public Vector3 GetPosition(int index) => points[index];

    /// <summary>
    /// Sharing one array, a clone and its source would move each other's points.
    /// </summary>
    protected override void OnCloned() => points = (Vector3[])points.Clone();
}
