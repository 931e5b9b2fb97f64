using System.Numerics;

namespace Wildtrail.Engine;

internal enum ShapeKind { Round, Box, Terrain }

/// <summary>A collider's shape in world space, rebuilt when its transform or its settings change.
/// Round is a segment swept by a radius (a sphere when both ends meet); Box is an oriented box.</summary>
internal sealed class WorldShape
{
    public ShapeKind Kind;
    public Vector3 P0, P1;
    public float Radius;
    public Vector3 Center;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Half;
    public Terrain? Terrain;
    public Bounds Bounds;

    public Vector3 AxisX => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 AxisY => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 AxisZ => Vector3.Transform(Vector3.UnitZ, Rotation);

    public void SetRound(Vector3 p0, Vector3 p1, float radius)
    {
        Kind = ShapeKind.Round;
        P0 = p0;
        P1 = p1;
        Radius = MathF.Max(radius, 0f);
        Center = (p0 + p1) * 0.5f;
        var r = new Vector3(Radius);
        Bounds = new Bounds(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r);
    }

    public void SetBox(Vector3 center, Quaternion rotation, Vector3 half)
    {
        Kind = ShapeKind.Box;
        Center = center;
        Rotation = rotation;
        Half = Vector3.Abs(half);
        var ax = AxisX * Half.X;
        var ay = AxisY * Half.Y;
        var az = AxisZ * Half.Z;
        var extent = Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az);
        Bounds = new Bounds(center - extent, center + extent);
    }

    public void SetTerrain(Terrain? terrain, Bounds bounds)
    {
        Kind = ShapeKind.Terrain;
        Terrain = terrain;
        Bounds = bounds;
        Center = bounds.Center;
    }

    public BoxCorners Corners()
    {
        var corners = new BoxCorners();
        var ax = AxisX * Half.X;
        var ay = AxisY * Half.Y;
        var az = AxisZ * Half.Z;
        for (int i = 0; i < 8; i++)
            corners[i] = Center + ((i & 1) == 0 ? -ax : ax) + ((i & 2) == 0 ? -ay : ay) + ((i & 4) == 0 ? -az : az);
        return corners;
    }

    /// <summary>Half the box's extent along a unit direction.</summary>
    public float ProjectedRadius(Vector3 direction) =>
        Half.X * MathF.Abs(Vector3.Dot(AxisX, direction)) +
        Half.Y * MathF.Abs(Vector3.Dot(AxisY, direction)) +
        Half.Z * MathF.Abs(Vector3.Dot(AxisZ, direction));

    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Inverse(Rotation));
    public Vector3 ToWorld(Vector3 local) => Center + Vector3.Transform(local, Rotation);
    public Vector3 DirectionToWorld(Vector3 local) => Vector3.Transform(local, Rotation);
}

/// <summary>The eight corners of a box, by value: bit 0 of the index picks +X, bit 1 +Y, bit 2 +Z.</summary>
[System.Runtime.CompilerServices.InlineArray(8)]
internal struct BoxCorners
{
    private Vector3 first;
}
