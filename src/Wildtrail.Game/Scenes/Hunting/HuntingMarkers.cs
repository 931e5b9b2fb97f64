using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.Waypoints;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>One world marker per hunting ground: a beacon over the ground with its on-screen waypoint, hidden
/// until a mission sends the player there, and hidden while the player or the van is inside.</summary>
public static class HuntingMarkers
{
    private const float Radius = 22f;
    private static readonly Color Colour = new(1f, 0.62f, 0.18f);

    private static readonly Dictionary<string, string> Labels = new(StringComparer.Ordinal)
    {
        ["rabbit"] = "Rabbits",
        ["deer"] = "Deer",
        ["wolf"] = "Wolves",
        ["buffalo"] = "Buffalo",
    };

    /// <summary>The activator over the four markers and the master's two; it starts disabled.</summary>
    public static MissionMarkerActivator Build(LevelContext level, int triggerLayer, GameObject masterMarker, GameObject masterMarker2)
    {
        var markers = new Dictionary<string, MissionMarker>(StringComparer.Ordinal);
        foreach (var (animalId, centre, _) in Grounds) markers[animalId] = Marker(level, animalId, centre, triggerLayer);
        var activatorObject = level.World.CreateObject("MissionMarkers");
        var activator = activatorObject.AddComponent<MissionMarkerActivator>();
        activator.markerWolf = markers["wolf"];
        activator.markerRabbit = markers["rabbit"];
        // The boar's slot carries the buffalo: the buffalo missions' target id is what the marker must match.
        activator.markerBoar = markers["buffalo"];
        activator.markerDeer = markers["deer"];
        activator.MasterMarker = masterMarker;
        activator.MasterMarker2 = masterMarker2;
        activator.Enabled = false;
        return activator;
    }

    private static MissionMarker Marker(LevelContext level, string animalId, Vector2 centre, int triggerLayer)
    {
        var world = level.World;
        var go = world.CreateObject("Marker_" + animalId);
        go.Layer = triggerLayer;
        go.Transform.Position = level.OnGround(centre.X, centre.Y);
        var zone = go.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = Radius;
        var marker = go.AddComponent<MissionMarker>();
        marker.markerid = animalId;

        var visible = HuntingLodgeContent.Beacon(level, "Visible", go.Transform.Position, Colour);
        visible.Transform.SetParent(go.Transform, keepWorldPose: true);
        var waypoint = world.CreateObject("Waypoint", visible.Transform);
        waypoint.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var target = waypoint.AddComponent<Waypoint>();
        target.IconName = "paw";
        target.Label = Labels.GetValueOrDefault(animalId, animalId);
        target.Color = Colour;
        go.SetActive(false);
        return marker;
    }
}
