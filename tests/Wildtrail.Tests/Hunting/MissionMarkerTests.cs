/*
 * Checks which mission markers are on as a hunt moves from accepted to complete, and how a
 * marker's first child hides while a visitor stands in it. The rig tests build a HuntRig with one
 * mission and drive it by AcceptMission, CollectDeadAnimal or the player's position; the last test
 * loads the real level and compares its markers with its animal spawners. Missions and markers
 * meet through the id string, so what counts is a marker's markerid, not the field that holds it.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Hunting;

/// <summary>The target marker of the running mission, the master's markers once it is ready, and a marker's
/// visible part hiding while the player or the van is inside.</summary>
public sealed class MissionMarkerTests
{
    [Theory]
    [InlineData("deer", "Marker_deer")]
    [InlineData("buffalo", "Marker_buffalo")]
    [InlineData("boar", null)]
    public void Accepting_shows_only_the_target_marker_and_completing_brings_back_the_masters(string target, string? shown)
    {
        using var rig = new HuntRig(HuntRig.Mission(target, 1));
        var markers = new[] { rig.Markers.markerWolf!, rig.Markers.markerDeer!, rig.Markers.markerRabbit!, rig.Markers.markerBoar! };
        rig.Hunt.AcceptMission(rig.Hunt.availableMissions[0]);

        // No marker answers to "boar", so that row expects an empty list and the master's two
        // markers still on. A matched target turns those two off.
        Assert.Equal(shown is null ? [] : [shown], markers.Where(m => m.GameObject.ActiveSelf).Select(m => m.Name));
        Assert.Equal(shown is null, rig.Markers.MasterMarker!.ActiveSelf);
        Assert.Equal(shown is null, rig.Markers.MasterMarker2!.ActiveSelf);

        // The mission asks for one animal, so this single carcass completes it.
        rig.Hunt.CollectDeadAnimal(rig.Carcass(HuntRig.Kind(target, 1), Vector3.Zero));
        Assert.All(markers, m => Assert.False(m.GameObject.ActiveSelf));
        Assert.True(rig.Markers.MasterMarker!.ActiveSelf);
        Assert.True(rig.Markers.MasterMarker2!.ActiveSelf);
    }

    [Fact]
    public void Two_markers_with_one_id_show_the_earlier_of_wolf_deer_rabbit_boar()
    {
        using var rig = new HuntRig(HuntRig.Mission("rabbit", 1));
        // Gives the deer slot the rabbit's id, so two slots match the mission and only their order
        // can decide.
        rig.Markers.markerDeer!.markerid = "rabbit";
        rig.Hunt.AcceptMission(rig.Hunt.availableMissions[0]);
        Assert.True(rig.Markers.markerDeer.GameObject.ActiveSelf);
        Assert.False(rig.Markers.markerRabbit!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Van", true)]
    [InlineData("Untagged", false)]
    public void A_visitor_inside_hides_the_visible_part_until_it_leaves(string tag, bool hides)
    {
        using var rig = new HuntRig(HuntRig.Mission("wolf", 1));
        var marker = rig.Markers.markerWolf!;
        // No mission is accepted in this test, so the marker is switched on by hand.
        marker.GameObject.SetActive(true);
        var visible = marker.Transform.GetChild(0).GameObject;
        rig.Player.Tag = tag;

        rig.Player.Transform.Position = marker.Transform.Position;
        // A few frames let the physics step notice the visitor before the result is read; the same
        // holds for leaving.
        rig.Host.Frames(3);
        Assert.Equal(!hides, visible.ActiveSelf);
        rig.Player.Transform.Position = HuntRig.FarAway;
        rig.Host.Frames(3);
        Assert.True(visible.ActiveSelf);
    }

    [Fact]
    public void On_the_level_the_boar_slot_carries_the_buffalo_and_each_marker_stands_over_its_spawner()
    {
        using var level = new HuntingLevelHost("huntmarkers");
        var activator = level.World.FindAll<MissionMarkerActivator>(includeInactive: true).Single();
        Assert.Equal("buffalo", activator.markerBoar!.markerid);
        foreach (var spawner in level.World.FindAll<AnimalSpawner>())
        {
            string id = spawner.animalPrefab!.GetComponent<Animal>()!.data!.animalId;
            // Inactive markers are included because a marker can be off while no mission wants it.
            // Single also fails when two markers share an id or a spawner's animal has none.
            var marker = level.World.FindAll<MissionMarker>(includeInactive: true).Single(m => m.markerid == id);
            Assert.True(Vector3.Distance(marker.Transform.Position, spawner.Transform.Position) < 1f, id);
        }
    }
}
