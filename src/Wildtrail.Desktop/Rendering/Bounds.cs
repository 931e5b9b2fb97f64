/*
 * Wraps a point list in a sphere by way of its axis-aligned box.
 */
using System.Numerics;

namespace Wildtrail.Desktop.Rendering;

/// <summary>A bounding sphere, enough for rough culling.</summary>
public readonly record struct Bounds(Vector3 Centre, float Radius)
{
    public static Bounds Around(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0) return new Bounds(Vector3.Zero, 0f);
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // Half the diagonal reaches the box's corners: (0,0,0) to (2,4,4) gives centre (1,2,2),
        // radius 3.
        return new Bounds((min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f);
    }
}
