using System.Numerics;
using Raylib_cs;
using Wildtrail.Engine;

namespace Wildtrail.Desktop.Rendering;

/// <summary>
/// Merges static scenery into one mesh per 32 m ground cell and layer, with the material colours baked into
/// the vertices: on a software renderer every draw call costs, and so does every triangle. A merged object that is
/// switched off, destroyed, moved or recoloured gets its cell rebuilt. A cell is drawn whole from some way off,
/// with coarse shapes and without its smaller objects (fewer the farther), and near the eye as its four quarters,
/// as built or with coarser shapes.
/// </summary>
public sealed class StaticBatcher : IDisposable
{
    public const float ChunkSize = 32f;

    /// <summary>Per level of detail of a whole cell, drawn from some way off: how finely round shapes are cut and
    /// the least size (across) of an object kept. Tall upright cylinders (trunks, posts) lose their end discs there:
    /// the foot stands in the ground, and the top is hidden in a crown or seen edge-on from that far. On the far
    /// levels upright cones (the tiers of a fir) are pyramids of three sides without a base: from the eye's height
    /// the foot of a crown is seen edge-on, and the facets are lost in the distance.</summary>
    private static readonly MergeRule[] WholeRules =
    [
        new(ShapeDetail.Coarse, 0.3f, true, false), new(ShapeDetail.Far, 0.8f, true, true),
        new(ShapeDetail.Horizon, 2.2f, true, true),
    ];

    /// <summary>The first of a whole cell's levels that blocks of four cells also have.</summary>
    public const int FarLevelsFrom = 1;

    /// <summary>The far levels of a whole cell, which blocks of four cells also have.</summary>
    private static readonly MergeRule[] FarRules = WholeRules[FarLevelsFrom..];

    /// <summary>The same for the quarters of a cell, drawn near the eye: everything is kept.</summary>
    private static readonly MergeRule[] QuarterRules = [new(ShapeDetail.Fine, 0f, false, false), new(ShapeDetail.Coarse, 0f, false, false)];

    private readonly MeshLibrary library;
    private readonly Dictionary<(int x, int z, int layer), Chunk> chunks = new();
    private readonly Dictionary<(int x, int z, int layer), Block> blocks = new();
    private readonly HashSet<MeshRenderer> merged = new();
    private (int scenery, int components, int colors) lookedOver = (-1, -1, -1);

    public StaticBatcher(MeshLibrary library) => this.library = library;

    /// <summary>Two by two cells, merged once more for the far levels: the many far cells cost a draw call each.</summary>
    public Dictionary<(int x, int z, int layer), Block>.ValueCollection Blocks => blocks.Values;

    public bool IsMerged(MeshRenderer renderer) => merged.Contains(renderer);

    /// <summary>A cylinder standing within about 15 degrees of upright, at least twice as tall as it is wide.</summary>
    public static bool IsTallUprightCylinder(Primitive primitive, Matrix4x4 m)
    {
        if (primitive != Primitive.Cylinder) return false;
        var axis = new Vector3(m.M21, m.M22, m.M23);
        float width = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
        float height = axis.Length();
        return height >= 2f * width && MathF.Abs(axis.Y) >= 0.965f * height;
    }

    /// <summary>A cone pointing up within about 15 degrees, so that its base faces the ground.</summary>
    public static bool IsUprightCone(Primitive primitive, Matrix4x4 m) =>
        primitive == Primitive.Cone && m.M22 >= 0.965f * new Vector3(m.M21, m.M22, m.M23).Length();

    private static bool CanMerge(MeshRenderer r) =>
        r.GameObject.IsStatic && r.IsActiveAndEnabled && r.Material.Color.A >= 0.999f &&
        r.Material.Emission is { R: <= 0f, G: <= 0f, B: <= 0f };

    /// <summary>Starts over with the static renderers of a freshly loaded scene.</summary>
    public void Rebuild(IReadOnlyList<MeshRenderer> renderers)
    {
        Clear();
        foreach (var r in renderers)
        {
            if (!CanMerge(r)) continue;
            var p = r.Transform.Position;
            var key = ((int)MathF.Floor(p.X / ChunkSize), (int)MathF.Floor(p.Z / ChunkSize), r.GameObject.Layer);
            if (!chunks.TryGetValue(key, out var chunk))
                chunks[key] = chunk = new Chunk(key.Item3, new Vector2(key.Item1 * ChunkSize, key.Item2 * ChunkSize));
            chunk.Entries.Add(new Entry(r));
            merged.Add(r);
        }
        foreach (var ((x, z, layer), chunk) in chunks)
        {
            var key = (x >> 1, z >> 1, layer);
            if (!blocks.TryGetValue(key, out var block)) blocks[key] = block = new Block(layer);
            block.Cells.Add(chunk);
            chunk.Build(library);
        }
        foreach (var block in blocks.Values) block.Build(library);
    }

    /// <summary>Rebuilds the cells whose objects changed since they were built; looks them over only when the
    /// world says something of the kind changed at all, as going through every merged object costs a share of the frame.</summary>
    public void Refresh(World world)
    {
        var seen = (world.SceneryVersion, world.ComponentsVersion, Engine.Material.ColorVersion);
        if (seen == lookedOver) return;
        lookedOver = seen;
        foreach (var block in blocks.Values)
        {
            bool dirty = false;
            foreach (var chunk in block.Cells) dirty |= Refresh(chunk);
            if (dirty) block.Build(library);
        }
    }

    private bool Refresh(Chunk chunk)
    {
        bool dirty = false;
        for (int i = chunk.Entries.Count - 1; i >= 0; i--)
        {
            var e = chunk.Entries[i];
            if (!e.Renderer.IsAlive())
            {
                merged.Remove(e.Renderer);
                chunk.Entries.RemoveAt(i);
                dirty = true;
            }
            else if (e.Changed()) dirty = true;
        }
        if (dirty) chunk.Build(library);
        return dirty;
    }

    public void Clear()
    {
        lookedOver = (-1, -1, -1);
        foreach (var chunk in chunks.Values) chunk.Unload();
        foreach (var block in blocks.Values) block.Far.Unload();
        chunks.Clear();
        blocks.Clear();
        merged.Clear();
    }

    public void Dispose() => Clear();

    /// <summary>Four neighbouring cells: drawn as one from far off, else cell by cell.</summary>
    public sealed class Block(int layer)
    {
        public int Layer { get; } = layer;
        public List<Chunk> Cells { get; } = new();

        /// <summary>The cells' far levels in one mesh each.</summary>
        public MergedMesh Far { get; } = new(FarRules.Length);

        /// <summary>Around everything in the cells.</summary>
        public Bounds Bounds { get; private set; }

        internal void Build(MeshLibrary library)
        {
            var levels = FarRules.Select(_ => new MeshData()).ToArray();
            var extremes = new List<Vector3>();
            foreach (var cell in Cells)
            {
                foreach (var e in cell.Entries)
                    if (e.Visible) Chunk.Append(library, e.Renderer, FarRules, levels);
                if (cell.Bounds.Radius <= 0f) continue;
                extremes.Add(cell.Bounds.Centre - new Vector3(cell.Bounds.Radius));
                extremes.Add(cell.Bounds.Centre + new Vector3(cell.Bounds.Radius));
            }
            Far.Upload(levels);
            Bounds = Bounds.Around(extremes);
        }
    }

    /// <summary>One ground cell of merged scenery: drawn whole when far, as its four quarters when near.</summary>
    public sealed class Chunk(int layer, Vector2 corner)
    {
        public int Layer { get; } = layer;
        public MergedMesh Whole { get; } = new(WholeRules.Length);
        public MergedMesh[] Quarters { get; } = [new(QuarterRules.Length), new(QuarterRules.Length), new(QuarterRules.Length), new(QuarterRules.Length)];

        /// <summary>Around everything in the cell, the smallest objects too.</summary>
        public Bounds Bounds { get; private set; }

        internal List<Entry> Entries { get; } = new();

        internal void Build(MeshLibrary library)
        {
            Unload();
            var whole = WholeRules.Select(_ => new MeshData()).ToArray();
            var quarters = Quarters.Select(_ => QuarterRules.Select(_ => new MeshData()).ToArray()).ToArray();
            foreach (var e in Entries)
            {
                e.Snapshot();
                if (!e.Visible) continue;
                var r = e.Renderer;
                var p = r.Transform.Position;
                int quarter = (p.X - corner.X >= ChunkSize / 2f ? 1 : 0) + (p.Z - corner.Y >= ChunkSize / 2f ? 2 : 0);
                Append(library, r, WholeRules, whole);
                Append(library, r, QuarterRules, quarters[quarter]);
            }
            Whole.Upload(whole);
            for (int i = 0; i < Quarters.Length; i++) Quarters[i].Upload(quarters[i]);
            Bounds = Bounds.Around(quarters.SelectMany(q => q[0].Positions).ToList());
        }

        internal static void Append(MeshLibrary library, MeshRenderer r, MergeRule[] rules, MeshData[] levels)
        {
            var scale = r.Transform.LossyScale;
            var color = r.Material.Color.ToRaylib();
            var m = r.Transform.LocalToWorld;
            bool tallUpright = IsTallUprightCylinder(r.Primitive, m);
            bool uprightCone = IsUprightCone(r.Primitive, m);
            for (int i = 0; i < rules.Length; i++)
            {
                if (scale.Length() < rules[i].MinimumSize) continue;
                var shape = tallUpright && rules[i].OpenTallCylinders ? library.OpenCylinder(rules[i].Detail)
                    : uprightCone && rules[i].FarCones ? library.FarCone()
                    : library.Data(r.Primitive, scale, rules[i].Detail);
                levels[i].Append(shape, m, color);
            }
        }

        internal void Unload()
        {
            Whole.Unload();
            foreach (var q in Quarters) q.Unload();
        }
    }

    internal sealed class Entry(MeshRenderer renderer)
    {
        private int version = -1;
        private Engine.Color color;
        private Primitive primitive;

        public MeshRenderer Renderer { get; } = renderer;
        public bool Visible { get; private set; }

        public void Snapshot()
        {
            version = Renderer.Transform.Version;
            color = Renderer.Material.Color;
            primitive = Renderer.Primitive;
            Visible = Renderer.IsActiveAndEnabled;
        }

        public bool Changed() =>
            Renderer.IsActiveAndEnabled != Visible || Renderer.Transform.Version != version ||
            Renderer.Material.Color != color || Renderer.Primitive != primitive;
    }
}
