/*
 * Builds a small playable scene object by object and hands back typed references to its parts.
 * Build creates the run manager first, then the player, van, energy, banner and optional missions,
 * linking them through their fields as it goes, and returns a RunScene whose shortcuts read
 * through the manager and the banner. RunOptions decides whether the sound and mission managers
 * exist at all. RunWorld calls Build from its scene registration, so a reload gives a new
 * RunScene, and references kept from before it still point at the old objects.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.FirstPerson;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Packages.Waypoints;

namespace Wildtrail.Tests.GameFlow;

/// <summary>What a small gameplay scene for tests holds; which optional parts it gets.</summary>
internal sealed record RunOptions
{
    /// <summary>
    /// When false, no SoundManager object is created and RunScene.Sounds is null.
    /// </summary>
    public bool Sounds { get; init; } = true;
    /// <summary>
    /// Off unless a test asks for it, so RunScene.Missions is null by default.
    /// </summary>
    public bool Missions { get; init; }
}

/// <summary>A minimal gameplay scene wired in code: the run manager with its panels and roots, a player
/// with health, walking, looking and using, a van controller, energy, the banner and a sound manager.</summary>
internal sealed class RunScene
{
    public required GameManager Game { get; init; }
    public required PlayerHealth Health { get; init; }
    public required PlayerEnergy Energy { get; init; }
    public required ObjectiveUIManager Objectives { get; init; }
    /// <summary>
    /// Both this and Missions are required yet nullable: the initializer must state them, and null
    /// means the option was off.
    /// </summary>
    public required SoundManager? Sounds { get; init; }
    public required MissionManager? Missions { get; init; }
    public required FirstPersonMovement Walking { get; init; }
    public required FirstPersonLook Look { get; init; }
    public required PlayerInteraction Interaction { get; init; }
    public required VehicleController Van { get; init; }
    public required Camera PlayerCamera { get; init; }
    public required Camera VanCamera { get; init; }

    /// <summary>
    /// These shortcuts read the fields on each access, so they follow a test that swaps a panel.
    /// The null-forgiving marks rely on Build having filled the fields.
    /// </summary>
    public GameObject PausePanel => Game.panel_Pause!;
    public GameObject OverPanel => Game.panel_Over!;
    public GameObject WinPanel => Game.panel_Win!;
    public GameObject OnFoot => Game.objectWhenOnFoot!;
    public GameObject InVehicle => Game.objectWhenInVehicle!;
    public GameObject Banner => Objectives.objectiveUI!;
    public Text BannerText => Objectives.objectiveText!;
    public Text ProgressText => Objectives.progressText!;

    public static RunScene Build(World world, RunOptions options)
    {
        // The object is already active when the component is added, and its panels, cameras and
        // player are assigned only afterwards, so nothing that runs during AddComponent can count
        // on them.
        var game = world.CreateObject("GameManager").AddComponent<GameManager>();
        game.panel_Pause = world.CreateObject("panel_Pause");
        game.panel_Over = world.CreateObject("panel_Over");
        game.panel_Win = world.CreateObject("panel_Win");
        game.panel_TaskWin = world.CreateObject("panel_TaskWin");
        game.objectWhenOnFoot = world.CreateObject("objectWhenOnFoot");
        game.objectWhenInVehicle = world.CreateObject("objectWhenInVehicle");
        // The scene starts on foot: this root goes off while objectWhenOnFoot keeps its active
        // state.
        game.objectWhenInVehicle.SetActive(false);

        var player = world.CreateObject("Player");
        player.Tag = Tags.Player;
        var walking = player.AddComponent<FirstPersonMovement>();
        var interaction = player.AddComponent<PlayerInteraction>();
        var cameraObject = world.CreateObject("PlayerCamera", player.Transform);
        // The camera is a child of the player, so this is an eye height of 1.6 above the player's
        // origin and moves with the body.
        cameraObject.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        // A heading of 30 degrees rather than zero lets a test tell code that keeps the body's
        // rotation from code that resets it.
        player.Transform.Rotation = MathUtil.FromEuler(0f, 30f, 0f);
        var playerCamera = cameraObject.AddComponent<Camera>();
        var look = cameraObject.AddComponent<FirstPersonLook>();
        // The look component sits on the camera, so it has to be told which transform is the body
        // it belongs to.
        look.Body = player.Transform;

        var health = player.AddComponent<PlayerHealth>();
        health.healthSlider = NewSlider(world, "HealthBar");
        health.healthSlider2 = NewSlider(world, "HealthBar2");
        health.healthText = world.CreateObject("HealthText").AddComponent<Text>();
        health.healthText2 = world.CreateObject("HealthText2").AddComponent<Text>();

        var van = world.CreateObject("Van");
        var vanController = van.AddComponent<VehicleController>();
        var vanCamera = world.CreateObject("VanCamera").AddComponent<Camera>();

        game.camFps = playerCamera;
        game.camVan = vanCamera;
        game.player = player.Transform;
        game.car = van.Transform;
        game.waypointManager = world.CreateObject("WaypointManager").AddComponent<WaypointManager>();

        var energy = world.CreateObject("PlayerEnergy").AddComponent<PlayerEnergy>();
        energy.energySlider = NewSlider(world, "EnergyBar");
        energy.fillImage = world.CreateObject("EnergyFill").AddComponent<Image>();
        energy.timeText = world.CreateObject("EnergyText").AddComponent<Text>();
        energy.myCam = playerCamera;
        energy.car = vanController;
        energy.player = player.Transform;

        var objectives = world.CreateObject("ObjectiveUIManager").AddComponent<ObjectiveUIManager>();
        objectives.objectiveUI = world.CreateObject("objectiveUI");
        objectives.objectiveText = world.CreateObject("objectiveText", objectives.objectiveUI.Transform).AddComponent<Text>();
        objectives.progressText = world.CreateObject("progressText").AddComponent<Text>();
        // The progress text is not a child of objectiveUI, unlike the objective text, so hiding
        // the banner root would not hide it and it needs its own switch.
        objectives.progressText.GameObject.SetActive(false);

        MissionManager? missions = null;
        if (options.Missions)
        {
            // The mission manager gets only the player here; a test that needs more of its fields
            // must set them itself.
            missions = world.CreateObject("MissionManager").AddComponent<MissionManager>();
            missions.player = player.Transform;
        }

        // The sound manager is created last, inside this initializer, after the other objects are
        // in place.
        return new RunScene
        {
            Game = game,
            Health = health,
            Energy = energy,
            Objectives = objectives,
            Sounds = options.Sounds ? NewSoundManager(world) : null,
            Missions = missions,
            Walking = walking,
            Look = look,
            Interaction = interaction,
            Van = vanController,
            PlayerCamera = playerCamera,
            VanCamera = vanCamera,
        };
    }

    /// <summary>
    /// Needs only a world, so a test can also add a sound manager by itself, for example to a scene
    /// built with Sounds off. The three sources hang under the manager's object.
    /// </summary>
    public static SoundManager NewSoundManager(World world)
    {
        var go = world.CreateObject("SoundManager");
        var sounds = go.AddComponent<SoundManager>();
        sounds.playerSource = world.CreateObject("PlayerSource", go.Transform).AddComponent<AudioSource>();
        sounds.uiSource = world.CreateObject("UISource", go.Transform).AddComponent<AudioSource>();
        sounds.aiSource = world.CreateObject("AISource", go.Transform).AddComponent<AudioSource>();
        SoundClips.AssignTo(sounds);
        return sounds;
    }

    /// <summary>
    /// Each call makes a separate object, and the slider keeps the component's default range and
    /// value.
    /// </summary>
    private static Slider NewSlider(World world, string name) => world.CreateObject(name).AddComponent<Slider>();
}
