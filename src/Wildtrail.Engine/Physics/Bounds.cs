/*
 * Overlap and ray tests on boxes, which count on Min being no greater than Max on each axis.
 */
using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>
    /// Boxes that only share a face count as touching.
    /// </summary>
    public bool Intersects(Bounds o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    public Bounds Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>Distance along the ray where it enters the box (0 when it starts inside), or null when it misses.</summary>
    public float? IntersectRay(Vector3 origin, Vector3 direction, float maxDistance)
    {
        float tMin = 0f, tMax = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = Min[axis], hi = Max[axis];
            // The ray runs parallel to this pair of faces, so instead of dividing by almost zero
            // it only has to start between them.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return null;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // Narrows the stretch of ray inside the box on the axes so far. With faces at 2 and 4,
            // origin 0 and direction -1 give -4 to -2, so tMax drops below tMin and the ray
            // misses.
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        return tMin;
    }
}
