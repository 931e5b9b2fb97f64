using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// A walkable area for <see cref="NavMeshAgent"/>s: a grid of <see cref="CellSize"/> cells over the rectangle
/// <see cref="Min"/>–<see cref="Max"/> (world x, z), walkable where the ground is gentler than
/// <see cref="MaxSlopeDegrees"/>, dry enough, and at least <see cref="AgentRadius"/> away from every static
/// solid collider on <see cref="ObstacleLayers"/>. Heights come from <see cref="Terrain"/>, or are flat at this
/// object's height. <see cref="Build"/> reads the colliders as they are then; the scene builder calls it once
/// the level is composed, otherwise the first query builds it.
/// </summary>
public sealed class NavMeshSurface : Component
{
    /// <summary>More cells than this is a mistake in the settings, not a level.</summary>
    private const int MaxCells = 16 * 1024 * 1024;

    private NavGrid? grid;
    private GridPathSearch? search;

    public Terrain? Terrain { get; set; }

    /// <summary>x, z corner of the covered rectangle. With <see cref="Max"/> not beyond it, the terrain's square is covered.</summary>
    public Vector2 Min { get; set; }
    public Vector2 Max { get; set; }
    public float CellSize { get; set; } = 1f;
    public float MaxSlopeDegrees { get; set; } = 35f;

    /// <summary>Obstacles are grown by this much, so an agent's centre on a walkable cell keeps clear of them.</summary>
    public float AgentRadius { get; set; } = 0.5f;

    /// <summary>Obstacles whose tops are lower than this above the ground are walked over (stones, logs, kerbs).</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>Obstacles whose undersides are higher than this above the ground are walked under (branches, roofs).</summary>
    public float AgentHeight { get; set; } = 1.5f;

    /// <summary>Layer mask: static, solid colliders on these layers block.</summary>
    public int ObstacleLayers { get; set; }

    /// <summary>Height of standing water (a lake), or null for none.</summary>
    public float? WaterLevel { get; set; }

    /// <summary>Ground this far below <see cref="WaterLevel"/> is still walkable (wading at the shore).</summary>
    public float MaxWaterDepth { get; set; } = 0.3f;

    public bool IsBuilt => grid is not null;

    /// <summary>Bumped by every build, so agents know to plan again.</summary>
    internal int BuildVersion { get; private set; }

    internal NavGrid Grid => grid ?? throw new InvalidOperationException("The surface is not built");
    internal GridPathSearch Search => search ?? throw new InvalidOperationException("The surface is not built");

    /// <summary>Walkable cells in the last build.</summary>
    public int WalkableCellCount { get; private set; }

    /// <summary>(Re)builds the grid from the terrain and the colliders now in the world.</summary>
    public void Build()
    {
        var (min, max) = CoveredRectangle();
        float cell = float.IsFinite(CellSize) && CellSize >= 0.05f ? CellSize : 1f;
        long width = Math.Max(1L, (long)MathF.Ceiling((max.X - min.X) / cell));
        long depth = Math.Max(1L, (long)MathF.Ceiling((max.Y - min.Y) / cell));
        bool tooBig = width * depth > MaxCells;
        if (tooBig)
        {
            World.Log.Error($"NavMeshSurface '{Name}': {width} x {depth} cells is too many; nothing on it is walkable");
            width = depth = 1;
        }
        grid = new NavGrid(min, cell, (int)width, (int)depth);
        WalkableCellCount = tooBig ? 0 : NavGridBaker.Bake(this, grid);
        search = new GridPathSearch(grid);
        BuildVersion++;
    }

    private (Vector2 min, Vector2 max) CoveredRectangle()
    {
        if (Max.X > Min.X && Max.Y > Min.Y) return (Min, Max);
        if (Terrain.IsAlive() && Terrain.Data is { } data)
        {
            var o = Terrain.Transform.Position;
            return (new Vector2(o.X, o.Z), new Vector2(o.X + data.Size, o.Z + data.Size));
        }
        World.Log.Warning($"NavMeshSurface '{Name}' covers nothing: set Min and Max, or a terrain");
        return (Min, Min + Vector2.One);
    }

    /// <summary>Ground height at world x, z.</summary>
    public float HeightAt(float x, float z) =>
        Terrain.IsAlive() && Terrain.Data is not null ? Terrain.SampleHeight(x, z) : Transform.Position.Y;

    /// <summary>Ground point at world x, z.</summary>
    internal Vector3 GroundAt(Vector2 xz) => new(xz.X, HeightAt(xz.X, xz.Y), xz.Y);

    /// <summary>Whether world x, z lies on the covered rectangle (walkable or not).</summary>
    internal bool Covers(float x, float z) => grid is not null && grid.CellAt(x, z) >= 0;

    /// <summary>
    /// Nearest walkable point to <paramref name="source"/> within <paramref name="maxDistance"/> (3D). A point
    /// found in another cell than the source's keeps a quarter cell off any blocked neighbour.
    /// </summary>
    internal bool Sample(Vector3 source, float maxDistance, out Vector3 hit, out float distance)
    {
        hit = default;
        distance = float.PositiveInfinity;
        if (grid is null || !float.IsFinite(maxDistance) || maxDistance < 0f || !Rigidbody.IsFinite(source)) return false;
        var (cx, cz) = grid.CellCoords(source.X, source.Z);
        var score = new SourceDistance(this, source, cx, cz);
        int rings = (int)MathF.Ceiling(maxDistance / grid.CellSize) + 1;
        int cell = grid.Nearest(new Vector2(source.X, source.Z), rings, maxDistance * maxDistance, ref score);
        if (cell < 0) return false;
        hit = score.PointIn(cell);
        distance = Vector3.Distance(hit, source);
        return true;
    }

    /// <summary>The walkable cell nearest to world x, z within <paramref name="maxRings"/> rings, in
    /// <paramref name="region"/> when that is not 0; -1 when none.</summary>
    internal int NearestCell(Vector2 xz, int maxRings, int region = 0)
    {
        var score = new CentreDistance(Grid, xz, region);
        return Grid.Nearest(xz, maxRings, float.PositiveInfinity, ref score);
    }

    private readonly struct SourceDistance(NavMeshSurface surface, Vector3 source, int cx, int cz) : ICellScore
    {
        public float Score(int cell) => Vector3.DistanceSquared(PointIn(cell), source);

        public Vector3 PointIn(int cell)
        {
            var g = surface.grid!;
            var c = g.Center(cell);
            int x = cell % g.Width, z = cell / g.Width;
            float half = g.CellSize * 0.5f;
            // Up to the cell's edge where open ground goes on, but no nearer than a quarter cell to a blocked one.
            float Keep(bool open) => open ? half : half * 0.5f;
            float west = Keep(g.IsWalkable(x - 1, z)), east = Keep(g.IsWalkable(x + 1, z));
            float south = Keep(g.IsWalkable(x, z - 1)), north = Keep(g.IsWalkable(x, z + 1));
            bool own = x == cx && z == cz;
            var xz = own
                ? new Vector2(source.X, source.Z)
                : new Vector2(Math.Clamp(source.X, c.X - west, c.X + east), Math.Clamp(source.Z, c.Y - south, c.Y + north));
            return surface.GroundAt(xz);
        }
    }

    private readonly struct CentreDistance(NavGrid grid, Vector2 xz, int region) : ICellScore
    {
        public float Score(int cell) =>
            region != 0 && grid.Region[cell] != region ? float.PositiveInfinity : Vector2.DistanceSquared(grid.Center(cell), xz);
    }

    protected override void OnEnabled() => World.GetService<NavigationSystem>().Add(this);

    protected override void OnDisabled() => World.GetService<NavigationSystem>().Remove(this);

    protected override void OnFirstFrame()
    {
        if (!IsBuilt) Build();
    }

    protected override void OnCloned()
    {
        grid = null;
        search = null;
    }
}
