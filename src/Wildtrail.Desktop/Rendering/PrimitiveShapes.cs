using System.Numerics;
using Raylib_cs;

namespace Wildtrail.Desktop.Rendering;

/// <summary>Unit-sized shapes centred on the origin, in white; round shapes stand along +Y with height 1
/// and diameter 1. Kept low-poly: the software renderer pays for every triangle it sets up.</summary>
public static class PrimitiveShapes
{
    private static readonly Color White = new(255, 255, 255, 255);

    public static MeshData Box()
    {
        var m = new MeshData();
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            int a = m.AddVertex(c - u * 0.5f - v * 0.5f, n, White);
            int b = m.AddVertex(c + u * 0.5f - v * 0.5f, n, White);
            int d = m.AddVertex(c + u * 0.5f + v * 0.5f, n, White);
            int e = m.AddVertex(c - u * 0.5f + v * 0.5f, n, White);
            AddFacing(m, n, a, b, d, e);
        }
        return m;
    }

    public static MeshData Plane()
    {
        var m = new MeshData();
        var n = Vector3.UnitY;
        int a = m.AddVertex(new(-0.5f, 0, -0.5f), n, White);
        int b = m.AddVertex(new(0.5f, 0, -0.5f), n, White);
        int c = m.AddVertex(new(0.5f, 0, 0.5f), n, White);
        int d = m.AddVertex(new(-0.5f, 0, 0.5f), n, White);
        AddFacing(m, n, a, b, c, d);
        return m;
    }

    public static MeshData Sphere(ShapeDetail detail) => Capsule(1f, detail);

    /// <param name="withEnds">False leaves out the discs at both ends, for a tube whose ends never show.</param>
    public static MeshData Cylinder(ShapeDetail detail, bool withEnds = true)
    {
        var m = new MeshData();
        int segments = detail.Segments;
        // neighbouring side quads share their edge vertices: fewer vertices to shade
        var bottom = new int[segments + 1];
        var top = new int[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            var dir = Ring(i, segments);
            bottom[i] = m.AddVertex(dir * 0.5f - Vector3.UnitY * 0.5f, dir, White);
            top[i] = m.AddVertex(dir * 0.5f + Vector3.UnitY * 0.5f, dir, White);
        }
        for (int i = 0; i < segments; i++)
            AddFacing(m, Ring(i, segments) + Ring(i + 1, segments), bottom[i], bottom[i + 1], top[i + 1], top[i]);
        if (!withEnds) return m;
        Cap(m, 0.5f, Vector3.UnitY, segments);
        Cap(m, -0.5f, -Vector3.UnitY, segments);
        return m;
    }

    /// <param name="withBase">False leaves out the disc at the foot, for a crown whose underside never shows.</param>
    public static MeshData Cone(ShapeDetail detail, bool withBase = true)
    {
        var m = new MeshData();
        int segments = detail.Segments;
        const float slope = 0.5f; // radius over height: the side normal leans up by this much
        var rim = new int[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            var dir = Ring(i, segments);
            rim[i] = m.AddVertex(dir * 0.5f - Vector3.UnitY * 0.5f, Vector3.Normalize(dir + Vector3.UnitY * slope), White);
        }
        for (int i = 0; i < segments; i++)
        {
            var mid = Vector3.Normalize(Ring(i, segments) + Ring(i + 1, segments));
            int apex = m.AddVertex(Vector3.UnitY * 0.5f, Vector3.Normalize(mid + Vector3.UnitY * slope), White);
            AddTriangleFacing(m, mid, rim[i], rim[i + 1], apex);
        }
        if (withBase) Cap(m, -0.5f, -Vector3.UnitY, segments);
        return m;
    }

    /// <summary>A capsule of height 1 whose caps stay round once the object is scaled to
    /// <paramref name="aspect"/> = height / diameter (1 gives a sphere).</summary>
    public static MeshData Capsule(float aspect, ShapeDetail detail)
    {
        int segments = detail.Segments;
        int capRings = detail.CapRings;
        aspect = MathF.Max(1f, aspect);
        float capHeight = 0.5f / aspect;
        float half = 0.5f - capHeight;
        var m = new MeshData();
        var rows = new List<(float y, float radius, float ny)>();
        for (int r = 0; r <= capRings; r++)
        {
            float angle = MathF.PI / 2f * (1f - r / (float)capRings);
            rows.Add((half + MathF.Sin(angle) * capHeight, MathF.Cos(angle) * 0.5f, MathF.Sin(angle)));
        }
        for (int r = 0; r <= capRings; r++)
        {
            float angle = MathF.PI / 2f * (r / (float)capRings);
            rows.Add((-half - MathF.Sin(angle) * capHeight, MathF.Cos(angle) * 0.5f, -MathF.Sin(angle)));
        }
        var ids = new int[rows.Count, segments + 1];
        for (int r = 0; r < rows.Count; r++)
        {
            var (y, radius, ny) = rows[r];
            float side = MathF.Sqrt(MathF.Max(0f, 1f - ny * ny));
            for (int i = 0; i <= segments; i++)
            {
                var dir = Ring(i, segments);
                // the normal of a round cap scaled by aspect: stretch its vertical part back
                var n = Vector3.Normalize(dir * side + Vector3.UnitY * ny * aspect);
                ids[r, i] = m.AddVertex(dir * radius + Vector3.UnitY * y, n, White);
            }
        }
        for (int r = 0; r + 1 < rows.Count; r++)
            for (int i = 0; i < segments; i++)
            {
                var outward = Ring(i, segments) + Vector3.UnitY * (rows[r].ny + rows[r + 1].ny);
                AddFacing(m, outward, ids[r, i], ids[r, i + 1], ids[r + 1, i + 1], ids[r + 1, i]);
            }
        return m;
    }

    /// <summary>A flat disc as a fan from one rim vertex: two triangles fewer than a fan from the centre, and the
    /// same picture, since every vertex of the disc has the same normal.</summary>
    private static void Cap(MeshData m, float y, Vector3 normal, int segments)
    {
        var rim = new int[segments];
        for (int i = 0; i < segments; i++) rim[i] = m.AddVertex(Ring(i, segments) * 0.5f + Vector3.UnitY * y, normal, White);
        for (int i = 1; i + 1 < segments; i++) AddTriangleFacing(m, normal, rim[0], rim[i], rim[i + 1]);
    }

    private static Vector3 Ring(int i, int segments)
    {
        float a = i * MathF.Tau / segments;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    /// <summary>Adds the quad wound counter-clockwise as seen from <paramref name="outward"/>, so back faces cull.</summary>
    private static void AddFacing(MeshData m, Vector3 outward, int a, int b, int c, int d)
    {
        AddTriangleFacing(m, outward, a, b, c);
        AddTriangleFacing(m, outward, a, c, d);
    }

    private static void AddTriangleFacing(MeshData m, Vector3 outward, int a, int b, int c)
    {
        var pa = m.Positions[a];
        var face = Vector3.Cross(m.Positions[b] - pa, m.Positions[c] - pa);
        // the rows of a round shape meet in a point at the poles and, on a sphere, in one ring at its middle:
        // triangles there have no area, yet the renderer would still set each of them up
        if (face.LengthSquared() < 1e-10f) return;
        if (Vector3.Dot(face, outward) >= 0f) m.AddTriangle(a, b, c);
        else m.AddTriangle(a, c, b);
    }
}

/// <summary>How finely round shapes are cut: around, and in rings per cap.</summary>
public readonly record struct ShapeDetail(int Segments, int CapRings)
{
    public static readonly ShapeDetail Fine = new(8, 2);

    /// <summary>For scenery some way off, where distance hides the facets.</summary>
    public static readonly ShapeDetail Coarse = new(5, 2);

    /// <summary>For distant scenery, half lost in the fog.</summary>
    public static readonly ShapeDetail Far = new(4, 1);

    /// <summary>For scenery at the edge of the fog, a few pixels across.</summary>
    public static readonly ShapeDetail Horizon = new(3, 1);
}
