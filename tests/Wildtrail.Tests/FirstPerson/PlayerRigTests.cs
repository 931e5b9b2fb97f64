/*
 * Builds the player rig in a headless world and checks where its parts sit, when it may walk and
 * which sounds its steps make. Each test creates a RigWorld, whose registered scene lays flat
 * ground and calls PlayerRig.Build. The test then reads the hierarchy, or feeds the vertical axis,
 * advances game time and compares positions or the audio history. The scene callback fills Level
 * and Game, so Level can be used once the constructor has loaded scene 0, and Game stays null when
 * no manager was asked for.
 */
using System.Numerics;
using Input = Wildtrail.Packages.TouchInput.TouchInput;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Game.Scenes;
using Wildtrail.Game;
using Wildtrail.Packages.FirstPerson;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.FirstPerson;

public class PlayerRigTests
{
    /// <summary>Flat ground, optionally a game manager, and the player rig facing +X.</summary>
    private sealed class RigWorld : IDisposable
    {
        private readonly string dataDir = TempDir.New("rig");

        public RigWorld(bool withGameManager)
        {
            Host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false, Seed = 5 }, w =>
                w.Scenes.Register(0, "Splash", world =>
                {
                    if (withGameManager) Game = world.CreateObject("GameManager").AddComponent<GameManager>();
                    Level = new LevelContext(world);
                    var ground = world.CreateObject("Terrain");
                    // An 80 m terrain with its corner at -40 has the world origin in its middle.
                    // The height of 2 is not zero, so a rig placed without asking for the ground
                    // height would show up in the Y check of the walking test.
                    ground.Transform.Position = new Vector3(-40f, 2f, -40f);
                    var terrain = ground.AddComponent<Terrain>();
                    terrain.Data = new TerrainData(33, 80f);
                    ground.AddComponent<TerrainCollider>();
                    Level.Terrain = terrain;
                    PlayerRig.Build(Level, Level.OnGround(0f, 0f), 90f);
                }));
            Host.Load(0);
        }

        public HeadlessHost Host { get; }
        public LevelContext Level { get; private set; } = null!;
        public GameManager? Game { get; private set; }
        public GameObject Player => Level.Player!;

        public void Dispose()
        {
            // The host goes first, so the directory it was given is deleted only after it has shut
            // down.
            Host.Dispose();
            TempDir.Delete(dataDir);
        }
    }

    [Fact]
    public void The_rig_puts_the_camera_the_hold_point_and_the_gun_holder_where_the_game_looks_for_them()
    {
        using var rig = new RigWorld(withGameManager: false);
        var player = rig.Player;
        Assert.Same(player, rig.Host.World.FindWithTag(Tags.Player));
        Assert.Equal(Layers.NameToLayer("Player"), player.Layer);
        // The property pattern also fails on null, so this line proves that the body exists as
        // well as how it is set up.
        Assert.True(player.GetComponent<Rigidbody>() is { FreezeRotation: true, IsKinematic: false, Mass: PlayerRig.Mass });
        Assert.Null(player.GetComponentInChildren<MeshRenderer>());

        // Child order is part of the contract here: the camera rig is child 0 of the player, and
        // below it the camera is child 0 and the hold point child 1.
        var cameraRig = player.Transform.GetChild(0);
        Assert.Equal(PlayerRig.CameraRigName, cameraRig.GameObject.Name);
        var camera = cameraRig.GetChild(0).GameObject.GetComponent<Camera>();
        Assert.Same(rig.Level.PlayerCamera, camera);
        Assert.Same(camera, Camera.Main(rig.Host.World));
        Assert.Equal(60f, camera!.FieldOfView);
        Assert.Same(player.Transform, camera.GameObject.GetComponent<FirstPersonLook>()!.Body);

        var holdPoint = cameraRig.GetChild(1);
        Assert.Equal(PlayerRig.HoldPointName, holdPoint.GameObject.Name);

        var gunHolder = rig.Host.World.FindWithTag(Tags.Gunholder)!;
        Assert.Same(camera.Transform, gunHolder.Transform.Parent);
        Assert.NotNull(player.GetComponentInChildren<GroundCheck>());
        Assert.NotNull(player.GetComponent<FootstepAudio>());
    }

    [Theory]
    [InlineData(false, true, true)]  // no game manager: walking allowed
    [InlineData(true, true, true)]
    [InlineData(true, false, false)] // cooking: canMove false
    public void Walking_follows_the_game_managers_can_move_flag(bool withGameManager, bool canMove, bool walks)
    {
        using var rig = new RigWorld(withGameManager);
        if (rig.Game is not null) rig.Game.canMove = canMove;
        // The rig settles for half a second before the start is taken, so that settling does not
        // count as walking.
        rig.Host.GameSeconds(0.5f);
        var start = rig.Player.Transform.Position;
        Input.Of(rig.Host.World).Feed("test").SetAxis(InputNames.Vertical, 1f);
        rig.Host.GameSeconds(1f);
        var moved = rig.Player.Transform.Position - start;
        // Facing +X (yaw 90), so forward is +X.
        if (walks) Assert.True(moved.X > 3f, $"moved {moved}");
        else Assert.True(moved.Length() < 0.01f, $"moved {moved}");
        // The ground lies at 2, so the feet may sink 3 cm or float 1 cm, whether the rig walked or
        // stood.
        Assert.InRange(rig.Player.Transform.Position.Y, 1.97f, 2.01f);
    }

    [Fact]
    public void Footsteps_play_while_walking_and_not_while_standing()
    {
        using var rig = new RigWorld(withGameManager: false);
        var steps = rig.Player.GetComponent<FootstepAudio>()!;
        // With a single clip in the list, whichever one is picked is named "step", so the history
        // can be counted by name.
        steps.StepClips = [new AudioClip("step", new float[10])];
        steps.JumpClip = new AudioClip("jump", new float[10]);
        rig.Host.GameSeconds(2f);
        Assert.DoesNotContain("step", rig.Host.World.Audio.History);

        Input.Of(rig.Host.World).Feed("test").SetAxis(InputNames.Vertical, 1f);
        rig.Host.GameSeconds(2f);
        // Three to five steps in two seconds means one every 0.4 to 0.67 s.
        Assert.InRange(rig.Host.World.Audio.History.Count(n => n == "step"), 3, 5);

        steps.OnJumped();
        Assert.Equal("jump", rig.Host.World.Audio.History[^1]);
    }
}
