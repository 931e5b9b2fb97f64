/*
 * Sets up a small hunting world in code and gives tests helpers for missions, animal kinds,
 * carcasses and walking. The constructor creates the objects in a callback that also fills the
 * properties, then steps one frame so that the parts have started before a test touches them.
 * Carcass kills an animal through its normal damage call, and WalkOnto puts the player on a spot
 * and takes it away again, which sets off the triggers there. Disposing the rig disposes the
 * engine world.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Engine;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Hunting;

/// <summary>A small hunting world: the hunting manager with its missions, the banner, a coin manager, the four
/// animal markers and the master's two under their activator (disabled), and a walking player with health and
/// a body, standing far from everything. <see cref="Carcass"/> lays a dead animal of any kind.</summary>
internal sealed class HuntRig : IDisposable
{
    /// <summary>
    /// Well outside the marker zones, which lie 40 units from the origin with a radius of 5, so a
    /// resting player touches no trigger.
    /// </summary>
    public static readonly Vector3 FarAway = new(500f, 0f, 500f);

    private readonly EngineWorld engine;

    public HuntRig(params HuntMission[] missions)
    {
        // The callback uses the world it is handed, because the engine field, and with it the
        // World property, is not set until the EngineWorld constructor has returned.
        engine = new EngineWorld(world =>
        {
            var banner = world.CreateObject("ObjectiveUIManager").AddComponent<ObjectiveUIManager>();
            var root = world.CreateObject("objectiveUI");
            banner.objectiveUI = root;
            banner.objectiveText = world.CreateObject("objectiveText", root.Transform).AddComponent<Text>();
            banner.progressText = world.CreateObject("progressText").AddComponent<Text>();
            Banner = banner;

            var managers = world.CreateObject("HuntingManagers");
            Hunt = managers.AddComponent<HuntModeManager>();
            Hunt.availableMissions = missions.ToList();
            Hunt.crossHair = world.CreateObject("Crosshair");
            Coins = managers.AddComponent<CoinManager>();

            Markers = world.CreateObject("MissionMarkers").AddComponent<MissionMarkerActivator>();
            Markers.markerWolf = Marker(world, "wolf", new Vector3(-40f, 0f, 0f));
            Markers.markerDeer = Marker(world, "deer", new Vector3(40f, 0f, 0f));
            Markers.markerRabbit = Marker(world, "rabbit", new Vector3(0f, 0f, 40f));
            // The field is called markerBoar, but the marker in it carries the id buffalo, the
            // same id the missions and animals use.
            Markers.markerBoar = Marker(world, "buffalo", new Vector3(0f, 0f, -40f));
            Markers.MasterMarker = world.CreateObject("MasterMarker");
            Markers.MasterMarker2 = world.CreateObject("MasterMarker2");
            // Starts off, as no mission is active; accepting one enables it.
            Markers.Enabled = false;
            // The manager switches the markers through this reference.
            Hunt.M_Marker = Markers;

            Player = TestWalker.Create(world, FarAway);
            Health = Player.AddComponent<PlayerHealth>();
        });
        engine.Frames(1);
    }

    public World World => engine.World;
    public HeadlessHost Host => engine.Host;
    /// <summary>
    /// The null! on these properties holds only until the build callback has run; a test sees them
    /// after the constructor, when they are set.
    /// </summary>
    public HuntModeManager Hunt { get; private set; } = null!;
    public ObjectiveUIManager Banner { get; private set; } = null!;
    public CoinManager Coins { get; private set; } = null!;
    public MissionMarkerActivator Markers { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public PlayerHealth Health { get; private set; } = null!;
    public string BannerText => Banner.objectiveText!.Value;
    public string ProgressText => Banner.progressText!.Value;

    public static HuntMission Mission(string target, int amount, int reward = 5, string title = "Hunt") =>
        new() { missionTitle = title, description = "Go and hunt.", targetAnimalId = target, requiredAmount = amount, rewardCash = reward };

    /// <summary>
    /// A negative space means the table's value for the id; zero or more is taken as given. The
    /// name is the id with its first letter raised, so wolf becomes Wolf, and an empty id would
    /// throw.
    /// </summary>
    public static AnimalData Kind(string id, int space = -1, AnimalBehaviorType type = AnimalBehaviorType.NotWild) => new()
    {
        animalId = id,
        animalName = char.ToUpperInvariant(id[0]) + id[1..],
        behaviorType = type,
        inventorySpaceRequired = space < 0 ? HuntModeManager.TableSpace(id) : space,
    };

    /// <summary>An animal of the kind at <paramref name="at"/> with a carcass trigger, shot dead.</summary>
    public Animal Carcass(AnimalData kind, Vector3 at)
    {
        // Built switched off, so every part wakes once the whole animal is there.
        var go = World.CreateObject(kind.animalName);
        go.SetActive(false);
        go.Transform.Position = at;
        var trigger = World.CreateObject("CarcassTrigger", go.Transform);
        var sphere = trigger.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        // The trigger sits at the animal's own position, so walking to exactly that point puts the
        // player inside it.
        sphere.Radius = 1.2f;
        trigger.AddComponent<DeadAnimalTrigger>();
        var animal = go.AddComponent<Animal>();
        // The data and the trigger must be set before the object is switched on, since the animal
        // wakes at that moment.
        animal.data = kind;
        animal.deadTrigger = trigger;
        go.SetActive(true);
        Host.Frames(1);
        // Damage equal to the full health kills in one hit and runs the animal's own death
        // handling, which setting isDead by hand would skip.
        animal.TakeDamage(kind.maxHealth, at);
        // Stops here if the animal survived, rather than letting a later check fail for a less
        // obvious reason.
        Assert.True(animal.isDead);
        return animal;
    }

    /// <summary>The player walks onto the spot (and off again, far away).</summary>
    public void WalkOnto(Vector3 at)
    {
        // Three frames on the spot let the physics notice the entry. The three frames far away end
        // the contact, so another call with the same spot counts as a new entry.
        Player.Transform.Position = at;
        Host.Frames(3);
        Player.Transform.Position = FarAway;
        Host.Frames(3);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Makes a marker with a trigger zone and a child object named Visible. It is returned
    /// inactive, so it stays hidden until something switches it on.
    /// </summary>
    private static MissionMarker Marker(World world, string id, Vector3 at)
    {
        var go = world.CreateObject("Marker_" + id);
        go.Transform.Position = at;
        var zone = go.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 5f;
        world.CreateObject("Visible", go.Transform);
        var marker = go.AddComponent<MissionMarker>();
        marker.markerid = id;
        go.SetActive(false);
        return marker;
    }
}
