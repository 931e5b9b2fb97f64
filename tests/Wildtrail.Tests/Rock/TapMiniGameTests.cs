/*
 * Plays the tap game the way a player would, through the rock, and checks the bar, the panel, the
 * rock's body and the log. Each test starts the game, mostly with Interact on the rock, then feeds
 * taps and frames through the rig and reads the result. The numbers rest on two steps: a tap adds
 * 0.05 to the bar and a drain step takes off 0.01. A win runs the action the rock handed over,
 * which is what frees the rock.
 */
using Wildtrail.Engine;

namespace Wildtrail.Tests.Rock;

/// <summary>The tap game through the rock: taps raise the bar, the drain steps it down, a full bar frees the rock.</summary>
public sealed class TapMiniGameTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no bar value, log line or
    /// activated rock carries over.
    /// </summary>
    private readonly RockRig rig = new();

    public void Dispose() => rig.Dispose();

    private World World => rig.World;

    /// <summary>Tap, then drain, then the win test: a nearly full bar is not won, an empty one keeps most of its tap.</summary>
    [Theory]
    [InlineData(0.95f, 0.99f)]
    [InlineData(0f, 0.04f)]
    public void A_tap_counts_before_the_drain_and_the_win_test_of_the_same_frame(float before, float after)
    {
        rig.Rock.Interact();
        rig.Bar.Value = before;
        // With the timer at 0.09 the next frame carries it past a tenth of a second, so tap and
        // drain fall in one frame: 0.95 + 0.05 - 0.01 = 0.99. A win test placed between the two
        // would have seen a full bar.
        rig.TapGame.drainTimer = 0.09f;
        World.Pointer.SetPrimary(true);
        rig.Scene.Frames(1);

        Assert.Equal(after, rig.Bar.Value, 4);
        Assert.Equal(0f, rig.TapGame.drainTimer);
        Assert.True(rig.TapGame.IsActive());
        Assert.True(rig.Body.IsKinematic);
    }

    /// <summary>Frames of 2 ms, so no drain step falls between the taps.</summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void Twenty_quick_taps_from_an_empty_bar_win(int taps, bool won)
    {
        rig.Rock.Interact();
        // Nineteen taps reach 0.95 and the twentieth reaches 1, the only value that wins.
        for (int i = 0; i < taps; i++) rig.Tap(0.002f);

        Assert.Equal(!won, rig.TapGame.IsActive());
        Assert.Equal(!won, rig.Panel.ActiveSelf);
        Assert.Equal(won, rig.Rock.activated);
        Assert.Equal(!won, rig.Body.IsKinematic);
        Assert.Equal(won, World.Log.Contains("Minigame Won!"));
        Assert.Equal(won ? 2 : 0, World.Log.Count("Rock can now be pushed"));
    }

    [Fact]
    public void The_bar_drains_one_step_a_tenth_of_a_second_down_to_empty_and_no_further()
    {
        rig.Rock.Interact();
        for (int i = 0; i < 4; i++) rig.Tap(0.002f);
        Assert.Equal(0.2f, rig.Bar.Value, 4);

        // Five drain steps fit into these thirty frames: 0.2 - 5 * 0.01 = 0.15.
        rig.Scene.Frames(30);
        Assert.Equal(0.15f, rig.Bar.Value, 4);

        // Ten seconds hold about a hundred steps where fifteen empty the bar, so an exact zero
        // shows that it stops there. An empty bar does not end the game.
        rig.Scene.Seconds(10f);
        Assert.Equal(0f, rig.Bar.Value);
        Assert.True(rig.TapGame.IsActive());
    }

    [Fact]
    public void Using_the_rock_while_the_game_runs_gives_up_and_using_it_again_starts_afresh()
    {
        rig.Rock.Interact();
        Assert.True(rig.Panel.ActiveSelf);
        Assert.Equal(0f, rig.Bar.Value);
        // Fills the bar partly, so that the zero read after the restart can only come from a
        // reset.
        for (int i = 0; i < 10; i++) rig.Tap();

        rig.Rock.Interact();
        Assert.False(rig.TapGame.IsActive());
        Assert.False(rig.Panel.ActiveSelf);
        Assert.Null(rig.TapGame.onWinCallback);
        Assert.True(World.Log.Contains("Minigame hidden"));
        Assert.True(World.Log.Contains("Minigame cancelled"));
        Assert.True(rig.Body.IsKinematic);

        rig.Rock.Interact();
        Assert.True(rig.TapGame.IsActive());
        Assert.True(rig.Panel.ActiveSelf);
        Assert.Equal(0f, rig.Bar.Value);
        // Interact ran three times, but the call that gave up logs no new interaction.
        Assert.Equal(2, World.Log.Count("Interacted with Rock"));
        Assert.Equal(2, World.Log.Count("Minigame Started"));
    }

    [Fact]
    public void A_freed_rock_ignores_further_use()
    {
        rig.Rock.Interact();
        for (int i = 0; i < 20; i++) rig.Tap(0.002f);
        Assert.True(rig.Rock.activated);

        // The activated rock returns before it logs or starts anything, so the interaction count
        // stays at one.
        rig.Rock.Interact();
        rig.Scene.Frames(2);
        Assert.False(rig.TapGame.IsActive());
        Assert.False(rig.Panel.ActiveSelf);
        Assert.False(rig.Body.IsKinematic);
        Assert.Equal(1, World.Log.Count("Interacted with Rock"));
        Assert.False(World.Log.Contains("Minigame cancelled"));
    }

    [Fact]
    public void With_the_clock_stopped_taps_still_count_and_win_while_the_drain_stands_still()
    {
        rig.Rock.Interact();
        World.Time.TimeScale = 0f;
        // Ten taps give exactly 0.5 because the drain timer adds scaled time, which is zero here.
        // Taps do not depend on the clock, so ten more win.
        for (int i = 0; i < 10; i++) rig.Tap();
        Assert.Equal(0.5f, rig.Bar.Value, 4);
        Assert.Equal(0f, rig.TapGame.drainTimer);

        for (int i = 0; i < 10; i++) rig.Tap();
        Assert.True(rig.Rock.activated);
        Assert.True(World.Log.Contains("Minigame Won!"));
    }

    [Fact]
    public void A_win_without_an_action_only_closes_the_panel()
    {
        // Started past the rock with no action to run, the win still logs and closes the panel,
        // but nothing activates the rock.
        rig.TapGame.StartMiniGame(null);
        for (int i = 0; i < 20; i++) rig.Tap(0.002f);

        Assert.False(rig.TapGame.IsActive());
        Assert.False(rig.Panel.ActiveSelf);
        Assert.True(World.Log.Contains("Minigame Won!"));
        Assert.False(rig.Rock.activated);
    }
}
