using Wildtrail.Tests.Support;
using Xunit.Abstractions;

namespace Wildtrail.Tests.Desktop;

/// <summary>The game's window handled as a player handles a desktop window: made smaller and larger again, made
/// to fill the screen, left for another window and come back to.</summary>
public class PlayerWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string workDir = Directory.CreateTempSubdirectory("wildtrail-window-").FullName;

    public void Dispose() => TempDir.Delete(workDir);

    private string DataDir => Path.Combine(workDir, "data");

    [DrivenScreenFact]
    public void Shrinking_the_window_past_the_pointer_and_back_leaves_the_view_where_it_was()
    {
        var shot = Path.Combine(workDir, "after-resize.png");
        using var game = new GameOnScreen(output, DataDir, shot, GameOnScreen.NoAppOpenAds, "--scene", "3");

        game.WaitFor("Scene loaded: 3");
        Thread.Sleep(1000);
        // the pointer, at the middle of the screen, is left outside the small window and comes back in
        game.Resize(200, 120);
        Thread.Sleep(800);
        game.Resize(1280, 720);
        Thread.Sleep(800);
        game.Quit(shot);

        // the hunter still faces the lodge: below the horizon, left of the rifle, lies the ground, not the sky
        var (r, g, b) = GameOnScreen.Pixel(shot, 400, 560);
        Assert.True(b < g || b < r, $"the view turned to the sky: {r}, {g}, {b}");
        Assert.Empty(LoggedErrors.Unexpected(game.Log));
    }

    [DrivenScreenFact]
    public void F11_fills_the_screen_and_gives_the_window_back_its_size_and_place_even_when_tapped_between_frames()
    {
        using var game = new GameOnScreen(output, DataDir, screenshot: null, GameOnScreen.NoAppOpenAds, "--scene", "3");

        game.WaitFor("Scene loaded: 3");
        game.Resize(960, 540);
        Thread.Sleep(500);
        var windowed = game.WindowGeometry();
        Assert.Equal((960, 540), (windowed.width, windowed.height));

        game.Tap("F11");
        game.WaitFor("Window fills the screen");
        Thread.Sleep(500);
        Assert.Equal((0, 0, 1280, 720), game.WindowGeometry());

        game.Tap("F11");
        game.WaitFor("Window back to its own size");
        Thread.Sleep(500);
        Assert.Equal(windowed, game.WindowGeometry());
        game.Quit(screenshot: null);

        Assert.Empty(LoggedErrors.Unexpected(game.Log));
    }

    [DrivenScreenFact]
    public void The_click_that_brings_the_window_back_does_not_fire_the_rifle()
    {
        const string shot = "Hunter .243 fired. Ammo: 4/5";
        using var game = new GameOnScreen(output, DataDir, screenshot: null, GameOnScreen.NoAppOpenAds, "--scene", "3");

        game.WaitFor("Scene loaded: 3");
        game.MouseTo(640, 360);
        // past the slow first frames, so the game sees the window go away and come back in two frames
        game.WaitFor("FB_Design_first_app_open_called_times_");
        game.FocusAway();
        Thread.Sleep(1000);
        game.ClickBackIn();
        Thread.Sleep(1000);
        Assert.False(game.Has(shot), "the click back into the window fired");
        game.ClickAt(640, 360);
        game.WaitFor(shot);
        game.Quit(screenshot: null);

        Assert.Empty(LoggedErrors.Unexpected(game.Log));
    }

    [DrivenScreenFact]
    public void No_game_time_passes_while_another_window_has_the_focus()
    {
        // the ads kit sends this event 4 s of game time after it starts
        const string startupEvent = "FB_Design_first_app_open_called_times_";
        using var game = new GameOnScreen(output, DataDir, screenshot: null, GameOnScreen.NoAppOpenAds, "--scene", "2");

        game.WaitFor("Scene loaded: 2");
        // once the window is up and has had the focus
        game.MouseTo(640, 360);
        Thread.Sleep(500);
        game.FocusAway();
        Assert.False(game.Has(startupEvent), "the level took too long to load to tell");
        Thread.Sleep(6000);
        Assert.False(game.Has(startupEvent), "game time ran on in the background");
        game.FocusBack();
        game.WaitFor(startupEvent);
        game.Quit(screenshot: null);

        Assert.Empty(LoggedErrors.Unexpected(game.Log));
    }
}
