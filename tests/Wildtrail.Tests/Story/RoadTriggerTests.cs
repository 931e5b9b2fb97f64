/*
 * Checks how road zones count the bodies in them and complete missions, and who sets off the win
 * at the end of the road. A test sizes a ZoneRig and passes its Build to a StoryWorld, which fills
 * the rig's lists, then runs a second before it relies on the counts. From there bodies are
 * teleported in and out of the triggers, with a few frames after each jump, and the results are
 * read from the zone fields, the log, the store and the mission index.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Story;

public sealed class RoadTriggerTests
{
    /// <summary>
    /// Zones lie along the X axis and reach only 2 units either way in Z, so Z = 40 is clear of
    /// them. Tests that send a second body here shift it along X to keep the two apart.
    /// </summary>
    private static readonly Vector3 Outside = new(0f, 0.5f, 40f);

    /// <summary>The story rig with road-check zones along +X, each 4 units wide; obstacles are kinematic
    /// bodies the test moves by hand.</summary>
    private sealed class ZoneRig
    {
        public readonly StoryRig Story = new();
        public readonly List<RoadCheck> Zones = new();
        private readonly int[] obstaclesPerZone;

        /// <summary>
        /// One number per zone, giving its obstacles: (1, 1) makes two zones of one each, (0) a
        /// single empty zone, and no arguments no zone at all.
        /// </summary>
        public ZoneRig(params int[] obstaclesPerZone) => this.obstaclesPerZone = obstaclesPerZone;

        /// <summary>
        /// Indexed by zone, then by obstacle, in step with Zones; empty until Build has run.
        /// </summary>
        public readonly List<List<GameObject>> Obstacles = new();

        public void Build(World world)
        {
            Story.Build(world);
            for (int z = 0; z < obstaclesPerZone.Length; z++)
            {
                var zone = world.CreateObject("Zone" + z);
                zone.Transform.Position = ZoneCentre(z);
                var box = zone.AddComponent<BoxCollider>();
                box.Size = new Vector3(4f, 4f, 4f);
                box.IsTrigger = true;
                Zones.Add(zone.AddComponent<RoadCheck>());
                var inside = new List<GameObject>();
                // Obstacles stand 1 unit apart from X - 0.5 on. Being 0.5 wide, two of them leave
                // a gap and lie wholly within the zone's half width of 2.
                for (int i = 0; i < obstaclesPerZone[z]; i++)
                    inside.Add(Body(world, $"Obstacle{z}_{i}", Tags.Obstacle, ZoneCentre(z) + new Vector3(i - 0.5f, 0f, 0f)));
                Obstacles.Add(inside);
            }
        }

        /// <summary>
        /// Centres are 20 apart and zones 4 wide, so zone 1 spans X 18 to 22 and no body can touch
        /// two zones.
        /// </summary>
        public static Vector3 ZoneCentre(int zone) => new(zone * 20f, 0.5f, 0f);
    }

    private static GameObject Body(World world, string name, string tag, Vector3 at, int layer = 0)
    {
        var go = world.CreateObject(name);
        go.Tag = tag;
        go.Layer = layer;
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var rb = go.AddComponent<Rigidbody>();
        // Kinematic, so gravity and contacts do not shift it and only the test changes what is in
        // a zone.
        rb.IsKinematic = true;
        return go;
    }

    /// <summary>
    /// Jumps the body without passing through the space between, then runs frames so the triggers
    /// can notice what it left or entered.
    /// </summary>
    private static void Move(StoryWorld w, GameObject body, Vector3 to)
    {
        body.Transform.Position = to;
        w.Frames(3);
    }

    [Fact]
    public void A_zone_counts_what_lies_in_it_from_the_start_and_completes_when_the_last_obstacle_leaves()
    {
        var rig = new ZoneRig(2);
        using var w = new StoryWorld(rig.Build);
        w.Seconds(1f);
        Assert.Equal(2, rig.Zones[0].obstacleCount);

        Move(w, rig.Obstacles[0][0], Outside);
        Assert.Equal(1, rig.Zones[0].obstacleCount);
        Assert.False(w.World.Log.Contains("Road Cleared!"));

        Move(w, rig.Obstacles[0][1], Outside + Vector3.UnitX * 2f);

        Assert.True(rig.Zones[0].missionCompleted);
        Assert.True(w.World.Log.Contains("Road Cleared!"));
        Assert.True(w.World.Log.Contains("Mission Completed!"));
        Assert.Equal(1, w.World.Store.GetInt("MissionCompleted_0"));
        Assert.Equal(1, rig.Story.Missions.currentMissionIndex);
    }

    /// <summary>
    /// The destroyed obstacle stays in the count, so once the enemy has left, the totals are 1
    /// obstacle and 0 enemies and the zone stays shut.
    /// </summary>
    [Fact]
    public void Enemies_count_like_obstacles_and_destroying_one_inside_is_not_leaving()
    {
        var rig = new ZoneRig(1);
        GameObject enemy = null!;
        using var w = new StoryWorld(world =>
        {
            rig.Build(world);
            // Placed during the build, so it is in the zone from the start. Its tag makes it an
            // enemy, whatever its name.
            enemy = Body(world, "Crate", Tags.Enemy, ZoneRig.ZoneCentre(0) + new Vector3(0f, 0f, 1f));
        });
        w.Seconds(1f);
        Assert.Equal(1, rig.Zones[0].enemyCount);

        w.World.Destroy(rig.Obstacles[0][0]);
        w.Frames(3);
        Assert.Equal(1, rig.Zones[0].obstacleCount);
        Assert.False(rig.Zones[0].missionCompleted);

        Move(w, enemy, Outside);
        Assert.Equal(0, rig.Zones[0].enemyCount);
        Assert.Equal(1, rig.Zones[0].obstacleCount);
        Assert.False(rig.Zones[0].missionCompleted);
        Assert.Equal(0, rig.Story.Missions.currentMissionIndex);
    }

    /// <summary>
    /// With both counts at zero nothing completes at the start or on entry; the check shows its
    /// effect when a body leaves, even an untagged one.
    /// </summary>
    [Fact]
    public void An_empty_zone_completes_on_the_first_body_of_any_kind_that_leaves_it()
    {
        var rig = new ZoneRig(0);
        using var w = new StoryWorld(rig.Build);
        w.Seconds(1f);
        var walker = Body(w.World, "Deer", "Untagged", Outside);
        w.Frames(2);

        Move(w, walker, ZoneRig.ZoneCentre(0));
        Assert.False(rig.Zones[0].missionCompleted);
        Move(w, walker, Outside);

        Assert.True(rig.Zones[0].missionCompleted);
        Assert.Equal(1, rig.Story.Missions.currentMissionIndex);
    }

    /// <summary>
    /// Entering on the held layer leaves the count at 1, but leaving still takes one off: 1 - 1 = 0
    /// completes the zone with its own obstacle still inside.
    /// </summary>
    [Fact]
    public void A_held_object_passing_through_lowers_the_count_by_one_and_can_clear_the_zone_early()
    {
        var rig = new ZoneRig(1);
        using var w = new StoryWorld(rig.Build);
        w.Seconds(1f);
        int held = Layers.NameToLayer("HeldObject");
        Assert.True(held >= 0);
        var carried = Body(w.World, "CarriedLog", Tags.Obstacle, Outside, held);
        w.Frames(2);

        Move(w, carried, ZoneRig.ZoneCentre(0) + new Vector3(0f, 0f, 1.2f));
        Assert.Equal(1, rig.Zones[0].obstacleCount);
        Move(w, carried, Outside);

        Assert.Equal(0, rig.Zones[0].obstacleCount);
        Assert.True(rig.Zones[0].missionCompleted);
        Assert.True(rig.Obstacles[0][0].IsAlive());
    }

    [Fact]
    public void Two_zones_clearing_within_2_seconds_complete_both_missions_one_after_the_other()
    {
        var rig = new ZoneRig(1, 1);
        using var w = new StoryWorld(rig.Build);
        w.Seconds(1f);

        Move(w, rig.Obstacles[0][0], Outside);
        w.Seconds(1f);
        Move(w, rig.Obstacles[1][0], Outside + Vector3.UnitX * 3f);
        // About 1.5 s after the first clearing both roads are logged as clear, but the second
        // mission is still waiting; the further second below takes it past the 2 s mark.
        w.Seconds(0.5f);
        Assert.Equal(2, w.World.Log.Count("Road Cleared!"));
        Assert.Equal(1, w.World.Log.Count("Mission Completed!"));
        w.Seconds(1f);

        Assert.Equal(2, w.World.Log.Count("Mission Completed!"));
        Assert.Equal(2, rig.Story.Missions.currentMissionIndex);
        Assert.Equal(1, w.World.Store.GetInt("MissionCompleted_1"));
    }

    [Theory]
    [InlineData(Tags.Player, true)]
    [InlineData(Tags.Van, true)]
    [InlineData(Tags.CamperVan, false)]
    [InlineData(Tags.Obstacle, false)]
    public void The_end_trigger_wins_for_the_player_or_the_van_only(string tag, bool wins)
    {
        // No zones here, which leaves the origin, where zone 0 would stand, free for the end
        // trigger.
        var rig = new ZoneRig();
        using var w = new StoryWorld(world =>
        {
            rig.Build(world);
            var end = world.CreateObject("FinalTrigger");
            var box = end.AddComponent<BoxCollider>();
            box.Size = new Vector3(6f, 4f, 6f);
            box.IsTrigger = true;
            end.AddComponent<FinalTrigger>();
        });
        w.Seconds(1f);
        w.World.Store.SetInt("MissionCompleted_0", 1);
        // Stored beforehand so that the key's absence at the end shows the win removed it, and its
        // presence that the other tags left it alone.
        w.World.Store.SetFloat("PlayerX", 1f);
        var arriving = Body(w.World, "Arriving", tag, Outside);
        w.Frames(2);

        Move(w, arriving, new Vector3(0f, 0.5f, 0f));

        Assert.Equal(wins, w.World.Log.Contains("Game Win!"));
        Assert.Equal(wins ? 0f : 1f, w.World.Time.TimeScale);
        Assert.Equal(!wins, w.World.Store.HasKey("PlayerX"));
    }
}
