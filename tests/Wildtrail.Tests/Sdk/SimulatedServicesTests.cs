/*
 * Drives the simulated ad services without the game around them, through their settings file, load
 * outcomes, threads and full-screen and banner slots. Services builds an instance on the test's
 * own directory, and Start initialises mediation. The services answer from their own threads and
 * queue main-thread work in mainThread; nothing in that queue runs until Drain runs it on the
 * test's thread. A test therefore subscribes, acts, drains and only then asserts.
 */
using System.Collections.Concurrent;
using Wildtrail.Sdk.Mediation;
using Wildtrail.Sdk.MobileAds;
using Wildtrail.Sdk.Simulation;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Sdk;

/// <summary>The simulated services on their own: settings file, reproducible fills, offline, threads.</summary>
public class SimulatedServicesTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("wildtrail-sdk-").FullName;
    /// <summary>
    /// Stands for the game's main loop: any thread may add to it, and Drain empties it.
    /// </summary>
    private readonly ConcurrentQueue<Action> mainThread = new();
    private readonly RecordingLog log = new();
    /// <summary>
    /// Read through a lambda at each check, so a test can go offline after the services are built.
    /// </summary>
    private bool reachable = true;

    public void Dispose() => TempDir.Delete(dataDir);

    [Fact]
    public void The_settings_file_is_written_with_the_defaults_on_first_start_and_read_back()
    {
        var first = Services();
        var path = Path.Combine(dataDir, SettingsFile.FileName);
        Assert.True(File.Exists(path));
        var text = File.ReadAllText(path);
        foreach (var key in new[] { "\"mediation\"", "\"mobileAds\"", "\"analytics\"", "\"interstitial\"", "\"rewarded\"", "\"appOpen\"",
                     "\"mediumRectangle\"", "\"banner\"", "\"fillRate\"", "\"loadLatencyMs\"", "\"failureCodes\"", "\"revenuePerImpression\"", "\"currency\"" })
            Assert.Contains(key, text);

        // The Services helper leaves the currency alone, so NOK can only have come from the edited
        // file.
        File.WriteAllText(path, text.Replace("\"currency\": \"USD\"", "\"currency\": \"NOK\""));
        Assert.Equal("NOK", Services().Settings.MobileAds.Interstitial.Currency);
        Assert.Equal(first.Settings.Mediation.Interstitial.FillRate, Services().Settings.Mediation.Interstitial.FillRate);
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Cut-off JSON, an array where an object belongs, and a bare null, which parses but holds no
    /// settings.
    /// </summary>
    [Theory]
    [InlineData("{ \"mediation\": ")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    public void A_broken_settings_file_warns_keeps_the_defaults_and_is_left_for_the_user(string broken)
    {
        var path = Path.Combine(dataDir, SettingsFile.FileName);
        File.WriteAllText(path, broken);

        var services = Services();

        // The helper does not touch this value, so it shows what the loader fell back to.
        Assert.Equal(new MediationSettings().Rewarded.CloseAfterSeconds, services.Settings.Mediation.Rewarded.CloseAfterSeconds);
        Assert.Single(log.Warnings);
        // The user's text stays as it was, so a typing slip does not cost them the rest of their
        // settings.
        Assert.Equal(broken, File.ReadAllText(path));
    }

    [Fact]
    public void Out_of_range_values_are_brought_into_range_and_each_is_named_in_the_log()
    {
        // Mixes values to clamp with an empty list, a null section and a fraction. 3000000000 is
        // past the largest 32-bit integer, so it must be read as a wider number before it can be
        // cut to 60000.
        File.WriteAllText(Path.Combine(dataDir, SettingsFile.FileName),
            """
            { "mediation": { "interstitial": { "fillRate": 7, "loadLatencyMs": -5, "failureCodes": [] },
                             "rewarded": { "loadLatencyMs": 3000000000 }, "appOpen": { "loadLatencyMs": 1.5 } }, "mobileAds": null,
              "analytics": { "fetchLatencyMs": 1000000000 } }
            """);

        var s = Services().Settings;

        Assert.Equal(1, s.Mediation.Interstitial.FillRate);
        Assert.Equal(0, s.Mediation.Interstitial.LoadLatencyMs);
        // a number past the range of a whole number, or with a fraction, is a latency like any other
        Assert.Equal(60_000, s.Mediation.Rewarded.LoadLatencyMs);
        Assert.Equal(1.5, s.Mediation.AppOpen.LoadLatencyMs);
        // An empty list would leave a failed load with no code to report, so it falls back to
        // NoFill.
        Assert.Equal(["NoFill"], s.Mediation.Interstitial.FailureCodes);
        Assert.NotNull(s.MobileAds.Interstitial);
        Assert.Equal("USD", s.MobileAds.Interstitial.Currency);
        Assert.Equal(60_000, s.Analytics.FetchLatencyMs);
        // Assert.Collection fixes the number and order of the warnings: four clamped values, named
        // in file order. The empty list, the null section and the 1.5 add none.
        Assert.Collection(log.Warnings,
            w => Assert.EndsWith("mediation.interstitial.fillRate 7 is outside 0 to 1; using 1", w),
            w => Assert.EndsWith("mediation.interstitial.loadLatencyMs -5 is outside 0 to 60000; using 0", w),
            w => Assert.EndsWith("mediation.rewarded.loadLatencyMs 3000000000 is outside 0 to 60000; using 60000", w),
            w => Assert.EndsWith("analytics.fetchLatencyMs 1000000000 is outside 0 to 60000; using 60000", w));
    }

    [Fact]
    public void The_same_seed_gives_the_same_fills()
    {
        // One whole session with its own services, returning its load outcomes in order. At a fill
        // rate of 0.5, only the seed decides which loads succeed.
        List<bool> Run()
        {
            var services = Services(seed: 42, fill: 0.5);
            var outcomes = new List<bool>();
            services.Mediation.Interstitial.OnAdLoadedEvent += (_, _) => outcomes.Add(true);
            services.Mediation.Interstitial.OnAdLoadFailedEvent += (_, _) => outcomes.Add(false);
            Start(services);
            for (int i = 0; i < 20; i++)
            {
                services.Mediation.Interstitial.Load("u");
                Drain(services);
                // A filled ad is shown and closed, so that the next round's load starts without
                // one waiting. After a failed load nothing is on screen and Close is skipped.
                if (services.Mediation.Interstitial.IsReady("u")) services.Mediation.Interstitial.Show("u");
                services.Screen.FullScreen?.Close();
                Drain(services);
            }
            return outcomes;
        }

        var first = Run();
        Assert.Equal(first, Run());
        // Both outcomes must occur, or two runs that filled everything would match whatever the
        // seed did.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Fact]
    public void Offline_loads_fail_on_both_networks()
    {
        var services = Services();
        Start(services);
        // Set after Start, so initialisation succeeds and only the loads meet the lost connection.
        // The fill rate is 1, which rules out an ordinary missed fill.
        reachable = false;
        MediationErrorInfo? mediationError = null;
        LoadAdError? mobileError = null;
        services.Mediation.Interstitial.OnAdLoadFailedEvent += (_, e) => mediationError = e;

        services.Mediation.Interstitial.Load("u");
        services.MobileAds.LoadInterstitialAd("m", new AdRequest(), (_, e) => mobileError = e);
        Drain(services);

        Assert.Equal(MediationErrorCode.NoConnection, mediationError?.Code);
        Assert.Equal(MobileAdsErrorCode.NetworkError, mobileError?.ErrorCode);
    }

    [Fact]
    public void Mobile_ads_callbacks_come_on_the_sdks_own_thread_and_mediation_events_on_the_main_thread()
    {
        var services = Services();
        // Drain runs queued actions on this thread, so a callback that reports this id came
        // through the main-thread queue, and one that reports another was called directly by a
        // service thread.
        int testThread = Environment.CurrentManagedThreadId;
        int? loadThread = null, mediationThread = null;
        bool onSdkThread = false;
        services.MobileAds.LoadInterstitialAd("m", new AdRequest(), (_, _) =>
        {
            loadThread = Environment.CurrentManagedThreadId;
            onSdkThread = services.MobileAds.IsSdkThread;
        });
        services.Mediation.OnSdkInitializedEvent += _ => mediationThread = Environment.CurrentManagedThreadId;
        services.Mediation.InitializeSdk();
        Drain(services);

        Assert.NotEqual(testThread, loadThread);
        Assert.True(onSdkThread);
        Assert.Equal(testThread, mediationThread);
    }

    [Fact]
    public void A_second_full_screen_show_while_one_is_up_fails_and_a_spent_ad_cannot_show_again()
    {
        var services = Services();
        Start(services);
        InterstitialAd? ad = null;
        // Mobile ads callbacks arrive on the SDK's thread and mediation events on this one, so
        // both write to a concurrent queue.
        var failures = new ConcurrentQueue<string>();
        services.MobileAds.LoadInterstitialAd("m", new AdRequest(), (a, _) => ad = a);
        services.Mediation.Interstitial.Load("u");
        services.Mediation.Interstitial.OnAdDisplayFailedEvent += (_, e, _) => failures.Enqueue(e.Code.ToString());
        Drain(services);
        // The ad only exists once its load callback has run, so this handler has to wait for the
        // Drain above.
        ad!.OnAdFullScreenContentFailed += e => failures.Enqueue(e.Message);

        ad.Show();
        services.Mediation.Interstitial.Show("u");
        Drain(services);
        Assert.False(ad.CanShowAd());
        services.Screen.FullScreen!.Close();
        // The screen is free again, so this failure is about the ad itself: one show uses it up.
        ad.Show();
        Drain(services);

        Assert.Equal(["AlreadyShowing", "The ad has already been shown."], failures);
        // Being turned away does not use up the mediation ad; it stays ready for a later show.
        Assert.True(services.Mediation.Interstitial.IsReady("u"));
    }

    [Fact]
    public void A_mediation_banner_loads_on_creation_comes_up_once_shown_and_earns_one_impression_per_load()
    {
        var services = Services();
        Start(services);
        var banners = services.Mediation.Banners;
        var seen = new List<string>();
        banners.OnAdLoadedEvent += (id, _) => seen.Add("loaded " + id);
        banners.OnAdRevenuePaidEvent += (id, info) => seen.Add($"paid {id} {info.AdFormat}");

        banners.Create("b", new MediationAdViewConfiguration(MediationAdViewPosition.BottomCentre, Adaptive: false));
        banners.SetBackgroundColor("b", 0f, 0f, 0f, 1f);
        Drain(services);
        var slot = banners.ScreenOf("b")!;
        // Loading alone neither puts the banner on screen nor pays; both wait for Show.
        Assert.False(slot.IsOnScreen);
        Assert.Equal(["loaded b"], seen);

        banners.Show("b");
        // Hiding and showing again must not pay twice for the same load, so only one paid entry
        // follows.
        banners.Hide("b");
        banners.Show("b");
        Drain(services);
        Assert.Equal(["loaded b", "paid b Banner"], seen);
        Assert.Equal((BannerAnchor.BottomCentre, 320, 50, new CreativeColor(0, 0, 0)), (slot.Anchor, slot.Width, slot.Height, slot.Background));
        Assert.Same(slot, OnScreen(services).Single());

        // The slot fetched earlier is live: it follows the move without being fetched again.
        banners.UpdatePosition("b", MediationAdViewPosition.TopLeft);
        Assert.Equal(BannerAnchor.TopLeft, slot.Anchor);
        banners.Destroy("b");
        Assert.Empty(OnScreen(services));
        Assert.Null(banners.ScreenOf("b"));
    }

    [Fact]
    public void A_mediation_view_made_again_before_its_load_answers_hears_only_its_own_answer()
    {
        var services = Services();
        Start(services);
        // Keeps the first load unanswered while the second Create replaces its view. Without the
        // delay the first answer could arrive in between and count as well.
        services.Settings.Mediation.MediumRectangle.LoadLatencyMs = 50;
        int loads = 0;
        services.Mediation.MRecs.OnAdLoadedEvent += (_, _) => loads++;

        services.Mediation.MRecs.Create("m", new MediationAdViewConfiguration(MediationAdViewPosition.Centred));
        services.Mediation.MRecs.Create("m", new MediationAdViewConfiguration(MediationAdViewPosition.Centred));
        Drain(services);

        Assert.Equal(1, loads);
        var slot = services.Mediation.MRecs.ScreenOf("m")!;
        Assert.Equal((300, 250, BannerAnchor.Centre), (slot.Width, slot.Height, slot.Anchor));
    }

    [Fact]
    public void A_mobile_ads_banner_view_earns_its_impression_when_first_seen_and_a_destroyed_one_ignores_its_answer()
    {
        var services = Services();
        // The helper sets only the interstitial format for mobile ads, so the banner's fill and
        // delay are fixed here.
        services.Settings.MobileAds.Banner.FillRate = 1;
        services.Settings.MobileAds.Banner.LoadLatencyMs = 0;
        var paid = new ConcurrentQueue<long>();
        var view = new BannerView(services.MobileAds, "v", AdSize.Banner, AdPosition.Bottom);
        view.OnAdPaid += v => paid.Enqueue(v.Value);

        view.LoadAd(new AdRequest());
        Drain(services);
        Assert.False(view.IsOnScreen);
        Assert.Empty(paid);
        view.Show();
        Drain(services);
        Assert.True(view.IsOnScreen);
        Assert.Equal(BannerAnchor.BottomCentre, view.Screen.Anchor);
        Assert.Single(paid);

        services.Settings.MobileAds.Banner.LoadLatencyMs = 50;
        var gone = new BannerView(services.MobileAds, "g", AdSize.Banner, AdPosition.Top);
        // Shown before it loads, this view would come on screen as soon as its answer arrived, so
        // staying off screen proves that the late answer was dropped.
        gone.Show();
        gone.LoadAd(new AdRequest());
        gone.Destroy();
        Drain(services);
        Assert.False(gone.IsOnScreen);
        Assert.Null(gone.GetResponseInfo());
    }

    [Fact]
    public void A_mobile_ads_banner_view_without_a_size_never_fills()
    {
        var services = Services();
        LoadAdError? error = null;
        var view = new BannerView(services.MobileAds, "v", null, AdPosition.Top);
        view.OnBannerAdLoadFailed += e => error = e;

        view.LoadAd(new AdRequest());
        Drain(services);

        // The code tells a rejected request from a missed fill, which the banner's own fill rate
        // could also cause.
        Assert.Equal(MobileAdsErrorCode.InvalidRequest, error?.ErrorCode);
    }

    [Fact]
    public void A_mobile_ads_full_screen_ad_turned_away_because_another_is_up_can_show_later()
    {
        var services = Services();
        Start(services);
        AppOpenAd? ad = null;
        // The app open format is not among those the helper sets, so it gets a certain and
        // immediate fill here.
        services.Settings.MobileAds.AppOpen.FillRate = 1;
        services.Settings.MobileAds.AppOpen.LoadLatencyMs = 0;
        services.MobileAds.LoadAppOpenAd("a", new AdRequest(), (a, _) => ad = a);
        services.Mediation.Interstitial.Load("u");
        Drain(services);

        services.Mediation.Interstitial.Show("u");
        ad!.Show();
        Drain(services);
        // An ad refused because the screen was taken is not spent, unlike one that has been shown.
        Assert.True(ad.CanShowAd());
        services.Screen.FullScreen!.Close();
        ad.Show();

        // Read without a Drain in between, so Show must put the ad on screen before it returns.
        Assert.Equal(AdFormatName.AppOpen, services.Screen.FullScreen?.Format);
        Assert.False(ad.CanShowAd());
    }

    private static List<ScreenBanner> OnScreen(SimulatedServices services)
    {
        // A new list on each call, so a result is a snapshot that later shows and hides do not
        // change.
        var list = new List<ScreenBanner>();
        services.Screen.CopyBanners(list);
        return list;
    }

    /// <summary>
    /// Builds services on the test's shared directory, log and queue, so a second call reads the
    /// settings file the first one left. The overrides are made on the loaded settings: four
    /// formats get the given fill rate and no delay, while rewarded, app open and the mobile ads
    /// banner keep what the file or the defaults say.
    /// </summary>
    private SimulatedServices Services(int? seed = 1, double fill = 1)
    {
        var services = new SimulatedServices(new SimulationContext
        {
            DataDir = dataDir,
            Seed = seed,
            IsReachable = () => reachable,
            PostToMainThread = mainThread.Enqueue,
            Log = log,
        });
        foreach (var f in new FormatSettings[] { services.Settings.Mediation.Interstitial, services.Settings.MobileAds.Interstitial,
                     services.Settings.Mediation.Banner, services.Settings.Mediation.MediumRectangle })
        {
            f.FillRate = fill;
            f.LoadLatencyMs = 0;
        }
        services.Settings.Mediation.InitLatencyMs = 0;
        services.Settings.MobileAds.InitLatencyMs = 0;
        return services;
    }

    private void Start(SimulatedServices services)
    {
        services.Mediation.InitializeSdk();
        Drain(services);
    }

    /// <summary>Waits for the services' threads, then runs what they handed to the main thread (this one).</summary>
    private void Drain(SimulatedServices services)
    {
        // An action run here can give the services new work, whose answer only the next wait
        // catches. Three rounds cover a chain of that length; a longer one needs more rounds or
        // another Drain.
        for (int i = 0; i < 3; i++)
        {
            // A service that never falls idle fails the test after ten seconds instead of hanging
            // it.
            Assert.True(services.WaitForIdle(TimeSpan.FromSeconds(10)));
            while (mainThread.TryDequeue(out var action)) action();
        }
    }

    /// <summary>
    /// Keeps warnings in the order they came, which the settings tests rely on, and drops
    /// information. The queue is concurrent because the services run threads of their own.
    /// </summary>
    private sealed class RecordingLog : ISdkLog
    {
        public ConcurrentQueue<string> Warnings { get; } = new();
        public void Info(string text) { }
        public void Warning(string text) => Warnings.Enqueue(text);
    }
}
