/*
 * Follows the player's energy from full to the end of the run in a RunWorld, on foot and in the
 * van. A test runs one frame to start the scene, may set currentEnergy directly, and then moves
 * game time on with Tick or GameSeconds. Energy falls by 2.2 per tick, and a tick that finds it
 * already at zero ends the run; the game over panel follows about two seconds later. Pausing,
 * refilling and switching the energy object off are tried at different points along that path.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.GameFlow;

namespace Wildtrail.Tests.Vitals;

public class PlayerEnergyTests
{
    private static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>Runs the first frame, then one tick per second of game time.</summary>
    private static void Tick(RunWorld run, int ticks = 1)
    {
        // Sixty frames are one second of game time and so one tick. The callers have already run
        // the first frame, which keeps the ticks in step with the counts they expect.
        for (int i = 0; i < ticks; i++) run.Frames(60);
    }

    [Fact]
    public void Energy_follows_the_single_precision_timeline_to_an_exhaustion_death()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var s = run.Scene;
        Assert.Equal("100 ", s.Energy.timeText!.Value);
        Assert.Equal(Yellow, s.Energy.fillImage!.Color);

        // The expected value is built by repeated float subtraction because the comparison is
        // exact; 100 - 2.2 * tick could round differently. Tick 31 leaves about 31.8 in yellow,
        // tick 32 about 29.6 in red, and tick 46 would go below zero and is clamped.
        float expected = 100f;
        for (int tick = 1; tick <= 46; tick++)
        {
            expected = Math.Clamp(expected - 2.2f, 0f, 100f);
            Tick(run);
            Assert.Equal(expected, s.Energy.currentEnergy);
            Assert.Equal(tick >= 32 ? Red : Yellow, s.Energy.fillImage.Color);
            if (tick == 1) Assert.Equal("98 ", s.Energy.timeText.Value);
            if (tick == 32) Assert.Equal(29.6f, s.Energy.currentEnergy, 3);
        }
        Assert.Equal(0f, s.Energy.currentEnergy);
        Assert.Equal("0 ", s.Energy.timeText.Value);
        Assert.False(s.Game.isEnergyEnded);

        // Reaching zero on tick 46 does not end the run; the next tick finds the energy empty and
        // does.
        Tick(run);
        Assert.True(s.Game.isEnergyEnded);
        Assert.True(run.World.Log.Contains("Player died of exhaustion!"));
        Assert.False(s.Walking.Enabled);
        Assert.False(s.Interaction.Enabled);
        Assert.False(s.Look.Enabled);
        Assert.Equal("game_over", run.World.Audio.History[^1]);

        // The two waits bracket the two second fall: at 1.9 seconds the panel is still hidden, at
        // 2.05 it is up and game time has stopped.
        run.GameSeconds(1.9f);
        Assert.False(s.OverPanel.ActiveSelf);
        run.GameSeconds(0.15f);
        Assert.True(s.OverPanel.ActiveSelf);
        Assert.Equal(0f, run.World.Time.TimeScale);
        var angles = s.PlayerCamera.Transform.EulerAngles;
        Assert.Equal(90f, angles.X, 1);
        Assert.Equal(30f, angles.Y, 1);
    }

    [Fact]
    public void Running_out_in_the_van_stops_it_and_pauses_all_sound_two_seconds_later()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var s = run.Scene;
        s.Game.ISINCar = true;
        var cameraBefore = s.PlayerCamera.Transform.LocalRotation;
        s.Energy.currentEnergy = 0f;

        Tick(run);
        Assert.True(s.Game.isEnergyEnded);
        // In the van the ending takes another path: the van is disabled instead of the walking,
        // nothing is logged about exhaustion, and the camera does not fall over.
        Assert.False(s.Van.Enabled);
        Assert.True(s.Walking.Enabled);
        Assert.False(run.World.Log.Contains("Player died of exhaustion!"));

        run.GameSeconds(1.9f);
        Assert.False(run.World.Audio.Paused);
        Assert.False(s.OverPanel.ActiveSelf);
        run.GameSeconds(0.15f);
        Assert.True(run.World.Audio.Paused);
        Assert.True(s.OverPanel.ActiveSelf);
        Assert.Equal(cameraBefore, s.PlayerCamera.Transform.LocalRotation);

        // The sound stays paused through the first frame after the retry and comes back in the
        // second. The van is then read through run.Scene again, because s was taken before the
        // retry.
        s.Game.RetryGame();
        run.Frames(1);
        Assert.True(run.World.Audio.Paused);
        run.Frames(1);
        Assert.False(run.World.Audio.Paused);
        Assert.True(run.Scene.Van.Enabled);
    }

    [Fact]
    public void Time_stopped_stops_the_ticks_and_the_fall()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var s = run.Scene;
        s.Game.TogglePause();
        // These 300 frames would be five ticks, or 11 energy, if time were running.
        run.Frames(300);
        Assert.Equal(100f, s.Energy.currentEnergy);

        s.Game.TogglePause();
        s.Energy.currentEnergy = 0f;
        Tick(run);
        Assert.True(s.Game.isEnergyEnded);
        // One second is halfway through the fall, so the camera would visibly move on during the
        // next 300 frames if the pause did not hold it.
        run.GameSeconds(1f);
        var midFall = s.PlayerCamera.Transform.LocalRotation;
        s.Game.TogglePause();
        run.Frames(300);
        Assert.Equal(midFall, s.PlayerCamera.Transform.LocalRotation);
        Assert.False(s.OverPanel.ActiveSelf);
    }

    [Fact]
    public void Ticks_after_the_death_change_nothing_and_end_the_run_once()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var s = run.Scene;
        s.Energy.currentEnergy = 0f;
        Tick(run, 4);
        Assert.True(s.OverPanel.ActiveSelf);
        // The game over stops game time, so it must be resumed first; otherwise the five further
        // ticks would not happen and the counts below would prove nothing.
        s.Game.ResumeGame();
        Tick(run, 5);
        Assert.Equal(0f, s.Energy.currentEnergy);
        Assert.Equal(1, run.World.Log.Count("Player died of exhaustion!"));
        Assert.Equal(1, run.World.Audio.History.Count(c => c == "game_over"));
    }

    [Fact]
    public void An_on_foot_death_on_a_switched_off_energy_object_sets_the_flag_and_nothing_more()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var s = run.Scene;
        s.Energy.currentEnergy = 0f;
        // The tick still comes while the object is inactive and sets the flag, but the rest of the
        // death does not follow, even after four ticks, longer than the usual two second delay.
        s.Energy.GameObject.SetActive(false);
        Tick(run, 4);
        Assert.True(s.Game.isEnergyEnded);
        Assert.False(run.World.Log.Contains("Player died of exhaustion!"));
        Assert.True(s.Walking.Enabled);
        Assert.False(s.OverPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(40f, 100f, 100f)]
    [InlineData(0f, 10f, 10f)]
    [InlineData(50f, -80f, 0f)]
    public void Refill_stays_within_zero_and_full(float energy, float amount, float after)
    {
        using var run = new RunWorld();
        run.Frames(1);
        var s = run.Scene;
        s.Energy.currentEnergy = energy;
        s.Energy.RefillEnergy(amount);
        Assert.Equal(after, s.Energy.currentEnergy);
        Assert.Equal(after, s.Energy.energySlider!.Value);
    }

    [Fact]
    public void A_refill_at_empty_before_the_death_tick_avoids_the_death()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var s = run.Scene;
        s.Energy.currentEnergy = 0f;
        // Empty energy alone is not final: the refill lifts it to 100 before the tick looks, and
        // that tick then takes the normal 2.2.
        s.Energy.RefillEnergy(s.Energy.maxEnergy);
        Tick(run);
        Assert.False(s.Game.isEnergyEnded);
        Assert.Equal(97.8f, s.Energy.currentEnergy, 4);
    }
}
