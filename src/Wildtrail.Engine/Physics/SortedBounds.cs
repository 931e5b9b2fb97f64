namespace Wildtrail.Engine;

/// <summary>Broad phase for colliders that do not move with a body (trees, walls, zones, the ground): their boxes
/// sorted along X, rebuilt only when one of them is added, removed or resized. One that is moved by code (an
/// animal walking on its navigation agent) is taken out of the sorted boxes and tested on its own from then on,
/// so a few walkers do not re-sort thousands of trees every step. Height fields and very long colliders are
/// candidates for every query.</summary>
internal sealed class SortedBounds
{
    private const float LongCollider = 40f;

    private readonly record struct Entry(float MinX, Bounds Bounds, Collider Collider);

    private readonly List<Entry> entries = new();
    private readonly List<Collider> everywhere = new();
    private readonly List<(Collider collider, int pose, int settings)> builtFrom = new();
    private readonly HashSet<Collider> moved = new();
    private readonly List<Collider> movedList = new();
    private float widest;

    /// <summary>Rebuilds when the colliders or any of their sizes differ from the last build; colliders that only
    /// moved since are tested apart from the sorted boxes.</summary>
    public void Refresh(IReadOnlyList<Collider> colliders)
    {
        if (IsCurrent(colliders)) return;
        builtFrom.Clear();
        moved.Clear();
        movedList.Clear();
        foreach (var c in colliders) builtFrom.Add((c, c.Transform.Version, c.SettingsVersion));
        Build(colliders);
    }

    private bool IsCurrent(IReadOnlyList<Collider> colliders)
    {
        if (colliders.Count != builtFrom.Count) return false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var built = builtFrom[i];
            if (built.collider != c || built.settings != c.SettingsVersion || c.IsStale) return false;
            if (built.pose != c.Transform.Version && moved.Add(c)) movedList.Add(c);
        }
        return true;
    }

    private void Build(IReadOnlyList<Collider> colliders)
    {
        entries.Clear();
        everywhere.Clear();
        widest = 0f;
        foreach (var c in colliders)
        {
            var shape = c.Shape;
            if (shape.Kind == ShapeKind.Terrain || shape.Bounds.Size.X > LongCollider)
            {
                everywhere.Add(c);
                continue;
            }
            var b = shape.Bounds;
            entries.Add(new Entry(b.Min.X, b, c));
            widest = MathF.Max(widest, b.Max.X - b.Min.X);
        }
        entries.Sort((a, b) => a.MinX.CompareTo(b.MinX));
    }

    /// <summary>Adds the colliders whose boxes touch <paramref name="query"/> to <paramref name="results"/>.</summary>
    public void Query(Bounds query, List<Collider> results)
    {
        foreach (var c in everywhere)
            if (c.Shape.Bounds.Intersects(query)) results.Add(c);
        foreach (var c in movedList)
            if (c.Shape.Bounds.Intersects(query)) results.Add(c);
        int i = FirstAtOrAbove(query.Min.X - widest);
        for (; i < entries.Count && entries[i].MinX <= query.Max.X; i++)
            if (entries[i].Bounds.Intersects(query) && (moved.Count == 0 || !moved.Contains(entries[i].Collider)))
                results.Add(entries[i].Collider);
    }

    private int FirstAtOrAbove(float x)
    {
        int lo = 0, hi = entries.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (entries[mid].MinX < x) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
