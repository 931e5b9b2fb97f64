/*
 * Exercises the tyre-filling step of the story: an air nozzle must be collected before a wheel can
 * be inflated, and inflating takes 4 seconds of game time. Each test passes TyreRig.Build to a
 * StoryWorld, which sets up the story scene with one wheel, its radial bar and the nozzle, then
 * steps time and calls Interact directly. Whether the nozzle is held lives in a static flag shared
 * by all worlds, so tests set it, collect it or rely on it being cleared.
 */
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Story;

public sealed class TyreAndNozzleTests
{
    private sealed class TyreRig
    {
        public readonly StoryRig Story = new(withMissions: false);
        public TyreAirFill Tyre = null!;
        public Image Fill = null!;
        public NozPickup Nozzle = null!;

        /// <summary>
        /// The null! fields hold nothing until a StoryWorld has been given this method, so tests
        /// create the world before touching them.
        /// </summary>
        public void Build(World world)
        {
            Story.Build(world);
            Fill = world.CreateObject("TyreFill", Story.OnFootRoot.Transform).AddComponent<Image>();
            Fill.FillMethod = FillMethod.Radial360;
            Tyre = world.CreateObject("Wheel_FL").AddComponent<TyreAirFill>();
            Tyre.radialFillImage = Fill;
            Nozzle = world.CreateObject("AirNozzle").AddComponent<NozPickup>();
        }
    }

    /// <summary>
    /// xUnit constructs the class anew for each test, so a nozzle taken in one test cannot leak
    /// into the next through the static flag.
    /// </summary>
    public TyreAndNozzleTests() => NozPickup.playerHasNozzle = false;

    [Fact]
    public void Without_the_nozzle_every_use_asks_for_it_and_the_tyre_stays_empty()
    {
        var rig = new TyreRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(1);
        Assert.False(rig.Fill.GameObject.ActiveSelf);

        for (int i = 0; i < 2; i++)
        {
            rig.Tyre.Interact();
            Assert.Equal("You need the air nozzle first!", rig.Story.BannerShown);
            w.Seconds(5f);
            Assert.Equal("", rig.Story.BannerShown);
        }

        Assert.False(rig.Tyre.isFilling);
        Assert.False(rig.Tyre.isFilled);
        Assert.False(rig.Fill.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_nozzle_is_taken_once_and_stays_taken_in_a_reloaded_scene()
    {
        var rig = new TyreRig();
        using (var w = new StoryWorld(rig.Build))
        {
            w.Frames(1);
            rig.Nozzle.Interact();
            Assert.True(NozPickup.playerHasNozzle);
            Assert.False(rig.Nozzle.GameObject.ActiveSelf);
            Assert.True(w.World.Log.Contains("Nozzle collected!"));
        }

        // Nothing sets the flag for this second world, so a fill can start here only if it
        // outlived the first one.
        var next = new TyreRig();
        using var again = new StoryWorld(next.Build);
        again.Frames(1);
        next.Tyre.Interact();
        Assert.True(next.Tyre.isFilling);
        Assert.True(next.Fill.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fill_takes_4_seconds_with_the_radial_bar_and_a_use_at_3_9_seconds_restarts_it()
    {
        var rig = new TyreRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(1);
        NozPickup.playerHasNozzle = true;

        float start = w.Time;
        rig.Tyre.Interact();
        Assert.True(rig.Fill.GameObject.ActiveSelf);
        Assert.Equal(0f, rig.Fill.FillAmount);
        w.Until(start + 2f);
        // Compared to one decimal, as frame steps may not land exactly on 2 s of 4 s.
        Assert.Equal(0.5f, rig.Fill.FillAmount, 1);

        w.Until(start + 3.9f);
        Assert.False(rig.Tyre.isFilled);
        float restart = w.Time;
        rig.Tyre.Interact();
        Assert.Equal(0f, rig.Fill.FillAmount);
        Assert.Equal(0f, rig.Tyre.timer);

        // This is 7.85 s after the first use, so a timer that had carried on would have finished;
        // 3.95 and 4.05 bracket the 4 seconds.
        w.Until(restart + 3.95f);
        Assert.False(rig.Tyre.isFilled);
        Assert.True(rig.Tyre.isFilling);
        Assert.True(rig.Fill.GameObject.ActiveSelf);

        w.Until(restart + 4.05f);
        Assert.True(rig.Tyre.isFilled);
        Assert.False(rig.Tyre.isFilling);
        Assert.Equal(1f, rig.Fill.FillAmount);
        Assert.False(rig.Fill.GameObject.ActiveSelf);
        Assert.Equal(1, w.World.Log.Count("Wheel_FL tyre filled"));

        // Five seconds would cover a whole second fill, so an unchanged log count shows that a
        // full tyre ignores use.
        rig.Tyre.Interact();
        w.Seconds(5f);
        Assert.False(rig.Fill.GameObject.ActiveSelf);
        Assert.Equal(1, w.World.Log.Count("Wheel_FL tyre filled"));
    }

    [Fact]
    public void A_tyre_fills_while_the_game_runs_and_stands_still_at_time_scale_0()
    {
        var rig = new TyreRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(1);
        NozPickup.playerHasNozzle = true;
        // The bar is optional: the fill must finish without it and log no error.
        rig.Tyre.radialFillImage = null;

        rig.Tyre.Interact();
        w.Seconds(1f);
        w.World.Time.TimeScale = 0f;
        // Only 1 + 3.1 = 4.1 s run at normal scale, just past the 4 needed; were these 10 counted,
        // the tyre would already be full.
        w.Seconds(10f);
        Assert.False(rig.Tyre.isFilled);
        w.World.Time.TimeScale = 1f;
        w.Seconds(3.1f);

        Assert.True(rig.Tyre.isFilled);
        Assert.Empty(w.World.Log.Errors);
    }
}
