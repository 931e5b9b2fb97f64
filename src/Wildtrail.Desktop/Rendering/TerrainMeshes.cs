using System.Numerics;
using Raylib_cs;
using Wildtrail.Engine;

namespace Wildtrail.Desktop.Rendering;

/// <summary>
/// Height fields cut into square blocks, each built once as a whole at three coarse levels of detail (every
/// second, fourth or eighth sample) and as four quarters at every sample and every second one. Far blocks draw
/// whole, near ones as their quarters, so the full detail covers only the ground around the eye: the software
/// renderer pays for every triangle. Each piece hangs a skirt from its edges so that neighbours of different
/// detail leave no gaps.
/// </summary>
public sealed class TerrainMeshes : IDisposable
{
    private const int CellsPerBlock = 32;
    private static readonly int[] BlockSteps = [2, 4, 8];
    private static readonly int[] QuarterSteps = [1, 2];
    private static readonly int[] AllSteps = [1, 2, 4, 8];

    private readonly Dictionary<TerrainData, List<TerrainBlock>> built = new();
    private readonly Dictionary<TerrainData, float> lowest = new();

    public IReadOnlyList<TerrainBlock> For(TerrainData data)
    {
        if (!built.TryGetValue(data, out var blocks))
        {
            built[data] = blocks = Build(data);
            lowest[data] = blocks.Count == 0 ? float.MaxValue : blocks.Min(b => b.Whole.Min.Y);
        }
        return blocks;
    }

    /// <summary>The lowest point of the ground as built, in the terrain's own space.</summary>
    public float LowestGround(TerrainData data)
    {
        For(data);
        return lowest[data];
    }

    private static List<TerrainBlock> Build(TerrainData data)
    {
        var blocks = new List<TerrainBlock>();
        int cells = data.Resolution - 1;
        for (int cx = 0; cx < cells; cx += CellsPerBlock)
            for (int cz = 0; cz < cells; cz += CellsPerBlock)
            {
                int width = Math.Min(CellsPerBlock, cells - cx), depth = Math.Min(CellsPerBlock, cells - cz);
                var whole = Piece(data, cx, cz, width, depth, BlockSteps);
                int halfWidth = Math.Max(1, width / 2), halfDepth = Math.Max(1, depth / 2);
                var quarters = new List<TerrainPiece>();
                for (int qx = cx; qx < cx + width; qx += halfWidth)
                    for (int qz = cz; qz < cz + depth; qz += halfDepth)
                        quarters.Add(Piece(data, qx, qz, Math.Min(halfWidth, cx + width - qx), Math.Min(halfDepth, cz + depth - qz), QuarterSteps));
                blocks.Add(new TerrainBlock(whole, quarters));
            }
        return blocks;
    }

    private static TerrainPiece Piece(TerrainData data, int x0, int z0, int width, int depth, int[] steps)
    {
        var levels = steps.Select(step => BuildMesh(data, x0, z0, width, depth, step).Upload()).ToArray();
        float cell = data.CellSize;
        float low = float.MaxValue, high = float.MinValue;
        for (int x = x0; x <= x0 + width; x++)
            for (int z = z0; z <= z0 + depth; z++)
            {
                low = MathF.Min(low, data.Heights[x, z]);
                high = MathF.Max(high, data.Heights[x, z]);
            }
        var min = new Vector3(x0 * cell, low, z0 * cell);
        var max = new Vector3((x0 + width) * cell, high, (z0 + depth) * cell);
        return new TerrainPiece(min, max, levels);
    }

    private static MeshData BuildMesh(TerrainData data, int x0, int z0, int width, int depth, int step)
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
        Skirt(m, data, xs.Select(x => (x, z0)).ToList(), SkirtDrop(i => data.Heights[i, z0], x0, x0 + width, step));
        Skirt(m, data, zs.Select(z => (x0 + width, z)).ToList(), SkirtDrop(i => data.Heights[x0 + width, i], z0, z0 + depth, step));
        Skirt(m, data, xs.Select(x => (x, z0 + depth)).Reverse().ToList(), SkirtDrop(i => data.Heights[i, z0 + depth], x0, x0 + width, step));
        Skirt(m, data, zs.Select(z => (x0, z)).Reverse().ToList(), SkirtDrop(i => data.Heights[x0, i], z0, z0 + depth, step));
        return m;
    }

    /// <summary>How far the skirt of an edge (samples <paramref name="from"/> to <paramref name="to"/> every
    /// <paramref name="step"/>) must hang to close the gap to a neighbour's edge at any level of detail: the most a
    /// neighbour's edge line falls below this one, plus a little. The lines bend only at samples, so looking at
    /// every sample finds it. A deeper skirt only costs fill: on a busy machine that is a tenth of the frame.</summary>
    private static float SkirtDrop(Func<int, float> height, int from, int to, int step)
    {
        const float Margin = 0.3f;
        float drop = 0f;
        for (int i = from; i <= to; i++)
        {
            float own = Along(height, i, from, to, step, from);
            foreach (int other in AllSteps)
                drop = MathF.Max(drop, own - Along(height, i, from, to, other, 0));
        }
        return drop + Margin;
    }

    /// <summary>The edge line through every <paramref name="step"/>-th sample counted from <paramref name="origin"/>
    /// (and the edge's ends), at sample <paramref name="i"/>.</summary>
    private static float Along(Func<int, float> height, int i, int from, int to, int step, int origin)
    {
        int a = Math.Max(from, origin + (i - origin) / step * step);
        int b = Math.Min(to, a + step);
        if (b == a) return height(a);
        float t = (i - a) / (float)(b - a);
        return height(a) + (height(b) - height(a)) * t;
    }

    private static List<int> Samples(int start, int count, int step)
    {
        var samples = new List<int>();
        for (int i = 0; i < count; i += step) samples.Add(start + i);
        samples.Add(start + count);
        return samples;
    }

    /// <summary>A strip hanging down from an edge, facing out of the piece. A gap along an edge only ever shows
    /// from the side of the lower piece, under the higher one's edge: that is, from outside the higher piece.</summary>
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
        foreach (var blocks in built.Values)
            foreach (var block in blocks)
            {
                block.Whole.Unload();
                foreach (var quarter in block.Quarters) quarter.Unload();
            }
        built.Clear();
        lowest.Clear();
    }

    public void Dispose() => Clear();
}

/// <summary>A square of terrain drawn whole when far, as its quarters when near.</summary>
public sealed record TerrainBlock(TerrainPiece Whole, IReadOnlyList<TerrainPiece> Quarters);

/// <summary>A piece of terrain: its box in the terrain's own space and its meshes per level of detail, finest first.</summary>
public sealed record TerrainPiece(Vector3 Min, Vector3 Max, List<Mesh>[] Levels)
{
    public void Unload()
    {
        foreach (var level in Levels)
            foreach (var mesh in level) Raylib.UnloadMesh(mesh);
    }
}
