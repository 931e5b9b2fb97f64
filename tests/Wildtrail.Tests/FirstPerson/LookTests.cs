/*
 * Checks the mouse look in a WalkingWorld: cursor locking, turning the body, pitching the camera,
 * and slower turning when zoomed in. Input is fed as axis deltas, and a following frame turns them
 * into rotation. Yaw is read from the player's transform and pitch from the camera's. Deltas are
 * mostly given as degrees divided by Sensitivity, so the expected angles do not depend on that
 * setting.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Tests.FirstPerson;

public class LookTests
{
    [Fact]
    public void The_first_frame_locks_the_cursor()
    {
        using var walk = new WalkingWorld(wall: false);
        walk.Host.Frames(1);
        Assert.Equal(CursorLockMode.Locked, walk.World.Cursor.LockState);
        Assert.False(walk.World.Cursor.Visible);
    }

    [Fact]
    public void Mouse_x_turns_the_body_right_and_mouse_y_pitches_the_camera_within_eighty_degrees()
    {
        using var walk = new WalkingWorld(wall: false);
        walk.Host.Frames(2);
        walk.Feed.AddAxisDelta(InputNames.MouseX, 45f / walk.Look.Sensitivity);
        walk.Host.Frames(1);
        var forward = walk.Player.Transform.Forward;
        var expected = Vector3.Normalize(Vector3.UnitZ - Vector3.UnitX); // right is -X
        Assert.True(Vector3.Distance(forward, expected) < 1e-3f, $"forward {forward}");
        // A second frame without new input must leave the direction alone, which shows that the
        // delta was used up.
        walk.Host.Frames(1);
        Assert.True(Vector3.Distance(walk.Player.Transform.Forward, expected) < 1e-3f, "a look delta counts once");

        walk.Feed.AddAxisDelta(InputNames.MouseY, 30f / walk.Look.Sensitivity);
        walk.Host.Frames(1);
        var view = walk.Look.Transform.Forward;
        // The height of a unit forward vector is the sine of the pitch, so 30 degrees up gives
        // 0.5.
        Assert.Equal(MathF.Sin(30f * MathUtil.Deg2Rad), view.Y, 3);

        // A raw delta, large enough to run into the pitch limit, where the view height is sin 80°,
        // about 0.985.
        walk.Feed.AddAxisDelta(InputNames.MouseY, 500f);
        walk.Host.Frames(1);
        Assert.Equal(MathF.Sin(80f * MathUtil.Deg2Rad), walk.Look.Transform.Forward.Y, 3);
        // Pitch belongs to the camera alone; a tilted body would point its forward direction off
        // the ground plane.
        Assert.Equal(0f, walk.Player.Transform.Forward.Y, 4);
    }

    /// <summary>
    /// The turn scales with the tangent of half the view angle, relative to 60 degrees. At 15
    /// degrees a 40 degree turn shrinks to about 9.12. A wider view is not sped up, and a field of
    /// view of 0 counts as unzoomed.
    /// </summary>
    [Theory]
    [InlineData(60f, 1f)]
    [InlineData(90f, 1f)]
    [InlineData(15f, 0.22803f)] // tan 7.5° / tan 30°
    [InlineData(0f, 1f)]
    public void A_zoomed_in_camera_turns_as_much_slower_as_its_view_is_narrower(float fieldOfView, float share)
    {
        using var walk = new WalkingWorld(wall: false);
        walk.Host.Frames(2);
        walk.Look.GetComponent<Camera>()!.FieldOfView = fieldOfView;
        walk.Feed.AddAxisDelta(InputNames.MouseX, 40f / walk.Look.Sensitivity);
        walk.Feed.AddAxisDelta(InputNames.MouseY, 40f / walk.Look.Sensitivity);
        walk.Host.Frames(1);

        float expected = 40f * share;
        var forward = walk.Player.Transform.Forward;
        // Right is -X here, so X is negated to make a right turn positive; looking up gives a
        // negative Pitch.
        Assert.Equal(expected, MathF.Atan2(-forward.X, forward.Z) * MathUtil.Rad2Deg, 2);
        Assert.Equal(-expected, walk.Look.Pitch, 2);
    }

    [Fact]
    public void Looking_still_works_while_walking_is_gated()
    {
        using var walk = new WalkingWorld(wall: false);
        walk.Movement.MoveGate = () => false;
        walk.Host.Frames(2);
        walk.Feed.AddAxisDelta(InputNames.MouseX, -90f / walk.Look.Sensitivity);
        walk.Host.Frames(1);
        // A turn of 90 degrees to the left ends at +X; above 0.99 means within about 8 degrees of
        // it.
        Assert.True(walk.Player.Transform.Forward.X > 0.99f);
    }
}
