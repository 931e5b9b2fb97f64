/*
 * Pins down the timing of the stuck effect on a bare controller with no body, wheels or driver set
 * up here. Fixture gives the car known engine figures, StuckMyCar starts the effect, and Values
 * reads the four figures back to compare with the full or weakened set. Time is advanced to fixed
 * moments on the world's clock, so the checks land just before and just after each switch.
 */
using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Tests.Vehicles;

public sealed class StuckEffectTests
{
    /// <summary>
    /// Both arrays hold torque, torque rpm, maximum rpm and top speed in that order, which Fixture
    /// and Values share. Reordering one means reordering all.
    /// </summary>
    private static readonly float[] Normal = [380f, 3200f, 5800f, 95f];
    private static readonly float[] Weak = [50f, 5f, 3000f, 20f];

    private static (VehicleWorld world, VehicleController car) Fixture()
    {
        VehicleController? car = null;
        var world = new VehicleWorld(w =>
        {
            car = w.CreateObject("Van").AddComponent<VehicleController>();
            car.MaxEngineTorque = Normal[0];
            car.MaxEngineTorqueRpm = Normal[1];
            car.MaxEngineRpm = Normal[2];
            car.TopSpeed = Normal[3];
        });
        world.Frames(1);
        return (world, car!);
    }

    private static float[] Values(VehicleController c) => [c.MaxEngineTorque, c.MaxEngineTorqueRpm, c.MaxEngineRpm, c.TopSpeed];

    [Fact]
    public void Power_is_kept_for_a_fifth_of_a_second_then_weak_until_1_4_s_then_restored()
    {
        var (world, car) = Fixture();
        using var _ = world;
        // The clock has already run a frame, so the moments are counted from here and not from
        // zero.
        float start = world.World.Time.Time;
        car.StuckMyCar();
        Assert.Equal(Normal, Values(car));

        world.Until(start + 0.18f);
        Assert.Equal(Normal, Values(car));
        world.Until(start + 0.2f);
        Assert.Equal(Weak, Values(car));
        world.Until(start + 1.38f);
        Assert.Equal(Weak, Values(car));
        world.Until(start + 1.4f);
        Assert.Equal(Normal, Values(car));
        world.Seconds(1f);
        Assert.Equal(Normal, Values(car));
    }

    /// <summary>
    /// The three delays hit before the weakening at 0.2 s, during it, and just before the end at
    /// 1.4 s. In the later two, a second hit that stored the current weak figures as normal would
    /// leave the van weak for good, which the last assert would catch.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(1.3f)]
    public void A_second_hit_restarts_the_effect_and_never_leaves_the_van_weak(float secondHitAfter)
    {
        var (world, car) = Fixture();
        using var _ = world;
        float start = world.World.Time.Time;
        car.StuckMyCar();
        world.Until(start + secondHitAfter);
        float second = world.World.Time.Time;
        car.StuckMyCar();

        // The second hit counts from its own moment: weak from 0.2 s to 1.4 s after it.
        world.Until(second + 0.2f);
        Assert.Equal(Weak, Values(car));
        world.Until(second + 1.38f);
        Assert.Equal(Weak, Values(car));
        world.Until(second + 1.4f);
        Assert.Equal(Normal, Values(car));
        world.Seconds(2f);
        Assert.Equal(Normal, Values(car));
    }

    [Fact]
    public void Switching_the_van_off_mid_effect_gives_its_power_back()
    {
        var (world, car) = Fixture();
        using var _ = world;
        car.StuckMyCar();
        world.Seconds(0.5f);
        Assert.Equal(Weak, Values(car));

        car.GameObject.SetActive(false);
        // No frame runs in between, so the power must return within the SetActive call itself.
        Assert.Equal(Normal, Values(car));
    }

    [Fact]
    public void Pausing_stretches_the_effect()
    {
        var (world, car) = Fixture();
        using var _ = world;
        car.StuckMyCar();
        world.Seconds(0.5f);
        world.World.Time.TimeScale = 0f;
        // These 3 s advance frames while scaled time stands still. The effect has used 0.5 s, and
        // the further 1 s below brings it to 1.5 s, past the 1.4 s end.
        world.Seconds(3f);
        Assert.Equal(Weak, Values(car));
        world.World.Time.TimeScale = 1f;
        world.Seconds(1f);
        Assert.Equal(Normal, Values(car));
    }
}
