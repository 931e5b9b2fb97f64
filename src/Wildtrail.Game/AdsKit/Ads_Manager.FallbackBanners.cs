using Wildtrail.Sdk.MobileAds;

namespace Wildtrail.Game;

/// <summary>
/// The mobile-ads banners that stand in for the small banners while those cannot load: a view per banner,
/// requested when that network is ready and after failed loads of its mediation banner, and shown only while
/// the fallback is active and the mediation banner holds no ad. <c>n</c> (1 or 2) picks the banner.
/// </summary>
public sealed partial class Ads_Manager
{
    /// <summary>
    /// True as soon as the view is created, even while its ad is loading; IsAdmobSmallBannerReady
    /// also requires a finished load.
    /// </summary>
    public bool IsBannerAdAvailable => banner is not null;

    public bool IsBanner2AdAvailable => banner2 is not null;

    public bool IsAdmobSmallBannerReady() => banner is not null && isSmallBannerLoaded;

    public bool IsAdmobSmallBanner2Ready() => banner2 is not null && isSmallBanner_2Loaded;

    public void LoadAdmobSmallBanner() => RequestFallback(1);

    public void LoadAdmobSmallBanner2() => RequestFallback(2);

    public void LoadAdmobBannerAd(string ID) => ReplaceFallbackView(1, ID);

    public void LoadAdmobBanner_2Ad(string ID) => ReplaceFallbackView(2, ID);

    public void DestroyBannerAd() => DestroyFallbackView(1);

    public void DestroyBannerAd2() => DestroyFallbackView(2);

    public void ShowAdmobSmallBanner() => ShowFallback(1);

    public void ShowAdmobSmallBanner2() => ShowFallback(2);

    public void HideAdmobSmallBanner() => HideFallback(1);

    public void HideAdmobSmallBanner2() => HideFallback(2);

    public void SetBannerPos(BannerPos Pos)
    {
        // A position with no mapping leaves the earlier one in place. A view that already exists
        // moves at its next ShowFallback, and a new one starts there.
        if (ToMobilePosition(Pos) is { } position) AdmobBannerPos = position;
    }

    public void SetBanner2Pos(BannerPos Pos)
    {
        if (ToMobilePosition(Pos) is { } position) AdmobBanner2Pos = position;
    }

    private void RequestFallback(int n)
    {
        bool ready = View(n) is not null && FallbackLoaded(n);
        // NoInventory is not among the blocking states, so a banner whose load failed can be
        // requested again, while one still loading cannot.
        if (!isAdmobInitialized || ready || FallbackStatus(n) == AdLoadingStatus.Loading || adsStatus != AdType.Ads || !Quen_AdIDs.IfUseSmallBanner)
        {
            World.Log.Info(FallbackLine(n, ": No Request Generated"));
            return;
        }
        if (!IsOnline) return;
        World.Log.Info(FallbackLine(n, ":LoadRequest"));
        ReplaceFallbackView(n, (n == 1 ? ADMOB_ID.ADMOB_BANNER_AD_ID : ADMOB_ID.ADMOB_BANNER2_AD_ID) ?? "");
        // Must follow ReplaceFallbackView: destroying an old view there resets the status to
        // NotLoaded, which would wipe out Loading and let a second request through.
        FallbackStatus(n) = AdLoadingStatus.Loading;
    }

    private void ReplaceFallbackView(int n, string unitId)
    {
        if (View(n) is not null) DestroyFallbackView(n);
        var view = new BannerView(MobileAds, unitId, n == 1 ? bannerSize : banner2Size, n == 1 ? AdmobBannerPos : AdmobBanner2Pos);
        // Stored before LoadAd because the handlers look the view up through View(n) instead of
        // using the local variable. They are also subscribed before LoadAd, so an early answer
        // finds them in place.
        View(n) = view;
        view.OnBannerAdLoaded += () => OnMain(() => OnFallbackLoaded(n));
        view.OnBannerAdLoadFailed += error => OnMain(() => OnFallbackFailed(n, error));
        view.OnAdPaid += value => OnMain(() =>
        {
            LogPaid("Banner" + Suffix(n) + " ad received a paid event.", value);
            OnAdmobAdRevenuePaidEvent(value, View(n)?.GetResponseInfo()?.GetLoadedAdapterResponseInfo(), unitId, "Banner");
        });
        view.OnAdImpressionRecorded += () => OnMain(() =>
            World.Log.Info(FallbackLine(n, ":Displayed") + FallbackLine(n, ":Displayed recorded an impression")));
        view.OnAdClicked += () => OnMain(() => World.Log.Info(FallbackLine(n, " : Click.")));
        view.OnAdFullScreenContentOpened += () => OnMain(() => World.Log.Info(FallbackLine(n, " : Opening.")));
        view.OnAdFullScreenContentClosed += () => OnMain(() => World.Log.Info(FallbackLine(n, " : Closed.")));
        view.LoadAd(CreateAdRequest());
    }

    private void DestroyFallbackView(int n)
    {
        if (View(n) is { } view)
        {
            World.Log.Info(FallbackLine(n, " : Destroyed"));
            view.Destroy();
            View(n) = null;
        }
        // Reset even when there was no view, so the flag and status never describe an ad that has
        // been dropped.
        FallbackLoaded(n) = false;
        FallbackStatus(n) = AdLoadingStatus.NotLoaded;
    }

    private void OnFallbackLoaded(int n)
    {
        World.Log.Info(FallbackLine(n, ":Loaded."));
        FallbackStatus(n) = AdLoadingStatus.Loaded;
        FallbackLoaded(n) = true;
        // The mediation banner may have loaded while this request was under way, so the choice is
        // made on arrival. An ad that is not wanted now is hidden but kept, and a later
        // ShowFallback can use it.
        if (ShouldShowAdmob(n) && !MaxReady(n)) View(n)?.Show();
        else View(n)?.Hide();
    }

    private void OnFallbackFailed(int n, LoadAdError error)
    {
        World.Log.Info(FallbackLine(n, ":NoInventory :: ") + error.GetMessage());
        FallbackStatus(n) = AdLoadingStatus.NoInventory;
        FallbackLoaded(n) = false;
    }

    private void ShowFallback(int n)
    {
        if (MaxReady(n)) return;
        if (!Quen_AdIDs.IfUseSmallBanner || !isAdmobBannerInitialized || !isAdmobInitialized || adsStatus != AdType.Ads || !IsOnline) return;
        World.Log.Info(FallbackLine(n, ":ShowCall"));
        if (View(n) is not { } view)
        {
            World.Log.Info(FallbackLine(n, ": No Ad Loaded"));
            // Nothing is shown by this call; once the ad loads, OnFallbackLoaded decides whether
            // it appears.
            RequestFallback(n);
            return;
        }
        World.Log.Info(FallbackLine(n, ":Hide Previous"));
        view.Hide();
        World.Log.Info(FallbackLine(n, ":WillDisplay"));
        view.Show();
        // Applies a position chosen through SetBannerPos or SetBanner2Pos after the view was
        // built.
        view.SetPosition(n == 1 ? AdmobBannerPos : AdmobBanner2Pos);
    }

    private void HideFallback(int n)
    {
        if (View(n) is not { } view) return;
        World.Log.Info(FallbackLine(n, ":Hide"));
        // Only hides: the view, loaded flag and status stay, so the banner can come back without a
        // new request.
        view.Hide();
    }

    /// <summary>"Vesk >> Admob:smallBanner" (or "smallBanner2") and the rest of the line.</summary>
    private static string FallbackLine(int n, string rest) => "Vesk >> Admob:smallBanner" + Suffix(n) + rest;

    private ref BannerView? View(int n) => ref n == 1 ? ref banner : ref banner2;
    /// <summary>
    /// A static method can reach only static fields, so the loaded flag and the status below are
    /// shared by all Ads_Manager instances.
    /// </summary>
    private static ref bool FallbackLoaded(int n) => ref n == 1 ? ref isSmallBannerLoaded : ref isSmallBanner_2Loaded;
    private static ref AdLoadingStatus FallbackStatus(int n) => ref n == 1 ? ref smallBannerStatus : ref smallBanner_2Status;
}
