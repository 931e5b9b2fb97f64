/*
 * Drives the real camper van through full physics and checks that it handles within set limits:
 * resting, pulling away, braking, turning, reversing, bogging down and being followed by its
 * camera. Each test parks a fresh rig, sets inputs that hold until the next Drive call, runs for
 * some seconds and then reads the result. The van starts facing +Z, so distance along Z is
 * distance driven, and speed is negative in reverse. Up.Y serves as the measure of tilt, with 1
 * meaning level.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;

namespace Wildtrail.Tests.Vehicles;

public sealed class VanDrivingTests
{
    [Fact]
    public void Parked_it_rests_level_on_its_four_springs()
    {
        using var rig = DrivingRig.Parked(seated: false);
        rig.Run(2f);
        // Naming the wheel in the message shows which spring failed. The height check below allows
        // 0.1 m either way, and 0.995 for Up.Y is a tilt of under 6°.
        Assert.All(rig.Car.Wheels, w => Assert.True(w.IsGrounded, w.Name + " is off the ground"));
        Assert.InRange(rig.HeightAboveGround, CamperVanBuilder.RideHeight - 0.1f, CamperVanBuilder.RideHeight + 0.1f);
        Assert.True(rig.Van.Up.Y > 0.995f);
        Assert.True(rig.Body.Velocity.Length() < 0.05f);
    }

    /// <summary>
    /// The throttle is held for 3 s with nobody seated. The 0.1 m allowance covers the springs
    /// settling, not driving.
    /// </summary>
    [Fact]
    public void Without_a_driver_the_throttle_does_nothing()
    {
        using var rig = DrivingRig.Parked(seated: false);
        var start = rig.Van.Position;
        rig.Drive(1f);
        rig.Run(3f);
        Assert.True(Vector3.Distance(start, rig.Van.Position) < 0.1f);
    }

    [Fact]
    public void It_pulls_away_straight_and_brakes_to_a_stop()
    {
        using var rig = DrivingRig.Parked();
        var start = rig.Van.Position;
        rig.Drive(1f);
        rig.Run(6f);
        Assert.True(rig.Car.SpeedKmh > 45f, $"only {rig.Car.SpeedKmh:0} km/h after 6 s");
        Assert.True(rig.Van.Position.Z - start.Z > 40f);
        Assert.True(MathF.Abs(rig.Van.Position.X - start.X) < 1f, "it drifted sideways");
        Assert.True(rig.Car.Gear >= 2);

        var braking = rig.Van.Position;
        float speed = rig.Car.SpeedKmh;
        // Remembers where the van first stopped. The brake stays held for the whole 4 s and later
        // moves the van backwards, so its position at the end of the run would give the wrong
        // distance.
        Vector3? stoppedAt = null;
        rig.Drive(0f, brake: true);
        rig.Run(4f, () =>
        {
            if (stoppedAt is null && rig.Car.SpeedKmh < 0.5f) stoppedAt = rig.Van.Position;
        });
        Assert.True(stoppedAt.HasValue, $"still at {rig.Car.SpeedKmh:0.0} km/h");
        // A firm stop: from ~50 km/h in well under the distance coasting would take.
        Assert.True(Vector3.Distance(braking, stoppedAt.Value) < speed * speed / 250f + 5f);
        Assert.True(rig.Van.Up.Y > 0.99f);
        // Held on, the brake pedal then backs the van up.
        Assert.Equal(-1, rig.Car.Gear);
        Assert.True(rig.Car.SpeedKmh < -1f);
    }

    [Fact]
    public void Flat_out_it_tops_out_between_80_and_100_kmh()
    {
        using var rig = DrivingRig.Parked();
        rig.Drive(1f);
        // Tracks the worst tilt over the run and not the final one, so a brief lurch fails too.
        // The limit of 0.98 is about 11°.
        float lowestUp = 1f;
        rig.Run(30f, () => lowestUp = MathF.Min(lowestUp, rig.Van.Up.Y));
        Assert.InRange(rig.Car.SpeedKmh, 80f, 100f);
        // The top speed must come from the van's limits on the road and not from the engine
        // running into its maximum rpm.
        Assert.True(rig.Car.EngineRpm < rig.Car.MaxEngineRpm);
        Assert.True(lowestUp > 0.98f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void It_turns_the_way_it_is_steered(float steer)
    {
        using var rig = DrivingRig.Parked();
        rig.Drive(0.6f, steer);
        rig.Run(6f);
        float heading = rig.Heading;
        // Steering right (+1) turns the nose towards -X, which lowers the heading.
        Assert.True(-MathF.Sign(steer) * heading > 45f || MathF.Abs(heading) > 135f, $"heading {heading:0}°");
        Assert.True(rig.Car.SpeedKmh > 10f);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(-1f, false)]
    [InlineData(1f, true)]
    public void Full_lock_at_top_speed_never_rolls_it_over(float steer, bool handbrake)
    {
        using var rig = DrivingRig.Parked();
        rig.Drive(1f);
        rig.Run(25f);
        // Measured from the moment the wheel is turned, after 25 s of straight running have
        // brought the van up to speed. The limit of 0.85 lets it lean by about 32°.
        float lowestUp = 1f;
        rig.Drive(1f, steer, handbrake: handbrake);
        rig.Run(5f, () => lowestUp = MathF.Min(lowestUp, rig.Van.Up.Y));
        Assert.True(lowestUp > 0.85f, $"leaned to up.y = {lowestUp:0.00}");
        // Also centres the steering and releases the handbrake, so the wheel check sees the van
        // after it has calmed down.
        rig.Drive(0f);
        rig.Run(5f);
        Assert.All(rig.Car.Wheels, w => Assert.True(w.IsGrounded));
    }

    /// <summary>
    /// Three ways to ask for reverse must end alike. The last sends both signals at once, so they
    /// must not cancel each other or hold the van still.
    /// </summary>
    [Theory]
    [InlineData(-1f, false)] // a stick pulled back
    [InlineData(0f, true)]   // the on-screen brake pedal
    [InlineData(-1f, true)]  // the keyboard's S: throttle back and the brake pedal together
    public void Backing_off_from_a_standstill_reverses(float throttle, bool brake)
    {
        using var rig = DrivingRig.Parked();
        var start = rig.Van.Position;
        rig.Drive(throttle, brake: brake);
        rig.Run(3f);
        Assert.Equal(-1, rig.Car.Gear);
        Assert.True(start.Z - rig.Van.Position.Z > 3f);
        Assert.True(rig.Car.SpeedKmh < -5f);
    }

    [Fact]
    public void The_stuck_effect_bogs_it_down_and_then_it_drives_on()
    {
        using var rig = DrivingRig.Parked();
        rig.Drive(1f);
        rig.Run(8f);
        float before = rig.Car.SpeedKmh;
        Assert.True(before > 55f);

        rig.Car.StuckMyCar();
        // Power is kept for the first 0.2 s, so the speed may barely change yet. The next 1.2 s
        // end at 1.4 s, when the power comes back, and so sample the van at its slowest.
        rig.Run(0.2f);
        Assert.True(rig.Car.SpeedKmh > before - 2f, "it lost power before 0.2 s");
        rig.Run(1.2f);
        float stuck = rig.Car.SpeedKmh;
        // A bog means losing at least 30%: from 60 km/h the van has to fall below 42.
        Assert.True(stuck < before * 0.7f, $"{before:0} -> {stuck:0} km/h is no bog");

        rig.Run(5f);
        Assert.True(rig.Car.SpeedKmh > stuck + 15f);
    }

    [Fact]
    public void The_steering_lock_narrows_with_speed()
    {
        using var rig = DrivingRig.Parked();
        rig.Drive(0f, steer: 1f);
        rig.Run(1f);
        // Takes the larger angle of the steered wheels. Positive steer gives positive angles here,
        // so Max finds the widest lock.
        float parkedLock = rig.Car.Wheels.Where(w => w.IsSteerable).Max(w => w.SteerAngle);
        Assert.InRange(parkedLock, 30f, 40f);
        Assert.All(rig.Car.Wheels.Where(w => !w.IsSteerable), w => Assert.Equal(0f, w.SteerAngle));

        // Leaves the steering centred while gaining speed, then turns for just 0.5 s, so the angle
        // is read before the turn can slow the van much.
        rig.Drive(1f);
        rig.Run(12f);
        rig.Drive(1f, steer: 1f);
        rig.Run(0.5f);
        float fastLock = rig.Car.Wheels.Where(w => w.IsSteerable).Max(w => w.SteerAngle);
        Assert.InRange(fastLock, 5f, 15f);
    }

    [Fact]
    public void Switched_off_at_speed_it_brakes_to_a_halt_on_its_wheels_and_ignores_the_pedals()
    {
        using var rig = DrivingRig.Parked();
        rig.Drive(1f);
        rig.Run(6f);
        Assert.True(rig.Car.SpeedKmh > 40f);

        // The throttle is left fully on in the feed, so stopping proves that a disabled controller
        // brakes by itself and no longer reads the pedals.
        rig.Car.Enabled = false;
        rig.Run(5f);
        Assert.True(MathF.Abs(rig.Car.SpeedKmh) < 0.5f);
        var stopped = rig.Van.Position;
        rig.Run(3f);
        Assert.True(Vector3.Distance(stopped, rig.Van.Position) < 0.1f);
        Assert.All(rig.Car.Wheels, w => Assert.True(w.IsGrounded));
        Assert.InRange(rig.HeightAboveGround, CamperVanBuilder.RideHeight - 0.1f, CamperVanBuilder.RideHeight + 0.1f);
    }

    [Fact]
    public void The_chase_camera_follows_behind_and_widens_its_view_with_speed()
    {
        using var rig = DrivingRig.Parked();
        var chase = rig.Level.VanCamera!.GetComponent<Wildtrail.Packages.Vehicles.VehicleCamera>()!;
        chase.Enabled = true;
        // Enabling the follower must switch on the camera it drives at once, without a frame
        // passing.
        Assert.True(rig.Level.VanCamera.Enabled);
        rig.Run(1f);
        float slowView = rig.Level.VanCamera.FieldOfView;

        rig.Drive(1f);
        rig.Run(10f);
        var camera = rig.Level.VanCamera.Transform;
        var offset = camera.Position - rig.Van.Position;
        // Projects the offset on the van's forward axis, so below -4 means more than 4 m behind.
        // The later 0.9 keeps the camera's view within about 26° of straight ahead.
        Assert.True(Vector3.Dot(offset, rig.Van.Forward) < -4f, "the camera is not behind the van");
        Assert.InRange(offset.Y, 1.5f, 5f);
        Assert.True(Vector3.Dot(camera.Forward, rig.Van.Forward) > 0.9f, "the camera does not look ahead");
        Assert.True(rig.Level.VanCamera.FieldOfView > slowView + 8f);
    }

    [Fact]
    public void The_chase_camera_stays_in_front_of_a_wall_behind_the_van_and_backs_out_once_it_is_gone()
    {
        using var rig = DrivingRig.Parked();
        var chase = rig.Level.VanCamera!.GetComponent<Wildtrail.Packages.Vehicles.VehicleCamera>()!;
        chase.Enabled = true;
        rig.Run(1f);
        var camera = rig.Level.VanCamera.Transform;
        // Distance behind the van along its own axis, whatever its heading; sideways and height
        // offsets do not count.
        float Behind() => -Vector3.Dot(camera.Position - rig.Van.Position, rig.Van.Forward);
        float free = Behind();

        var wall = rig.World.World.CreateObject("Trunks");
        wall.Transform.Position = rig.Van.Position - rig.Van.Forward * 4f;
        wall.Transform.Rotation = rig.Van.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 8f, 0.5f);
        rig.Run(0.1f);
        // The wall is 0.5 m thick and centred 4 m back, so its near face is at 3.75 m and the
        // camera must keep 0.1 m clear of it, at 3.65 m or less. It gets 0.1 s to pull in, but 2 s
        // to back out once the wall is gone.
        Assert.InRange(Behind(), 1.4f, 4f - 0.25f - 0.1f);

        rig.World.World.Destroy(wall);
        rig.Run(2f);
        Assert.InRange(Behind(), free - 0.2f, free + 0.2f);
    }

    [Fact]
    public void The_chase_camera_keeps_out_of_a_fir_crown_that_nothing_solid_meets()
    {
        using var rig = DrivingRig.Parked();
        var world = rig.World.World;
        rig.Level.VanCamera!.GetComponent<Wildtrail.Packages.Vehicles.VehicleCamera>()!.Enabled = true;
        rig.Run(1f);
        var camera = rig.Level.VanCamera.Transform;
        float Behind() => -Vector3.Dot(camera.Position - rig.Van.Position, rig.Van.Forward);
        // Makes sure the camera hangs beyond the tree to be planted 4 m back; otherwise the crown
        // could not be in its way.
        Assert.True(Behind() > 7f);

        // a 12 m fir 4 m behind the van and 1.2 m aside: the camera's line misses the trunk but not the lowest crown
        var aside = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, rig.Van.Forward));
        var foot = (rig.Van.Position - rig.Van.Forward * 4f + aside * 1.2f) with { Y = 0f };
        ForestModels.Conifer(world.CreateObject("Forest"), new SceneryPalette(), foot, 12f, 0f, 0);
        rig.Run(0.1f);
        Assert.InRange(Behind(), 1.4f, 3.2f);

        // a ground probe sees the ground through the crown, and a ball falls through it onto the ground
        var beside = foot + aside * 1f;
        Assert.True(world.Physics.Raycast(beside + new Vector3(0f, 8f, 0f), -Vector3.UnitY, 10f, Layers.DefaultRaycastLayers, out var hit));
        // The ray starts 8 m up, so a hit at 8 m is the ground. A hit on the crown would be
        // shorter.
        Assert.Equal(8f, hit.Distance, 0.05f);
        var ball = world.CreateObject("Ball");
        ball.Transform.Position = beside + new Vector3(0f, 7f, 0f);
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<SphereCollider>().Radius = 0.2f;
        rig.Run(0.75f);
        // Free fall at 9.81 m/s² covers about 2.8 m in 0.75 s, taking the ball from 7 m to about
        // 4.2 m. Still being above 5 m means something held it.
        Assert.True(ball.Transform.Position.Y < 5f, $"the ball stopped on the crown at {ball.Transform.Position.Y}");
        rig.Run(1.5f);
        // At rest the ball's centre lies one radius, 0.2 m, above the ground.
        Assert.InRange(ball.Transform.Position.Y, 0.1f, 0.3f);
    }
}
