using Wildtrail.Desktop.Ads;
using Wildtrail.Sdk.Simulation;
using Wildtrail.Tests.Support;
using Xunit.Abstractions;

namespace Wildtrail.Tests.Desktop;

/// <summary>The simulated networks' ads in a real window, each on a virtual screen of its own, reached as a
/// player reaches them: the interstitial card over the pause panel, the banners and the medium rectangle over
/// the paused story level, and the rewarded card from the hunting level's ammunition zone.</summary>
public class AdCardWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string workDir = Directory.CreateTempSubdirectory("wildtrail-adcard-").FullName;

    public void Dispose() => TempDir.Delete(workDir);

    private string DataDir => Path.Combine(workDir, "data");

    [DrivenScreenFact]
    public void Pausing_shows_the_interstitial_card_and_its_close_button_returns_to_the_pause_panel()
    {
        var shot = Path.Combine(workDir, "after-close.png");
        using var game = new GameOnScreen(output, DataDir, shot, s =>
        {
            s.Mediation.Interstitial.FillRate = 1;
            s.Mediation.Interstitial.CloseAfterSeconds = 1;
            s.Mediation.InitLatencyMs = 100;
            s.Mediation.Interstitial.LoadLatencyMs = 100;
            GameOnScreen.NoAppOpenAds(s);
        }, "--scene", "2");

        game.WaitFor("Interstitial loaded");
        game.MouseTo(640, 360);
        Press(game, "Escape", until: "Ad card shown: Interstitial from Mediation network");
        // the close button answers once its count has run; a click on it before then does nothing
        var close = AdCardLayout.For(1280, 720).CloseCentre;
        game.WaitFor("Interstitial dismissed", retry: () => game.ClickAt((int)close.X, (int)close.Y));
        // a few frames on, the pointer is still where the player closed the card: it does not jump to the centre
        Thread.Sleep(500);
        var (x, y) = game.MouseLocation();
        game.Quit(shot);

        Assert.True(Math.Abs(x - close.X) <= 2 && Math.Abs(y - close.Y) <= 2, $"the pointer moved to {x}, {y}");
        Assert.Empty(LoggedErrors.Unexpected(game.Log));
        Assert.DoesNotContain("Interstitial Ad is Clicked", game.Log);
        Assert.True(File.Exists(shot));
    }

    [DrivenScreenFact]
    public void The_paused_story_level_carries_both_banners_in_the_top_corners_and_the_medium_rectangle_at_the_bottom_left()
    {
        var shot = Path.Combine(workDir, "banners.png");
        using var game = new GameOnScreen(output, DataDir, shot, s =>
        {
            s.Mediation.Banner.FillRate = 1;
            s.Mediation.MediumRectangle.FillRate = 1;
            s.Mediation.Interstitial.FillRate = 0;
            s.MobileAds.Interstitial.FillRate = 0;
            GameOnScreen.NoAppOpenAds(s);
        }, "--scene", "2");

        foreach (var line in new[] { "MaxBanner1 ad loaded", "MaxBanner2 ad loaded", "MRec ad loaded" }) game.WaitFor(line);
        game.MouseTo(640, 360);
        Press(game, "Escape", until: "Show MRec");
        game.Quit(shot);

        Assert.Empty(LoggedErrors.Unexpected(game.Log));
        // the mediation banners' black strips flush with the top corners, the rectangle's light face below its picture
        Assert.Equal((0, 0, 0), GameOnScreen.Pixel(shot, 1, 25));
        Assert.Equal((0, 0, 0), GameOnScreen.Pixel(shot, 1278, 25));
        Assert.Equal((250, 248, 243), GameOnScreen.Pixel(shot, 2, 720 - 250 + 150));
    }

    [DrivenScreenFact]
    public void Standing_in_the_hunting_levels_ammunition_zone_plays_the_rewarded_card_with_its_countdown()
    {
        var shot = Path.Combine(workDir, "rewarded.png");
        using var game = new GameOnScreen(output, DataDir, shot, s =>
        {
            s.Mediation.Rewarded.FillRate = 1;
            s.Mediation.Rewarded.CloseAfterSeconds = 30;
            GameOnScreen.NoAppOpenAds(s);
        }, "--scene", "3");

        game.WaitFor("Rewarded ad loaded");
        game.MouseTo(640, 360);
        // From where the hunter starts, facing the master, the supply point lies 149 degrees to the left: the view
        // turns 0.2 degrees per pixel. Walking there ends against the supply table, in the zone.
        game.MouseBy(743, 0);
        game.KeyDown("w");
        game.WaitFor("Ad card shown: Rewarded from Mediation network");
        game.KeyUp("w");
        Thread.Sleep(1500);
        game.Quit(shot);

        Assert.Empty(LoggedErrors.Unexpected(game.Log));
        Assert.Contains("Reward AppLovin Will Display", game.Log);
        Assert.DoesNotContain("Rewarded ad received reward", game.Log);
    }

    [DrivenScreenFact]
    public void No_game_time_passes_under_a_full_screen_card()
    {
        // the kit sends this event 4 s of game time after it starts; the first app-open card comes up at about 3 s
        const string startupEvent = "FB_Design_first_app_open_called_times_";
        var shot = Path.Combine(workDir, "held.png");
        using var game = new GameOnScreen(output, DataDir, shot, s =>
        {
            QuickAppOpenCards(s);
            s.Mediation.Interstitial.FillRate = 0;
            s.MobileAds.Interstitial.FillRate = 0;
        }, "--scene", "2");

        game.WaitFor("Ad card shown: App-open from Mobile-ads network");
        Assert.False(game.Has(startupEvent), "the card came up too late to tell");
        // a few hundred frames, many seconds of game time had it run on
        Thread.Sleep(3000);
        Assert.False(game.Has(startupEvent), "game time ran on under the card");
        var close = AdCardLayout.For(1280, 720).CloseCentre;
        game.WaitFor(startupEvent, retry: () => game.ClickAt((int)close.X, (int)close.Y));
        game.Quit(shot);

        Assert.Empty(LoggedErrors.Unexpected(game.Log));
    }

    [DrivenScreenFact]
    public void Stacked_app_open_cards_close_one_after_the_other_from_one_spot()
    {
        var shot = Path.Combine(workDir, "stacked.png");
        using var game = new GameOnScreen(output, DataDir, shot, QuickAppOpenCards);

        // the player clicks the close button, the next card comes up, and the same button closes it too
        var close = AdCardLayout.For(1280, 720).CloseCentre;
        game.WaitFor("Ad card shown: App-open from Mobile-ads network");
        game.WaitFor("Vesk >> Admob: AppOpen Ad : closed", retry: () => game.ClickAt((int)close.X, (int)close.Y));
        game.WaitFor("Vesk >> Admob: AppOpen2 Ad : closed", retry: () => game.ClickAt((int)close.X, (int)close.Y));
        game.Quit(shot);

        Assert.Empty(LoggedErrors.Unexpected(game.Log));
        Assert.DoesNotContain("ad recorded a click", game.Log);
    }

    /// <summary>App-open cards from the mobile-ads network only, up as soon as it can and closable after a second.</summary>
    private static void QuickAppOpenCards(NetworkSettings s)
    {
        s.MobileAds.InitLatencyMs = 0;
        s.MobileAds.AppOpen.FillRate = 1;
        s.MobileAds.AppOpen.LoadLatencyMs = 0;
        s.MobileAds.AppOpen.CloseAfterSeconds = 1;
        s.Mediation.AppOpen.FillRate = 0;
    }

    /// <summary>Holds a key until the game has logged <paramref name="until"/>: a key has to be down for more than a frame.</summary>
    private static void Press(GameOnScreen game, string key, string until)
    {
        game.KeyDown(key);
        try { game.WaitFor(until); }
        finally { game.KeyUp(key); }
    }
}
