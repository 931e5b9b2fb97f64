/*
 * Exercises the vehicle reset from key press to the van's new pose. Each test parks a DrivingRig,
 * prepares the van or its delegates, taps the key through PressReset and checks the outcome.
 * ResetPlacement receives the van's position and forward direction and returns the pose to use,
 * while FreezeGate can block the reset. Tests that set neither rely on the controller's own
 * placement.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Tests.Vehicles;

/// <summary>The reset key stands a stuck or overturned van back on its wheels, only for a driver and not once the
/// van is frozen; where it goes is the scene's choice.</summary>
public sealed class VanResetTests
{
    /// <summary>On either side or on its roof.</summary>
    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(180f)]
    public void The_reset_key_stands_the_van_on_its_four_wheels_facing_its_way(float roll)
    {
        using var rig = DrivingRig.Parked();
        rig.Van.Rotation = MathUtil.FromEuler(0f, 40f, roll);
        // Lifted by a metre so the rolled body is clear of the ground, then left 2 s to fall and
        // come to rest.
        rig.Van.Position += Vector3.UnitY;
        rig.Run(2f);
        // Guards the test itself: below 0.8 the van leans by more than about 37°, so there is
        // something to set right.
        Assert.True(rig.Van.Up.Y < 0.8f, "the van should lie tipped before the reset");

        PressReset(rig);
        rig.Run(2f);

        Assert.True(rig.Van.Up.Y > 0.99f, $"up is {rig.Van.Up}");
        Assert.All(rig.Car.Wheels, w => Assert.True(w.IsGrounded, w.Name + " is off the ground"));
        Assert.True(rig.Body.Velocity.Length() < 0.2f);
        // Roll turns the van about its own forward axis and leaves its heading at 40°, which the
        // reset has to keep to within 5°.
        Assert.InRange(rig.Heading, 35f, 45f);
    }

    [Fact]
    public void The_scene_chooses_where_a_reset_puts_the_van()
    {
        using var rig = DrivingRig.Parked();
        var spot = rig.Van.Position + new Vector3(20f, 0.3f, -5f);
        var facing = MathUtil.FromEuler(0f, 90f, 0f);
        Vector3? askedAt = null;
        rig.Car.ResetPlacement = (at, forward) =>
        {
            askedAt = at;
            return (spot, facing);
        };
        var before = rig.Van.Position;

        PressReset(rig);

        Assert.Equal(before, askedAt);
        // The spot is 0.3 m above the parked height. The three frames of the key tap let the van
        // fall about 1 cm, well inside the 5 cm allowed.
        Assert.True(Vector3.Distance(spot, rig.Van.Position) < 0.05f, $"at {rig.Van.Position}");
        rig.Run(2f);
        Assert.InRange(rig.Heading, 85f, 95f);
        Assert.True(rig.Van.Up.Y > 0.99f);
    }

    /// <summary>
    /// Each case has a single reason to refuse: no driver in the first, a frozen van with a driver
    /// in the second. Neither may even ask the scene for a place.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Without_a_driver_or_with_the_van_frozen_the_key_does_nothing(bool seated, bool frozen)
    {
        using var rig = DrivingRig.Parked(seated);
        rig.Car.FreezeGate = () => frozen;
        bool asked = false;
        rig.Car.ResetPlacement = (at, forward) =>
        {
            asked = true;
            return (at, Quaternion.Identity);
        };

        PressReset(rig);

        Assert.False(asked);
        Assert.DoesNotContain(rig.World.World.Log.Lines, l => l.Text == "Vehicle set back on its wheels");
    }

    /// <summary>
    /// Holds the key for two frames at 60 frames per second and runs one more after the release, so
    /// the reset has been carried out on return.
    /// </summary>
    private static void PressReset(DrivingRig rig)
    {
        rig.Feed.Press(InputNames.KeyVehicleReset);
        rig.Run(2f / 60f);
        rig.Feed.Release(InputNames.KeyVehicleReset);
        rig.Run(1f / 60f);
    }
}
