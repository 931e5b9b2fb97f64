/*
 * Checks what a NavMeshSurface marks as walkable and what NavMesh.SamplePosition finds on it.
 * NavWorld builds its surface while the scene loads, so obstacles passed to its constructor are in
 * the grid, whereas later changes to obstacles or settings need another Build. Grid tests read
 * cells and region numbers directly; sampling tests go through the world, which also finds
 * surfaces added beside the fixture's own. Those extra surfaces lie at x and z of 100 and more,
 * out of reach of the fixture's 48 m ground.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Navigation;

public class NavMeshSurfaceTests
{
    /// <summary>
    /// Open ground, well clear of the wall, the pen and the hill, so only the obstacle under test
    /// can block it.
    /// </summary>
    private static readonly Vector2 Spot = new(-4.5f, -10.5f);

    [Theory]
    [InlineData("crate", false)]
    [InlineData("rock", false)]
    [InlineData("crate on a layer the surface ignores", true)]
    [InlineData("trigger", true)]
    [InlineData("crate with a rigid body", true)]
    [InlineData("switched-off collider", true)]
    [InlineData("inactive crate", true)]
    [InlineData("kerb lower than a step", true)]
    [InlineData("beam higher than the agent", true)]
    public void Only_static_solid_colliders_on_the_obstacle_layers_that_reach_the_agent_block(string what, bool walkable)
    {
        // The callback runs before the surface is built, so the build sees the obstacle in its
        // final state, switched off or moved.
        using var nav = new NavWorld(w =>
        {
            switch (what)
            {
                case "crate": NavWorld.Crate(w, what, Spot, Vector2.One); break;
                case "rock":
                    var rock = w.CreateObject(what);
                    // Centred on the ground, so the sphere stands 0.6 m out of it.
                    rock.Transform.Position = NavWorld.On(Spot.X, Spot.Y);
                    rock.AddComponent<SphereCollider>().Radius = 0.6f;
                    break;
                // The surface's mask holds only the crate layer.
                case "crate on a layer the surface ignores": NavWorld.Crate(w, what, Spot, Vector2.One, layer: Layers.Animal); break;
                case "trigger": NavWorld.Crate(w, what, Spot, Vector2.One).IsTrigger = true; break;
                case "crate with a rigid body": NavWorld.Crate(w, what, Spot, Vector2.One).GameObject.AddComponent<Rigidbody>(); break;
                case "switched-off collider": NavWorld.Crate(w, what, Spot, Vector2.One).Enabled = false; break;
                case "inactive crate": NavWorld.Crate(w, what, Spot, Vector2.One).GameObject.SetActive(false); break;
                case "kerb lower than a step": NavWorld.Crate(w, what, Spot, Vector2.One, height: 0.2f); break;
                case "beam higher than the agent":
                    // The crate's underside starts at ground level, so the lift leaves 1.9 m free
                    // beneath it.
                    NavWorld.Crate(w, what, Spot, Vector2.One, height: 0.5f).Transform.Position += new Vector3(0f, 1.9f, 0f);
                    break;
            }
        });
        Assert.Equal(walkable, nav.Surface.Grid.IsWalkableAt(Spot.X, Spot.Y));
    }

    [Fact]
    public void Obstacles_are_grown_by_the_agent_radius()
    {
        using var nav = new NavWorld();
        var grid = nav.Surface.Grid;
        // The wall is 0.5 m thick along z = 0: with a 0.5 m radius, centres 0.75 m off are blocked, 1.5 m off are open.
        Assert.False(grid.IsWalkableAt(0.2f, 0.5f));
        // Both sides are probed, as the wall has to grow evenly in each direction.
        Assert.False(grid.IsWalkableAt(0.2f, -0.5f));
        Assert.True(grid.IsWalkableAt(0.2f, 1.5f));
        Assert.True(grid.IsWalkableAt(0.2f, -1.5f));
    }

    [Fact]
    public void Steep_ground_is_blocked_and_a_flat_top_inside_it_is_a_region_of_its_own()
    {
        using var nav = new NavWorld();
        var grid = nav.Surface.Grid;
        var top = NavWorld.HillTop;
        // Three metres from the top the hill falls about 1.47 m per metre, some 56°, while at 9 m
        // the ground is nearly level again.
        Assert.False(grid.IsWalkableAt(top.X + 3f, top.Y));
        Assert.True(grid.IsWalkableAt(top.X, top.Y));
        Assert.True(grid.IsWalkableAt(top.X + 9f, top.Y));
        // Cells that can reach each other share a region number, so comparing numbers shows
        // whether ground is connected.
        int Region(float x, float z) => grid.Region[grid.CellAt(x, z)];
        Assert.NotEqual(Region(top.X + 9f, top.Y), Region(top.X, top.Y));
        Assert.NotEqual(Region(top.X + 9f, top.Y), Region(NavWorld.PenCentre.X, NavWorld.PenCentre.Y));
        // The two points lie at opposite corners of the ground, joined by the way round the wall
        // and the hill.
        Assert.Equal(Region(top.X + 9f, top.Y), Region(-20f, -20f));
    }

    [Theory]
    [InlineData(-21f, false)]  // 0.45 m under water
    [InlineData(-19f, true)]   // 0.15 m: wading
    [InlineData(-15f, true)]   // dry
    public void Ground_deeper_under_the_water_than_an_animal_wades_is_blocked(float x, bool walkable)
    {
        using var nav = new NavWorld();
        // The fixture has already built its surface, so the water settings take effect only
        // through the Build below. Ground height here is 0.15 × (x + 24): 0.45 m at x = -21 and
        // 0.75 m at x = -19.
        nav.Surface.WaterLevel = 0.9f;
        nav.Surface.MaxWaterDepth = 0.3f;
        nav.Surface.Build();
        Assert.Equal(walkable, nav.Surface.Grid.IsWalkableAt(x, -10f));
    }

    [Theory]
    [InlineData(3f, -10f, 0f, 1f, true)]     // on open ground: straight below
    [InlineData(3f, -10f, 3f, 2f, false)]    // 3 m up: the ground is out of reach
    [InlineData(3f, -10f, 3f, 4f, true)]
    [InlineData(0f, 0.1f, 0f, 0.5f, false)]  // inside the wall
    [InlineData(0f, 0.1f, 0f, 2f, true)]
    [InlineData(30f, -10f, 0f, 10f, true)]   // beyond the terrain's edge
    [InlineData(30f, -10f, 0f, 5f, false)]
    public void Sampling_finds_the_nearest_walkable_point_within_the_radius_or_nothing(float x, float z, float lift, float radius, bool found)
    {
        using var nav = new NavWorld();
        // The terrain ends at x = 24, so the height is taken at the edge and X is put back
        // afterwards. For x = 30 the ground is 6 m away: a radius of 5 misses it and 10 reaches
        // it.
        var source = NavWorld.On(Math.Min(x, 24f), z) with { X = x };
        source.Y += lift;
        Assert.Equal(found, NavMesh.SamplePosition(nav.World, source, out var hit, radius));
        if (!found) return;
        // The radius counts in three dimensions, which is why a point lifted 3 m finds nothing
        // within 2 m.
        Assert.InRange(Vector3.Distance(hit, source), 0f, radius);
        Assert.True(nav.Surface.Grid.IsWalkableAt(hit.X, hit.Z));
        Assert.Equal(NavWorld.HeightAt(hit.X, hit.Z), hit.Y, 2);
        // Straight down onto open ground.
        if (Math.Abs(x) < 24f && Math.Abs(z) > 2f) Assert.Equal(new Vector2(x, z), new Vector2(hit.X, hit.Z));
    }

    [Fact]
    public void Sampling_inside_the_wall_comes_out_on_the_near_side()
    {
        using var nav = new NavWorld();
        Assert.True(NavMesh.SamplePosition(nav.World, NavWorld.On(2f, 0.2f), out var north, 3f));
        Assert.True(NavMesh.SamplePosition(nav.World, NavWorld.On(2f, -0.2f), out var south, 3f));
        // The nearest open cells' centres are 1.5 m off the wall's middle; the point keeps a quarter cell from it.
        Assert.Equal(1.25f, north.Z, 3);
        Assert.Equal(-1.25f, south.Z, 3);
        // The shortest way out is straight across the wall, so X must not shift.
        Assert.Equal(2f, north.X, 3);
    }

    [Theory]
    [InlineData(0f, 10f, true)]         // no cell size: 1 m cells
    [InlineData(float.NaN, 10f, true)]
    [InlineData(0.5f, 20_000f, false)]  // far too many cells: logged, and nothing is walkable
    public void Bad_settings_build_a_usable_or_an_empty_surface_without_failing(float cellSize, float side, bool walkable)
    {
        using var nav = new NavWorld();
        var odd = nav.World.CreateObject("Odd").AddComponent<NavMeshSurface>();
        // With a side of 10 and 1 m cells this makes 100 cells; a side of 20,000 at 0.5 m would
        // need 1.6 billion.
        odd.Min = new Vector2(100f, 100f);
        odd.Max = odd.Min + new Vector2(side, side);
        odd.CellSize = cellSize;
        odd.Build();
        Assert.Equal(walkable, NavMesh.SamplePosition(nav.World, new Vector3(105.5f, 0f, 105.5f), out _, 1f));
        // Checked both ways: the oversized surface must log the error, and the repaired settings
        // must not.
        Assert.Equal(!walkable, nav.World.Log.Lines.Any(l => l.Level == LogLevel.Error && l.Text.Contains("too many")));
    }

    [Fact]
    public void A_surface_that_was_never_built_builds_on_the_first_query()
    {
        using var nav = new NavWorld();
        var late = nav.World.CreateObject("Late").AddComponent<NavMeshSurface>();
        late.Min = new Vector2(100f, 100f);
        late.Max = new Vector2(110f, 110f);
        // No terrain is assigned, so the surface is a level plane at its object's height, and the
        // hit below comes back at y = 2.
        late.Transform.Position = new Vector3(0f, 2f, 0f);
        Assert.False(late.IsBuilt);
        Assert.True(NavMesh.SamplePosition(nav.World, new Vector3(105f, 2.5f, 105f), out var hit, 1f));
        Assert.True(late.IsBuilt);
        Assert.Equal(new Vector3(105f, 2f, 105f), hit);
    }

    [Fact]
    public void A_rebuild_sees_a_new_obstacle_and_an_agent_on_its_way_goes_round_it()
    {
        using var nav = new NavWorld();
        var agent = nav.Agent(-20f, -12f);
        nav.Frames(1);
        // The straight way north along x = -20 is free at first, passing west of the pen.
        agent.SetDestination(NavWorld.On(-20f, 12f));
        nav.Frames(30);
        // The fence covers x = -24 to -16, right up to the ground's edge, so the only way past is
        // its east end. After half a second the agent is still south of it.
        NavWorld.Crate(nav.World, "Fence", new Vector2(-20f, -4f), new Vector2(8f, 0.5f));
        nav.Surface.Build();
        bool crossed = false;
        // No second order is given, so the agent has to replan by itself. PathPending is part of
        // the wait because it may have no path while the new plan is being made.
        Assert.True(nav.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            crossed |= Math.Abs(p.Z + 4f) < 0.5f && Math.Abs(p.X + 20f) < 4f;
            return !agent.HasPath && !agent.PathPending;
        }));
        Assert.False(crossed);
        Assert.True(Vector3.Distance(agent.Transform.Position, NavWorld.On(-20f, 12f)) < 0.1f);
    }
}
