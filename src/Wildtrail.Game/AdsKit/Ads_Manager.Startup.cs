/*
 * Brings the ad manager up in stages. OnCreated claims the single instance and converts the banner
 * settings, then OnFirstFrame starts the mediation SDK and, through LoadAllAds, the mobile-ads SDK
 * without waiting for the first to be ready. Each SDK's ready callback then sets up and loads its
 * own formats. The isAdmobAppOpen flag decides which of the two loads app-open ads at start-up.
 */
using Wildtrail.Engine;
using Wildtrail.Sdk.Mediation;
using Wildtrail.Sdk.MobileAds;

namespace Wildtrail.Game;

/// <summary>Creation, the first frame, the start of both networks and what each one's ready notification loads.</summary>
public sealed partial class Ads_Manager
{
    protected override void OnCreated()
    {
        // These two settings come before the claim, so they apply even when this copy turns out to
        // be a duplicate; the steps after it run only for the instance that stays.
        World.Time.TimeScale = 1f;
        World.Device.ScreenNeverSleeps = true;
        if (!Singleton.ClaimPersistent(ref instance, this)) return;
        adsStatus = AdType.Ads;
        if (World.Device.SystemMemoryMB <= 1024) World.Device.SetQualityLevel(0);
        bannerSize = ToMobileSize(_AdmobBannerSize);
        banner2Size = ToMobileSize(_AdmobBanner2Size);
        // A setting outside 0 to 5 converts to null and leaves the position field as it was.
        if (ToMobilePosition(_AdmobBannerPos) is { } first) AdmobBannerPos = first;
        if (ToMobilePosition(_AdmobBanner2Pos) is { } second) AdmobBanner2Pos = second;
    }

    protected override void OnFirstFrame()
    {
        // a copy that removed itself on creation still reaches its first frame before the end of the frame takes it
        if (!ReferenceEquals(instance, this)) return;
        randomPercentage = World.Random.Range(1, 100);
        Invoke(nameof(SendPercentageEvent), 4f);
        OppenApp_Not_Shown = false;
        InitializeMaxlovin();
    }

    public void InitializeMaxlovin()
    {
        Mediation.SetHasUserConsent(true);
        World.Log.Info("Initializing the mediation SDK");
        // Subscribed before InitializeSdk, so the ready notification can't arrive with nobody
        // listening; consent and key are also handed over before the start.
        Mediation.OnSdkInitializedEvent += OnMediationInitialized;
        Mediation.SetSdkKey(MaxSdkKey);
        Mediation.InitializeSdk();
        LoadAllAds();
    }

    public void LoadAllAds()
    {
        World.Log.Info("Vesk >> Admob:LoadAllAds");
        InitializeAdmob();
    }

    private void InitializeAdmob()
    {
        World.Log.Info("Vesk >> Admob:InitializeAdmob");
        // The handler sets component fields and starts loads, so it goes through OnMain instead of
        // running on the SDK's thread.
        MobileAds.Initialize(status => OnMain(() => OnAdmobInitialized(status)));
    }

    private void OnMediationInitialized(MediationSdkConfiguration configuration)
    {
        World.Log.Info("InitSuccess");
        InitializeSmallBanner();
        // Skipped when the mobile-ads side supplies app-open ads; MediationAdapterConsent loads
        // them in that case.
        if (!isAdmobAppOpen) InitializeAppOppen();
        InitializeMediumBanner();
        InitializeInterstitialAds();
        if (!isAdmobAppOpen) LoadAppOpen();
        LoadMediumBanner();
        LoadInterstitial();
        // Starts its own first load, as InitializeSmallBanner does, so no separate load call
        // follows.
        InitializeRewardedAds();
    }

    private void OnAdmobInitialized(InitializationStatus status)
    {
        World.Log.Info("Vesk >> Admob:Initialized");
        foreach (var (className, adapter) in status.GetAdapterStatusMap())
        {
            switch (adapter.InitializationState)
            {
                case AdapterState.NotReady:
                    World.Log.Info("Vesk >> Adapter: " + adapter.Description + " not ready.Name=" + className);
                    break;
                case AdapterState.Ready:
                    World.Log.Info("Vesk >> Adapter: " + className + " is initialized.");
                    MediationAdapterConsent(className);
                    break;
            }
        }
    }

    private void MediationAdapterConsent(string AdapterClassname)
    {
        World.Log.Info("Vesk >> AdapterClassname = " + AdapterClassname);
        // Other adapters can be ready too, but only the core one opens the mobile-ads loads below.
        // Containing the core name is enough; the match needn't be exact.
        if (!AdapterClassname.Contains(MobileAdsSdk.CoreAdapterClassName, StringComparison.Ordinal)) return;
        World.Log.Info("Vesk >> Core adapter matched: " + AdapterClassname);
        World.Log.Info("Vesk >> Admob consent is send");
        isAdmobInitialized = true;
        isAdmobBannerInitialized = true;
        World.Log.Info("Vesk >> Admob:BannerLoading2");
        LoadAdmobSmallBanner();
        LoadAdmobSmallBanner2();
        // The small banners above load on each core match, while the app-open and interstitial
        // loads below run once per instance. The flag is set before they start.
        if (admobLoadTriggered) return;
        admobLoadTriggered = true;
        if (isAdmobAppOpen)
        {
            LoadAdmobAppOpenAd();
            // A count of 1 loads one app-open ad, 2 loads two, and 3 or more loads three.
            if (Quen_AdIDs.App_open_count >= 2) LoadAdmobAppOpenAd2();
            if (Quen_AdIDs.App_open_count > 2) LoadAdmobAppOpenAd3();
        }
        LoadAdmobInterstitial();
    }

    private void SendPercentageEvent()
    {
        // Checked when the delayed call fires: without a live handler the event is dropped, not
        // retried. With a count of 3 the name is "first_app_open_called_times_3_dw".
        if (!Quen_FirebaseHandler.Instance.IsAlive()) return;
        SendDesignEvent("first_app_open_called_times_" + Quen_AdIDs.App_open_count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_dw");
    }
}
