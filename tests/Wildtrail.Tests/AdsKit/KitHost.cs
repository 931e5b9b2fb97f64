using System.Text.Json;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Sdk.Simulation;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.AdsKit;

/// <summary>
/// A headless launch with the ads kit's process-wide objects over a scene of the caller's choice (empty by
/// default). The simulated networks answer at once and always fill unless the test says otherwise, and the
/// device is online unless asked. <see cref="Settle"/> lets every answer due so far arrive.
/// </summary>
internal sealed class KitHost : IDisposable
{
    public KitHost(Action<NetworkSettings>? networks = null, bool online = true, Action<World>? scene = null,
        Action<World>? beforeKit = null, string? remoteValues = null, string sceneName = "KitFixture")
    {
        Ads_Manager.ResetForNewLaunch();
        Quen_FirebaseHandler.ResetForNewLaunch();
        Quen_AdIDs.SetBuiltInValues();
        DataDir = TempDir.New("kit");
        Directory.CreateDirectory(DataDir);
        if (remoteValues is not null) File.WriteAllText(Path.Combine(DataDir, "remote-config.json"), remoteValues);
        Host = new HeadlessHost(new EngineSettings { DataDir = DataDir, LogToConsole = false, Seed = 11, WallClock = Clock },
            w => w.Scenes.Register(SceneIndices.StoryLevel, sceneName, scene ?? (_ => { })));
        if (online) World.Device.SimulatedReachability = NetworkReachability.ViaLocalArea;
        else World.Device.SimulateOffline = true;
        Sdk = AdsPlatform.Of(World);
        Instant(Sdk.Settings);
        networks?.Invoke(Sdk.Settings);
        beforeKit?.Invoke(World);
        AdsKitObjects.Create(World);
        Host.Load(SceneIndices.StoryLevel);
    }

    /// <summary>Banners that never fill, for tests that count impressions of other formats.</summary>
    public static void WithoutBanners(NetworkSettings s)
    {
        s.Mediation.Banner.FillRate = 0;
        s.MobileAds.Banner.FillRate = 0;
    }

    /// <summary>The date and time of day the kit sees: ten in the morning, until a test moves it.</summary>
    public SettableClock Clock { get; } = new(new DateTime(2026, 5, 4, 10, 0, 0));

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public SimulatedServices Sdk { get; }
    public string DataDir { get; }
    public Ads_Manager Ads => Ads_Manager.instance!;
    public Quen_FirebaseHandler Firebase => Quen_FirebaseHandler.Instance!;

    /// <summary>The full-screen ad on the simulated screen; fails the test when there is none.</summary>
    public FullScreenAd Shown => Sdk.Screen.FullScreen ?? throw new Xunit.Sdk.XunitException("no full-screen ad is showing");

    /// <summary>Lets the services answer and the main thread take the answers, a few hops deep.</summary>
    public void Settle(int rounds = 6)
    {
        for (int i = 0; i < rounds; i++)
        {
            Assert.True(Sdk.WaitForIdle(TimeSpan.FromSeconds(10)), "a simulated service did not go idle");
            Host.Frames(1);
        }
    }

    /// <summary>Runs the first frames and the analytics start-up (0.5 s in), with the answers settled.</summary>
    public KitHost Started()
    {
        Settle();
        Host.GameSeconds(0.6f);
        Settle(10);
        return this;
    }

    /// <summary>The banners on the simulated screen now.</summary>
    public List<ScreenBanner> Banners()
    {
        var list = new List<ScreenBanner>();
        Sdk.Screen.CopyBanners(list);
        return list;
    }

    /// <summary>The one banner on screen at <paramref name="anchor"/>, or null; fails when two share it.</summary>
    public ScreenBanner? BannerAt(BannerAnchor anchor) => Banners().SingleOrDefault(b => b.Anchor == anchor);

    public IReadOnlyList<string> LogTexts => World.Log.Lines.Select(l => l.Text).ToList();

    public List<JsonElement> Analytics(string? name = null) => Lines("analytics.jsonl")
        .Where(e => name is null || e.GetProperty("name").GetString() == name).ToList();

    public List<JsonElement> Attribution() => Lines("attribution.jsonl");

    public int Count(string line) => LogTexts.Count(l => l == line);

    /// <summary>Steps frame by frame, letting every answer arrive, until <paramref name="then"/> has been logged
    /// <paramref name="count"/> more times (after the next <paramref name="skip"/>); gives the game times at which
    /// each new <paramref name="first"/> line and each counted <paramref name="then"/> line came.</summary>
    public (List<double> first, List<double> then) TimesOf(string first, string then, int count, int skip = 0)
    {
        int firstBefore = Count(first), thenBefore = Count(then) + skip;
        var firstAt = new List<double>();
        var thenAt = new List<double>();
        for (int frame = 0; thenAt.Count < count && frame < 40_000; frame++)
        {
            Assert.True(Sdk.WaitForIdle(TimeSpan.FromSeconds(10)), "a simulated service did not go idle");
            Host.Frames(1);
            if (Count(first) > firstBefore + firstAt.Count) firstAt.Add(World.Time.Time);
            if (Count(then) > thenBefore + thenAt.Count) thenAt.Add(World.Time.Time);
        }
        return (firstAt, thenAt);
    }

    /// <summary>True when <paramref name="texts"/> appear in the log in this order (other lines between).</summary>
    public bool LoggedInOrder(params string[] texts)
    {
        int next = 0;
        foreach (var line in LogTexts)
            if (next < texts.Length && line == texts[next]) next++;
        return next == texts.Length;
    }

    private List<JsonElement> Lines(string file)
    {
        var path = Path.Combine(DataDir, file);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    private static void Instant(NetworkSettings s)
    {
        s.Mediation.InitLatencyMs = 0;
        s.MobileAds.InitLatencyMs = 0;
        s.Analytics.DefaultsLatencyMs = 0;
        s.Analytics.FetchLatencyMs = 0;
        foreach (var f in new FormatSettings[] { s.Mediation.Banner, s.Mediation.MediumRectangle, s.Mediation.Interstitial, s.Mediation.Rewarded,
                     s.Mediation.AppOpen, s.MobileAds.Banner, s.MobileAds.Interstitial, s.MobileAds.AppOpen })
        {
            f.FillRate = 1;
            f.LoadLatencyMs = 0;
        }
    }

    public void Dispose()
    {
        Sdk.WaitForIdle(TimeSpan.FromSeconds(10));
        Host.Dispose();
        TempDir.Delete(DataDir);
    }
}
