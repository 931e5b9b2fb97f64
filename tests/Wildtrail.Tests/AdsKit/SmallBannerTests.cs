/*
 * Drives the game's two small banners against simulated ad networks and checks the screen, the log
 * and the reports. A test builds a KitHost, whose options set the networks up before the kit
 * starts, then changes fill rates or calls kit.Ads, and lets Settle or GameSeconds carry network
 * answers and retry timers through. Banner 1 starts top right and banner 2 top left, each filled
 * by the mediation network with a mobile-ads banner as fallback. The network name found at an
 * anchor tells which of the two is showing. A fill rate has to change before the wait in which the
 * load it should affect is answered.
 */
using Wildtrail.Game;
using Wildtrail.Sdk.MobileAds;
using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Tests.AdsKit;

public class SmallBannerTests
{
    private const string MediationName = "Mediation network";
    private const string MobileName = "Mobile-ads network";

    [Fact]
    public void Both_banners_come_up_in_their_top_corners_and_their_fallbacks_load_out_of_sight()
    {
        using var kit = new KitHost().Started();

        var right = kit.BannerAt(BannerAnchor.TopRight);
        var left = kit.BannerAt(BannerAnchor.TopLeft);
        // Exactly two on screen means that the fallbacks, which the checks below find loaded as
        // well, are not among them.
        Assert.Equal(2, kit.Banners().Count);
        foreach (var banner in new[] { right, left })
        {
            Assert.Equal(MediationName, banner?.NetworkName);
            Assert.Equal((320, 50), (banner!.Width, banner.Height));
            Assert.Equal(new CreativeColor(0, 0, 0), banner.Background);
        }
        Assert.True(kit.Ads.IsMaxSmallBanner1Loaded() && kit.Ads.IsMaxSmallBanner_2Loaded());
        Assert.True(kit.Ads.maxBanner1EverShown && kit.Ads.maxBanner2EverShown);
        // The log fixes the order: both banners are initialised before the first load comes in,
        // and showing follows loading.
        Assert.True(kit.LoggedInOrder("InitSuccess", "Initialized Banner", "Initialized Banner2", "MaxBanner1 ad loaded", "Show Banner"));
        Assert.True(kit.LoggedInOrder("Vesk >> Admob:smallBanner:LoadRequest", "Vesk >> Admob:smallBanner:Loaded."));
        Assert.Equal(AdLoadingStatus.Loaded, Ads_Manager.smallBanner_2Status);
        Assert.True(kit.Ads.IsAdmobSmallBannerReady() && kit.Ads.IsAdmobSmallBanner2Ready());
        Assert.DoesNotContain(kit.Banners(), b => b.NetworkName == MobileName);
    }

    [Fact]
    public void A_banner_never_shown_falls_back_on_its_first_failure()
    {
        // The fill rate is zero before the kit starts, so neither mediation banner ever reaches
        // the screen. That is the case in which one failure is enough to bring the fallback up.
        using var kit = new KitHost(networks: s => s.Mediation.Banner.FillRate = 0).Started();

        Assert.Equal(1, kit.Ads.banner1RetryAttempt);
        Assert.True(kit.Ads.shouldShowAdmobBanner1);
        Assert.Contains("MaxBanner1 ad failed to load with error code: NoFill", kit.LogTexts);
        // The show call comes before the load is in: the fallback is asked for while nothing is
        // ready, and appears once its request is filled.
        Assert.True(kit.LoggedInOrder("Vesk >> Admob:smallBanner:ShowCall", "Vesk >> Admob:smallBanner:WillDisplay", "Vesk >> Admob:smallBanner:Loaded."));
        Assert.Equal(MobileName, kit.BannerAt(BannerAnchor.TopRight)?.NetworkName);
        Assert.Equal(MobileName, kit.BannerAt(BannerAnchor.TopLeft)?.NetworkName);
    }

    [Fact]
    public void A_banner_that_has_been_shown_falls_back_only_on_its_second_failure_in_a_row_and_a_fill_takes_its_place_back()
    {
        // Starting with fills and cutting them afterwards gives banner 1 a past showing, which
        // raises the number of failures it takes to fall back from one to two.
        using var kit = new KitHost().Started();
        kit.Sdk.Settings.Mediation.Banner.FillRate = 0;

        // Resetting the position makes the banner load anew, and that load is the first failure.
        // The corner stays empty until the retry.
        kit.Ads.ResetBannerPos(2);
        kit.Settle();
        Assert.Equal(1, kit.Ads.banner1RetryAttempt);
        Assert.False(kit.Ads.shouldShowAdmobBanner1);
        Assert.Null(kit.BannerAt(BannerAnchor.TopRight));

        // The first retry is due 2 s after the failure; the extra 0.05 s carries the clock just
        // past it. It fails too, so the count reaches 2 and the fallback comes up.
        kit.Host.GameSeconds(2.05f);
        kit.Settle();
        Assert.Contains("Force retry MAX Banner1...", kit.LogTexts);
        Assert.Equal(2, kit.Ads.banner1RetryAttempt);
        Assert.True(kit.Ads.shouldShowAdmobBanner1);
        Assert.Equal(MobileName, kit.BannerAt(BannerAnchor.TopRight)?.NetworkName);

        kit.Sdk.Settings.Mediation.Banner.FillRate = 1;
        // After two failures the wait is 2^2 = 4 s. This retry fills, which clears the count and
        // the fallback flag and gives the corner back to the mediation network.
        kit.Host.GameSeconds(4.05f);
        kit.Settle();
        Assert.Equal(0, kit.Ads.banner1RetryAttempt);
        Assert.False(kit.Ads.shouldShowAdmobBanner1);
        Assert.Equal(MediationName, kit.BannerAt(BannerAnchor.TopRight)?.NetworkName);
        // The banner has loaded twice by now, at the start and after the retries, yet the event is
        // there once.
        Assert.Single(kit.Analytics("banner_shown_right_dw"));
    }

    [Fact]
    public void Failed_loads_retry_after_2_to_the_power_min_6_n_seconds_one_at_a_time_and_a_fill_resets_the_count()
    {
        using var kit = new KitHost(networks: s => s.Mediation.Banner.FillRate = 0);
        const string Retry = "Force retry MAX Banner2...";
        // Collects eight pairs of times, each a failure and the forced retry that follows it, so
        // that index i holds the wait after failure i + 1.
        var (failedAt, retriedAt) = kit.TimesOf("MaxBanner2 ad failed to load with error code: NoFill", Retry, 8);

        // The wait after failure n is 2^min(6, n) seconds: n = 1 gives 2, n = 5 gives 32, and from
        // n = 6 on it stays at 64. An allowance of 0.02 s covers the frame in which the timer is
        // noticed.
        float[] delays = [2, 4, 8, 16, 32, 64, 64, 64];
        for (int i = 0; i < delays.Length; i++)
            Assert.InRange(retriedAt[i] - failedAt[i], delays[i] - 0.02, delays[i] + 0.02);

        kit.Sdk.Settings.Mediation.Banner.FillRate = 1;
        // A retry may still be up to 64 s away, so the clock runs slightly longer than that to be
        // sure of the load that fills.
        kit.Host.GameSeconds(64.1f);
        kit.Settle();
        Assert.Equal(0, kit.Ads.banner2RetryAttempt);
        kit.Sdk.Settings.Mediation.Banner.FillRate = 0;
        // A failure after the reset count has to wait 2 s again, not 64. The retries logged so far
        // are the baseline: at 1.9 s there is no new one, at 2.1 s there is exactly one.
        kit.Ads.ResetBanner2Pos(0);
        kit.Settle();
        int retries = kit.Count(Retry);
        kit.Host.GameSeconds(1.9f);
        Assert.Equal(retries, kit.Count(Retry));
        kit.Host.GameSeconds(0.2f);
        Assert.Equal(retries + 1, kit.Count(Retry));
    }

    [Fact]
    public void A_hidden_banner_stays_hidden_through_a_retry_and_its_later_load_still_counts_as_shown()
    {
        using var kit = new KitHost().Started();
        // Hiding banner 1 must leave banner 2 alone, hence the look at both corners.
        kit.Ads.HideSmallBanner();
        Assert.Null(kit.BannerAt(BannerAnchor.TopRight));
        Assert.NotNull(kit.BannerAt(BannerAnchor.TopLeft));

        // a failure then a retry that fills: the banner is made again and put out of sight again
        kit.Sdk.Settings.Mediation.Banner.FillRate = 0;
        // The failure and the retry both happen while the banner is hidden. It ends up loaded but
        // not on screen, because the wish to hide it outlives the reload.
        kit.Ads.ResetBannerPos(2);
        kit.Settle();
        kit.Sdk.Settings.Mediation.Banner.FillRate = 1;
        kit.Host.GameSeconds(2.05f);
        kit.Settle();

        Assert.True(kit.LoggedInOrder("Hide Banner", "Force retry MAX Banner1...", "MaxBanner1 ad loaded"));
        Assert.True(kit.Ads.IsMaxSmallBanner1Loaded());
        Assert.Null(kit.BannerAt(BannerAnchor.TopRight));
        Assert.Single(kit.Analytics("banner_shown_right_dw"));

        // No wait follows, so the banner that loaded while hidden has to appear at once, without
        // another request.
        kit.Ads.ShowSmallBanner();
        Assert.Equal(MediationName, kit.BannerAt(BannerAnchor.TopRight)?.NetworkName);
    }

    [Fact]
    public void Hiding_a_banner_leaves_its_fallback_on_screen()
    {
        using var kit = new KitHost(networks: s => s.Mediation.Banner.FillRate = 0).Started();

        // Both corners hold fallbacks here. The call clears the wish for the mediation banner in
        // the left corner and does not touch the mobile-ads banner standing there.
        kit.Ads.HideSmallBanner2();

        Assert.False(kit.Ads.wantBanner2Visible);
        Assert.Equal(MobileName, kit.BannerAt(BannerAnchor.TopLeft)?.NetworkName);
    }

    [Fact]
    public void A_fallback_request_while_one_is_in_flight_or_one_is_ready_generates_none()
    {
        // The fallback network starts without fills, so the status rests at NoInventory, a state
        // from which a new request may be made.
        using var kit = new KitHost(networks: s => s.MobileAds.Banner.FillRate = 0).Started();
        Assert.Equal(AdLoadingStatus.NoInventory, Ads_Manager.smallBannerStatus);
        Assert.Contains("Vesk >> Admob:smallBanner:NoInventory :: No fill.", kit.LogTexts);
        int requests = kit.Count("Vesk >> Admob:smallBanner:LoadRequest");

        // the network answers the first request a moment later, and fills it
        kit.Sdk.Settings.MobileAds.Banner.LoadLatencyMs = 200;
        // The delay of 200 ms keeps this request open while the next call is made. Of the two
        // calls only the first is sent, so the count rises by one and the second logs a refusal.
        kit.Ads.LoadAdmobSmallBanner();
        kit.Sdk.Settings.MobileAds.Banner.FillRate = 1;
        kit.Ads.LoadAdmobSmallBanner();

        Assert.Equal(requests + 1, kit.Count("Vesk >> Admob:smallBanner:LoadRequest"));
        Assert.Equal("Vesk >> Admob:smallBanner: No Request Generated", kit.LogTexts[^1]);
        Assert.Equal(AdLoadingStatus.Loading, Ads_Manager.smallBannerStatus);

        kit.Settle();
        Assert.True(kit.Ads.IsAdmobSmallBannerReady());
        // The refusal now has the other cause: a banner is ready and waiting, so no request is
        // needed.
        kit.Ads.LoadAdmobSmallBanner();
        Assert.Equal("Vesk >> Admob:smallBanner: No Request Generated", kit.LogTexts[^1]);
    }

    [Theory]
    [InlineData(BannerPos.Top, AdPosition.Top, BannerAnchor.TopCentre)]
    [InlineData(BannerPos.TopLeft, AdPosition.TopLeft, BannerAnchor.TopLeft)]
    [InlineData(BannerPos.TopRight, AdPosition.TopRight, BannerAnchor.TopRight)]
    [InlineData(BannerPos.Bottom, AdPosition.Bottom, BannerAnchor.BottomCentre)]
    [InlineData(BannerPos.BottomLeft, AdPosition.BottomLeft, BannerAnchor.BottomLeft)]
    [InlineData(BannerPos.BottomRight, AdPosition.BottomRight, BannerAnchor.BottomRight)]
    [InlineData((BannerPos)6, AdPosition.TopRight, BannerAnchor.TopRight)]
    public void A_fallback_banner_goes_where_its_scene_choice_names_not_where_the_same_number_would(BannerPos choice, AdPosition sdk, BannerAnchor anchor)
    {
        using var kit = new KitHost(networks: s => s.Mediation.Banner.FillRate = 0).Started();
        // Clearing the left corner of both its banners leaves banner 1's fallback as the one thing
        // on screen, which Assert.Single below relies on.
        kit.Ads.HideSmallBanner2();
        kit.Ads.HideAdmobSmallBanner2();

        // The two enums number their positions differently, so the choice has to be translated by
        // name. A number outside the scene's enum, such as 6, ends up top right.
        kit.Ads.SetBannerPos(choice);
        kit.Ads.ShowAdmobSmallBanner();

        Assert.Equal(sdk, kit.Ads.AdmobBannerPos);
        var banner = Assert.Single(kit.Banners());
        Assert.Equal((MobileName, anchor), (banner.NetworkName, banner.Anchor));
    }

    [Fact]
    public void A_fallback_impression_is_reported_as_a_banner()
    {
        using var kit = new KitHost(networks: s =>
        {
            s.Mediation.Banner.FillRate = 0;
            // Paid events count in millionths of the currency unit: 0.0007 USD × 1,000,000 = 700,
            // the value the log entries carry.
            s.MobileAds.Banner.RevenuePerImpression = 0.0007;
        }).Started();

        Assert.Contains("Banner ad received a paid event. (currency: USD, value: 700", kit.LogTexts);
        Assert.Contains("Banner2 ad received a paid event. (currency: USD, value: 700", kit.LogTexts);
        var reports = kit.Attribution();
        Assert.Equal(2, reports.Count);
        Assert.All(reports, r => Assert.Equal("Banner", r.GetProperty("additionalParameters").GetProperty("ad_type").GetString()));
        // Sorting the ad units makes the check independent of which fallback reports first.
        Assert.Equal(["wt-mob-banner-1", "wt-mob-banner-2"],
            reports.Select(r => r.GetProperty("additionalParameters").GetProperty("ad_unit").GetString()).Order());
    }

    [Fact]
    public void With_the_switch_off_no_banner_is_made_and_fallback_requests_say_so()
    {
        // The switch is a static that is read while the kit comes up, so it is set in the hook
        // that runs before the kit is made.
        using var kit = new KitHost(beforeKit: _ => Quen_AdIDs.IfUseSmallBanner = false).Started();

        Assert.Empty(kit.Banners());
        Assert.DoesNotContain("Initialized Banner", kit.LogTexts);
        Assert.Contains("Vesk >> Admob:smallBanner: No Request Generated", kit.LogTexts);
        Assert.Null(kit.Ads.banner);
    }

    [Fact]
    public void Offline_a_failed_banner_asks_for_no_fallback_and_shows_none()
    {
        // With no fills from the start, no fallback is lying ready when the device goes offline.
        // Startup has already logged requests, so the test compares counts instead of expecting
        // zero.
        using var kit = new KitHost(networks: s => s.MobileAds.Banner.FillRate = 0).Started();
        kit.World.Device.SimulateOffline = true;
        int requests = kit.Count("Vesk >> Admob:smallBanner:LoadRequest");

        kit.Ads.ResetBannerPos(2);
        kit.Settle();

        Assert.Contains("MaxBanner1 ad failed to load with error code: NoConnection", kit.LogTexts);
        Assert.Equal(requests, kit.Count("Vesk >> Admob:smallBanner:LoadRequest"));
        Assert.DoesNotContain("Vesk >> Admob:smallBanner:ShowCall", kit.LogTexts);
        Assert.Null(kit.BannerAt(BannerAnchor.TopRight));
    }
}
