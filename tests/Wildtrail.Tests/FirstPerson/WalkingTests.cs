/*
 * Moves a physics body over test terrain and checks its speed, strafing, wall contact, footing on
 * slopes, move gate and ground check. Each test builds a WalkingWorld, sets axes or buttons on its
 * feed, advances time and compares Position and GroundGap with narrow bounds. A fed value holds
 * until it is changed, so one SetAxis call drives all the time that follows. Where a distance from
 * a start is compared, the body first gets a moment to settle.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Tests.FirstPerson;

public class WalkingTests
{
    [Theory]
    [InlineData(false, 4f)]
    [InlineData(true, 7f)]
    public void Vertical_walks_forward_and_sprint_runs(bool sprint, float speed)
    {
        using var walk = new WalkingWorld(wall: false);
        walk.Seconds(0.5f);
        var start = walk.Position;
        walk.Feed.SetAxis(InputNames.Vertical, 1f);
        walk.Feed.Set(InputNames.Sprint, sprint);

        walk.Seconds(2f);

        var moved = walk.Position - start;
        // Two seconds at 4 m/s give 8 m, so 7.2 to 8.05 passes; at 7 m/s the range is 13.2 to
        // 14.05. The body may lose some ground but hardly outrun its speed.
        Assert.InRange(moved.Z, speed * 2f - 0.8f, speed * 2f + 0.05f);
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.01f);
        Assert.Equal(sprint, walk.Movement.IsRunning);
        Assert.InRange(walk.GroundGap, -0.03f, 0.03f);
    }

    [Fact]
    public void Horizontal_strafes_to_the_right_of_the_facing()
    {
        using var walk = new WalkingWorld(wall: false);
        walk.Player.Transform.Rotation = MathUtil.FromEuler(0f, 90f, 0f); // facing +X, so right is +Z
        walk.Seconds(0.2f);
        var start = walk.Position;
        walk.Feed.SetAxis(InputNames.Horizontal, 1f);
        walk.Seconds(1f);
        var moved = walk.Position - start;
        Assert.True(moved.Z > 3f, $"moved {moved}");
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.01f);
    }

    [Fact]
    public void A_wall_stops_the_walk()
    {
        using var walk = new WalkingWorld();
        walk.Feed.SetAxis(InputNames.Vertical, 1f);
        walk.Feed.Press(InputNames.Sprint);
        walk.Seconds(4f);
        // The capsule's centre must stop one radius before the wall's near face: 6 - 0.35 = 5.65,
        // give or take a few centimetres. Four seconds of sprinting would cover far more than
        // that, so the wall is surely reached.
        Assert.InRange(walk.Position.Z, WalkingWorld.WallZ - WalkingWorld.CapsuleRadius - 0.03f, WalkingWorld.WallZ - WalkingWorld.CapsuleRadius + 0.01f);
        Assert.InRange(walk.GroundGap, -0.03f, 0.03f);
        Assert.InRange(MathF.Abs(walk.Position.X), 0f, 0.01f);
    }

    [Fact]
    public void Walking_over_bumps_and_up_and_down_hills_stays_on_the_ground()
    {
        // Short bumps ride on a long hill. The slopes along Z add up to at most 0.25 + 0.08 + 0.3
        // = 0.63, about 32 degrees.
        using var walk = new WalkingWorld(
            ground: (x, z) => 0.12f * MathF.Sin(z * 2.1f) + 0.08f * MathF.Cos(x * 1.7f + z) + 1.5f * MathF.Sin(z * 0.2f),
            wall: false);
        walk.Seconds(0.5f);
        walk.Feed.SetAxis(InputNames.Vertical, 1f);
        walk.Feed.SetAxis(InputNames.Horizontal, 0.3f);
        float lowest = float.MaxValue, highest = float.MinValue;
        // The gap is taken after every frame because a brief dip or hop would be gone by the end
        // of the walk.
        for (int frame = 0; frame < 360; frame++)
        {
            walk.Host.Frames(1);
            lowest = MathF.Min(lowest, walk.GroundGap);
            highest = MathF.Max(highest, walk.GroundGap);
            Assert.True(Rigidbody.IsFinite(walk.Position), $"position {walk.Position}");
        }
        Assert.True(walk.Position.Z > 18f, $"only got to {walk.Position}");
        Assert.True(lowest > -0.06f, $"sank {lowest:F3} m into the ground");
        Assert.True(highest < 0.25f, $"left the ground by {highest:F3} m");
        Assert.True(walk.Ground.IsGrounded);
    }

    [Fact]
    public void Standing_still_on_a_slope_does_not_slide()
    {
        // A rise of 0.35 per metre is a slope of about 19 degrees.
        using var walk = new WalkingWorld(ground: (x, z) => z * 0.35f, wall: false);
        walk.Seconds(0.5f);
        var start = walk.Position;
        walk.Seconds(3f);
        Assert.True(Vector3.Distance(start, walk.Position) < 0.02f, $"slid from {start} to {walk.Position}");
    }

    [Fact]
    public void A_closed_gate_leaves_the_body_to_gravity_and_ignores_the_axes()
    {
        bool open = false;
        // The gate captures the variable, not its value, so setting open later changes the answer
        // without touching the component.
        using var walk = new WalkingWorld(wall: false, startHeight: 3f, extra: p => p.GetComponent<Wildtrail.Packages.FirstPerson.FirstPersonMovement>()!.MoveGate = () => open);
        walk.Feed.SetAxis(InputNames.Vertical, 1f);

        walk.Seconds(0.3f);
        Assert.True(walk.GroundGap < 2.7f, "it should be falling");
        Assert.Equal(0f, walk.Position.Z, 3);
        walk.Seconds(1.5f);
        Assert.InRange(walk.GroundGap, -0.03f, 0.03f);
        Assert.Equal(0f, walk.Position.Z, 3);

        // The vertical axis is still held from before the fall, so opening the gate is enough to
        // start the walk.
        open = true;
        walk.Seconds(1f);
        Assert.True(walk.Position.Z > 3f);
    }

    [Fact]
    public void The_ground_check_sees_the_ground_but_not_the_own_body()
    {
        using var walk = new WalkingWorld(wall: false, startHeight: 2f);
        // After three frames the body is still well above the ground. A check that hit the
        // player's own capsule would report ground here.
        walk.Host.Frames(3);
        Assert.False(walk.Ground.IsGrounded);
        walk.Seconds(1.5f);
        Assert.True(walk.Ground.IsGrounded);
    }
}
