/*
 * Finds where a ray first enters a collider's world shape. Cast rejects rays that miss the shape's
 * bounds, then picks the routine for its kind: quadratic equations for round shapes, slab clipping
 * for boxes, and marching with bisection for height fields. Distances are multiples of the
 * direction's length, and Sphere's shortened quadratic holds only for a unit direction, so callers
 * must pass one normalized. The methods keep no state, and the out values mean something only when
 * the result is true.
 */
using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>Ray against one world shape. A ray that starts inside a shape does not hit it.</summary>
internal static class RayShapes
{
    public static bool Cast(WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        if (shape.Bounds.IntersectRay(origin, direction, maxDistance) is null) return false;
        return shape.Kind switch
        {
            ShapeKind.Round => Round(shape, origin, direction, maxDistance, out distance, out normal),
            ShapeKind.Box => Box(shape, origin, direction, maxDistance, out distance, out normal),
            _ => Terrain(shape, origin, direction, maxDistance, out distance, out normal),
        };
    }

    private static bool Round(WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = Vector3.UnitY;
        var onAxis = Narrowphase.ClosestOnSegment(s.P0, s.P1, origin);
        // Measures from the nearest point of the core segment, so a start anywhere inside a
        // capsule is refused, including the middle that neither end sphere covers.
        if (Vector3.DistanceSquared(onAxis, origin) < s.Radius * s.Radius) return false;
        bool hit = false;
        foreach (var end in s.P0 == s.P1 ? [s.P0] : new[] { s.P0, s.P1 })
        {
            if (Sphere(end, s.Radius, origin, direction, out float t) && t < distance)
            {
                distance = t;
                normal = Vector3.Normalize(origin + direction * t - end);
                hit = true;
            }
        }
        // The side exists only between distinct ends; this test also keeps Cylinder from dividing
        // by a zero length. The nearest of the three candidates wins, which discards end-sphere
        // hits buried inside the capsule.
        if (s.P0 != s.P1 && Cylinder(s, origin, direction, out float tc, out var nc) && tc < distance)
        {
            distance = tc;
            normal = nc;
            hit = true;
        }
        return hit && distance <= maxDistance;
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0 for the nearer root. From 5 units away, aimed at the centre of a
    /// radius 1 ball, b = -5 and c = 24, so t = 5 - √1 = 4.
    /// </summary>
    private static bool Sphere(Vector3 centre, float radius, Vector3 origin, Vector3 direction, out float t)
    {
        var m = origin - centre;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - radius * radius;
        t = 0f;
        if (c > 0f && b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        t = -b - MathF.Sqrt(discriminant);
        return t >= 0f;
    }

    private static bool Cylinder(WorldShape s, Vector3 origin, Vector3 direction, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.UnitY;
        var axis = s.P1 - s.P0;
        float length = axis.Length();
        axis /= length;
        var m = origin - s.P0;
        // Removing the part along the axis reduces the problem to a ray against a circle. What
        // remains may be shorter than unit length, so the quadratic keeps its a term.
        var dp = direction - axis * Vector3.Dot(direction, axis);
        var mp = m - axis * Vector3.Dot(m, axis);
        float a = dp.LengthSquared();
        // A ray parallel to the axis can't enter through the side; the end spheres handle it.
        if (a < 1e-10f) return false;
        float b = 2f * Vector3.Dot(mp, dp);
        float c = mp.LengthSquared() - s.Radius * s.Radius;
        float discriminant = b * b - 4f * a * c;
        if (discriminant < 0f) return false;
        t = (-b - MathF.Sqrt(discriminant)) / (2f * a);
        if (t < 0f) return false;
        float along = Vector3.Dot(m + direction * t, axis);
        // The quadratic describes an endless cylinder, so hits beyond either end are dropped.
        if (along < 0f || along > length) return false;
        normal = Vector3.Normalize(mp + dp * t);
        return true;
    }

    private static bool Box(WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        var o = s.ToLocal(origin);
        // Rotation alone keeps the direction's length, so local distances compare directly with
        // maxDistance.
        var d = Vector3.Transform(direction, Quaternion.Inverse(s.Rotation));
        float tMin = float.MinValue, tMax = maxDistance;
        int entryAxis = -1;
        float entrySign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float h = s.Half[axis];
            if (MathF.Abs(d[axis]) < 1e-9f)
            {
                if (MathF.Abs(o[axis]) > h) return false;
                continue;
            }
            // With h = 1, o = -3 and d = 1 the slab spans 2 to 4 and is entered through its
            // negative face. With o = 3 and d = -1 the two swap and the sign becomes positive.
            float t1 = (-h - o[axis]) / d[axis], t2 = (h - o[axis]) / d[axis];
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tMin) { tMin = t1; entryAxis = axis; entrySign = sign; }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        // A negative entry means the ray started inside the box or the box lies behind it.
        if (entryAxis < 0 || tMin < 0f) return false;
        var local = Vector3.Zero;
        local[entryAxis] = entrySign;
        distance = tMin;
        normal = s.DirectionToWorld(local);
        return true;
    }

    private static bool Terrain(WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        var data = s.Terrain?.Data;
        if (data is null) return false;
        float enter = s.Bounds.Expanded(0.01f).IntersectRay(origin, direction, maxDistance) ?? maxDistance;
        float horizontal = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        // Advances half a cell horizontally per sample; the 0.05 floor keeps the step finite for
        // vertical rays.
        float step = data.CellSize * 0.5f / MathF.Max(horizontal, 0.05f);
        // A ray that starts under the ground only hits where it comes out above and goes back down.
        float previousT = enter;
        // NaN marks a sample with no ground below. It fails the greater-than-zero test, so a
        // crossing needs two consecutive samples with ground.
        float previousGap = Above(s, origin + direction * enter, out float startGap) ? startGap : float.NaN;
        // Running one step past the end lets the clamped last sample land exactly on maxDistance.
        for (float t = enter; t <= maxDistance + step; t += step)
        {
            float clamped = MathF.Min(t, maxDistance);
            if (!Above(s, origin + direction * clamped, out float gap)) { previousT = clamped; previousGap = float.NaN; continue; }
            if (gap <= 0f && previousGap > 0f)
            {
                float lo = previousT, hi = clamped;
                // Sixteen halvings narrow the bracket 65536 times while lo stays above ground.
                for (int i = 0; i < 16; i++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (Above(s, origin + direction * mid, out float g) && g > 0f) lo = mid;
                    else hi = mid;
                }
                distance = hi;
                var point = origin + direction * hi;
                Narrowphase.GroundUnder(s, point, out _, out normal);
                return true;
            }
            previousT = clamped;
            previousGap = gap;
            if (clamped >= maxDistance) break;
        }
        return false;
    }

    /// <summary>
    /// The gap is vertical height over the ground, not the shortest distance to the surface.
    /// </summary>
    private static bool Above(WorldShape s, Vector3 point, out float gap)
    {
        gap = 0f;
        if (!Narrowphase.GroundUnder(s, point, out float height, out _)) return false;
        gap = point.Y - height;
        return true;
    }
}
