/*
 * Collects triangles in growing lists and turns them into raylib meshes. Shapes are built with
 * AddVertex, AddTriangle and AddQuad, and Append merges one set into another with its transform
 * and tint baked in. Upload then cuts the index list into parts small enough for 16-bit indices,
 * and UploadPart copies each part into native memory and sends it to the GPU. The CPU lists stay
 * unchanged by an upload.
 */
using System.Numerics;
using Raylib_cs;

namespace Wildtrail.Desktop.Rendering;

/// <summary>Triangles on the CPU: positions, normals, vertex colours and indices, to be merged and uploaded.</summary>
public sealed class MeshData
{
    // raylib meshes index with 16-bit numbers.
    public const int MaxVerticesPerMesh = 65000;

    /// <summary>
    /// Positions, Normals and Colors run in parallel: entry i of each describes vertex i, so they
    /// must grow together.
    /// </summary>
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Color> Colors { get; } = new();
    /// <summary>
    /// Three entries per triangle; Upload reads them in threes and relies on the count being a
    /// multiple of three.
    /// </summary>
    public List<int> Indices { get; } = new();

    public int VertexCount => Positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Colors.Add(color);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>
    /// Corners go in order around the edge; the quad is split along the diagonal from a to c, and
    /// both halves keep the same winding.
    /// </summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Appends <paramref name="source"/> moved by <paramref name="transform"/> (numerics convention) and painted in <paramref name="color"/>.</summary>
    public void Append(MeshData source, Matrix4x4 transform, Color color)
    {
        // Taken before anything is added: with 10 vertices already here, source index 0 becomes
        // 10.
        int offset = Positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        // The inverse transpose keeps normals perpendicular to their surface under uneven scaling,
        // where the plain transform would tilt them.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < source.Positions.Count; i++)
        {
            Positions.Add(Vector3.Transform(source.Positions[i], transform));
            var n = Vector3.TransformNormal(source.Normals[i], normalMatrix);
            // A normal with almost no length cannot be normalised, so it points up instead. A
            // transform without an inverse ends here too, as its NaN lengths fail the comparison.
            Normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            Colors.Add(Multiply(source.Colors[i], color));
        }
        foreach (var index in source.Indices) Indices.Add(index + offset);
    }

    /// <summary>Uploads to the GPU as one or more meshes of at most <see cref="MaxVerticesPerMesh"/> vertices.</summary>
    public List<Mesh> Upload()
    {
        var meshes = new List<Mesh>();
        int start = 0;
        while (start < Indices.Count)
        {
            var remap = new Dictionary<int, ushort>();
            var local = new List<int>();
            int end = start;
            while (end < Indices.Count)
            {
                int newVertices = 0;
                for (int k = 0; k < 3; k++) if (!remap.ContainsKey(Indices[end + k])) newVertices++;
                // Breaks only between whole triangles. At 64999 vertices a triangle with one new
                // vertex still fits, while one with two starts the next mesh. An empty part has
                // room for any triangle, so the outer loop advances each time.
                if (remap.Count + newVertices > MaxVerticesPerMesh) break;
                for (int k = 0; k < 3; k++)
                {
                    int v = Indices[end + k];
                    // Numbers vertices by first use within this part; a vertex used by two parts
                    // is copied into both.
                    if (!remap.TryGetValue(v, out var mapped)) remap[v] = mapped = (ushort)remap.Count;
                    local.Add(mapped);
                }
                end += 3;
            }
            meshes.Add(UploadPart(remap, local));
            start = end;
        }
        return meshes;
    }

    private unsafe Mesh UploadPart(Dictionary<int, ushort> remap, List<int> indices)
    {
        var mesh = new Mesh { VertexCount = remap.Count, TriangleCount = indices.Count / 3 };
        // Allocated with raylib's allocator because UnloadMesh later frees these arrays with it.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(remap.Count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(remap.Count * 3 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(remap.Count * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        foreach (var (source, target) in remap)
        {
            var p = Positions[source];
            var n = Normals[source];
            var c = Colors[source];
            mesh.Vertices[target * 3] = p.X;
            mesh.Vertices[target * 3 + 1] = p.Y;
            mesh.Vertices[target * 3 + 2] = p.Z;
            mesh.Normals[target * 3] = n.X;
            mesh.Normals[target * 3 + 1] = n.Y;
            mesh.Normals[target * 3 + 2] = n.Z;
            mesh.Colors[target * 4] = c.R;
            mesh.Colors[target * 4 + 1] = c.G;
            mesh.Colors[target * 4 + 2] = c.B;
            mesh.Colors[target * 4 + 3] = c.A;
        }
        for (int i = 0; i < indices.Count; i++) mesh.Indices[i] = (ushort)indices[i];
        // Passed by reference so that raylib can write the GPU buffer ids into the struct before
        // it is returned.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// White leaves the other colour unchanged; the division truncates, so 128 times 128 gives 64.
    /// </summary>
    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
