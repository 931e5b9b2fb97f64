namespace Wildtrail.Engine;

/// <summary>Broad phase for colliders that do not move with a body (trees, walls, zones, the ground): their boxes
/// in a grid of the ground plane, rebuilt only when one of them is added, removed or resized. One that is moved
/// by code (an animal walking on its navigation agent) is left out of the grid's answers and tested on its own
/// from then on, so a few walkers do not rebuild the grid of thousands of trees every step. Height fields and
/// very long colliders are candidates for every query.</summary>
internal sealed class StationaryIndex
{
    private const float LongCollider = 40f;

    private readonly BoxGrid grid = new();
    private readonly List<Collider> gridded = new();
    private readonly List<Collider> found = new();
    private readonly List<Collider> everywhere = new();
    private readonly List<(Collider collider, int pose, int settings)> builtFrom = new();
    private readonly HashSet<Collider> moved = new();
    private readonly List<Collider> movedList = new();

    /// <summary>Rebuilds when the colliders or any of their sizes differ from the last build; colliders that only
    /// moved since are tested apart from the grid.</summary>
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
        gridded.Clear();
        everywhere.Clear();
        foreach (var c in colliders)
        {
            var shape = c.Shape;
            if (shape.Kind == ShapeKind.Terrain || shape.Bounds.Size.X > LongCollider) everywhere.Add(c);
            else gridded.Add(c);
        }
        grid.Build(gridded);
    }

    /// <summary>Adds the colliders whose boxes touch <paramref name="query"/> to <paramref name="results"/>.</summary>
    public void Query(Bounds query, List<Collider> results)
    {
        foreach (var c in everywhere)
            if (c.Shape.Bounds.Intersects(query)) results.Add(c);
        foreach (var c in movedList)
            if (c.Shape.Bounds.Intersects(query)) results.Add(c);
        found.Clear();
        grid.Query(query, found);
        foreach (var c in found)
            if (moved.Count == 0 || !moved.Contains(c)) results.Add(c);
    }
}
