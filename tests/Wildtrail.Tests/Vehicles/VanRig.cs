using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Packages.Waypoints;

namespace Wildtrail.Tests.Vehicles;

/// <summary>A small van without wheels: controller, enter/exit with a get-out point and a tow root, the game's hooks
/// and a chase camera.</summary>
internal sealed record MiniVan(GameObject Root, VehicleController Controller, VehicleEnterExit EnterExit,
    VanEnterExitHooks Hooks, GameObject? TowRoot, VehicleCamera Chase, Camera Camera)
{
    public static MiniVan Build(World w, string name, Vector3 position, float yaw = 0f, bool withTow = true)
    {
        var root = w.CreateObject(name);
        root.Transform.Position = position;
        root.Transform.Rotation = MathUtil.FromEuler(0f, yaw, 0f);
        var controller = root.AddComponent<VehicleController>();
        var getOut = w.CreateObject("GetOutPoint", root.Transform);
        // Two metres to the side and one ahead of the van's origin. EnterExitTests places players
        // by the same numbers.
        getOut.Transform.LocalPosition = new Vector3(2f, 0f, 1f);
        // The children are created before the enter/exit and hook components are added. Build
        // never assigns them to those components, so their names matter.
        var tow = withTow ? w.CreateObject("TowSystemRoot", getOut.Transform) : null;
        // The camera is an object of its own and not a child of the van, so it moves with the van
        // only when the follower moves it.
        var cameraObject = w.CreateObject(name + "Camera");
        var camera = cameraObject.AddComponent<Camera>();
        var chase = cameraObject.AddComponent<VehicleCamera>();
        chase.Target = controller;
        // Starts off, as nobody is driving. The tests expect the camera itself to be off as well
        // until the player gets in.
        chase.Enabled = false;
        var enterExit = root.AddComponent<VehicleEnterExit>();
        enterExit.VehicleCamera = chase;
        var hooks = root.AddComponent<VanEnterExitHooks>();
        return new MiniVan(root, controller, enterExit, hooks, tow, chase, camera);
    }
}

/// <summary>The game side the hooks talk to: the manager, the two HUD roots, the cameras and the markers.</summary>
internal sealed record GameSide(GameManager Game, GameObject OnFoot, GameObject InVehicle, WaypointManager Markers,
    GameObject Player, Camera PlayerCamera)
{
    public static GameSide Build(World w, Vector3 playerAt, Camera? vanCamera)
    {
        var game = w.CreateObject("GameManager").AddComponent<GameManager>();
        var canvas = w.CreateObject("HUD");
        canvas.AddComponent<Canvas>();
        var onFoot = w.CreateObject("objectWhenOnFoot", canvas.Transform);
        var inVehicle = w.CreateObject("objectWhenInVehicle", canvas.Transform);
        // Matches the player standing outside: on-foot root shown, vehicle root hidden. The hooks
        // swap the two on entry and back on exit.
        inVehicle.SetActive(false);
        var markers = w.CreateObject("Markers", canvas.Transform).AddComponent<WaypointManager>();

        var player = w.CreateObject("Player");
        // Build hands the player to the manager but not to the van, so the tag is the mark by
        // which other code can recognise it.
        player.Tag = "Player";
        player.Transform.Position = playerAt;
        var eyes = w.CreateObject("Eyes", player.Transform);
        eyes.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var playerCamera = eyes.AddComponent<Camera>();

        game.objectWhenOnFoot = onFoot;
        game.objectWhenInVehicle = inVehicle;
        game.camFps = playerCamera;
        game.camVan = vanCamera;
        game.waypointManager = markers;
        game.player = player.Transform;
        // Markers are projected through the player's eyes at first. Entering points them at the
        // van's camera and leaving brings them back here.
        markers.ProjectionCamera = playerCamera;
        return new GameSide(game, onFoot, inVehicle, markers, player, playerCamera);
    }
}

/// <summary>Records the two notifications while alive; they are static events, so it always unsubscribes.</summary>
internal sealed class NotificationLog : IDisposable
{
    /// <summary>
    /// Holds notifications from whichever van raised them, in order, so a test can check the
    /// vehicle as well as the count.
    /// </summary>
    public List<(string Kind, GameObject Player, VehicleEnterExit Vehicle)> Entries { get; } = new();

    public NotificationLog()
    {
        VehicleEnterExit.PlayerEntered += OnEntered;
        VehicleEnterExit.PlayerExited += OnExited;
    }

    private void OnEntered(GameObject p, VehicleEnterExit v) => Entries.Add(("entered", p, v));
    private void OnExited(GameObject p, VehicleEnterExit v) => Entries.Add(("exited", p, v));

    public void Dispose()
    {
        // Removing works because a method group on the same instance equals the one that was
        // added; a fresh lambda would not match.
        VehicleEnterExit.PlayerEntered -= OnEntered;
        VehicleEnterExit.PlayerExited -= OnExited;
    }
}
