/*
 * Tests the jump in two settings: a weightless ball in empty space, where the push can be read
 * straight from the velocity, and the game's player rig on flat terrain, where height, landing and
 * sound are watched. Each helper registers its scene under index 0 and fills its properties while
 * Host.Load(0) builds it. Input goes through a feed named "test", held for one frame and then
 * released, so that the next press counts as a new one. Disposing a helper closes its host and
 * then deletes its data directory.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.FirstPerson;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;
using Input = Wildtrail.Packages.TouchInput.TouchInput;

namespace Wildtrail.Tests.Movement;

public class JumpTests
{
    /// <summary>A weightless ball in empty space with a ground check at its feet, which never finds ground.</summary>
    private sealed class FloatingBody : IDisposable
    {
        private readonly string dataDir = TempDir.New("jump");

        public FloatingBody(float mass, bool withGroundCheck)
        {
            Host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false }, w =>
                w.Scenes.Register(0, "Splash", world =>
                {
                    var go = world.CreateObject("Body");
                    go.Transform.Position = new Vector3(0f, 10f, 0f);
                    Body = go.AddComponent<Rigidbody>();
                    Body.Mass = mass;
                    // Without gravity any velocity comes from the jump alone, so it can be
                    // compared with an exact figure.
                    Body.UseGravity = false;
                    go.AddComponent<SphereCollider>().Radius = 0.3f;
                    Jump = go.AddComponent<Jump>();
                    // Otherwise groundCheck stays null, and Jump then lets every press through.
                    if (withGroundCheck) Jump.groundCheck = world.CreateObject("GroundCheck", go.Transform).AddComponent<GroundCheck>();
                    Jump.Jumped += () => Jumps++;
                }));
            Host.Load(0);
            // Runs the new scene for a few frames before a test sends its first press.
            Host.Frames(3);
        }

        public HeadlessHost Host { get; }
        public Rigidbody Body { get; private set; } = null!;
        public Jump Jump { get; private set; } = null!;
        public int Jumps { get; private set; }

        /// <summary>Presses and releases "Jump", leaving time for the physics step after it.</summary>
        public void PressJump()
        {
            var feed = Input.Of(Host.World).Feed("test");
            feed.Press(InputNames.Jump);
            Host.Frames(1);
            feed.Release(InputNames.Jump);
            Host.Frames(3);
        }

        public void Dispose()
        {
            Host.Dispose();
            TempDir.Delete(dataDir);
        }
    }

    [Fact]
    public void In_mid_air_a_press_neither_pushes_nor_tells_anyone()
    {
        using var floating = new FloatingBody(mass: 1f, withGroundCheck: true);
        floating.PressJump();
        Assert.False(floating.Jump.groundCheck!.IsGrounded);
        // An exact comparison works here because neither gravity nor a push has acted on the ball.
        Assert.Equal(Vector3.Zero, floating.Body.Velocity);
        Assert.Equal(0, floating.Jumps);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(70f)]
    public void Without_a_ground_check_every_press_pushes_with_200_newtons_for_one_step(float mass)
    {
        using var floating = new FloatingBody(mass, withGroundCheck: false);
        // Velocity gained is force times step length divided by mass. If the step were 0.02
        // seconds, 200 newtons would give 4 for mass 1, 2 for mass 2 and about 0.057 for mass 70.
        float perPress = 200f * TimeState.FixedDeltaTime / mass;

        floating.PressJump();
        Assert.Equal(perPress, floating.Body.Velocity.Y, 4);
        floating.PressJump();
        floating.PressJump();
        // Nothing slows the ball between presses, so the three pushes add up.
        Assert.Equal(3f * perPress, floating.Body.Velocity.Y, 4);
        Assert.Equal(3, floating.Jumps);
        Assert.Equal(0f, floating.Body.Velocity.X);
    }

    /// <summary>Flat ground and the game's player rig.</summary>
    private sealed class RigOnFlatGround : IDisposable
    {
        private readonly string dataDir = TempDir.New("jump-rig");

        public RigOnFlatGround()
        {
            Host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false }, w =>
                w.Scenes.Register(0, "Splash", world =>
                {
                    var level = new LevelContext(world);
                    var ground = world.CreateObject("Terrain");
                    // The terrain is 80 wide and starts at its corner, so shifting it by half of
                    // that puts the player's spot at (0, 0) in the middle, away from the edges.
                    ground.Transform.Position = new Vector3(-40f, 0f, -40f);
                    var terrain = ground.AddComponent<Terrain>();
                    terrain.Data = new TerrainData(33, 80f);
                    ground.AddComponent<TerrainCollider>();
                    // Set before OnGround and PlayerRig.Build are called, since the level needs
                    // its terrain to place the player on it.
                    level.Terrain = terrain;
                    PlayerRig.Build(level, level.OnGround(0f, 0f), 0f);
                    Player = level.Player!;
                }));
            Host.Load(0);
        }

        public HeadlessHost Host { get; }
        public GameObject Player { get; private set; } = null!;
        public InputFeed Feed => Input.Of(Host.World).Feed("test");
        public float Height => Player.Transform.Position.Y;

        /// <summary>Presses "Jump" for one frame and returns the highest point of the next two seconds.</summary>
        public float JumpAndWatch()
        {
            Feed.Press(InputNames.Jump);
            Host.Frames(1);
            Feed.Release(InputNames.Jump);
            // Starts from the height just after the press, so the result is a world height, not a
            // gain. It equals the rise only because the ground here lies at 0.
            float highest = Height;
            for (int i = 0; i < 120; i++)
            {
                Host.Frames(1);
                highest = MathF.Max(highest, Height);
            }
            return highest;
        }

        public void Dispose()
        {
            Host.Dispose();
            TempDir.Delete(dataDir);
        }
    }

    [Fact]
    public void The_player_jumps_off_the_ground_lands_again_and_the_footsteps_play_the_jump_sound()
    {
        using var rig = new RigOnFlatGround();
        // Gives the rig time to settle, so that the ground check reports ground before the first
        // jump.
        rig.Host.GameSeconds(0.5f);
        var jump = rig.Player.GetComponent<Jump>()!;
        var ground = rig.Player.GetComponentInChildren<GroundCheck>()!;
        Assert.Same(ground, jump.groundCheck);
        Assert.True(ground.IsGrounded);
        int jumps = 0;
        jump.Jumped += () => jumps++;

        float highest = rig.JumpAndWatch();
        Assert.InRange(highest, 0.6f, 1f);
        // JumpAndWatch has run its full two seconds by now, so the player should be down again.
        Assert.InRange(rig.Height, -0.01f, 0.01f);
        Assert.True(ground.IsGrounded);
        Assert.Equal(1, jumps);
        Assert.Equal(1, rig.Host.World.Audio.History.Count(n => n == "jump"));

        // Switched off, the sound link stops listening; the jump itself goes on.
        rig.Player.GetComponent<JumpSound>()!.Enabled = false;
        Assert.InRange(rig.JumpAndWatch(), 0.6f, 1f);
        Assert.Equal(2, jumps);
        // The count is still 1 from the first jump, while the test's own listener has heard both.
        Assert.Equal(1, rig.Host.World.Audio.History.Count(n => n == "jump"));
    }

    [Fact]
    public void A_second_press_at_the_top_of_a_jump_does_not_jump_again()
    {
        using var rig = new RigOnFlatGround();
        rig.Host.GameSeconds(0.5f);
        rig.Feed.Press(InputNames.Jump);
        rig.Host.Frames(1);
        rig.Feed.Release(InputNames.Jump);
        rig.Host.GameSeconds(0.35f);
        float nearTop = rig.Height;
        // Makes sure that the second press falls well above the ground; otherwise the test could
        // pass or fail for the wrong reason.
        Assert.True(nearTop > 0.5f, $"at {nearTop}");

        float highest = rig.JumpAndWatch();
        // The upper limit of 1 is the one used for a single jump. The lower limit allows for the
        // last bit of rise after nearTop was read.
        Assert.InRange(highest, nearTop, 1f);
        Assert.Equal(1, rig.Host.World.Audio.History.Count(n => n == "jump"));
    }
}
