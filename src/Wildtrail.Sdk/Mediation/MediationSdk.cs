using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Sdk.Mediation;

/// <summary>
/// The first ad network: a mediation SDK. It starts once with a key and the user's consent, then serves
/// full-screen formats and ad views (banners, the medium rectangle) by ad unit id. Its network work runs on a thread of its own and every event it
/// raises is handed to the app's main thread first.
/// </summary>
public sealed class MediationSdk
{
    private readonly SimulationContext context;
    private int initState; // 0 not started, 1 starting, 2 ready

    internal MediationSdk(SimulationContext context, MediationSettings settings, AdScreen screen, SimulationRandom random)
    {
        this.context = context;
        Settings = settings;
        Screen = screen;
        Random = random;
        Worker = new SdkWorker("Mediation SDK", context.Log);
        Interstitial = new MediationFullScreenFormat(this, AdFormatName.Interstitial, "Interstitial", () => Settings.Interstitial);
        AppOpen = new MediationFullScreenFormat(this, AdFormatName.AppOpen, "AppOpen", () => Settings.AppOpen);
        Rewarded = new MediationRewardedFormat(this, () => Settings.Rewarded);
        Banners = new MediationAdViewFormat(this, "Banner", "Banner", 320, 50, sizeIsFixed: false, () => Settings.Banner);
        MRecs = new MediationAdViewFormat(this, "MRec", "Medium rectangle", 300, 250, sizeIsFixed: true, () => Settings.MediumRectangle);
    }

    /// <summary>Raised once, on the main thread, when the SDK has started.</summary>
    public event Action<MediationSdkConfiguration>? OnSdkInitializedEvent;

    public MediationFullScreenFormat Interstitial { get; }
    public MediationFullScreenFormat AppOpen { get; }
    public MediationRewardedFormat Rewarded { get; }

    /// <summary>Small banners: the standard phone banner, or the screen's width when adaptive.</summary>
    public MediationAdViewFormat Banners { get; }

    /// <summary>The medium rectangle, always 300 by 250.</summary>
    public MediationAdViewFormat MRecs { get; }

    public bool HasUserConsent { get; private set; }
    public string SdkKey { get; private set; } = "";
    public bool IsInitialized => Volatile.Read(ref initState) == 2;

    internal MediationSettings Settings { get; }
    internal AdScreen Screen { get; }
    internal SimulationRandom Random { get; }
    internal SdkWorker Worker { get; }
    internal bool IsReachable => context.IsReachable();

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void SetSdkKey(string key) => SdkKey = key ?? "";

    /// <summary>Starts the SDK; the ready notification follows after the start-up latency. Later calls do nothing.</summary>
    public void InitializeSdk()
    {
        if (Interlocked.CompareExchange(ref initState, 1, 0) != 0) return;
        if (SdkKey.Length == 0) context.Log.Warning("Mediation SDK: initialising without an SDK key");
        Worker.Run(() =>
        {
            Volatile.Write(ref initState, 2);
            var configuration = new MediationSdkConfiguration(true, HasUserConsent);
            PostToMain(() => OnSdkInitializedEvent?.Invoke(configuration));
        }, TimeSpan.FromMilliseconds(Settings.InitLatencyMs));
    }

    internal void PostToMain(Action action) => context.PostToMainThread(action);

    internal void Warn(string text) => context.Log.Warning("Mediation SDK: " + text);

    /// <summary>The error a load that did not fill answers with, by a code name from the settings.</summary>
    internal MediationErrorInfo Failure(string codeName)
    {
        if (!Enum.TryParse<MediationErrorCode>(codeName, ignoreCase: true, out var code) || !Enum.IsDefined(code))
        {
            Warn($"unknown failure code '{codeName}' in the settings; answering NoFill");
            code = MediationErrorCode.NoFill;
        }
        return new MediationErrorInfo(code, code == MediationErrorCode.NoFill ? "No ad to show" : code.ToString());
    }
}
