using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// Fills a surface's grid: ground that is too steep, under water or off the terrain is blocked, then every
/// static solid collider on the obstacle layers blocks the cells where an agent standing there would touch
/// it, and finally the open cells are labelled by the region they reach.
/// </summary>
internal static class NavGridBaker
{
    public static int Bake(NavMeshSurface surface, NavGrid grid)
    {
        MarkGround(surface, grid);
        foreach (var obj in surface.World.Objects)
        {
            if (obj.IsDestroying || !obj.ActiveInHierarchy || !Layers.Contains(surface.ObstacleLayers, obj.Layer)) continue;
            foreach (var component in obj.Components)
                if (component is Collider { Enabled: true, IsTrigger: false, IsQueryOnly: false } collider && collider.AttachedRigidbody is null)
                    StampObstacle(surface, grid, collider.Shape);
        }
        return LabelRegions(grid);
    }

    private static void MarkGround(NavMeshSurface surface, NavGrid grid)
    {
        var terrain = surface.Terrain.IsAlive() && surface.Terrain.Data is not null ? surface.Terrain : null;
        var corner = terrain?.Transform.Position ?? Vector3.Zero;
        float size = terrain?.Data!.Size ?? 0f;
        float maxGradient = MathF.Tan(Math.Clamp(surface.MaxSlopeDegrees, 0f, 89.9f) * MathUtil.Deg2Rad);
        float e = grid.CellSize * 0.5f;
        for (int cell = 0; cell < grid.Count; cell++)
        {
            var c = grid.Center(cell);
            bool open = true;
            if (terrain is not null)
            {
                // Only the height field's own square is ground.
                open = c.X >= corner.X && c.Y >= corner.Z && c.X <= corner.X + size && c.Y <= corner.Z + size;
                if (open)
                {
                    float dx = terrain.SampleHeight(c.X + e, c.Y) - terrain.SampleHeight(c.X - e, c.Y);
                    float dz = terrain.SampleHeight(c.X, c.Y + e) - terrain.SampleHeight(c.X, c.Y - e);
                    open = MathF.Sqrt(dx * dx + dz * dz) <= maxGradient * 2f * e;
                }
            }
            if (open && surface.WaterLevel is { } water)
                open = water - surface.HeightAt(c.X, c.Y) <= surface.MaxWaterDepth;
            grid.Walkable[cell] = open ? NavGrid.Open : NavGrid.Blocked;
        }
    }

    /// <summary>Blocks every open cell whose agent column (from the step height to the agent's height above
    /// the ground, grown by the agent's radius) meets the shape.</summary>
    private static void StampObstacle(NavMeshSurface surface, NavGrid grid, WorldShape shape)
    {
        if (shape.Kind == ShapeKind.Terrain) return;
        float radius = MathF.Max(0f, surface.AgentRadius);
        var bounds = shape.Bounds;
        float cell = grid.CellSize;
        int x0 = Math.Max(0, (int)MathF.Ceiling((bounds.Min.X - radius - grid.Min.X) / cell - 0.5f));
        int x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((bounds.Max.X + radius - grid.Min.X) / cell - 0.5f));
        int z0 = Math.Max(0, (int)MathF.Ceiling((bounds.Min.Z - radius - grid.Min.Y) / cell - 0.5f));
        int z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((bounds.Max.Z + radius - grid.Min.Y) / cell - 0.5f));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int index = grid.Index(x, z);
                if (!grid.IsWalkable(index)) continue;
                var c = grid.Center(index);
                float ground = surface.HeightAt(c.X, c.Y);
                float bottom = ground + surface.StepHeight, top = ground + MathF.Max(surface.AgentHeight, surface.StepHeight);
                if (bounds.Max.Y < bottom || bounds.Min.Y > top) continue;
                var p0 = new Vector3(c.X, bottom, c.Y);
                var p1 = new Vector3(c.X, top, c.Y);
                if (Distance(shape, p0, p1) <= radius) grid.Walkable[index] = NavGrid.Blocked;
            }
    }

    /// <summary>Gap between the segment p0–p1 and the shape (0 when they meet).</summary>
    private static float Distance(WorldShape shape, Vector3 p0, Vector3 p1)
    {
        if (shape.Kind == ShapeKind.Round)
        {
            Narrowphase.ClosestOnSegments(p0, p1, shape.P0, shape.P1, out var onColumn, out var onShape);
            return MathF.Max(0f, Vector3.Distance(onColumn, onShape) - shape.Radius);
        }
        // The distance to a box is convex along a line, so golden-section steps close in on its low.
        var a = shape.ToLocal(p0);
        var b = shape.ToLocal(p1);
        const float Golden = 0.618034f;
        float lo = 0f, hi = 1f;
        float m1 = hi - Golden * (hi - lo), m2 = lo + Golden * (hi - lo);
        float d1 = OutsideBox(Vector3.Lerp(a, b, m1), shape.Half), d2 = OutsideBox(Vector3.Lerp(a, b, m2), shape.Half);
        for (int i = 0; i < 20 && d1 > 0f && d2 > 0f; i++)
        {
            if (d1 <= d2)
            {
                hi = m2;
                m2 = m1;
                d2 = d1;
                m1 = hi - Golden * (hi - lo);
                d1 = OutsideBox(Vector3.Lerp(a, b, m1), shape.Half);
            }
            else
            {
                lo = m1;
                m1 = m2;
                d1 = d2;
                m2 = lo + Golden * (hi - lo);
                d2 = OutsideBox(Vector3.Lerp(a, b, m2), shape.Half);
            }
        }
        return MathF.Min(MathF.Min(d1, d2), MathF.Min(OutsideBox(a, shape.Half), OutsideBox(b, shape.Half)));
    }

    private static float OutsideBox(Vector3 local, Vector3 half) => (local - Vector3.Clamp(local, -half, half)).Length();

    /// <summary>Labels each open cell with its region (4-neighbour flood fill; diagonal steps need both sides
    /// open, so they join nothing new). Returns the number of open cells.</summary>
    private static int LabelRegions(NavGrid grid)
    {
        var stack = new int[grid.Count];
        int label = 0, open = 0;
        for (int seed = 0; seed < grid.Count; seed++)
        {
            if (!grid.IsWalkable(seed) || grid.Region[seed] != 0) continue;
            label++;
            int top = 0;
            stack[top++] = seed;
            grid.Region[seed] = label;
            while (top > 0)
            {
                int cell = stack[--top];
                open++;
                int x = cell % grid.Width, z = cell / grid.Width;
                if (x > 0) Push(grid, stack, ref top, cell - 1, label);
                if (x < grid.Width - 1) Push(grid, stack, ref top, cell + 1, label);
                if (z > 0) Push(grid, stack, ref top, cell - grid.Width, label);
                if (z < grid.Depth - 1) Push(grid, stack, ref top, cell + grid.Width, label);
            }
        }
        return open;
    }

    private static void Push(NavGrid grid, int[] stack, ref int top, int cell, int label)
    {
        if (!grid.IsWalkable(cell) || grid.Region[cell] != 0) return;
        grid.Region[cell] = label;
        stack[top++] = cell;
    }
}
