/*
 * Hits and heals the player through PlayerHealth in a RunWorld and reads the results straight
 * after the call. Damage updates the health, its texts and sliders, and at zero it runs the death
 * and the game over within the same call, so no frames are stepped in between. The outcome is read
 * from the log, the sound history and the game over panel.
 */
using Wildtrail.Game;
using Wildtrail.Tests.GameFlow;

namespace Wildtrail.Tests.Vitals;

public class PlayerHealthTests
{
    [Fact]
    public void Five_hits_of_twenty_kill_and_the_fifth_plays_hit_death_and_game_over()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var s = run.Scene;
        var audio = run.World.Audio.History;

        for (int hit = 1; hit <= 4; hit++)
        {
            s.Health.GetDamage(20f);
            string shown = (100 - 20 * hit).ToString();
            Assert.Equal(shown, s.Health.healthText!.Value);
            Assert.Equal(shown, s.Health.healthText2!.Value);
            Assert.Equal(100 - 20 * hit, s.Health.healthSlider2!.Value);
            Assert.False(s.OverPanel.ActiveSelf);
        }
        // The history list keeps growing as sounds play, so counting it after the fourth hit lets
        // Skip leave just the sounds of the fatal one.
        int before = audio.Count;
        s.Health.GetDamage(20f);

        Assert.Equal(0f, s.Health.currentHealth);
        Assert.Equal("0", s.Health.healthText!.Value);
        Assert.Equal(["player_hit", "player_dead", "game_over"], audio.Skip(before));
        Assert.True(run.World.Log.Contains("Player has died!"));
        Assert.True(s.OverPanel.ActiveSelf);
        Assert.Equal(0f, run.World.Time.TimeScale);
    }

    /// <summary>
    /// The first row would reach -5 and is held at 0. The last starts at 0, and a hit there runs
    /// the death too.
    /// </summary>
    [Theory]
    [InlineData(10f, 15f, 0f, true)]
    [InlineData(100f, 2.5f, 97.5f, false)]
    [InlineData(0f, 5f, 0f, true)]
    public void Damage_floors_at_zero_and_kills_at_zero(float health, float damage, float left, bool dies)
    {
        using var run = new RunWorld();
        run.Frames(1);
        var s = run.Scene;
        s.Health.currentHealth = health;

        s.Health.GetDamage(damage);

        Assert.Equal(left, s.Health.currentHealth);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Health.healthText!.Value);
        Assert.Equal(dies, run.World.Log.Contains("Game Over triggered!"));
        Assert.Equal(dies, s.OverPanel.ActiveSelf);
        // A fatal hit is followed by the death and game over sounds, so its own sound is third
        // from the end; otherwise it is the last.
        Assert.Equal("player_hit", run.World.Audio.History[dies ? ^3 : ^1]);
    }

    /// <summary>
    /// The first hit already takes health to zero. The second finds it there and goes through the
    /// death once more, so both messages are counted twice.
    /// </summary>
    [Fact]
    public void Damage_while_already_dead_runs_the_death_again()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var s = run.Scene;
        s.Health.GetDamage(150f);
        s.Health.GetDamage(20f);
        Assert.Equal(2, run.World.Log.Count("Player has died!"));
        Assert.Equal(2, run.World.Log.Count("Game Over triggered!"));
    }

    /// <summary>
    /// 90 + 30 is cut to 100, and a negative amount lowers health but stops at 0 instead of -20.
    /// </summary>
    [Theory]
    [InlineData(90f, 30, 100f)]
    [InlineData(40f, 30, 70f)]
    [InlineData(10f, -30, 0f)]
    public void Heal_stays_within_zero_and_the_maximum(float health, int amount, float after)
    {
        using var run = new RunWorld();
        run.Frames(1);
        run.Scene.Health.currentHealth = health;
        run.Scene.Health.Heal(amount);
        Assert.Equal(after, run.Scene.Health.currentHealth);
        Assert.Equal(after, run.Scene.Health.healthSlider!.Value);
    }

    [Fact]
    public void Without_a_sound_manager_damage_and_death_still_work_silently()
    {
        using var run = new RunWorld(new RunOptions { Sounds = false });
        run.Frames(1);
        run.Scene.Health.GetDamage(100f);
        Assert.Empty(run.World.Audio.History);
        Assert.True(run.Scene.OverPanel.ActiveSelf);
    }

    /// <summary>
    /// Arithmetic with NaN gives NaN, which is not less than or equal to zero, so health that took
    /// it in could not be compared with the point of death again.
    /// </summary>
    [Fact]
    public void A_damage_that_is_not_a_number_is_ignored()
    {
        using var run = new RunWorld();
        run.Frames(1);
        run.Scene.Health.GetDamage(float.NaN);
        Assert.Equal(100f, run.Scene.Health.currentHealth);
        Assert.Equal("100", run.Scene.Health.healthText!.Value);
    }
}
