/*
 * Loads the real story level through StoryLevelHost and checks that the built scene holds what the
 * story scripts look up while playing. Two of the tests only read the freshly loaded world: one
 * matches the MissionManager records against the RoadCheck zones, the other compares the usable
 * things with the player's ray settings. The third drives the van into a zone and so changes that
 * state. xUnit makes a new instance of the class per test and disposes it afterwards, so each test
 * gets a level of its own.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes;
using Wildtrail.Game;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Story;

/// <summary>The story level's content as built: what the scene must supply for the story to be playable.</summary>
public sealed class StoryLevelContentTests : IDisposable
{
    private readonly StoryLevelHost level = new("story");

    public void Dispose() => level.Dispose();

    private HeadlessHost Host => level.Host;
    private World World => level.World;

    [Fact]
    public void Every_road_block_zone_starts_with_its_blockers_counted_in_mission_order()
    {
        var missions = MissionManager.instance!;
        var records = missions.missionObstacles!;
        // Compared as a sequence, so a missing, repeated or misplaced record fails here. The
        // lookups of records[0] and records[3] below lean on this order.
        Assert.Equal([0, 1, 2, 3], records.Select(r => r.missionIndex));
        var zones = World.FindAll<RoadCheck>().ToList();
        Assert.Equal(records.Count, zones.Count);
        foreach (var zone in zones)
        {
            // The sum is tested because a zone may be held by obstacles alone or by enemies alone.
            Assert.True(zone.obstacleCount + zone.enemyCount >= 1, $"{zone.Name} counts nothing");
            Assert.False(zone.missionCompleted, zone.Name);
            // The player's interact mask leaves this layer out, as the next test asserts, so a
            // zone's volume cannot catch the use ray.
            Assert.Equal(Layers.IgnoreRaycast, zone.GameObject.Layer);
        }
        foreach (var record in records)
        {
            Assert.All(record.obstacles!, o =>
            {
                Assert.True(o.IsAlive());
                Assert.NotNull(o.GetComponent<Rigidbody>());
            });
            // each record holds its counted blockers; the bear goes with its section's record but is never counted
            var blockers = record.obstacles!.Where(o => o.Tag is Tags.Obstacle or Tags.Enemy).ToList();
            // Assert.All passes on an empty list, so this is the check that fails a record without
            // blockers.
            Assert.NotEmpty(blockers);
            // A blocker that lost its tag lands in this remainder and fails, since it carries no
            // BearAI.
            Assert.All(record.obstacles!.Except(blockers), o => Assert.NotNull(o.GetComponent<BearAI>()));
        }
        Assert.Contains(World.FindFirst<BearAI>()!.GameObject, records[3].obstacles!);
        // The first mission is logs only, which lets the opening test finish it just by throwing
        // them aside.
        Assert.All(records[0].obstacles!, o => Assert.NotNull(o.GetComponent<LogInteractable>()));
        Assert.Same(World.FindWithTag(Tags.Player)!.Transform, missions.player);
        Assert.NotNull(missions.holt!.GameObject.GetComponent<VehicleController>());
        Assert.NotNull(missions.taskCompletedPanel);
        Assert.True(SaveSystem.instance.IsAlive());
    }

    [Fact]
    public void The_player_can_use_things_and_every_usable_thing_is_on_the_ray_layer()
    {
        var interaction = World.FindWithTag(Tags.Player)!.GetComponent<PlayerInteraction>()!;
        Assert.Equal(3f, interaction.interactDistance);
        Assert.NotNull(interaction.playerCamera);
        Assert.False(Layers.Contains(interaction.interactLayer, Layers.IgnoreRaycast));

        var usable = World.FindAll<IInteractable>().Cast<Component>().ToList();
        Assert.All(usable, u =>
        {
            Assert.True(Layers.Contains(interaction.interactLayer, u.GameObject.Layer), u.Name);
            Assert.NotNull(u.GetComponent<Collider>());
        });
        // Sorting makes the result independent of the find order, and a second item with one of
        // these names would fail too.
        Assert.Equal(["Ammo", "Gun", "Key"], World.FindAll<Collectable>().Select(c => c.itemName).Order());
        Assert.Equal(3, World.FindAll<Collectable>().Single(c => c.itemName == "Ammo").GetComponent<Ammo>()!.ammoAmount);
        Assert.Single(World.FindAll<NozPickup>());
        var tyres = World.FindAll<TyreAirFill>().ToList();
        Assert.Equal(4, tyres.Count);
        Assert.All(tyres, t =>
        {
            // The opening test waits 4.2 seconds for the last tyre, so a longer fill time here
            // needs a longer wait there.
            Assert.Equal(4f, t.fillTime);
            Assert.NotNull(t.radialFillImage);
            Assert.False(t.radialFillImage!.GameObject.ActiveSelf);
        });
        Assert.Equal(2, World.FindAll<carStuck>().Count());
        Assert.Single(World.FindAll<VanTrigger>());
        Assert.Single(World.FindAll<FinalTrigger>());
    }

    /// <summary>The crate barricade is cleared by shoving it off the road (the tree needs the rope, the rock the tap game
    /// first: the van stays behind those, see the road block tests).</summary>
    [Fact]
    public void The_van_can_push_the_barricade_out_of_its_zone()
    {
        const string zoneName = "RoadCheck_Barricade";
        var zone = World.FindAll<RoadCheck>().Single(z => z.Name == zoneName);
        level.DriveVanInto(zone);
        var van = World.FindFirst<VehicleController>()!;

        Assert.True(zone.missionCompleted, $"{zoneName}: {zone.obstacleCount} obstacles, {zone.enemyCount} enemies left, van at {van.Transform.Position}");
        Assert.Equal(1, MissionManager.instance!.currentMissionIndex);
    }
}
