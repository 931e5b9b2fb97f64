/*
 * Turns a pair of world shapes into contact points, for the physics step and for overlap queries.
 * Collide picks a routine by the two kinds; where a routine takes its shapes in the other order,
 * they are swapped and Flip turns the new normals round. Round shapes are treated as spheres
 * placed on a segment, which has no length for a plain sphere. Two boxes go through a
 * separating-axis test and then a search for corners inside each other, while terrain is read as a
 * height and a slope under single points. The routines append to the caller's list, and the class
 * holds no state.
 */
using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>One point where two shapes touch. <see cref="Normal"/> points from shape B towards shape A (the way
/// A must move to get out); <see cref="Depth"/> is how far they overlap there.</summary>
internal readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Depth);

/// <summary>Contact points between pairs of world shapes.</summary>
internal static class Narrowphase
{
    /// <summary>
    /// Adds to the list without emptying it, so the caller clears it between pairs when it needs
    /// only one pair's points. Two terrains match no case and give nothing.
    /// </summary>
    public static void Collide(WorldShape a, WorldShape b, List<ContactPoint> output)
    {
        // Marks where this call's points begin, so that Flip leaves earlier ones alone.
        int start = output.Count;
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Round, ShapeKind.Round): RoundRound(a, b, output); break;
            case (ShapeKind.Round, ShapeKind.Box): RoundBox(a, b, output); break;
            case (ShapeKind.Box, ShapeKind.Round): RoundBox(b, a, output); Flip(output, start); break;
            case (ShapeKind.Round, ShapeKind.Terrain): RoundTerrain(a, b, output); break;
            case (ShapeKind.Terrain, ShapeKind.Round): RoundTerrain(b, a, output); Flip(output, start); break;
            case (ShapeKind.Box, ShapeKind.Box): BoxBox(a, b, output); break;
            case (ShapeKind.Box, ShapeKind.Terrain): BoxTerrain(a, b, output); break;
            case (ShapeKind.Terrain, ShapeKind.Box): BoxTerrain(b, a, output); Flip(output, start); break;
        }
    }

    public static bool Overlap(WorldShape a, WorldShape b, List<ContactPoint> scratch)
    {
        // Leftover points would count as an overlap, so the list is emptied first. Afterwards it
        // holds this pair's points.
        scratch.Clear();
        Collide(a, b, scratch);
        return scratch.Count > 0;
    }

    /// <summary>
    /// Seen from the other shape, only the direction changes; point and depth stay as they are. The
    /// entries are read-only structs, so each is replaced by a copy.
    /// </summary>
    private static void Flip(List<ContactPoint> output, int start)
    {
        for (int i = start; i < output.Count; i++)
            output[i] = output[i] with { Normal = -output[i].Normal };
    }

    // ---- round shapes (spheres and capsules) ----

    private static void RoundRound(WorldShape a, WorldShape b, List<ContactPoint> output)
    {
        ClosestOnSegments(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        AddSpherePair(ca, a.Radius, cb, b.Radius, output);
    }

    private static void AddSpherePair(Vector3 ca, float ra, Vector3 cb, float rb, List<ContactPoint> output)
    {
        var diff = ca - cb;
        float distance = diff.Length();
        float depth = ra + rb - distance;
        if (depth <= 0f) return;
        // With both centres in one place there is no direction to part in, so up is chosen rather
        // than dividing by zero.
        var normal = distance > 1e-6f ? diff / distance : Vector3.UnitY;
        // The point lies halfway through the overlap. Two unit spheres with centres at heights 1.5
        // and 0 overlap by 0.5, between 0.5 and 1, and the point lands at 0.75.
        output.Add(new ContactPoint(cb + normal * (rb - depth * 0.5f), normal, depth));
    }

    /// <summary>
    /// Both ends are tried first, so a capsule lying flat on a box gets two points and does not
    /// rock on a single one.
    /// </summary>
    private static void RoundBox(WorldShape round, WorldShape box, List<ContactPoint> output)
    {
        int before = output.Count;
        SphereBox(round.P0, round.Radius, box, output);
        if (round.P1 == round.P0) return;
        SphereBox(round.P1, round.Radius, box, output);
        if (output.Count > before) return;
        // Neither end touches: the middle of the capsule may still cross an edge or a face.
        float t = ClosestSegmentParameterToBox(round.P0, round.P1, box);
        SphereBox(Vector3.Lerp(round.P0, round.P1, t), round.Radius, box, output);
    }

    private static void SphereBox(Vector3 centre, float radius, WorldShape box, List<ContactPoint> output)
    {
        var local = box.ToLocal(centre);
        // Clamping gives the box point nearest the centre. If the centre is already inside, it
        // gives the centre itself, the difference is zero, and the nearest face has to supply the
        // direction instead.
        var clamped = Vector3.Clamp(local, -box.Half, box.Half);
        var diff = local - clamped;
        float distance = diff.Length();
        if (distance > 1e-6f)
        {
            if (distance >= radius) return;
            output.Add(new ContactPoint(box.ToWorld(clamped), box.DirectionToWorld(diff / distance), radius - distance));
            return;
        }
        // The centre is inside the box: leave through the nearest face.
        int axis = 0;
        float least = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            // Room left before each face: in a box of half size 1, a centre at (0.2, 0.9, 0) has
            // 0.8, 0.1 and 1, so it leaves through Y.
            float room = box.Half[i] - MathF.Abs(local[i]);
            if (room < least) { least = room; axis = i; }
        }
        float sign = local[axis] >= 0f ? 1f : -1f;
        var normalLocal = Vector3.Zero;
        normalLocal[axis] = sign;
        var surface = local;
        surface[axis] = sign * box.Half[axis];
        // The centre has to reach the face and then clear it by a full radius: room of 0.1 and
        // radius 0.5 make a depth of 0.6.
        output.Add(new ContactPoint(box.ToWorld(surface), box.DirectionToWorld(normalLocal), least + radius));
    }

    /// <summary>The distance from a segment point to a convex box is convex along the segment: a ternary search finds its low.</summary>
    private static float ClosestSegmentParameterToBox(Vector3 p0, Vector3 p1, WorldShape box)
    {
        // Both ends are taken into the box's space once, so the search needs no transform for each
        // probe.
        var a = box.ToLocal(p0);
        var b = box.ToLocal(p1);
        float lo = 0f, hi = 1f;
        // Each round drops a third of the range, so 24 rounds narrow it to about 0.00006 of the
        // segment.
        for (int i = 0; i < 24; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            if (SignedDistanceToBox(Vector3.Lerp(a, b, m1), box.Half) <= SignedDistanceToBox(Vector3.Lerp(a, b, m2), box.Half)) hi = m2;
            else lo = m1;
        }
        return (lo + hi) * 0.5f;
    }

    /// <summary>Negative inside, so the search also finds the deepest point of a segment that crosses the box.</summary>
    private static float SignedDistanceToBox(Vector3 local, Vector3 half)
    {
        var room = half - Vector3.Abs(local);
        // Strictly inside, the nearest face decides: half size 1 and a point at (0, 0.7, 0) give
        // -0.3. A plain distance would be 0 all through the box and leave the search no slope to
        // follow.
        if (room.X > 0f && room.Y > 0f && room.Z > 0f) return -MathF.Min(room.X, MathF.Min(room.Y, room.Z));
        return (local - Vector3.Clamp(local, -half, half)).Length();
    }

    private static void RoundTerrain(WorldShape round, WorldShape terrain, List<ContactPoint> output)
    {
        if (terrain.Terrain is null) return;
        float length = Vector3.Distance(round.P0, round.P1);
        // Samples sit at most a radius apart until the cap of 9: length 2 with radius 0.5 gives 4
        // + 1 = 5. The floor of 0.05 avoids dividing by a zero radius.
        int samples = round.P0 == round.P1 ? 1 : Math.Clamp((int)MathF.Ceiling(length / MathF.Max(round.Radius, 0.05f)) + 1, 2, 9);
        for (int i = 0; i < samples; i++)
        {
            var centre = samples == 1 ? round.P0 : Vector3.Lerp(round.P0, round.P1, i / (float)(samples - 1));
            if (!GroundUnder(terrain, centre, out float height, out var normal)) continue;
            // Height above the ground times normal.Y is the distance to the slope's plane: 1 above
            // ground with normal.Y 0.8 gives 0.8. It treats the ground near the point as flat.
            float distance = (centre.Y - height) * normal.Y;
            if (distance >= round.Radius) continue;
            // The point is the centre's foot on that plane. A centre below ground has a negative
            // distance, so the depth grows past the radius: 0.5 - (-0.2) = 0.7.
            output.Add(new ContactPoint(centre - normal * distance, normal, round.Radius - distance));
        }
    }

    private static void BoxTerrain(WorldShape box, WorldShape terrain, List<ContactPoint> output)
    {
        if (terrain.Terrain is null) return;
        // the corners, and the middles of edges long enough to sag onto a bump between their ends
        var corners = box.Corners();
        foreach (var corner in corners) TouchGround(terrain, corner, output);
        // Corner numbers that differ in one bit share an edge, which relies on Corners using one
        // bit per axis. Setting only unset bits visits each of the 12 edges once: corner 1 leads
        // to 3 and 5.
        for (int i = 0; i < 8; i++)
            for (int bit = 1; bit < 8; bit <<= 1)
            {
                int j = i | bit;
                if (j == i) continue;
                if (Vector3.DistanceSquared(corners[i], corners[j]) > 1.5f * 1.5f) TouchGround(terrain, (corners[i] + corners[j]) * 0.5f, output);
            }
    }

    private static void TouchGround(WorldShape terrain, Vector3 point, List<ContactPoint> output)
    {
        if (!GroundUnder(terrain, point, out float height, out var normal)) return;
        float distance = (point.Y - height) * normal.Y;
        // Only a point below the surface counts, so a corner exactly on the ground gives no
        // contact.
        if (distance < 0f) output.Add(new ContactPoint(point, normal, -distance));
    }

    /// <summary>
    /// Callers check that the terrain is set before coming here. On false, the height and normal
    /// are mere fillers and must not be used.
    /// </summary>
    internal static bool GroundUnder(WorldShape terrain, Vector3 point, out float height, out Vector3 normal)
    {
        var field = terrain.Terrain!;
        var data = field.Data;
        var origin = field.Transform.Position;
        height = 0f;
        normal = Vector3.UnitY;
        if (data is null) return false;
        // Only the terrain's position enters: its data spans 0 to Size along world X and Z from
        // there, both borders included.
        float x = point.X - origin.X, z = point.Z - origin.Z;
        if (x < 0f || z < 0f || x > data.Size || z > data.Size) return false;
        height = origin.Y + data.HeightAt(x, z);
        normal = data.NormalAt(x, z);
        return true;
    }

    // ---- boxes ----

    private static void BoxBox(WorldShape a, WorldShape b, List<ContactPoint> output)
    {
        if (!SeparatingAxis(a, b, out var normal, out float depth)) return;
        int before = output.Count;
        // How far b reaches along the normal. A corner of a below that level is sunk in by the
        // difference: with b's top at 0.5 and the corner at 0.4, the depth is 0.1.
        float bTop = Vector3.Dot(b.Center, normal) + b.ProjectedRadius(normal);
        foreach (var corner in a.Corners())
        {
            if (!IsInside(b, corner)) continue;
            float d = bTop - Vector3.Dot(corner, normal);
            if (d > 0f) output.Add(new ContactPoint(corner, normal, MathF.Min(d, depth)));
        }
        // The same from the other side, since a small b can press into a large face of a without
        // any corner of a lying inside b.
        float aBottom = Vector3.Dot(a.Center, normal) - a.ProjectedRadius(normal);
        foreach (var corner in b.Corners())
        {
            if (!IsInside(a, corner)) continue;
            float d = Vector3.Dot(corner, normal) - aBottom;
            if (d > 0f) output.Add(new ContactPoint(corner, normal, MathF.Min(d, depth)));
        }
        if (output.Count > before) return;
        // Edge against edge: one point between the two deepest points.
        output.Add(new ContactPoint((Support(a, -normal) + Support(b, normal)) * 0.5f, normal, depth));
    }

    private static bool IsInside(WorldShape box, Vector3 point)
    {
        var local = Vector3.Abs(box.ToLocal(point));
        // Lets corners that lie right on a face, as with aligned boxes, count despite rounding.
        const float tolerance = 0.005f;
        return local.X <= box.Half.X + tolerance && local.Y <= box.Half.Y + tolerance && local.Z <= box.Half.Z + tolerance;
    }

    private static Vector3 Support(WorldShape box, Vector3 direction)
    {
        // In the box's own space the farthest corner along a direction follows from the sign of
        // each component; a zero takes the positive side.
        var local = Vector3.Transform(direction, Quaternion.Inverse(box.Rotation));
        var corner = new Vector3(
            local.X >= 0f ? box.Half.X : -box.Half.X,
            local.Y >= 0f ? box.Half.Y : -box.Half.Y,
            local.Z >= 0f ? box.Half.Z : -box.Half.Z);
        return box.ToWorld(corner);
    }

    /// <summary>Tests the 15 axes; on overlap gives the axis of least overlap, pointing from B to A.</summary>
    private static bool SeparatingAxis(WorldShape a, WorldShape b, out Vector3 normal, out float depth)
    {
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        var between = a.Center - b.Center;
        normal = Vector3.UnitY;
        depth = float.MaxValue;
        // Kept apart from depth because the score is weighted for choosing, while the caller needs
        // the true overlap.
        float bestScore = float.MaxValue;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            bool edge = i >= 6;
            if (i < 3) axis = axesA[i];
            else if (i < 6) axis = axesB[i - 3];
            else
            {
                // Pairs each edge direction of a with each of b: i = 10 gives 4 / 3 = 1 and 4 % 3
                // = 1, so AxisY with AxisY.
                axis = Vector3.Cross(axesA[(i - 6) / 3], axesB[(i - 6) % 3]);
                float length = axis.Length();
                // Nearly parallel edges give a cross product too short to normalise reliably; the
                // face axes cover that case.
                if (length < 1e-4f) continue;
                axis /= length;
            }
            float overlap = a.ProjectedRadius(axis) + b.ProjectedRadius(axis) - MathF.Abs(Vector3.Dot(between, axis));
            // One axis with a gap proves the boxes apart, so the rest can be skipped. The normal
            // and depth are then unfinished, and BoxBox returns before reading them.
            if (overlap <= 0f) return false;
            // Faces are preferred over edges of nearly the same depth: they give steadier resting contacts.
            float score = edge ? overlap * 1.05f + 0.001f : overlap;
            // A face overlap of 0.100 wins over an edge overlap of 0.096, whose score is 0.1018.
            // On equal scores the earlier axis stays, so a's faces come before b's.
            if (score < bestScore)
            {
                bestScore = score;
                depth = overlap;
                // An axis may point either way; the line between the centres decides, so that the
                // normal leads from b to a.
                normal = Vector3.Dot(between, axis) >= 0f ? axis : -axis;
            }
        }
        return true;
    }

    // ---- closest points ----

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // A segment with almost no length would mean dividing by about zero, so its start stands
        // for all of it.
        if (lengthSquared < 1e-12f) return a;
        // The share along the segment is clamped to its ends: from (0,0,0) to (4,0,0), the point
        // (5,1,0) gives 20 / 16 = 1.25, so the end is returned.
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
    }

    /// <summary>Closest points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        // The results are p1 + d1 * s and p2 + d2 * t, with s and t kept within 0..1. Segments of
        // almost no length are handled apart, because the general formula divides by both squared
        // lengths.
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // Parallel segments make the denominator about zero. Any s would do for the
                // endless lines, so it starts at 0 and the steps below fit t and s to the ends.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t leaves its range it is pinned to that end and s is worked out again for
                // it; keeping the old s could miss the nearest point.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}
