using System.Numerics;
using Raylib_cs;
using Wildtrail.Engine;
using Transform = Wildtrail.Engine.Transform;

namespace Wildtrail.Desktop.Rendering;

/// <summary>
/// Merges the parts of a model that stay put on their parent (a van's panels, a crate's planks, a gun's pieces)
/// into one mesh in the parent's space, drawn with the parent's pose: the model can drive, fall or be carried and
/// still costs one draw call. A part that moves on its parent (a turning wheel, a swinging leg), is switched off
/// or on, or changes colour, leaves its group for good and is drawn on its own from then on.
/// </summary>
public sealed class PartGroups : IDisposable
{
    /// <summary>New models (spawned, or grown out of loose parts) are looked for this often.</summary>
    private const int FramesBetweenScans = 120;

    private readonly MeshLibrary library;
    private readonly Dictionary<(Transform parent, int layer), Group> groups = new();
    private readonly HashSet<MeshRenderer> grouped = new();
    private readonly HashSet<MeshRenderer> loose = new();
    private readonly Dictionary<(Transform parent, int layer), List<MeshRenderer>> candidates = new();
    private readonly List<(Transform, int)> emptied = new();
    private int framesToScan;

    public PartGroups(MeshLibrary library) => this.library = library;

    public Dictionary<(Transform parent, int layer), Group>.ValueCollection All => groups.Values;

    public bool IsGrouped(MeshRenderer renderer) => grouped.Contains(renderer);

    /// <summary>Changes whenever a renderer joins a group or leaves one.</summary>
    public int Version { get; private set; }

    /// <summary>Starts over after a scene load.</summary>
    public void Clear()
    {
        foreach (var g in groups.Values) g.Mesh.Unload();
        groups.Clear();
        grouped.Clear();
        loose.Clear();
        framesToScan = 0;
        Version++;
    }

    /// <summary>Once a frame, before the renderers drawn on their own are picked: parts that left their place are
    /// let go, so they are drawn on their own in this same frame.</summary>
    public void Refresh()
    {
        foreach (var (key, group) in groups)
        {
            if (!key.parent.IsAlive())
            {
                emptied.Add(key);
                continue;
            }
            if (!group.LetGoOfChanged(grouped, loose)) continue;
            Version++;
            if (!group.Build(library)) emptied.Add(key);
        }
        foreach (var key in emptied)
        {
            Version++;
            foreach (var r in groups[key].Renderers) grouped.Remove(r);
            groups[key].Mesh.Unload();
            groups.Remove(key);
        }
        emptied.Clear();
    }

    /// <summary>Now and then forms new groups out of <paramref name="ungrouped"/>, the renderers not merged into
    /// anything; true when it did, and some of them are grouped now.</summary>
    public bool Grow(IReadOnlyList<MeshRenderer> ungrouped)
    {
        if (--framesToScan > 0) return false;
        framesToScan = FramesBetweenScans;
        return FormGroups(ungrouped);
    }

    private bool FormGroups(IReadOnlyList<MeshRenderer> ungrouped)
    {
        bool formed = false;
        foreach (var r in ungrouped)
        {
            if (loose.Contains(r) || !Mergeable(r) || r.Transform.Parent is not { } parent) continue;
            var key = (parent, r.GameObject.Layer);
            if (!candidates.TryGetValue(key, out var parts)) candidates[key] = parts = new List<MeshRenderer>();
            parts.Add(r);
        }
        foreach (var (key, parts) in candidates)
        {
            bool existing = groups.TryGetValue(key, out var group);
            // a lone part is as cheap drawn on its own
            if (!existing && parts.Count < 2) continue;
            group ??= new Group(key.parent, key.layer);
            foreach (var r in parts)
            {
                group.Add(r);
                grouped.Add(r);
            }
            if (group.Build(library)) groups[key] = group;
            formed = true;
            Version++;
        }
        candidates.Clear();
        return formed;
    }

    /// <summary>Opaque, unlit and switched on: such a part can be baked into a shared mesh.</summary>
    internal static bool Mergeable(MeshRenderer r) =>
        r.IsActiveAndEnabled && r.Material.Color.A >= 0.999f && r.Material.Emission is { R: <= 0f, G: <= 0f, B: <= 0f };

    public void Dispose() => Clear();

    public sealed class Group(Transform parent, int layer)
    {
        private readonly List<Part> parts = new();

        public Transform Parent { get; } = parent;
        public int Layer { get; } = layer;

        /// <summary>Shown while the parent is: switching a whole model off and on keeps it merged.</summary>
        public bool Visible => Parent.GameObject.ActiveInHierarchy;

        internal IEnumerable<MeshRenderer> Renderers => parts.Select(p => p.Renderer);

        /// <summary>Fine and coarse meshes, in the parent's space; the sphere around them too.</summary>
        public MergedMesh Mesh { get; } = new(2);

        /// <summary>Size across of the largest part: how far off the group is still worth drawing.</summary>
        public float Size { get; private set; }

        internal void Add(MeshRenderer r) => parts.Add(new Part(r));

        /// <summary>Drops parts that moved on the parent, changed colour, were switched off or destroyed; true when any went.</summary>
        internal bool LetGoOfChanged(HashSet<MeshRenderer> grouped, HashSet<MeshRenderer> loose)
        {
            if (!Visible) return false;
            bool changed = false;
            for (int i = parts.Count - 1; i >= 0; i--)
            {
                var part = parts[i];
                if (!part.Changed(Parent)) continue;
                grouped.Remove(part.Renderer);
                if (part.Renderer.IsAlive()) loose.Add(part.Renderer);
                parts.RemoveAt(i);
                changed = true;
            }
            return changed;
        }

        /// <summary>Bakes the parts into meshes; false when no part is left to draw.</summary>
        internal bool Build(MeshLibrary library)
        {
            Mesh.Unload();
            if (parts.Count == 0) return false;
            Matrix4x4.Invert(Parent.LocalToWorld, out var toParent);
            var fine = new MeshData();
            var coarse = new MeshData();
            float size = 0f;
            foreach (var part in parts)
            {
                part.Snapshot(Parent);
                var r = part.Renderer;
                var scale = r.Transform.LossyScale;
                var local = r.Transform.LocalToWorld * toParent;
                var color = r.Material.Color.ToRaylib();
                fine.Append(library.Data(r.Primitive, scale, ShapeDetail.Fine), local, color);
                coarse.Append(library.Data(r.Primitive, scale, ShapeDetail.Coarse), local, color);
                size = MathF.Max(size, scale.Length());
            }
            Size = size;
            Mesh.Upload([fine, coarse]);
            return true;
        }
    }

    /// <summary>A grouped renderer and what it looked like when its group was baked.</summary>
    private sealed class Part(MeshRenderer renderer)
    {
        private int placeOnParent;
        private Engine.Color color;
        private Primitive primitive;

        public MeshRenderer Renderer { get; } = renderer;

        public void Snapshot(Transform parent)
        {
            // moving the parent bumps the pose version of every transform below it by one, so the difference
            // changes only when something between the part and its parent moved
            placeOnParent = Renderer.Transform.Version - parent.Version;
            color = Renderer.Material.Color;
            primitive = Renderer.Primitive;
        }

        public bool Changed(Transform parent) =>
            !Renderer.IsAlive() || Renderer.Transform.Parent != parent || !Mergeable(Renderer) ||
            Renderer.Transform.Version - parent.Version != placeOnParent ||
            Renderer.Material.Color != color || Renderer.Primitive != primitive;
    }
}
