using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Sdk.MobileAds;

/// <summary>
/// The second ad network: a mobile-ads SDK. Its initialisation reports a status per adapter, its own core
/// adapter first; loads answer with an ad, an error, or (rarely) neither. Every callback and event is
/// raised on the SDK's own thread, so the app must bring them to its main thread itself.
/// </summary>
public sealed class MobileAdsSdk
{
    /// <summary>The class name of the SDK's own core adapter, as its initialisation status lists it.</summary>
    public static readonly string CoreAdapterClassName = typeof(MobileAdsSdk).FullName!;

    /// <summary>A failure code for the settings: the load answers with neither an ad nor an error.</summary>
    public const string EmptyResponseCode = "EmptyResponse";

    private readonly SimulationContext context;
    private readonly SimulationRandom random;
    private long responses;

    internal MobileAdsSdk(SimulationContext context, MobileAdsSettings settings, AdScreen screen, SimulationRandom random)
    {
        this.context = context;
        this.random = random;
        Settings = settings;
        Screen = screen;
        Worker = new SdkWorker("Mobile-ads SDK", context.Log);
    }

    /// <summary>True on the SDK's own thread, where its callbacks run.</summary>
    public bool IsSdkThread => Worker.IsCurrentThread;

    internal MobileAdsSettings Settings { get; }
    internal AdScreen Screen { get; }
    internal SdkWorker Worker { get; }

    /// <summary>Starts the SDK; <paramref name="onComplete"/> gets the adapters' status on the SDK's thread.</summary>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        Worker.Run(() =>
        {
            var adapters = new List<KeyValuePair<string, AdapterStatus>>
            {
                new(CoreAdapterClassName, Settings.CoreAdapterReady
                    ? new AdapterStatus(AdapterState.Ready, "Ready")
                    : new AdapterStatus(AdapterState.NotReady, "Core adapter failed to start")),
            };
            foreach (var a in Settings.PartnerAdapters)
                adapters.Add(new(a.ClassName, new AdapterStatus(a.Ready ? AdapterState.Ready : AdapterState.NotReady, a.Description)));
            onComplete(new InitializationStatus(adapters));
        }, TimeSpan.FromMilliseconds(Settings.InitLatencyMs));
    }

    public void LoadInterstitialAd(string unitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> onLoaded) =>
        Load(Settings.Interstitial, onLoaded, (creative, response) => new InterstitialAd(this, unitId, Settings.Interstitial, creative, response));

    public void LoadAppOpenAd(string unitId, AdRequest request, Action<AppOpenAd?, LoadAdError?> onLoaded) =>
        Load(Settings.AppOpen, onLoaded, (creative, response) => new AppOpenAd(this, unitId, Settings.AppOpen, creative, response));

    internal void RaiseOnSdkThread(Action handler) => Worker.Run(handler, TimeSpan.Zero);

    /// <summary>Answers a banner load on the SDK's thread with a creative and response, or an error.</summary>
    internal void LoadBanner(Action<Creative?, ResponseInfo?, LoadAdError?> onAnswer) =>
        Worker.Run(() =>
        {
            if (!context.IsReachable()) onAnswer(null, null, new LoadAdError(MobileAdsErrorCode.NetworkError, "Network error: the device is offline."));
            else if (random.Chance(Settings.Banner.FillRate)) onAnswer(random.Pick(Creatives.All), Response(), null);
            else onAnswer(null, null, Failure(random.Pick(Settings.Banner.FailureCodes)));
        }, Settings.Banner.LoadLatency);

    private void Load<T>(MobileAdsFormatSettings format, Action<T?, LoadAdError?> onLoaded, Func<Creative, ResponseInfo?, T> make)
        where T : MobileFullScreenAd
    {
        Worker.Run(() =>
        {
            if (!context.IsReachable())
            {
                onLoaded(null, new LoadAdError(MobileAdsErrorCode.NetworkError, "Network error: the device is offline."));
                return;
            }
            if (random.Chance(format.FillRate))
            {
                onLoaded(make(random.Pick(Creatives.All), Response()), null);
                return;
            }
            var codeName = random.Pick(format.FailureCodes);
            if (codeName.Equals(EmptyResponseCode, StringComparison.OrdinalIgnoreCase))
            {
                onLoaded(null, null);
                return;
            }
            onLoaded(null, Failure(codeName));
        }, format.LoadLatency);
    }

    private ResponseInfo? Response()
    {
        if (Settings.AdSources.Count == 0) return null;
        var id = "resp-" + Interlocked.Increment(ref responses);
        return new ResponseInfo(id, new AdapterResponseInfo(CoreAdapterClassName, random.Pick(Settings.AdSources)));
    }

    private LoadAdError Failure(string codeName)
    {
        if (!Enum.TryParse<MobileAdsErrorCode>(codeName, ignoreCase: true, out var code) || !Enum.IsDefined(code))
        {
            context.Log.Warning($"Mobile-ads SDK: unknown failure code '{codeName}' in the settings; answering NoFill");
            code = MobileAdsErrorCode.NoFill;
        }
        return new LoadAdError(code, code switch
        {
            MobileAdsErrorCode.NoFill => "No fill.",
            MobileAdsErrorCode.NetworkError => "Network error.",
            MobileAdsErrorCode.InvalidRequest => "Invalid request.",
            _ => "Internal error.",
        });
    }
}
