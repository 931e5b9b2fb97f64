/*
 * Drives the CookingRig station through a StoryWorld and checks it at set moments after Interact.
 * The progress image fills over 5 seconds, the eating view opens at 5.5, patty i disappears at 5.5
 * + i, and the run ends at 6.5 plus the number of patties, which is 9.5 for the usual three. The
 * other tests disturb that timeline with a second use, a pause, a reset or a missing energy, and
 * check what still holds.
 */
using Wildtrail.Engine;
using Wildtrail.Tests.Story;

namespace Wildtrail.Tests.Cooking;

/// <summary>The cooking run's timeline on a fixed clock, counted in game seconds from the use. Checks sit a few
/// frames either side of each moment.</summary>
public sealed class CampCookTests
{
    /// <summary>
    /// Three frames at 60 a second: wide enough to absorb frame rounding, narrow enough to pin each
    /// moment.
    /// </summary>
    private const float Margin = 0.05f;

    /// <summary>
    /// One frame runs first so the components have started. Energy is then lowered to 40 to make
    /// the later refill visible, and the start time is read just before the use so that offsets
    /// count from it. The caller must dispose the returned world.
    /// </summary>
    private static (CookingRig rig, StoryWorld world, float start) StartRun(CookingRig rig)
    {
        var w = new StoryWorld(rig.Build);
        w.Frames(1);
        if (rig.Energy is not null) rig.Energy.currentEnergy = 40f;
        float start = w.Time;
        rig.Cook.Interact();
        return (rig, w, start);
    }

    /// <summary>
    /// With no patties the run still passes through the eating view and ends at 6.5. In the last
    /// row the first patty has no cooked look, and the run must get past it without an error.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void A_run_cooks_shows_the_patties_eaten_one_a_second_then_fills_energy_and_removes_the_station(int patties, int withoutLook)
    {
        var (rig, w, start) = StartRun(new CookingRig(patties, pattiesWithoutLook: withoutLook));
        // The world arrives in a tuple, so this second variable is what disposes it when the test
        // ends.
        using var _ = w;
        void At(float t) => w.Until(start + t);
        float end = 6.5f + patties;

        Assert.True(w.World.Log.Contains("FA"));
        Assert.True(rig.Cook.isCooking);
        Assert.True(rig.Pan.ActiveSelf && rig.Fire.ActiveSelf && rig.Progress.GameObject.ActiveSelf);
        Assert.False(rig.Smoke.ActiveSelf);
        Assert.False(rig.Game.canMove);

        At(2.5f);
        // Halfway through the 5 seconds of cooking: 2.5 / 5 = 0.5.
        Assert.Equal(0.5f, rig.Progress.FillAmount, 0.02f);
        At(5f - Margin);
        Assert.False(w.World.Log.Contains("Food Cooked!"));
        // Patties without a look come first in the list and are skipped, because LooksCooked needs
        // a child to read.
        Assert.All(rig.Patties.Skip(withoutLook), p => Assert.False(CookingRig.LooksCooked(p)));

        At(5f + Margin);
        Assert.True(w.World.Log.Contains("Food Cooked!"));
        Assert.Equal(1f, rig.Progress.FillAmount);
        Assert.All(rig.Patties.Skip(withoutLook), p => Assert.True(CookingRig.LooksCooked(p)));
        Assert.False(rig.EatingCam.ActiveSelf);

        At(5.5f + Margin);
        Assert.True(rig.EatingCam.ActiveSelf);
        Assert.False(rig.Progress.GameObject.ActiveSelf);
        for (int i = 1; i <= patties; i++)
        {
            // Patties go in list order: the first is still there at 6.45 and gone at 6.55, the
            // second follows around 7.5.
            At(5.5f + i - Margin);
            Assert.True(rig.Patties[i - 1].ActiveSelf, $"patty {i} early");
            At(5.5f + i + Margin);
            Assert.False(rig.Patties[i - 1].ActiveSelf, $"patty {i} late");
        }

        At(end - Margin);
        Assert.False(rig.Game.canMove);
        Assert.True(rig.EatingCam.ActiveSelf);
        // Energy keeps draining during the run, so the 100 below comes from the refill at the end
        // and not from a gradual gain.
        Assert.True(rig.Energy!.currentEnergy < 40f);

        At(end + Margin);
        Assert.Equal(100f, rig.Energy.currentEnergy);
        Assert.True(rig.Game.canMove);
        Assert.False(rig.Cook.IsAlive());
        // The progress image hangs under the HUD, not the station, so it outlives the station and
        // has to be hidden and emptied.
        Assert.False(rig.Progress.GameObject.ActiveSelf);
        Assert.Equal(0f, rig.Progress.FillAmount);
        Assert.Equal(1, w.World.Log.Count("Food Cooked!"));
        Assert.Empty(w.World.Log.Errors);
    }

    [Fact]
    public void A_second_use_while_cooking_is_ignored_and_the_run_ends_on_time()
    {
        var (rig, w, start) = StartRun(new CookingRig());
        using var _ = w;

        w.Until(start + 3f);
        float fill = rig.Progress.FillAmount;
        rig.Cook.Interact();
        // No frame runs between the two readings, so a difference could only come from the second
        // use.
        Assert.Equal(fill, rig.Progress.FillAmount);

        // Had the second use restarted the run, it would end at 3 + 9.5 = 12.5 instead.
        w.Until(start + 9.5f - Margin);
        Assert.False(rig.Game.canMove);
        Assert.True(rig.Cook.isCooking);
        w.Until(start + 9.5f + Margin);
        Assert.True(rig.Game.canMove);
        Assert.Equal(100f, rig.Energy!.currentEnergy);
        Assert.Equal(1, w.World.Log.Count("FA"));
        Assert.Equal(1, w.World.Log.Count("Food Cooked!"));
    }

    [Fact]
    public void Time_scale_0_stops_the_cooking_and_the_eating_and_resuming_goes_on_where_they_stopped()
    {
        var (rig, w, start) = StartRun(new CookingRig());
        using var _ = w;

        w.Until(start + 2f);
        w.World.Time.TimeScale = 0f;
        float fill = rig.Progress.FillAmount;
        // Longer than the whole 9.5 second run, so a timer on real time would have finished by
        // now. Until counts game time, so the pause does not shift the later moments.
        w.Seconds(10f);
        Assert.Equal(fill, rig.Progress.FillAmount);
        Assert.False(w.World.Log.Contains("Food Cooked!"));
        Assert.False(rig.Game.canMove);

        w.World.Time.TimeScale = 1f;
        // 0.2 seconds before the first patty is due to go at 6.5.
        w.Until(start + 6.3f);
        Assert.True(rig.EatingCam.ActiveSelf);
        w.World.Time.TimeScale = 0f;
        w.Seconds(10f);
        Assert.True(rig.Patties[0].ActiveSelf);

        w.World.Time.TimeScale = 1f;
        w.Until(start + 6.5f + Margin);
        Assert.False(rig.Patties[0].ActiveSelf);
        Assert.True(rig.Patties[1].ActiveSelf);
        w.Until(start + 9.5f + Margin);
        Assert.True(rig.Game.canMove);
        Assert.False(rig.Cook.IsAlive());
    }

    /// <summary>
    /// The false row has no energy component at all; the true row has one whose object is switched
    /// off.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_live_energy_the_run_completes_and_feeds_nobody(bool switchedOffEnergy)
    {
        var rig = new CookingRig(withEnergy: switchedOffEnergy);
        using var w = new StoryWorld(rig.Build);
        w.Frames(1);
        if (rig.Energy is not null)
        {
            rig.Energy.currentEnergy = 40f;
            rig.Energy.GameObject.SetActive(false);
        }
        float start = w.Time;
        rig.Cook.Interact();

        w.Until(start + 9.5f + Margin);
        Assert.True(rig.Game.canMove);
        Assert.False(rig.Cook.IsAlive());
        Assert.True(w.World.Log.Contains("Food Cooked!"));
        // A switched-off energy still drains on its timer; it is just never refilled.
        if (rig.Energy is not null) Assert.True(rig.Energy.currentEnergy < 40f);
        Assert.Empty(w.World.Log.Errors);
    }

    [Fact]
    public void Resetting_mid_meal_brings_back_the_resting_look_and_the_station_can_be_used_again()
    {
        var (rig, w, start) = StartRun(new CookingRig());
        using var _ = w;

        // Just after the first patty went at 6.5, so the reset has an eaten patty to bring back
        // and cooked looks to undo.
        w.Until(start + 6.6f);
        Assert.False(rig.Patties[0].ActiveSelf);
        rig.Cook.ResetCook();
        rig.AssertResting();
        Assert.All(rig.Patties, p => Assert.True(p.ActiveSelf));
        Assert.All(rig.Patties, p => Assert.False(CookingRig.LooksCooked(p)));

        // The stopped run neither feeds the player nor removes the station.
        w.Until(start + 11f);
        Assert.True(rig.Cook.IsAlive());
        Assert.True(rig.Energy!.currentEnergy < 40f);
        rig.AssertResting();

        rig.Cook.Interact();
        Assert.Equal(2, w.World.Log.Count("FA"));
        Assert.True(rig.Cook.isCooking);
        Assert.False(rig.Game.canMove);
    }

    [Fact]
    public void The_first_frame_sets_the_resting_look_whatever_the_scene_left_on()
    {
        var rig = new CookingRig();
        // These changes come after Build and before the first frame. Build also leaves the pan,
        // the fire and the progress image switched on, so the resting look can only come from the
        // station's own start.
        using var w = new StoryWorld(world =>
        {
            rig.Build(world);
            rig.Smoke.SetActive(false);
            rig.Progress.FillAmount = 0.7f;
        });
        w.Frames(1);

        rig.AssertResting();
        // The station collects the children of pattyRoot itself, in the order they were created.
        Assert.Equal(rig.Patties, rig.Cook.activePatty);
    }
}
