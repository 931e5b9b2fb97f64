/*
 * Plays through picking up, carrying and throwing a log with the use key. What a press does
 * depends on state: with empty hands it goes to the thing looked at, which picks up a log or works
 * a station, and with a log in hand it throws the log whatever is in view. Build methods fill the
 * scene when the StoryWorld is created, and each test runs a few frames before its first press so
 * the components have started.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Story;

namespace Wildtrail.Tests.Interaction;

public sealed class CarriedLogTests
{
    /// <summary>
    /// A player, a log ahead and a station to the right. Log, LogBody and Station stay null until
    /// Build has run, so read them only after the StoryWorld has been created with it.
    /// </summary>
    private sealed class LogRig
    {
        public readonly InteractionRig Player = new();
        public LogInteractable Log = null!;
        public Rigidbody LogBody = null!;
        public CountingUse Station = null!;

        public void Build(World world)
        {
            Player.Build(world);
            var log = InteractionRig.Thing(world, "Log", 2f, size: 0.4f);
            log.Tag = Tags.Obstacle;
            LogBody = log.AddComponent<Rigidbody>();
            // Without gravity, a thrown log moves by the throw alone and does not drop out of the
            // line being checked.
            LogBody.UseGravity = false;
            Log = log.AddComponent<LogInteractable>();
            // The station stands off to the right; the player turns to it.
            var station = world.CreateObject("Station");
            station.Layer = InteractionRig.UsableLayer;
            station.Transform.Position = InteractionRig.Eye + new Vector3(2f, 0f, 0f);
            station.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
            Station = station.AddComponent<CountingUse>();
        }

        /// <summary>
        /// A quarter turn about the vertical axis takes the facing from +Z to +X, where the station
        /// stands level with the eye.
        /// </summary>
        public void FaceStation() => Player.Player.Transform.Rotation = MathUtil.FromEuler(0f, 90f, 0f);
        public void FaceAhead() => Player.Player.Transform.Rotation = Quaternion.Identity;
    }

    [Fact]
    public void A_log_lies_still_until_carried_then_a_use_throws_it_and_only_the_next_press_uses_the_station()
    {
        var rig = new LogRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(2);
        // Build never sets this flag, so the log itself must have done so by now.
        Assert.True(rig.LogBody.IsKinematic);

        InteractionRig.PressUse(w);
        Assert.True(rig.Log.isHeld);
        Assert.Same(rig.Player.HoldPoint, rig.Log.Transform.Parent);
        Assert.Equal(rig.Player.HoldPoint!.Position, rig.Log.Transform.Position);
        Assert.True(rig.LogBody.IsKinematic);
        Assert.True(w.World.Log.Contains("LOG PICKED"));
        Assert.True(w.World.Log.Contains("Held correctly"));
        Assert.Same(rig.Log, rig.Player.Interaction.heldInteractable);

        rig.FaceStation();
        // The thing looked at is updated as frames run, so the turn needs one before the station
        // becomes the current target.
        w.Frames(1);
        Assert.Same(rig.Station, rig.Player.Interaction.currentInteractable);
        var heldAt = rig.Log.Transform.Position;
        InteractionRig.PressUse(w);
        Assert.True(w.World.Log.Contains("LOG THROWN"));
        Assert.False(rig.Log.isHeld);
        Assert.Null(rig.Log.Transform.Parent);
        Assert.False(rig.LogBody.IsKinematic);
        // The station was the current target during that press, so a count of 0 shows that the
        // held log takes the press first and does not pass it on.
        Assert.Equal(0, rig.Station.uses);
        Assert.Null(rig.Player.Interaction.heldInteractable);
        // Thrown along the player's body facing (+X after a quarter turn), not left hanging.
        w.Frames(3);
        Assert.True(rig.Log.Transform.Position.X > heldAt.X + 0.05f, $"log at {rig.Log.Transform.Position}, held at {heldAt}");

        InteractionRig.PressUse(w);
        Assert.Equal(1, rig.Station.uses);
    }

    [Fact]
    public void A_thrown_log_is_picked_up_again_when_looked_at()
    {
        var rig = new LogRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(2);
        // The first press picks the log up and the second throws it.
        InteractionRig.PressUse(w);
        InteractionRig.PressUse(w);
        Assert.False(rig.Log.isHeld);

        // Ends the flight and puts the log back 2 m in front of the eye, where the next press can
        // find it.
        rig.LogBody.Velocity = Vector3.Zero;
        rig.Log.Transform.Position = InteractionRig.Eye + new Vector3(0f, 0f, 2f);
        w.Frames(1);
        InteractionRig.PressUse(w);

        Assert.True(rig.Log.isHeld);
        Assert.True(rig.LogBody.IsKinematic);
        Assert.Equal(Vector3.Zero, rig.LogBody.Velocity);
        // One entry for each pick-up, so the second one went through the whole pick-up again.
        Assert.Equal(2, w.World.Log.Count("LOG PICKED"));
    }

    [Fact]
    public void A_log_without_a_hold_point_reports_it_and_stays_where_it_is()
    {
        LogInteractable log = null!;
        // The player is complete but for the hold point, so the message checked below can only
        // come from that gap.
        var player = new InteractionRig(withHoldPoint: false);
        using var w = new StoryWorld(world =>
        {
            player.Build(world);
            var go = InteractionRig.Thing(world, "Log", 2f, size: 0.4f);
            go.AddComponent<Rigidbody>();
            log = go.AddComponent<LogInteractable>();
        });
        w.Frames(2);
        // Taken after the settling frames and compared exactly, so even a slight shift by the
        // failed pick-up would show.
        var before = log.Transform.Position;

        InteractionRig.PressUse(w);

        Assert.True(w.World.Log.Contains("Player or HoldPoint NULL"));
        Assert.False(log.isHeld);
        Assert.Null(log.Transform.Parent);
        Assert.Equal(before, log.Transform.Position);
    }
}
