/*
 * Checks getting in and out of a van, from the key press through the static notifications to the
 * game's hooks. Build places two small vans, a player and the game side in one world, and Scene
 * bundles them with a log of the notifications. Most tests press the key, then compare three
 * things: the van's own state, the logged entries, and the HUD roots, tow root and marker camera
 * that the hooks switch. The second van shows whether a notification about one van leaks into
 * another.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Tests.Vehicles;

public sealed class EnterExitTests
{
    /// <summary>
    /// Holds what Build made. The log subscribes as the Scene is created, after the world's first
    /// frames, so entries start with what the test itself does.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        public required VehicleWorld World { get; init; }
        public required MiniVan Van { get; init; }
        public required MiniVan Other { get; init; }
        public required GameSide Side { get; init; }
        public NotificationLog Log { get; } = new();

        /// <summary>
        /// Taps the key and lets both edges be processed. The release matters as much as the press:
        /// tests call this twice, and the second call has to count as a new press.
        /// </summary>
        public void PressEnterExit()
        {
            var feed = Wildtrail.Packages.TouchInput.TouchInput.Of(World.World).Feed("test");
            feed.Press(InputNames.KeyEnterExit);
            World.Frames(2);
            feed.Release(InputNames.KeyEnterExit);
            World.Frames(2);
        }

        /// <summary>
        /// The log goes first because it hangs on static events, which outlive this world.
        /// </summary>
        public void Dispose()
        {
            Log.Dispose();
            World.Dispose();
        }
    }

    /// <summary>The van at the origin turned 30°, a second van 40 m away, the player <paramref name="playerFromDoor"/>
    /// metres out from the van's get-out point, or from the same spot on the other side.</summary>
    private static Scene Build(float playerFromDoor = 1f, bool vanHasTow = true, bool otherSide = false)
    {
        // These are filled inside the world's setup callback and read after the constructor
        // returns. The van must come before the game side, which needs its camera and its door
        // position.
        MiniVan? van = null, other = null;
        GameSide? side = null;
        var world = new VehicleWorld(w =>
        {
            van = MiniVan.Build(w, "Van", new Vector3(0f, 0f, 0f), yaw: 30f, withTow: vanHasTow);
            other = MiniVan.Build(w, "OtherVan", new Vector3(40f, 0f, 0f));
            float outward = otherSide ? -1f : 1f;
            // The point (2, 0, 1) in van space repeats the get-out point that MiniVan.Build sets,
            // and a negative outward mirrors it to the other side. The two places have to change
            // together.
            var door = van.Root.Transform.TransformPoint(new Vector3(2f * outward, 0f, 1f));
            // The offset runs along world X although the van is turned 30°, but its length still
            // equals the distance from the door point, which is what the reach tests vary.
            side = GameSide.Build(w, door + new Vector3(outward * playerFromDoor, 0f, 0f), van.Camera);
        });
        world.Frames(2);
        return new Scene { World = world, Van = van!, Other = other!, Side = side! };
    }

    /// <summary>
    /// Starts 1 m from the door, so the near van reports the player and the one 40 m away does not.
    /// After one key press exactly one notification may be logged, and both the van's state and the
    /// hooks' switches must have followed from it.
    /// </summary>
    [Fact]
    public void Getting_in_hands_over_and_the_hooks_switch_to_driving()
    {
        using var s = Build();
        Assert.True(s.Van.EnterExit.IsPlayerNear);
        Assert.False(s.Other.EnterExit.IsPlayerNear);
        Assert.False(s.Van.Camera.Enabled);

        s.PressEnterExit();

        var entry = Assert.Single(s.Log.Entries);
        Assert.Equal(("entered", s.Side.Player, s.Van.EnterExit), entry);
        Assert.True(s.Van.EnterExit.IsPlayerInside);
        Assert.Same(s.Side.Player, s.Van.Controller.Driver);
        // The player object is switched off while driving, not just hidden.
        Assert.False(s.Side.Player.ActiveInHierarchy);
        Assert.True(s.Van.Camera.Enabled);
        Assert.True(s.Van.Chase.Enabled);
        Assert.True(s.Van.Controller.EngineAudio!.IsPlaying);
        Assert.Contains("VanEngine", s.World.World.Audio.History);

        Assert.True(s.Side.Game.ISINCar);
        Assert.True(s.Side.InVehicle.ActiveSelf);
        Assert.False(s.Side.OnFoot.ActiveSelf);
        Assert.False(s.Van.TowRoot!.ActiveSelf);
        Assert.Same(s.Van.Camera, s.Side.Markers.ProjectionCamera);
        // The other van heard the same notification and left its own tow root alone.
        Assert.True(s.Other.TowRoot!.ActiveSelf);
        Assert.False(s.Other.Controller.HasDriver);
    }

    /// <summary>
    /// Moves the van between entry and exit, so a player put back where they got in would fail. The
    /// get-out point is therefore read after the move.
    /// </summary>
    [Fact]
    public void Getting_out_puts_the_player_at_the_get_out_point_facing_ahead_and_switches_back()
    {
        using var s = Build();
        float standing = s.Side.Player.Transform.Position.Y;
        s.PressEnterExit();
        s.Van.Root.Transform.Position += new Vector3(5f, 0f, 12f); // drove somewhere
        s.World.Frames(1);
        s.PressEnterExit();

        Assert.Equal(2, s.Log.Entries.Count);
        Assert.Equal(("exited", s.Side.Player, s.Van.EnterExit), s.Log.Entries[1]);
        var player = s.Side.Player.Transform;
        Assert.True(s.Side.Player.ActiveInHierarchy);
        // Leaving must not keep the player attached to the van, or they would ride along when it
        // moves.
        Assert.Null(player.Parent);
        var getOut = s.Van.EnterExit.GetOutPoint!.Position;
        Assert.Equal(getOut.X, player.Position.X, 3);
        Assert.Equal(getOut.Z, player.Position.Z, 3);
        Assert.Equal(standing, player.Position.Y, 3);
        // Allows about 2.6° of error. The van is turned 30°, so a player still facing world +Z
        // would score cos 30°, about 0.87, and fail.
        Assert.True(Vector3.Dot(player.Forward, s.Van.Root.Transform.Forward) > 0.999f);
        Assert.False(s.Van.Controller.HasDriver);
        Assert.False(s.Van.Camera.Enabled);
        Assert.False(s.Van.Controller.EngineAudio!.IsPlaying);

        Assert.False(s.Side.Game.ISINCar);
        Assert.False(s.Side.InVehicle.ActiveSelf);
        Assert.True(s.Side.OnFoot.ActiveSelf);
        Assert.True(s.Van.TowRoot!.ActiveSelf);
        Assert.Same(s.Side.PlayerCamera, s.Side.Markers.ProjectionCamera);
    }

    /// <summary>
    /// Brackets the reach between 3.4 m and 3.6 m from a door point. The mirrored side at 1 m is
    /// about 4.9 m from the get-out point itself, beyond that reach, so it passes because distance
    /// to the second door counts too.
    /// </summary>
    [Theory]
    [InlineData(false, 3.4f, true)]
    [InlineData(true, 1f, true)]
    [InlineData(true, 3.4f, true)]
    [InlineData(true, 3.6f, false)]
    public void Either_front_door_is_in_reach(bool otherSide, float playerFromDoor, bool near)
    {
        using var s = Build(playerFromDoor, otherSide: otherSide);
        Assert.Equal(near, s.Van.EnterExit.IsPlayerNear);
        s.PressEnterExit();
        Assert.Equal(near, s.Side.Game.ISINCar);
    }

    /// <summary>
    /// Blocks the get-out point with a solid trunk after the player is already inside, then expects
    /// the exit at the mirrored point (-2, 0, 1). The frame in between lets the world take in the
    /// new collider before the exit looks for room.
    /// </summary>
    [Fact]
    public void Something_standing_at_the_get_out_point_sends_the_player_out_of_the_other_door()
    {
        using var s = Build();
        s.PressEnterExit();
        var getOut = s.Van.EnterExit.GetOutPoint!.Position;
        var tree = s.World.World.CreateObject("Tree");
        tree.Transform.Position = getOut;
        var trunk = tree.AddComponent<CapsuleCollider>();
        trunk.Radius = 0.3f;
        trunk.Height = 6f;
        s.World.Frames(1);

        s.PressEnterExit();

        var other = s.Van.Root.Transform.TransformPoint(new Vector3(-2f, 0f, 1f));
        var at = s.Side.Player.Transform.Position;
        Assert.False(s.Side.Game.ISINCar);
        Assert.Equal(other.X, at.X, 3);
        Assert.Equal(other.Z, at.Z, 3);
    }

    /// <summary>
    /// At 3.6 m the press must leave no trace: no notification, no change of game state, and the
    /// player still active.
    /// </summary>
    [Fact]
    public void Out_of_reach_the_key_does_nothing()
    {
        using var s = Build(playerFromDoor: 3.6f);
        Assert.False(s.Van.EnterExit.IsPlayerNear);
        s.PressEnterExit();
        Assert.Empty(s.Log.Entries);
        Assert.False(s.Side.Game.ISINCar);
        Assert.True(s.Side.Player.ActiveInHierarchy);
    }

    [Fact]
    public void Within_reach_the_on_screen_button_gets_in_too()
    {
        using var s = Build(playerFromDoor: 3.4f);
        // Takes effect within the call, as the asserts follow without running a frame. It depends
        // on the nearness found during Build's two frames.
        s.Van.EnterExit.RequestToggle();
        Assert.True(s.Van.EnterExit.IsPlayerInside);
        Assert.True(s.Side.Game.ISINCar);
    }

    /// <summary>
    /// Separates the van's part from the hooks' part. With the hooks disabled the van still takes
    /// the player in and notifies, but the HUD and tow root stay as they were. Once the hooks are
    /// enabled again the player is still seated, so the next press is an exit.
    /// </summary>
    [Fact]
    public void Hooks_that_are_switched_off_stop_listening()
    {
        using var s = Build();
        s.Van.Hooks.Enabled = false;
        s.PressEnterExit();
        Assert.Single(s.Log.Entries);
        Assert.False(s.Side.Game.ISINCar);
        Assert.True(s.Van.TowRoot!.ActiveSelf);

        s.Van.Hooks.Enabled = true;
        s.PressEnterExit();
        Assert.Equal("exited", s.Log.Entries[1].Kind);
        Assert.True(s.Side.OnFoot.ActiveSelf);
    }

    /// <summary>
    /// The tow root is optional: the hooks have to skip a null one and still switch everything
    /// else, in both directions.
    /// </summary>
    [Fact]
    public void A_van_without_a_tow_system_still_switches_the_roots()
    {
        using var s = Build(vanHasTow: false);
        Assert.Null(s.Van.Hooks.rootTowSystem);
        s.PressEnterExit();
        Assert.True(s.Side.Game.ISINCar);
        Assert.True(s.Side.InVehicle.ActiveSelf);
        s.PressEnterExit();
        Assert.False(s.Side.Game.ISINCar);
        Assert.True(s.Side.OnFoot.ActiveSelf);
    }

    [Fact]
    public void The_enter_button_shows_only_while_the_player_is_near_and_on_foot()
    {
        using var s = Build(playerFromDoor: 10f);
        // The toggle sits on the slot and not on the button, so hiding the button leaves the
        // toggle's own object active to show it again.
        var slot = s.World.World.CreateObject("Slot", s.Side.OnFoot.Transform);
        var button = s.World.World.CreateObject("EnterButton", slot.Transform);
        var toggle = slot.AddComponent<VanEnterButtonToggle>();
        toggle.vehicle = s.Van.EnterExit;
        toggle.button = button;
        s.World.Frames(1);
        Assert.False(button.ActiveSelf);

        s.Side.Player.Transform.Position = s.Van.EnterExit.GetOutPoint!.Position;
        s.World.Frames(1);
        Assert.True(button.ActiveSelf);

        s.Van.EnterExit.RequestToggle();
        s.World.Frames(1);
        // Checked through the hierarchy because getting in also switches off the on-foot root
        // above the slot, which hides the button whatever its own flag says.
        Assert.False(button.ActiveInHierarchy);
    }
}
