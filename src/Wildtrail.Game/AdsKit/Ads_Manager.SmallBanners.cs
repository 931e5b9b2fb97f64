/*
 * Runs two banner slots through one set of steps, using accessors that return references, so that
 * a write such as RetryAttempt(n) = 0 lands in the chosen slot's own field. InitializeSmallBanner
 * hooks up the handlers and creates both banners; from then on load and failure events drive each
 * slot. A load resets the failure count and shows the banner if it is wanted, while a failure
 * schedules a timed destroy-and-recreate. The public show and hide calls record the callers' wish
 * in WantVisible, which later loads and retries read.
 */
using Wildtrail.Sdk.Mediation;

namespace Wildtrail.Game;

/// <summary>
/// The two small banners of the mediation network: created when it is ready, shown while the callers want
/// them, retried with a growing delay after failed loads, and handed to their mobile-ads fallback after a
/// failed load of a banner never shown, or after two failures in a row of one that has been.
/// Both banners run the same steps; <c>n</c> (1 or 2) picks the banner's fields and texts.
/// </summary>
public sealed partial class Ads_Manager
{
    public void InitializeSmallBanner()
    {
        var banners = Mediation.Banners;
        // Each handler is removed before it is added, so a repeated call doesn't make one event
        // run it twice. The loads come last, so their outcome finds the handlers in place.
        banners.OnAdLoadedEvent -= OnBannerAdLoadedEvent;
        banners.OnAdLoadedEvent += OnBannerAdLoadedEvent;
        banners.OnAdLoadFailedEvent -= OnBannerAdFailedEvent;
        banners.OnAdLoadFailedEvent += OnBannerAdFailedEvent;
        banners.OnAdClickedEvent -= OnBannerAdClickedEvent;
        banners.OnAdClickedEvent += OnBannerAdClickedEvent;
        banners.OnAdRevenuePaidEvent -= OnAdRevenuePaidEventBanner;
        banners.OnAdRevenuePaidEvent += OnAdRevenuePaidEventBanner;
        LoadSmallBanner();
        LoadSmallBanner2();
    }

    public void LoadSmallBanner() => CreateMediationBanner(1);

    public void LoadSmallBanner2() => CreateMediationBanner(2);

    public void ShowSmallBanner() => WantMediationBanner(1);

    public void ShowSmallBanner2() => WantMediationBanner(2);

    public void HideSmallBanner() => UnwantMediationBanner(1);

    public void HideSmallBanner2() => UnwantMediationBanner(2);

    public void ResetBannerPos(int pos) => MoveMediationBanner(1, pos);

    public void ResetBanner2Pos(int pos) => MoveMediationBanner(2, pos);

    /// <summary>
    /// Set by a successful load and cleared by a failed one, so it tells that an ad is held, not
    /// that it is on screen: HideSmallBanner leaves it unchanged.
    /// </summary>
    public bool IsMaxSmallBanner1Loaded() => isBannerShowing;

    public bool IsMaxSmallBanner_2Loaded() => isBanner2Showing;

    /// <summary>
    /// Invoke takes a method name and a delay but no banner number, so each banner has its own
    /// wrapper. Separate names also let CancelInvoke drop one banner's retry without touching the
    /// other's.
    /// </summary>
    private void ForceRetryMaxBanner1() => ForceRetryMediationBanner(1);

    private void ForceRetryMaxBanner2() => ForceRetryMediationBanner(2);

    private void OnBannerAdLoadedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        int n = BannerOf(adUnitId);
        // A unit that is neither banner has to stop here, because the accessors would treat 0 as
        // banner 2 and change its state.
        if (n == 0) return;
        World.Log.Info("MaxBanner" + Digit(n) + " ad loaded");
        RetryAttempt(n) = 0;
        // Must be set before ShowMediationStep runs, which returns without showing while it is
        // false.
        IsShowing(n) = true;
        MaxReady(n) = true;
        ShouldShowAdmob(n) = false;
        HideFallback(n);
        if (WantVisible(n)) ShowMediationStep(n);
        SendDesignEvent(n == 1 ? "banner_shown_right_dw" : "banner_shown_left_dw");
    }

    private void OnBannerAdFailedEvent(string adUnitId, MediationErrorInfo errorInfo)
    {
        int n = BannerOf(adUnitId);
        if (n == 0) return;
        World.Log.Info("MaxBanner" + Digit(n) + " ad failed to load with error code: " + errorInfo.Code);
        IsShowing(n) = false;
        MaxReady(n) = false;
        int failures = ++RetryAttempt(n);
        // With MaxFailsBeforeFallback at 2, a banner that has been shown only gets a retry when
        // failures is 1 and falls back when it reaches 2. Recreating the banner doesn't clear
        // EverShown, so that one-failure grace lasts across retries.
        if (!EverShown(n) || failures >= MaxFailsBeforeFallback)
        {
            ShouldShowAdmob(n) = true;
            RequestFallback(n);
            ShowFallback(n);
        }
        var retry = n == 1 ? nameof(ForceRetryMaxBanner1) : nameof(ForceRetryMaxBanner2);
        // Keeps one pending retry per banner: another failure before the timer fires replaces the
        // earlier retry instead of adding a second.
        CancelInvoke(retry);
        // The delay doubles with each failure in a row, 2, 4, 8 and so on, and stays at 64 from
        // the sixth; a successful load starts it over.
        Invoke(retry, MathF.Pow(2f, Math.Min(6, failures)));
    }

    private void OnBannerAdClickedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        if (BannerOf(adUnitId) == 0) return;
        World.Log.Info("Banner ad clicked");
        OppenApp_Not_Shown = true;
    }

    private void CreateMediationBanner(int n)
    {
        if (!Quen_AdIDs.IfUseSmallBanner) return;
        World.Log.Info("Initialized Banner" + Suffix(n));
        var unit = BannerUnit(n);
        var banners = Mediation.Banners;
        banners.Create(unit, new MediationAdViewConfiguration((MediationAdViewPosition)BannerPosition(n), Adaptive: false));
        banners.SetBackgroundColor(unit, 0f, 0f, 0f, 1f);
        // Asks for display at creation without reading WantVisible. EverShown stays as it was,
        // since no ad has loaded into this view yet.
        banners.Show(unit);
    }

    /// <summary>Shows the banner when it holds an ad and may show; the callers' wish is left as it is.</summary>
    private void ShowMediationStep(int n)
    {
        // When a check fails the wish still stands, and the next successful load calls this again.
        if (!Quen_AdIDs.IfUseSmallBanner || !IsOnline || !IsShowing(n)) return;
        Mediation.Banners.Show(BannerUnit(n));
        World.Log.Info("Show Banner" + Suffix(n));
        EverShown(n) = true;
    }

    private void WantMediationBanner(int n)
    {
        // Recorded before the attempt, so a request made while no ad is loaded takes effect once
        // one arrives.
        WantVisible(n) = true;
        ShowMediationStep(n);
    }

    private void UnwantMediationBanner(int n)
    {
        // Without clearing the wish, the next load would bring the banner back.
        WantVisible(n) = false;
        Mediation.Banners.Hide(BannerUnit(n));
        World.Log.Info("Hide Banner" + Suffix(n));
    }

    private void ForceRetryMediationBanner(int n)
    {
        // The switch is read again when the timer fires; if it has been turned off, the current
        // banner is left alone and nothing is recreated.
        if (!Quen_AdIDs.IfUseSmallBanner) return;
        World.Log.Info("Force retry MAX Banner" + Digit(n) + "...");
        RemoveMediationBanner(n);
        CreateMediationBanner(n);
        // Creation asks the banner to show, so one the callers have hidden must be hidden again
        // here.
        if (!WantVisible(n)) Mediation.Banners.Hide(BannerUnit(n));
    }

    private void MoveMediationBanner(int n, int pos)
    {
        // The position is passed only at creation, so a move destroys the view and builds another.
        // The new value must be stored before the create step reads it, and later retries reuse
        // it.
        RemoveMediationBanner(n);
        BannerPosition(n) = pos;
        CreateMediationBanner(n);
        World.Log.Info("Show Banner" + Suffix(n) + " on New Position");
    }

    private void RemoveMediationBanner(int n)
    {
        var unit = BannerUnit(n);
        Mediation.Banners.Hide(unit);
        Mediation.Banners.Destroy(unit);
    }

    /// <summary>Which banner a mediation event is about: 1, 2, or 0 for a unit that is neither.</summary>
    private int BannerOf(string adUnitId) => adUnitId == LovinBanner ? 1 : adUnitId == LovinBanner2 ? 2 : 0;

    /// <summary>
    /// Any number other than 1 selects banner 2, here and in the accessors below.
    /// </summary>
    private string BannerUnit(int n) => n == 1 ? LovinBanner : LovinBanner2;

    private static string Digit(int n) => n == 1 ? "1" : "2";

    /// <summary>How the texts of banner 2 set themselves apart: "Banner2", "smallBanner2".</summary>
    private static string Suffix(int n) => n == 1 ? "" : "2";

    private ref int BannerPosition(int n) => ref n == 1 ? ref _BannerPosition : ref _BannerPosition2;
    private ref bool WantVisible(int n) => ref n == 1 ? ref wantBanner1Visible : ref wantBanner2Visible;
    private ref bool IsShowing(int n) => ref n == 1 ? ref isBannerShowing : ref isBanner2Showing;
    private ref bool MaxReady(int n) => ref n == 1 ? ref maxBanner1Ready : ref maxBanner2Ready;
    private ref int RetryAttempt(int n) => ref n == 1 ? ref banner1RetryAttempt : ref banner2RetryAttempt;
    private ref bool EverShown(int n) => ref n == 1 ? ref maxBanner1EverShown : ref maxBanner2EverShown;
    private ref bool ShouldShowAdmob(int n) => ref n == 1 ? ref shouldShowAdmobBanner1 : ref shouldShowAdmobBanner2;
}
