/*
 * Builds a small story scene for tests that need the managers but not the real level. Build is
 * handed to StoryWorld as the scene builder, or called from another rig's own Build, and fills the
 * public fields that tests then read and change. It creates the HUD, player and van first because
 * the managers are wired to them afterwards. The mission manager and save system come last and
 * only when asked for.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Tests.Story;

/// <summary>The story managers, a banner, both heads-up roots, a player and a van: the least a story
/// level needs, built into a fixture scene.</summary>
internal sealed class StoryRig(bool withMissions = true)
{
    public static readonly Vector3 PlayerStart = new(0f, 1f, 0f);
    /// <summary>
    /// Ten units from the player along X and at the same height, so the starting distance is
    /// exactly 10.
    /// </summary>
    public static readonly Vector3 VanStart = new(10f, 1f, 0f);

    public GameManager Game = null!;
    public ObjectiveUIManager Banner = null!;
    public Text BannerText = null!;
    public GameObject BannerRoot = null!;
    public MissionManager Missions = null!;
    public SaveSystem Saves = null!;
    public GameObject Player = null!;
    public GameObject Van = null!;
    public VehicleController VanController = null!;
    public Rigidbody VanBody = null!;
    public GameObject OnFootRoot = null!;
    public GameObject InVehicleRoot = null!;
    public GameObject TaskPanel = null!;

    /// <summary>
    /// A hidden banner may still hold its last text, so it reads as empty here. An empty result
    /// therefore means either hidden or blank.
    /// </summary>
    public string BannerShown => BannerRoot.ActiveSelf ? BannerText.Value : "";

    /// <summary>Builds the rig; without missions it leaves out the mission manager and save system.</summary>
    public void Build(World world)
    {
        var hud = world.CreateObject("HUD");
        hud.AddComponent<Canvas>();
        OnFootRoot = world.CreateObject("OnFoot", hud.Transform);
        InVehicleRoot = world.CreateObject("InVehicle", hud.Transform);
        // Play starts on foot: this root is off while OnFoot stays on.
        InVehicleRoot.SetActive(false);
        TaskPanel = world.CreateObject("TaskComplete", hud.Transform);
        TaskPanel.SetActive(false);
        BannerRoot = world.CreateObject("Banner", hud.Transform);
        BannerText = world.CreateObject("BannerText", BannerRoot.Transform).AddComponent<Text>();

        Player = world.CreateObject("Player");
        Player.Tag = Tags.Player;
        Player.Transform.Position = PlayerStart;

        Van = world.CreateObject("Van");
        Van.Tag = Tags.Van;
        Van.Transform.Position = VanStart;
        VanBody = Van.AddComponent<Rigidbody>();
        // The rig has no ground, so with gravity on the van would fall away from VanStart during
        // the test.
        VanBody.UseGravity = false;
        VanController = Van.AddComponent<VehicleController>();

        var managers = world.CreateObject("Managers");
        Game = managers.AddComponent<GameManager>();
        // References are assigned after AddComponent returns, so nothing that runs inside that
        // call can see them yet. The banner and mission managers are wired the same way.
        Game.objectWhenOnFoot = OnFootRoot;
        Game.objectWhenInVehicle = InVehicleRoot;
        Game.player = Player.Transform;
        Game.car = Van.Transform;

        var bannerManager = world.CreateObject("ObjectiveUIManager");
        Banner = bannerManager.AddComponent<ObjectiveUIManager>();
        Banner.objectiveUI = BannerRoot;
        Banner.objectiveText = BannerText;

        // Without missions, Missions and Saves stay null despite their non-null types, so such
        // tests must not touch them.
        if (!withMissions) return;
        var story = world.CreateObject("Story");
        Saves = story.AddComponent<SaveSystem>();
        Missions = story.AddComponent<MissionManager>();
        Missions.player = Player.Transform;
        // The same van that GameManager holds as its car, so both managers follow one object.
        Missions.holt = Van.Transform;
        Missions.taskCompletedPanel = TaskPanel;
    }

    /// <summary>
    /// Makes a bare tagged object with no collider or rigidbody; a test that needs physics has to
    /// add them. The tag is what marks it as an obstacle.
    /// </summary>
    public static GameObject Block(World world, string name, Vector3 position)
    {
        var go = world.CreateObject(name);
        go.Tag = Tags.Obstacle;
        go.Transform.Position = position;
        return go;
    }
}
