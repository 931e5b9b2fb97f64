/*
 * Builds the story level's ground and forest once on a headless host and measures the result:
 * slopes, clearances, colliders, lights and repeatability. The fixture registers a scene whose
 * builder fills Level, loads it and runs two frames before any test reads it. The tests then
 * compare the built world with the positions in StoryLevelLayout, where a Vector2's Y is the
 * world's Z.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes;
using Wildtrail.Tests.Support;
using static Wildtrail.Game.Scenes.StoryLevelLayout;

namespace Wildtrail.Tests.Scenery;

/// <summary>The story ground is built once for these checks; they only read it.</summary>
public sealed class StoryGroundFixture : IDisposable
{
    private readonly string dataDir = TempDir.New("ground");

    public StoryGroundFixture()
    {
        // The builder passed here only runs when the scene is loaded, so Level is still null until
        // the Load below.
        Host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false }, w =>
            w.Scenes.Register(92, "Ground", world =>
            {
                Level = new LevelContext(world);
                ForestCampGround.Build(Level);
            }));
        Host.Load(92);
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public LevelContext Level { get; private set; } = null!;

    /// <summary>
    /// A lazy query: each use walks the world's objects again, which is why a test that needs both
    /// the count and the items makes a list first.
    /// </summary>
    public IEnumerable<GameObject> Trees => World.Objects.Where(o => o.Name is ForestModels.ConiferName or ForestModels.BroadleafName);

    public void Dispose()
    {
        // The host goes first, since it works in the directory that is deleted next.
        Host.Dispose();
        TempDir.Delete(dataDir);
    }
}

public sealed class StoryGroundTests(StoryGroundFixture ground) : IClassFixture<StoryGroundFixture>
{
    /// <summary>
    /// A spot added here must lie within 0.3 m of the height of the others and have no tree within
    /// 8 m.
    /// </summary>
    private static readonly Vector2[] CampSpots = [PlayerSpawn, Tent, CampFire, LogPile, AmmoCrate, AirNozzle, VanParking];

    /// <summary>
    /// Points along the road, at most one step apart. The distance starts again at each segment and
    /// stops short of its end, so a joint comes once, as the start of the next segment: a 2.5 m
    /// segment with step 1 gives 0, 1 and 2 m, then the joint half a metre on. The road's last
    /// point has no next segment and is added at the end.
    /// </summary>
    private static IEnumerable<Vector2> AlongRoad(float step)
    {
        for (int i = 0; i + 1 < Road.Length; i++)
        {
            float length = Vector2.Distance(Road[i], Road[i + 1]);
            for (float s = 0f; s < length; s += step)
                yield return Vector2.Lerp(Road[i], Road[i + 1], s / length);
        }
        yield return Road[^1];
    }

    [Fact]
    public void The_road_is_gentle_enough_to_drive_along_and_level_across()
    {
        var terrain = ground.Level.Terrain!;
        var points = AlongRoad(1f).ToArray();
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            // Rise over run between neighbours: 0.12 is 12 cm of height for each metre of road.
            float grade = MathF.Abs(terrain.SampleHeight(b.X, b.Y) - terrain.SampleHeight(a.X, a.Y)) / Vector2.Distance(a, b);
            Assert.True(grade < 0.12f, $"grade {grade:F3} at {a}");

            // This vector points along the road. Turned a quarter and scaled to half the width, it
            // gives the offset to either verge, so the two heights compared below lie one road
            // width apart.
            var across = Vector2.Normalize(b - a);
            var side = new Vector2(-across.Y, across.X) * (RoadWidth / 2f);
            float tilt = MathF.Abs(terrain.SampleHeight(a.X + side.X, a.Y + side.Y) - terrain.SampleHeight(a.X - side.X, a.Y - side.Y)) / RoadWidth;
            Assert.True(tilt < 0.08f, $"camber {tilt:F3} at {a}");
        }
    }

    [Fact]
    public void The_camp_ground_is_level_and_every_layout_spot_lies_on_the_terrain()
    {
        var terrain = ground.Level.Terrain!;
        Assert.Same(terrain, ground.World.FindFirst<Terrain>());
        Assert.NotNull(terrain.GetComponent<TerrainCollider>());

        // The tests elsewhere in this class use smaller sets; this one takes in the trigger zones,
        // mud and road blocks too, and asks that they keep 20 m from the terrain's edge.
        Vector2[] spots = [.. CampSpots, VanTriggerZone, .. MudZones, LogBlock, TowTreeBlock, RockBlock, BearBlock, EndTrigger];
        var origin = terrain.Transform.Position;
        foreach (var p in spots)
        {
            Assert.InRange(p.X, origin.X + 20f, origin.X + TerrainSize - 20f);
            Assert.InRange(p.Y, origin.Z + 20f, origin.Z + TerrainSize - 20f);
        }
        float campLow = CampSpots.Min(p => terrain.SampleHeight(p.X, p.Y));
        float campHigh = CampSpots.Max(p => terrain.SampleHeight(p.X, p.Y));
        Assert.True(campHigh - campLow < 0.3f, $"camp ground varies by {campHigh - campLow:F2} m");
    }

    [Fact]
    public void The_edges_rise_into_hills_that_close_the_world_in()
    {
        var terrain = ground.Level.Terrain!;
        float camp = terrain.SampleHeight(CampFire.X, CampFire.Y);
        var o = terrain.Transform.Position;
        // Five places on each side, at 0.1, 0.3, 0.5, 0.7 and 0.9 of its length and 3 m in from
        // the edge, each at least 8 m above the camp fire.
        for (float t = 0.1f; t < 1f; t += 0.2f)
        {
            foreach (var edge in new[] { new Vector2(o.X + 3f, o.Z + t * TerrainSize), new Vector2(o.X + TerrainSize - 3f, o.Z + t * TerrainSize),
                         new Vector2(o.X + t * TerrainSize, o.Z + 3f), new Vector2(o.X + t * TerrainSize, o.Z + TerrainSize - 3f) })
                Assert.True(terrain.SampleHeight(edge.X, edge.Y) - camp > 8f, $"edge at {edge} is only {terrain.SampleHeight(edge.X, edge.Y) - camp:F1} m up");
        }
    }

    [Fact]
    public void A_few_hundred_trees_stand_clear_of_the_road_the_camp_and_the_road_blocks()
    {
        var trees = ground.Trees.ToList();
        // The lower bound also keeps the loop below from passing on an empty forest.
        Assert.InRange(trees.Count, 200, 1200);
        foreach (var tree in trees)
        {
            var p = new Vector2(tree.Transform.Position.X, tree.Transform.Position.Z);
            Assert.True(DistanceToRoad(p) > RoadWidth / 2f + 2f, $"tree at {p} is on the road");
            foreach (var spot in CampSpots)
                Assert.True(Vector2.Distance(p, spot) > 8f, $"tree at {p} stands in the camp");
            foreach (var block in new[] { LogBlock, TowTreeBlock, RockBlock, BearBlock, EndTrigger })
                Assert.True(Vector2.Distance(p, block) > 8f, $"tree at {p} crowds the road block at {block}");
            Assert.NotNull(tree.GetComponent<Collider>());
            Assert.True(tree.IsStatic);
        }
    }

    [Fact]
    public void Nothing_solid_stands_on_the_road_or_on_the_layout_spots()
    {
        // Each collider is judged by the position of its object, not by its extent.
        foreach (var collider in ground.World.FindAll<Collider>())
        {
            // The terrain's own collider lies under the road and is meant to be there.
            if (collider is TerrainCollider) continue;
            var pos = collider.Transform.Position;
            var p = new Vector2(pos.X, pos.Z);
            // The boulders that squeeze the road at a block do so on purpose (see the road block tests).
            if (collider.GameObject.Name == RoadsideWoods.BoulderName && Gates.Any(g => Vector2.Distance(p, g.Centre) < 9f)) continue;
            Assert.True(DistanceToRoad(p) > RoadWidth / 2f, $"'{collider.GameObject.Name}' at {p} blocks the road");
            foreach (var spot in new[] { PlayerSpawn, CampFire, AmmoCrate, AirNozzle, VanParking })
                Assert.True(Vector2.Distance(p, spot) > 1f, $"'{collider.GameObject.Name}' at {p} sits on a layout spot");
        }
    }

    [Fact]
    public void The_tent_can_be_walked_into_from_the_front_but_its_roof_and_back_block()
    {
        var tent = ground.World.Objects.Single(o => o.Name == "Tent").Transform;
        // The rays run level at 0.9 m above the tent's position, and each stops at this centre
        // after its 4 m.
        var centre = tent.Position + Vector3.UnitY * 0.9f;
        var physics = ground.World.Physics;

        var front = centre + tent.Forward * 4f;
        bool blockedInFront = physics.Raycast(front, centre - front, 4f, Layers.All, out var frontHit);
        // The hit is only read when the ray struck something; otherwise it holds no collider to
        // name.
        Assert.False(blockedInFront, $"the entrance is blocked by '{(blockedInFront ? frontHit.Collider.GameObject.Name : "")}'");

        // Back, right and left: a ray from each must strike canvas before it reaches the centre.
        foreach (var side in new[] { -tent.Forward, tent.Right, -tent.Right })
        {
            var outside = centre + side * 4f;
            Assert.True(physics.Raycast(outside, centre - outside, 4f, Layers.All, out _), $"the tent is open towards {side}");
        }
    }

    [Fact]
    public void The_ground_and_forest_come_out_the_same_on_every_build()
    {
        // A second full build in its own directory. Heights and colours must match exactly, not
        // nearly, and the trees must come in the same order, so anything random in the ground or
        // forest needs a fixed seed and a fixed order of draws.
        using var again = new StoryGroundFixture();
        var a = ground.Level.Terrain!.Data!;
        var b = again.Level.Terrain!.Data!;
        // Every seventh row and column is enough of a sample to show a drift without comparing the
        // whole grid.
        for (int x = 0; x < a.Resolution; x += 7)
        for (int z = 0; z < a.Resolution; z += 7)
        {
            Assert.Equal(a.Heights[x, z], b.Heights[x, z]);
            Assert.Equal(a.Colors[x, z], b.Colors[x, z]);
        }
        Assert.Equal(ground.Trees.Select(t => t.Transform.Position), again.Trees.Select(t => t.Transform.Position));
    }

    [Fact]
    public void The_scenery_is_static_and_lit_by_a_sun_and_warm_camp_lanterns()
    {
        Assert.All(ground.World.FindAll<MeshRenderer>(), r => Assert.True(r.GameObject.IsStatic, r.GameObject.Name));
        var lights = ground.World.FindAll<Light>().ToList();
        Assert.Single(lights, l => l.Kind == LightKind.Directional);
        var lanterns = lights.Where(l => l.Kind == LightKind.Point).ToList();
        // Needed before the colour check, because Assert.All passes on an empty list.
        Assert.NotEmpty(lanterns);
        Assert.All(lanterns, l => Assert.True(l.Color.R > l.Color.B, "lantern light should be warm"));
        // Fog close to the horizon's colour lets distant ground fade into the sky.
        Assert.Equal(ground.World.RenderSettings.SkyHorizon, ground.World.RenderSettings.FogColor, new ColorNear(0.12f));
    }

    /// <summary>
    /// Calls two colours equal when red, green and blue each differ by less than the tolerance.
    /// This is not transitive: with 0.12, 0.4 equals 0.5 and 0.5 equals 0.6, but 0.4 does not equal
    /// 0.6, so it suits a single comparison and not a set or dictionary.
    /// </summary>
    private sealed class ColorNear(float tolerance) : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            MathF.Abs(a.R - b.R) < tolerance && MathF.Abs(a.G - b.G) < tolerance && MathF.Abs(a.B - b.B) < tolerance;

        /// <summary>
        /// Equal items must share a hash code, and with a tolerance only a constant can promise
        /// that.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
