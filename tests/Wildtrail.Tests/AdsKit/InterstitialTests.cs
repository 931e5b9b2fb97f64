/*
 * Checks the interstitial path through both networks: the first is tried, the second steps in when
 * it has nothing, and a dismissal or a failure leads to a new load. Tests steer the outcome with
 * fill rates, where 0 never fills and 1 always does, then show, close and settle, and read the
 * log, the analytics events and the kit's status fields. Ads_Manager.iAdStatus follows the second
 * network's interstitial only. The settings object is live, so a test can change a rate between
 * two loads. Answers are produced on the services' worker threads and reach the kit when frames
 * run.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Sdk.Simulation;
using Wildtrail.Tests.GameFlow;

namespace Wildtrail.Tests.AdsKit;

public class InterstitialTests
{
    [Fact]
    public void The_first_network_serves_first_and_its_dismissal_reloads_and_counts()
    {
        using var kit = new KitHost().Started();

        kit.Ads.ShowInterstitial();
        var ad = kit.Shown;
        Assert.Equal("Mediation network", ad.NetworkName);
        Assert.Equal(AdFormatName.Interstitial, ad.Format);
        Assert.True(kit.LoggedInOrder("Inters AppLovin Show Call", "Inters AppLovin Will Display"));
        // The second network must not show as well when the first one has served.
        Assert.DoesNotContain("Vesk >> Admob:iad:WillDisplay", kit.LogTexts);

        ad.Close();
        kit.Settle();

        // the app-open stack that follows a dismissal puts the second network's app-open ad up at once
        Assert.Equal(AdFormatName.AppOpen, kit.Shown.Format);
        Assert.Single(kit.Analytics("interstitial_shown_max_dw"));
        Assert.True(kit.LoggedInOrder("Interstitial dismissed", "Load Inters AppLovin", "Interstitial loaded"));
        Assert.True(Ads_Manager.OppenApp_Not_Shown);
        Assert.Equal(2, kit.Ads.currentOccurrance);
        Assert.True(kit.Sdk.Mediation.Interstitial.IsReady(kit.Ads.LovinInterstitial));
    }

    [Fact]
    public void When_the_first_network_has_nothing_the_second_network_shows_and_the_first_loads_again()
    {
        using var kit = new KitHost(networks: s => s.Mediation.Interstitial.FillRate = 0).Started();
        // Startup has already logged loads, so the count is taken just before the show and the
        // test looks for exactly one more.
        int mediationLoads = kit.LogTexts.Count(l => l == "Load Inters AppLovin");

        kit.Ads.ShowInterstitial();

        Assert.Equal("Mobile-ads network", kit.Shown.NetworkName);
        // The first network's "Not Loaded" line comes last because the fallback is shown before
        // that network is asked to load again.
        Assert.True(kit.LoggedInOrder("Inters AppLovin Show Call", "Vesk >> Admob:iad:ShowCall", "Vesk >> Admob:iad:WillDisplay", "Inters AppLovin Not Loaded"));
        Assert.Single(kit.Analytics("interstitial_shown_admob_dw"));
        Assert.Equal(mediationLoads + 1, kit.LogTexts.Count(l => l == "Load Inters AppLovin"));
    }

    [Fact]
    public void With_neither_ready_nothing_shows_and_both_networks_are_asked_for_an_ad()
    {
        using var kit = new KitHost(networks: s =>
        {
            s.Mediation.Interstitial.FillRate = 0;
            s.MobileAds.Interstitial.FillRate = 0;
        }).Started();
        // Confirms that startup ended in a refusal, so the later change to Loading must come from
        // the show request.
        Assert.Equal(AdLoadingStatus.NoInventory, Ads_Manager.iAdStatus);
        int requests = kit.LogTexts.Count(l => l == "Vesk >> Admob: inter ad :LoadRequest");

        kit.Ads.ShowInterstitial();

        Assert.Null(kit.Sdk.Screen.FullScreen);
        Assert.Equal(requests + 1, kit.LogTexts.Count(l => l == "Vesk >> Admob: inter ad :LoadRequest"));
        Assert.Equal(AdLoadingStatus.Loading, Ads_Manager.iAdStatus);
        // Being the last line, this shows that the second network is asked first and the first
        // network after it.
        Assert.Equal("Load Inters AppLovin", kit.LogTexts[^1]);
    }

    [Fact]
    public void Failed_loads_of_the_first_network_retry_after_2_to_the_power_min_6_n_seconds_and_a_fill_resets_the_count()
    {
        using var kit = new KitHost().Started();
        // the reload after a dismissal fails from now on; each failure plans the next try
        kit.Ads.ShowInterstitial();
        // The rate drops while an ad is already on screen: that ad is unaffected, and the reload
        // its closing starts is the first to fail.
        kit.Sdk.Settings.Mediation.Interstitial.FillRate = 0;
        kit.Shown.Close();

        // Despite its name, loadedAt holds the times at which the next load was requested, not the
        // times of any fill.
        var (failedAt, loadedAt) = kit.TimesOf("Interstitial failed to load with error code: NoFill", "Load Inters AppLovin", 7, skip: 1);

        // Failure n is followed by a wait of 2 to the power min(6, n) seconds: the third waits 8,
        // the sixth 64, and the seventh 64 again because the exponent stops at 6.
        float[] delays = [2, 4, 8, 16, 32, 64, 64];
        for (int i = 0; i < delays.Length; i++)
            Assert.InRange(loadedAt[i] - failedAt[i], delays[i] - 0.02, delays[i] + 0.02);
        Assert.Equal(7, kit.Ads.interstitialRetryAttempt);

        kit.Sdk.Settings.Mediation.Interstitial.FillRate = 1;
        // The seventh failure has already planned its retry 64 seconds ahead, so the new rate has
        // no effect until that time has passed; the extra 0.1 steps just over it.
        kit.Settle(2);
        kit.Host.GameSeconds(64.1f);
        kit.Settle(2);
        Assert.Equal(0, kit.Ads.interstitialRetryAttempt);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Offline_or_switched_off_a_show_request_does_nothing_at_all(bool offline, bool switchedOff)
    {
        using var kit = new KitHost().Started();
        kit.World.Device.SimulateOffline = offline;
        Quen_AdIDs.IfUseInetstitial = !switchedOff;
        // Startup logs the same load message, so only lines added after this point may be
        // searched.
        int lines = kit.LogTexts.Count;

        kit.Ads.ShowInterstitial();
        kit.Settle(2);

        Assert.Null(kit.Sdk.Screen.FullScreen);
        Assert.DoesNotContain("Inters AppLovin Show Call", kit.LogTexts.Skip(lines));
        Assert.DoesNotContain("Load Inters AppLovin", kit.LogTexts.Skip(lines));
    }

    [Theory]
    [InlineData(0f, true, 0f, true)]
    [InlineData(1f, true, 1f, false)]
    public void A_first_network_dismissal_gives_play_back_only_to_a_game_that_is_not_stopped(
        float scaleAtDismissal, bool audioPaused, float scaleAfter, bool audioPausedAfter)
    {
        using var kit = new KitHost().Started();
        kit.Ads.ShowInterstitial();
        // The state is set while the ad is up, since what counts is the time scale at dismissal.
        // At 0 the game is stopped and the audio stays paused; at 1 the audio is released.
        kit.World.Time.TimeScale = scaleAtDismissal;
        kit.World.Audio.Paused = audioPaused;

        kit.Shown.Close();
        kit.Settle(1);

        Assert.Contains("Interstitial dismissed", kit.LogTexts);
        Assert.Equal(scaleAfter, kit.World.Time.TimeScale);
        Assert.Equal(audioPausedAfter, kit.World.Audio.Paused);
    }

    [Fact]
    public void Pausing_shows_the_interstitial_and_closing_it_returns_to_the_stopped_pause_panel()
    {
        RunScene? run = null;
        // The scene callback fills in run while the host is being built, which is why it can be
        // used without a null check afterwards.
        using var kit = new KitHost(scene: w => run = RunScene.Build(w, new RunOptions { Sounds = false })).Started();

        // Pausing alone brings up the ad; nothing in this test calls ShowInterstitial.
        run!.Game.TogglePause();
        var ad = kit.Shown;
        Assert.Equal(0f, kit.World.Time.TimeScale);
        ad.Click();
        ad.Close();
        kit.Settle();

        Assert.True(kit.LoggedInOrder("Interstitial Ad is Clicked", "Interstitial dismissed"));
        Assert.True(run.PausePanel.ActiveSelf);
        Assert.Equal(0f, kit.World.Time.TimeScale);
        Assert.True(kit.World.Cursor.Visible);

        // Only the player's own second toggle sets time going; closing the ad left it at 0.
        run.Game.TogglePause();
        Assert.Equal(1f, kit.World.Time.TimeScale);
    }

    [Fact]
    public void Closing_a_second_network_interstitial_reloads_it_and_restores_nothing()
    {
        using var kit = new KitHost(networks: s => s.Mediation.Interstitial.FillRate = 0).Started();
        kit.Ads.ShowInterstitial();
        // Keeps the ad object that was shown, so the test can prove that the one held after
        // closing is a new load and not the used ad.
        var shown = kit.Ads.interstitialAd;
        kit.Settle();
        Assert.Equal(AdLoadingStatus.NotLoaded, Ads_Manager.iAdStatus);
        // Time is stopped only once the ad is up, and must still be 0 after it closes.
        kit.World.Time.TimeScale = 0f;

        kit.Shown.Close();
        kit.Settle();

        Assert.True(kit.LoggedInOrder("Vesk >> Admob:Interstitial Ad open.", "Vesk >> Admob:Interstitial Ad recorded an impression.",
            "Vesk >> Admob:Interstitial Ad Destroyed.", "Vesk >> Admob: Interstitial Ad closed.", "Vesk >> Admob:Interstitial Ad loaded."));
        Assert.Equal(0f, kit.World.Time.TimeScale);
        Assert.True(Ads_Manager.OppenApp_Not_Shown);
        Assert.Equal(1, kit.Ads.currentOccurrance);
        Assert.NotSame(shown, kit.Ads.interstitialAd);
        Assert.True(kit.Ads.IsInterstitialAdAvailable);
    }

    [Fact]
    public void Second_network_answers_reach_the_kit_on_the_main_thread_only()
    {
        using var kit = new KitHost(networks: s => s.Mediation.Interstitial.FillRate = 0);
        kit.Settle();
        kit.Ads.interstitialAd!.CanShowAd();
        kit.Ads.ShowAdmobInterstitial();
        kit.Settle();
        kit.Shown.Close();

        // The close event is raised on the SDK's thread; the kit must not see it until the main thread runs.
        Assert.True(kit.Sdk.WaitForIdle(TimeSpan.FromSeconds(10)));
        // The worker has finished with the close, but no frame has run since, so neither the log
        // nor the flag may show it yet.
        Assert.DoesNotContain("Vesk >> Admob: Interstitial Ad closed.", kit.LogTexts);
        Assert.False(Ads_Manager.OppenApp_Not_Shown);
        // One frame delivers the close, and handling it requests the next ad at once, hence
        // Loading.
        kit.Host.Frames(1);
        Assert.Contains("Vesk >> Admob: Interstitial Ad closed.", kit.LogTexts);
        Assert.Equal(AdLoadingStatus.Loading, Ads_Manager.iAdStatus);

        // and so is a load result: answered, not yet taken
        Assert.True(kit.Sdk.WaitForIdle(TimeSpan.FromSeconds(10)));
        Assert.Equal(AdLoadingStatus.Loading, Ads_Manager.iAdStatus);
        kit.Host.Frames(1);
        Assert.Equal(AdLoadingStatus.Loaded, Ads_Manager.iAdStatus);
    }
}
