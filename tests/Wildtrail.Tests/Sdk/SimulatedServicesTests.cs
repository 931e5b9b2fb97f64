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
    private readonly ConcurrentQueue<Action> mainThread = new();
    private readonly RecordingLog log = new();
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

        File.WriteAllText(path, text.Replace("\"currency\": \"USD\"", "\"currency\": \"NOK\""));
        Assert.Equal("NOK", Services().Settings.MobileAds.Interstitial.Currency);
        Assert.Equal(first.Settings.Mediation.Interstitial.FillRate, Services().Settings.Mediation.Interstitial.FillRate);
    }

    [Theory]
    [InlineData("{ \"mediation\": ")]
    [InlineData("[1, 2]")]
    public void A_broken_settings_file_warns_keeps_the_defaults_and_is_left_for_the_user(string broken)
    {
        var path = Path.Combine(dataDir, SettingsFile.FileName);
        File.WriteAllText(path, broken);

        var services = Services();

        Assert.Equal(new MediationSettings().Rewarded.CloseAfterSeconds, services.Settings.Mediation.Rewarded.CloseAfterSeconds);
        Assert.Single(log.Warnings);
        Assert.Equal(broken, File.ReadAllText(path));
    }

    [Fact]
    public void Out_of_range_values_are_brought_into_range()
    {
        File.WriteAllText(Path.Combine(dataDir, SettingsFile.FileName),
            """{ "mediation": { "interstitial": { "fillRate": 7, "loadLatencyMs": -5, "failureCodes": [] } }, "mobileAds": null }""");

        var s = Services().Settings;

        Assert.Equal(1, s.Mediation.Interstitial.FillRate);
        Assert.Equal(0, s.Mediation.Interstitial.LoadLatencyMs);
        Assert.Equal(["NoFill"], s.Mediation.Interstitial.FailureCodes);
        Assert.NotNull(s.MobileAds.Interstitial);
    }

    [Fact]
    public void The_same_seed_gives_the_same_fills()
    {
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
                if (services.Mediation.Interstitial.IsReady("u")) services.Mediation.Interstitial.Show("u");
                services.Screen.FullScreen?.Close();
                Drain(services);
            }
            return outcomes;
        }

        var first = Run();
        Assert.Equal(first, Run());
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Fact]
    public void Offline_loads_fail_on_both_networks()
    {
        var services = Services();
        Start(services);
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
        var failures = new ConcurrentQueue<string>();
        services.MobileAds.LoadInterstitialAd("m", new AdRequest(), (a, _) => ad = a);
        services.Mediation.Interstitial.Load("u");
        services.Mediation.Interstitial.OnAdDisplayFailedEvent += (_, e, _) => failures.Enqueue(e.Code.ToString());
        Drain(services);
        ad!.OnAdFullScreenContentFailed += e => failures.Enqueue(e.Message);

        ad.Show();
        services.Mediation.Interstitial.Show("u");
        Drain(services);
        Assert.False(ad.CanShowAd());
        services.Screen.FullScreen!.Close();
        ad.Show();
        Drain(services);

        Assert.Equal(["AlreadyShowing", "The ad has already been shown."], failures);
        Assert.True(services.Mediation.Interstitial.IsReady("u"));
    }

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
        foreach (var f in new FormatSettings[] { services.Settings.Mediation.Interstitial, services.Settings.MobileAds.Interstitial })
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
        for (int i = 0; i < 3; i++)
        {
            Assert.True(services.WaitForIdle(TimeSpan.FromSeconds(10)));
            while (mainThread.TryDequeue(out var action)) action();
        }
    }

    private sealed class RecordingLog : ISdkLog
    {
        public ConcurrentQueue<string> Warnings { get; } = new();
        public void Info(string text) { }
        public void Warning(string text) => Warnings.Enqueue(text);
    }
}
