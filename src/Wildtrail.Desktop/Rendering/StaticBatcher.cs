using System.Numerics;
using Raylib_cs;
using Wildtrail.Engine;

namespace Wildtrail.Desktop.Rendering;

/// <summary>
/// Merges static scenery into one mesh per 32 m ground cell and layer, with the material colours baked into
/// the vertices: on a software renderer the draw calls cost, not the triangles. A merged object that is
/// switched off, destroyed, moved or recoloured gets its cell rebuilt. Each cell comes in three levels of
/// detail: as built, with coarser shapes and without the smallest objects, and with only the big ones.
/// </summary>
public sealed class StaticBatcher : IDisposable
{
    public const float ChunkSize = 32f;

    /// <summary>Per level of detail: how finely round shapes are cut and the least size (across) of an object kept.</summary>
    private static readonly (ShapeDetail detail, float minimumSize)[] LevelRules =
        [(ShapeDetail.Fine, 0f), (ShapeDetail.Coarse, 0.7f), (ShapeDetail.Far, 2.2f)];

    private readonly MeshLibrary library;
    private readonly Dictionary<(int x, int z, int layer), Chunk> chunks = new();
    private readonly HashSet<MeshRenderer> merged = new();

    public StaticBatcher(MeshLibrary library) => this.library = library;

    public IEnumerable<Chunk> Chunks => chunks.Values;

    public bool IsMerged(MeshRenderer renderer) => merged.Contains(renderer);

    private static bool CanMerge(MeshRenderer r) =>
        r.GameObject.IsStatic && r.IsActiveAndEnabled && r.Material.Color.A >= 0.999f &&
        r.Material.Emission is { R: <= 0f, G: <= 0f, B: <= 0f };

    /// <summary>Starts over with the static renderers of a freshly loaded scene.</summary>
    public void Rebuild(IEnumerable<MeshRenderer> renderers)
    {
        Clear();
        foreach (var r in renderers)
        {
            if (!CanMerge(r)) continue;
            var p = r.Transform.Position;
            var key = ((int)MathF.Floor(p.X / ChunkSize), (int)MathF.Floor(p.Z / ChunkSize), r.GameObject.Layer);
            if (!chunks.TryGetValue(key, out var chunk)) chunks[key] = chunk = new Chunk(key.Item3);
            chunk.Entries.Add(new Entry(r));
            merged.Add(r);
        }
        foreach (var chunk in chunks.Values) chunk.Build(library);
    }

    /// <summary>Rebuilds the cells whose objects changed since they were built.</summary>
    public void Refresh()
    {
        foreach (var chunk in chunks.Values)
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
        }
    }

    public void Clear()
    {
        foreach (var chunk in chunks.Values) chunk.Unload();
        chunks.Clear();
        merged.Clear();
    }

    public void Dispose() => Clear();

    public sealed class Chunk(int layer)
    {
        public int Layer { get; } = layer;
        /// <summary>Meshes per level of detail, finest first.</summary>
        public List<Mesh>[] Levels { get; } = LevelRules.Select(_ => new List<Mesh>()).ToArray();
        public Bounds Bounds { get; private set; }
        internal List<Entry> Entries { get; } = new();

        internal void Build(MeshLibrary library)
        {
            Unload();
            var levels = LevelRules.Select(_ => new MeshData()).ToArray();
            foreach (var e in Entries)
            {
                e.Snapshot();
                if (!e.Visible) continue;
                var r = e.Renderer;
                var scale = r.Transform.LossyScale;
                var color = r.Material.Color.ToRaylib();
                for (int i = 0; i < LevelRules.Length; i++)
                    if (scale.Length() >= LevelRules[i].minimumSize)
                        levels[i].Append(library.Data(r.Primitive, scale, LevelRules[i].detail), r.Transform.LocalToWorld, color);
            }
            Bounds = Bounds.Around(levels[0].Positions);
            for (int i = 0; i < levels.Length; i++)
                if (levels[i].Indices.Count > 0) Levels[i].AddRange(levels[i].Upload());
        }

        internal void Unload()
        {
            foreach (var level in Levels)
            {
                foreach (var m in level) Raylib.UnloadMesh(m);
                level.Clear();
            }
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
