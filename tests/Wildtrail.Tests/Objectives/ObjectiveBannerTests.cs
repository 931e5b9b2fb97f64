/*
 * Checks when the objective banner and its progress line show and hide, by stepping game time in a
 * headless run. Most tests call Started, which runs the first frame so that the banner's timeline
 * has begun, then call methods on Objectives and step time with GameSeconds. The intro tests use
 * At instead, because their checks lie at fixed offsets from one start time. The expected timing
 * throughout is about three seconds on screen for a message, with checks placed just before and
 * just after each change.
 */
using Wildtrail.Game;
using Wildtrail.Tests.GameFlow;

namespace Wildtrail.Tests.Objectives;

public class ObjectiveBannerTests
{
    private const string Welcome = "Hi\u2026 let's go on an adventure trip. It will be fun\u2026 but also dangerous.";
    private const string FindKey = "Go and find the Holt key from the tent";

    /// <summary>Runs the banner's first frame; game time is then counted from it.</summary>
    private static RunWorld Started(RunOptions? options = null)
    {
        var run = new RunWorld(options);
        run.Frames(1);
        return run;
    }

    /// <summary>
    /// Runs only the time still missing to reach start + seconds, so small overshoots of earlier
    /// steps do not add up. After a call with 0.5, a call with 0.7 runs about 0.2 s. Calls must go
    /// forward in time, or the remaining time turns negative.
    /// </summary>
    private static void At(RunWorld run, double start, float seconds) =>
        run.GameSeconds((float)(start + seconds - run.World.Time.Time));

    [Fact]
    public void The_story_intro_shows_two_texts_on_its_timeline()
    {
        using var run = Started(new RunOptions { Missions = true });
        var s = run.Scene;
        double t0 = run.World.Time.Time;

        // Each pair of checks brackets one change: the welcome appears between 0.5 and 0.7 s and
        // goes between 3.5 and 3.7 s, then the second text appears between 4.5 and 4.7 s and goes
        // between 7.5 and 7.8 s.
        At(run, t0, 0.5f);
        Assert.False(s.Banner.ActiveSelf);
        At(run, t0, 0.7f);
        Assert.True(s.Banner.ActiveSelf);
        Assert.Equal(Welcome, s.BannerText.Value);
        At(run, t0, 3.5f);
        Assert.True(s.Banner.ActiveSelf);
        At(run, t0, 3.7f);
        Assert.False(s.Banner.ActiveSelf);
        At(run, t0, 4.5f);
        Assert.False(s.Banner.ActiveSelf);
        At(run, t0, 4.7f);
        Assert.True(s.Banner.ActiveSelf);
        Assert.Equal(FindKey, s.BannerText.Value);
        At(run, t0, 7.5f);
        Assert.True(s.Banner.ActiveSelf);
        At(run, t0, 7.8f);
        Assert.False(s.Banner.ActiveSelf);

        // Takes no text: the last message is kept after the banner hides, and this shows it again
        // for another full three seconds or so.
        s.Objectives.ShowObjectiveui();
        Assert.True(s.Banner.ActiveSelf);
        Assert.Equal(FindKey, s.BannerText.Value);
        run.GameSeconds(3.1f);
        Assert.False(s.Banner.ActiveSelf);
    }

    [Fact]
    public void A_message_during_the_intro_shows_at_once_but_the_intro_keeps_its_schedule()
    {
        using var run = Started(new RunOptions { Missions = true });
        var s = run.Scene;
        double t0 = run.World.Time.Time;

        // At 2 s the welcome is still up. A message of its own full length would last until about
        // 5 s, but the intro's hide near 3.6 s still takes it down, and the second text follows on
        // time.
        At(run, t0, 2f);
        s.Objectives.ShowObjective("Fetch some water");
        Assert.Equal("Fetch some water", s.BannerText.Value);
        At(run, t0, 3.7f);
        Assert.False(s.Banner.ActiveSelf);
        At(run, t0, 4.7f);
        Assert.True(s.Banner.ActiveSelf);
        Assert.Equal(FindKey, s.BannerText.Value);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void No_intro_without_a_mission_manager_or_past_the_first_mission(bool missions, int missionIndex)
    {
        using var run = new RunWorld(new RunOptions { Missions = missions });
        // The index has to be set before the first frame, which is why this test does not go
        // through Started. Waiting 1.5 s is enough, since an intro would have shown its first text
        // by 0.7 s.
        if (missions) run.Scene.Missions!.currentMissionIndex = missionIndex;
        run.Frames(1);
        run.GameSeconds(1.5f);
        Assert.False(run.Scene.Banner.ActiveSelf);
        Assert.Equal("", run.Scene.BannerText.Value);
    }

    [Fact]
    public void A_newer_message_replaces_the_old_one_and_stays_its_full_time()
    {
        using var run = Started();
        var s = run.Scene;
        s.Objectives.ShowObjective("First");
        run.GameSeconds(1f);
        s.Objectives.ShowObjective("Second");
        Assert.Equal("Second", s.BannerText.Value);
        // Now 3.9 s after "First" but only 2.9 s after "Second". If the first message's timer were
        // still running, the banner would have gone about 2 s into the second one.
        run.GameSeconds(2.9f);
        Assert.True(s.Banner.ActiveSelf);
        run.GameSeconds(0.2f);
        Assert.False(s.Banner.ActiveSelf);
    }

    [Fact]
    public void Progress_stops_the_message_timer_until_progress_is_hidden()
    {
        using var run = Started();
        var s = run.Scene;
        s.Objectives.ShowObjective("Hunt 3 rabbits");
        run.GameSeconds(1f);
        s.Objectives.ShowProgress("Rabbits: 1/3");

        // Six seconds after the message, twice its normal time, the banner is still up because the
        // progress line was opened while it was showing.
        run.GameSeconds(5f);
        Assert.True(s.Banner.ActiveSelf);
        Assert.Equal("Hunt 3 rabbits", s.BannerText.Value);
        Assert.True(s.ProgressText.GameObject.ActiveSelf);
        Assert.Equal("Rabbits: 1/3", s.ProgressText.Value);
        Assert.True(s.Objectives.isShowingProgress);

        // Hiding progress takes the banner down as well, at once and without another frame.
        s.Objectives.HideProgress();
        Assert.False(s.Banner.ActiveSelf);
        Assert.False(s.ProgressText.GameObject.ActiveSelf);
        Assert.False(s.Objectives.isShowingProgress);
    }

    [Fact]
    public void Progress_while_the_banner_is_hidden_changes_only_the_progress_line()
    {
        using var run = Started();
        var s = run.Scene;
        s.Objectives.ShowProgress("Deer: 0/2");
        Assert.False(s.Banner.ActiveSelf);
        Assert.True(s.ProgressText.GameObject.ActiveSelf);

        // Progress was opened with no banner up, so it does not hold this later message: the
        // banner goes after its usual time and the progress line stays.
        s.Objectives.ShowObjective("Mission complete! Return to Hunting Master.");
        run.GameSeconds(3.1f);
        Assert.False(s.Banner.ActiveSelf);
        Assert.True(s.ProgressText.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_message_stays_on_screen_while_time_is_stopped()
    {
        using var run = Started();
        var s = run.Scene;
        s.Objectives.ShowObjective("Cook Something to eat.s");
        s.Game.TogglePause();
        // Frames still run while paused but the message's time does not, so after the second
        // TogglePause the banner needs its game time to pass before it hides.
        run.Frames(600);
        Assert.True(s.Banner.ActiveSelf);
        s.Game.TogglePause();
        run.GameSeconds(3.1f);
        Assert.False(s.Banner.ActiveSelf);
    }
}
