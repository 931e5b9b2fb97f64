/*
 * Checks when the medium rectangle ad appears at the bottom left of the simulated screen. Each
 * test builds a KitHost, in most cases with panels that carry ShowMediumBanner, then switches
 * those panels on and off and reads the result through BannerAt and the log. Started matters to
 * the order: it lets the start-up load be answered, so tests that need an ad in hand call it
 * before enabling a holder. The last test uses the real story level in place of bare panels.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Tests.AdsKit;

public class MediumRectangleTests
{
    [Fact]
    public void The_rectangle_is_on_screen_at_the_bottom_left_while_its_holder_is_enabled()
    {
        GameObject? holder = null;
        using var kit = new KitHost(scene: w => holder = Holder(w, active: false)).Started();
        // Despite its name this flag is already true with nothing on screen: it tells that an ad
        // has loaded, not that a holder is displaying it.
        Assert.True(kit.Ads.isMRecShowing);
        Assert.Null(kit.BannerAt(BannerAnchor.BottomLeft));

        holder!.SetActive(true);
        var box = kit.BannerAt(BannerAnchor.BottomLeft);
        Assert.Equal(("Medium rectangle", 300, 250), (box?.FormatName, box!.Width, box.Height));
        Assert.Equal("Show MRec", kit.LogTexts[^1]);

        holder.SetActive(false);
        Assert.Null(kit.BannerAt(BannerAnchor.BottomLeft));
        Assert.Equal("Hide MRec", kit.LogTexts[^1]);
    }

    [Fact]
    public void A_holder_enabled_before_the_ad_arrives_gets_it_when_it_does()
    {
        using var kit = new KitHost(scene: w => Holder(w, active: true));
        // The constructor loads the scene but runs no frames, so no answer has reached the kit yet
        // and the enabled holder is left waiting.
        Assert.False(kit.Ads.isMRecShowing);

        kit.Started();

        Assert.True(kit.LoggedInOrder("MRec ad loaded", "Show MRec"));
        Assert.NotNull(kit.BannerAt(BannerAnchor.BottomLeft));
    }

    [Fact]
    public void It_stays_up_while_any_holder_wants_it()
    {
        GameObject? first = null, second = null;
        using var kit = new KitHost(scene: w =>
        {
            first = Holder(w, active: false);
            second = Holder(w, active: false);
        }).Started();

        first!.SetActive(true);
        second!.SetActive(true);
        // The holder that asked first leaves while the second is still enabled, so a hide on the
        // first disable would fail here.
        first.SetActive(false);
        Assert.NotNull(kit.BannerAt(BannerAnchor.BottomLeft));

        second.SetActive(false);
        Assert.Null(kit.BannerAt(BannerAnchor.BottomLeft));
    }

    [Fact]
    public void Every_load_sends_its_design_event_whether_or_not_it_is_on_screen()
    {
        using var kit = new KitHost().Started();

        kit.Ads.LoadMediumBanner();
        kit.Settle();
        kit.Ads.LoadMediumBanner();
        kit.Settle();

        // Two explicit calls give two events; the load made during start-up adds none to this
        // count.
        Assert.Equal(2, kit.Analytics("medium_banner_shown_dw").Count);
        Assert.Null(kit.BannerAt(BannerAnchor.BottomLeft));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Switched_off_offline_or_unfilled_a_holder_shows_nothing(bool switchedOff, bool offline, bool filled)
    {
        GameObject? holder = null;
        using var kit = new KitHost(networks: s => s.Mediation.MediumRectangle.FillRate = filled ? 1 : 0,
            scene: w => holder = Holder(w, active: false)).Started();
        // Set after Started, because the start-up fetch copies registered defaults over the
        // switches and would undo an earlier change.
        Quen_AdIDs.IfUseMRec = !switchedOff;
        kit.World.Device.SimulateOffline = offline;

        holder!.SetActive(true);

        Assert.Null(kit.BannerAt(BannerAnchor.BottomLeft));
        Assert.DoesNotContain("Show MRec", kit.LogTexts);
        if (!filled) Assert.Contains("MRec ad failed to load with error code: NoFill", kit.LogTexts);
    }

    [Fact]
    public void A_click_on_it_skips_the_next_app_open_ad()
    {
        using var kit = new KitHost(scene: w => Holder(w, active: true)).Started();
        Assert.False(Ads_Manager.OppenApp_Not_Shown);

        kit.BannerAt(BannerAnchor.BottomLeft)!.Click();
        kit.Settle(1);

        Assert.Contains("MRec ad clicked", kit.LogTexts);
        Assert.True(Ads_Manager.OppenApp_Not_Shown);
    }

    [Fact]
    public void The_story_levels_pause_and_game_over_panels_carry_it_under_the_banners()
    {
        using var kit = new KitHost(networks: s => s.Mediation.Interstitial.FillRate = 0, scene: StoryLevelScene.Build).Started();
        var game = GameManager.instance!;
        Assert.Null(kit.BannerAt(BannerAnchor.BottomLeft));

        game.TogglePause();
        Assert.NotNull(kit.BannerAt(BannerAnchor.BottomLeft));
        Assert.NotNull(kit.BannerAt(BannerAnchor.TopLeft));
        Assert.NotNull(kit.BannerAt(BannerAnchor.TopRight));

        game.TogglePause();
        Assert.Null(kit.BannerAt(BannerAnchor.BottomLeft));
        // The two left are the top banners, so closing the pause panel takes down the rectangle
        // alone.
        Assert.Equal(2, kit.Banners().Count);

        game.GameOver();
        Assert.NotNull(kit.BannerAt(BannerAnchor.BottomLeft));

        // a retry reloads the level under the open panel: the rectangle goes with it
        game.RetryGame();
        kit.Host.Frames(2);
        Assert.Null(kit.BannerAt(BannerAnchor.BottomLeft));
        Assert.Equal(2, kit.Banners().Count);
    }

    /// <summary>
    /// Builds a bare panel whose active state alone asks for the rectangle or gives it up. Tests
    /// call it from the scene callback, so the panel belongs to the scene KitHost loads, and keep
    /// the returned object to toggle it later.
    /// </summary>
    private static GameObject Holder(World world, bool active)
    {
        var panel = world.CreateObject("Panel");
        panel.AddComponent<ShowMediumBanner>();
        panel.SetActive(active);
        return panel;
    }
}
