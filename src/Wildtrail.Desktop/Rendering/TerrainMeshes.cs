using System.Numerics;
using Raylib_cs;
using Wildtrail.Engine;

namespace Wildtrail.Desktop.Rendering;

/// <summary>
/// Height fields cut into square chunks, each built once at four levels of detail (every sample, every
/// second, fourth or eighth). Far chunks use the coarse ones: the software renderer pays for every triangle.
/// Each chunk hangs a skirt from its edges so that neighbours of different detail leave no gaps.
/// </summary>
public sealed class TerrainMeshes : IDisposable
{
    private const int CellsPerChunk = 32;
    private static readonly int[] Steps = [1, 2, 4, 8];

    private readonly Dictionary<TerrainData, List<TerrainChunk>> built = new();

    public IReadOnlyList<TerrainChunk> For(TerrainData data)
    {
        if (!built.TryGetValue(data, out var chunks)) built[data] = chunks = Build(data);
        return chunks;
    }

    private static List<TerrainChunk> Build(TerrainData data)
    {
        var chunks = new List<TerrainChunk>();
        int cells = data.Resolution - 1;
        for (int cx = 0; cx < cells; cx += CellsPerChunk)
            for (int cz = 0; cz < cells; cz += CellsPerChunk)
            {
                int width = Math.Min(CellsPerChunk, cells - cx), depth = Math.Min(CellsPerChunk, cells - cz);
                var levels = Steps.Select(step => BuildChunk(data, cx, cz, width, depth, step).Upload()).ToArray();
                var corners = new List<Vector3>();
                for (int x = cx; x <= cx + width; x++)
                    for (int z = cz; z <= cz + depth; z++)
                        corners.Add(new Vector3(x * data.CellSize, data.Heights[x, z], z * data.CellSize));
                chunks.Add(new TerrainChunk(Bounds.Around(corners), levels));
            }
        return chunks;
    }

    private static MeshData BuildChunk(TerrainData data, int x0, int z0, int width, int depth, int step)
    {
        var xs = Samples(x0, width, step);
        var zs = Samples(z0, depth, step);
        var m = new MeshData();
        float cell = data.CellSize;
        var ids = new int[xs.Count, zs.Count];
        for (int i = 0; i < xs.Count; i++)
            for (int j = 0; j < zs.Count; j++)
                ids[i, j] = Vertex(m, data, xs[i], zs[j], 0f);
        for (int i = 0; i + 1 < xs.Count; i++)
            for (int j = 0; j + 1 < zs.Count; j++)
            {
                // seen from above, (x, z) → (x, z+1) → (x+1, z+1) turns counter-clockwise in this right-handed, Y-up space
                m.AddTriangle(ids[i, j], ids[i, j + 1], ids[i + 1, j + 1]);
                m.AddTriangle(ids[i, j], ids[i + 1, j + 1], ids[i + 1, j]);
            }
        float drop = cell * step * 1.5f;
        Skirt(m, data, xs.Select(x => (x, z0)).ToList(), drop);
        Skirt(m, data, zs.Select(z => (x0 + width, z)).ToList(), drop);
        Skirt(m, data, xs.Select(x => (x, z0 + depth)).Reverse().ToList(), drop);
        Skirt(m, data, zs.Select(z => (x0, z)).Reverse().ToList(), drop);
        return m;
    }

    private static List<int> Samples(int start, int count, int step)
    {
        var samples = new List<int>();
        for (int i = 0; i < count; i += step) samples.Add(start + i);
        samples.Add(start + count);
        return samples;
    }

    /// <summary>A strip hanging down from an edge; terrain is drawn without back-face culling, so one face does.</summary>
    private static void Skirt(MeshData m, TerrainData data, List<(int x, int z)> edge, float drop)
    {
        for (int i = 0; i + 1 < edge.Count; i++)
        {
            int a = Vertex(m, data, edge[i].x, edge[i].z, 0f);
            int b = Vertex(m, data, edge[i + 1].x, edge[i + 1].z, 0f);
            int c = Vertex(m, data, edge[i + 1].x, edge[i + 1].z, drop);
            int d = Vertex(m, data, edge[i].x, edge[i].z, drop);
            m.AddQuad(a, b, c, d);
        }
    }

    private static int Vertex(MeshData m, TerrainData data, int ix, int iz, float drop)
    {
        float cell = data.CellSize;
        var position = new Vector3(ix * cell, data.Heights[ix, iz] - drop, iz * cell);
        return m.AddVertex(position, data.NormalAt(ix * cell, iz * cell), data.Colors[ix, iz].ToRaylib() with { A = 255 });
    }

    public void Clear()
    {
        foreach (var chunks in built.Values)
            foreach (var chunk in chunks)
                foreach (var level in chunk.Levels)
                    foreach (var mesh in level) Raylib.UnloadMesh(mesh);
        built.Clear();
    }

    public void Dispose() => Clear();
}

/// <summary>One square of terrain: its bounds in the terrain's own space and its meshes per level of detail, finest first.</summary>
public sealed record TerrainChunk(Bounds LocalBounds, List<Mesh>[] Levels);
