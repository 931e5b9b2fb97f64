using Wildtrail.Engine;
using Wildtrail.Sdk.Mediation;
using Wildtrail.Sdk.MobileAds;
using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Game;

/// <summary>
/// The kit's facade over the two ad networks, one per process and kept across scene loads. This file holds
/// the record and the conventions every format follows; start-up, the formats and revenue reporting live in
/// the other parts of the class.
/// </summary>
public sealed partial class Ads_Manager : Component
{
    /// <summary>The reward callback of a rewarded video.</summary>
    public delegate void RewardUserDelegate();

    public static Ads_Manager? instance;
    public static bool OppenApp_Not_Shown;
    public static RewardUserDelegate? NotifyReward;
    public static DateTime TimeForAppOpenAds = DateTime.MinValue;
    public static bool firstOpen = true;

    // mediation network, set in the scene
    public string MaxSdkKey = "";
    public string LovinBanner = "";
    public string LovinBanner2 = "";
    public string LovinMRec = "";
    public string LovinInterstitial = "";
    public string LovinRewarded = "";
    public string LovinAppOpen = "";
    public int _BannerPosition = 2;
    public int _BannerPosition2 = 0;
    public int _MRecPosition = 6;

    public bool isBannerShowing;
    public bool isBanner2Showing;
    public bool maxBanner1Ready;
    public bool maxBanner2Ready;
    public int banner1RetryAttempt;
    public int banner2RetryAttempt;
    public bool maxBanner1EverShown;
    public bool maxBanner2EverShown;
    public bool shouldShowAdmobBanner1;
    public bool shouldShowAdmobBanner2;
    public const int MaxFailsBeforeFallback = 2;
    public bool isMRecShowing;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public bool isAdmobAppOpen = true;

    public static AdType adsStatus = AdType.NoAds;
    public static AdLoadingStatus smallBannerStatus = AdLoadingStatus.NotLoaded;
    public static AdLoadingStatus smallBanner_2Status = AdLoadingStatus.NotLoaded;
    public static AdLoadingStatus iAdStatus = AdLoadingStatus.NotLoaded;

    // mobile-ads network
    public AdPosition AdmobBannerPos;
    public AdPosition AdmobBanner2Pos;
    public BannerPos _AdmobBannerPos = BannerPos.TopRight;
    public BannerSize _AdmobBannerSize = BannerSize.Small;
    public AdSize? bannerSize;
    public BannerPos _AdmobBanner2Pos = BannerPos.TopLeft;
    public BannerSize _AdmobBanner2Size = BannerSize.Small;
    public AdSize? banner2Size;
    public AdmobId ADMOB_ID = new();
    public bool isAdmobInitialized;
    public bool isAdmobBannerInitialized;
    public bool admobLoadTriggered;
    public BannerView? banner;
    public BannerView? banner2;
    public static bool isSmallBannerLoaded;
    public static bool isSmallBanner_2Loaded;
    public InterstitialAd? interstitialAd;
    public AppOpenAd? appOpenAd;
    public AppOpenAd? appOpenAd2;
    public AppOpenAd? appOpenAd3;
    public readonly TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);
    public DateTime appOpenExpireTime = DateTime.MinValue;
    public bool wantBanner1Visible = true;
    public bool wantBanner2Visible = true;
    public int currentOccurrance = 1;
    public int randomPercentage;

    private SimulatedServices? services;

    /// <summary>The scene objects that want the medium rectangle on screen now.</summary>
    private readonly HashSet<Component> mediumBannerHolders = new();

    /// <summary>The SDK positions of <see cref="BannerPos"/>, which numbers them differently.</summary>
    private static readonly AdPosition[] MobilePositions =
        [AdPosition.Top, AdPosition.TopLeft, AdPosition.TopRight, AdPosition.Bottom, AdPosition.BottomLeft, AdPosition.BottomRight];

    private SimulatedServices Services => services ??= AdsPlatform.Of(World);
    private MediationSdk Mediation => Services.Mediation;
    private MobileAdsSdk MobileAds => Services.MobileAds;

    /// <summary>Reachable by carrier data or a local network; the engine reports nothing else, so the
    /// mediation side's "not unreachable" and the mobile-ads side's "carrier or local" agree.</summary>
    private bool IsOnline => World.Device.Reachability != NetworkReachability.NotReachable;

    /// <summary>
    /// Gives play back after a full-screen ad: clears the audio pause, then runs time at scale 1. A game that
    /// has stopped time itself (a pause, game-over or win panel, the mission offer, the connectivity gate) is
    /// left stopped: an ad never stops the game here, so there is nothing of the ad's to undo, and restarting
    /// time would let the player play on under that panel.
    /// </summary>
    private void RestorePlay()
    {
        if (World.Time.TimeScale == 0f) return;
        World.Audio.Paused = false;
        World.Time.TimeScale = 1f;
    }

    private void SendDesignEvent(string name) => Singleton.Live(Quen_FirebaseHandler.Instance)?.DesignEvent(name);

    /// <summary>Runs a mobile-ads callback on the main thread: that SDK calls from a thread of its own.</summary>
    private void OnMain(Action handler) => World.MainThread.Post(handler);

    private static AdRequest CreateAdRequest() => new();

    private static AdPosition? ToMobilePosition(BannerPos pos) => (int)pos is >= 0 and <= 5 ? MobilePositions[(int)pos] : null;

    private AdSize? ToMobileSize(BannerSize size) => size switch
    {
        BannerSize.Small => AdSize.Banner,
        BannerSize.Smart => AdSize.SmartBanner,
        BannerSize.LeaderBoard => AdSize.Leaderboard,
        BannerSize.Adaptive => AdSize.AnchoredAdaptive(World.Device.ScreenWidth, World.Device.ScreenWidth >= World.Device.ScreenHeight),
        _ => null,
    };

    /// <summary>The process-wide state back to a fresh launch's; tests start each run this way.</summary>
    internal static void ResetForNewLaunch()
    {
        instance = null;
        OppenApp_Not_Shown = false;
        NotifyReward = null;
        TimeForAppOpenAds = DateTime.MinValue;
        firstOpen = true;
        adsStatus = AdType.NoAds;
        smallBannerStatus = AdLoadingStatus.NotLoaded;
        smallBanner_2Status = AdLoadingStatus.NotLoaded;
        iAdStatus = AdLoadingStatus.NotLoaded;
        isSmallBannerLoaded = false;
        isSmallBanner_2Loaded = false;
    }
}
