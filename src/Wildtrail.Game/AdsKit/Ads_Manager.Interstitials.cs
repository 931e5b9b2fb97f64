/*
 * Shows full-screen ads between play, trying the mediation network first and the mobile-ads
 * network second, and reloads whatever turned out to be missing. Mediation events arrive through
 * handlers attached once in InitializeInterstitialAds, while each mobile-ads interstitial gets its
 * own handlers when it loads. Failed mediation loads are retried on a timer; the mobile-ads side
 * is guarded by iAdStatus, which stops a second request while one is running. Both networks lead
 * on to a stack of app-open ads, mediation from its dismissal handler and mobile-ads from
 * DestroyInterstitialAd when the used ad is replaced.
 */
using Wildtrail.Sdk.Mediation;
using Wildtrail.Sdk.MobileAds;

namespace Wildtrail.Game;

/// <summary>Interstitials: the mediation one first with the mobile-ads one as its fallback, kept loaded,
/// retried with a growing delay, and their events.</summary>
public sealed partial class Ads_Manager
{
    /// <summary>
    /// Being stored is not enough: a shown ad stays in the field until the next load replaces it,
    /// so the ad itself is asked whether it can show.
    /// </summary>
    public bool IsInterstitialAdAvailable => interstitialAd is not null && interstitialAd.CanShowAd();

    public bool IsInterstitialAdReady() => IsInterstitialAdAvailable;

    public void ShowInterstitial()
    {
        if (!Quen_AdIDs.IfUseInetstitial || !IsOnline) return;
        World.Log.Info("Inters AppLovin Show Call");
        if (Mediation.Interstitial.IsReady(LovinInterstitial))
        {
            World.Log.Info("Inters AppLovin Will Display");
            Mediation.Interstitial.Show(LovinInterstitial);
            return;
        }
        // ShowAdmobInterstitial calls back here only when it has no showable ad, and that case
        // takes the load branch, so the two methods cannot call each other endlessly.
        if (IsInterstitialAdAvailable) ShowAdmobInterstitial();
        else LoadAdmobInterstitial();
        World.Log.Info("Inters AppLovin Not Loaded");
        // Reached even when the mobile-ads interstitial was shown, so the mediation network gets
        // another chance to be ready next time.
        LoadInterstitial();
    }

    public void ShowAdmobInterstitial()
    {
        if (!Quen_AdIDs.IfUseInetstitial || !isAdmobInitialized) return;
        // Being offline changes only the log line; an ad that is already loaded is still shown
        // when this method is called directly.
        World.Log.Info(IsOnline ? "Vesk >> Admob:iad:ShowCall" : "Vesk >> Admob:iad:ShowCall:Offline");
        if (IsInterstitialAdAvailable)
        {
            World.Log.Info("Vesk >> Admob:iad:WillDisplay");
            SendDesignEvent("interstitial_shown_admob_dw");
            interstitialAd!.Show();
            return;
        }
        ShowInterstitial();
        World.Log.Info("Vesk >> Admob:Interstitial Ad No Inventory.");
    }

    public void LoadInterstitial()
    {
        if (!IsOnline) return;
        World.Log.Info("Load Inters AppLovin");
        Mediation.Interstitial.Load(LovinInterstitial);
    }

    private void InitializeInterstitialAds()
    {
        World.Log.Info("Initial Inters AppLovin");
        var events = Mediation.Interstitial;
        // Each handler is removed before it is added, and removing an absent one does nothing.
        // Running this method again therefore leaves one subscription per event, not doubled
        // retries and revenue reports.
        events.OnAdLoadedEvent -= OnInterstitialLoadedEvent;
        events.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        events.OnAdLoadFailedEvent -= OnInterstitialFailedEvent;
        events.OnAdLoadFailedEvent += OnInterstitialFailedEvent;
        events.OnAdDisplayFailedEvent -= InterstitialFailedToDisplayEvent;
        events.OnAdDisplayFailedEvent += InterstitialFailedToDisplayEvent;
        events.OnAdHiddenEvent -= OnInterstitialDismissedEvent;
        events.OnAdHiddenEvent += OnInterstitialDismissedEvent;
        events.OnAdRevenuePaidEvent -= OnAdRevenuePaidEvent;
        events.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        events.OnAdClickedEvent -= OnInterstitialAdClickedEvent;
        events.OnAdClickedEvent += OnInterstitialAdClickedEvent;
    }

    private void OnInterstitialLoadedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        World.Log.Info("Interstitial loaded");
        // The next failure after a success starts again from the shortest delay.
        interstitialRetryAttempt = 0;
    }

    private void OnInterstitialFailedEvent(string adUnitId, MediationErrorInfo errorInfo)
    {
        interstitialRetryAttempt++;
        // The counter is raised first, so the waits are 2, 4, 8, 16, 32 and then 64 seconds,
        // staying at 64 from the sixth failure in a row.
        float delay = MathF.Pow(2f, Math.Min(6, interstitialRetryAttempt));
        World.Log.Info("Interstitial failed to load with error code: " + errorInfo.Code);
        Invoke(nameof(LoadInterstitial), delay);
    }

    private void InterstitialFailedToDisplayEvent(string adUnitId, MediationErrorInfo errorInfo, MediationAdInfo adInfo)
    {
        World.Log.Info("Interstitial failed to display with error code: " + errorInfo.Code);
        // Loads at once, without the growing delay or a change to the retry counter; only failed
        // loads use those.
        LoadInterstitial();
    }

    private void OnInterstitialDismissedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        SendDesignEvent("interstitial_shown_max_dw");
        World.Log.Info("Interstitial dismissed");
        RestorePlay();
        LoadInterstitial();
        // Keeps the next return to the foreground free of an app-open ad. The stack started on the
        // following line does not look at this flag and shows regardless.
        OppenApp_Not_Shown = true;
        ShowAppOpenWithCountForInter();
        currentOccurrance++;
    }

    private void OnInterstitialAdClickedEvent(string adUnitId, MediationAdInfo adInfo) => World.Log.Info("Interstitial Ad is Clicked");

    public void LoadAdmobInterstitial()
    {
        // NoInventory does not block, so a call after a failed load tries again.
        if (!isAdmobInitialized || IsInterstitialAdAvailable || iAdStatus == AdLoadingStatus.Loading || !IsOnline) return;
        World.Log.Info("Vesk >> Admob: inter ad :LoadRequest");
        // Set before the request, so the result written by OnAdmobInterstitialLoaded comes later
        // and is not overwritten.
        iAdStatus = AdLoadingStatus.Loading;
        LoadInterAd(ADMOB_ID.ADMOB_INTERTITIAL_AD_ID ?? "");
    }

    public void LoadInterAd(string ID)
    {
        // After an ad was shown, this is the step that starts the app-open stack, since
        // DestroyInterstitialAd calls ShowAppOpenWithCountForInter.
        if (interstitialAd is not null) DestroyInterstitialAd();
        MobileAds.LoadInterstitialAd(ID, CreateAdRequest(), (ad, error) => OnMain(() => OnAdmobInterstitialLoaded(ID, ad, error)));
    }

    public void DestroyInterstitialAd()
    {
        // Besides having nothing to destroy, an empty field must not start the app-open stack, so
        // the first load of a run shows none.
        if (interstitialAd is null) return;
        World.Log.Info("Vesk >> Admob:Interstitial Ad Destroyed.");
        ShowAppOpenWithCountForInter();
        interstitialAd.Destroy();
        interstitialAd = null;
    }

    private void OnAdmobInterstitialLoaded(string unitId, InterstitialAd? ad, LoadAdError? error)
    {
        if (error is not null)
        {
            iAdStatus = AdLoadingStatus.NoInventory;
            World.Log.Info("Vesk >> Admob:Interstitial Ad failed to load with error: " + error.GetMessage());
            return;
        }
        if (ad is null)
        {
            iAdStatus = AdLoadingStatus.NoInventory;
            World.Log.Info("Vesk >> Admob:Interstitial Ad failed to load.");
            return;
        }
        iAdStatus = AdLoadingStatus.Loaded;
        World.Log.Info("Vesk >> Admob:Interstitial Ad loaded.");
        interstitialAd = ad;
        AttachInterstitialHandlers(ad, unitId);
    }

    private void AttachInterstitialHandlers(InterstitialAd ad, string unitId)
    {
        ad.OnAdFullScreenContentOpened += () => OnMain(() =>
        {
            // The ad is used up once it opens, so the status goes back to a state from which a new
            // load can start.
            iAdStatus = AdLoadingStatus.NotLoaded;
            World.Log.Info("Vesk >> Admob:Interstitial Ad open.");
        });
        ad.OnAdFullScreenContentClosed += () => OnMain(() =>
        {
            iAdStatus = AdLoadingStatus.NotLoaded;
            // Also brings up the app-open stack, by way of LoadInterAd and DestroyInterstitialAd.
            // If a check in LoadAdmobInterstitial stops the load, for example when offline, the
            // used ad stays stored and no stack follows from here.
            LoadAdmobInterstitial();
            World.Log.Info("Vesk >> Admob: Interstitial Ad closed.");
            OppenApp_Not_Shown = true;
        });
        ad.OnAdImpressionRecorded += () => OnMain(() => World.Log.Info("Vesk >> Admob:Interstitial Ad recorded an impression."));
        ad.OnAdClicked += () => OnMain(() =>
        {
            World.Log.Info("Vesk >> Admob:Interstitial Ad recorded a click.");
            // A click can take the player out of the app, and this flag stops the return from
            // being met with an app-open ad.
            OppenApp_Not_Shown = true;
        });
        ad.OnAdFullScreenContentFailed += error => OnMain(() =>
            World.Log.Info("Vesk >> Admob:Interstitial Ad failed to show with error: " + error.GetMessage()));
        ad.OnAdPaid += value => OnMain(() =>
        {
            LogPaid("Interstitial ad received a paid event.", value);
            // The unit id is the one captured at load time, so revenue is credited to the unit
            // that served this ad. The adapter details are null when the ad has no response info.
            OnAdmobAdRevenuePaidEvent(value, ad.GetResponseInfo()?.GetLoadedAdapterResponseInfo(), unitId, "Interstitial");
        });
    }
}
