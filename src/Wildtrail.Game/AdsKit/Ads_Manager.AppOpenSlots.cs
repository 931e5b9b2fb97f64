/*
 * Keeps three app-open ads loaded and shows them on demand, with thin numbered entry methods over
 * one set of methods that take the slot number. RequestSlot checks whether a load makes sense,
 * LoadSlot starts it, and OnSlotLoaded stores the ad, moves the shared expiry and attaches the
 * handlers. Closing an ad empties its slot and requests the next one, while a slot left empty by a
 * failed load is requested again when ShowSlot finds nothing to show. The slots share firstOpen
 * and OppenApp_Not_Shown with the foreground and mediation code.
 */
using Wildtrail.Sdk.MobileAds;

namespace Wildtrail.Game;

/// <summary>
/// The three app-open slots of the mobile-ads network: each loads its own ad, shows it when asked and loads
/// again when it closes. A slot is showable while its ad can show and the shared expiry, four hours after
/// the latest load of any slot, has not passed. <c>n</c> (1, 2 or 3) picks the slot.
/// </summary>
public sealed partial class Ads_Manager
{
    public bool IsAppOpenAdAvailable => SlotAvailable(1);

    public bool IsAppOpenAdAvailable2 => SlotAvailable(2);

    public bool IsAppOpenAdAvailable3 => SlotAvailable(3);

    public void LoadAdmobAppOpenAd() => RequestSlot(1);

    public void LoadAdmobAppOpenAd2() => RequestSlot(2);

    public void LoadAdmobAppOpenAd3() => RequestSlot(3);

    /// <summary>
    /// Goes straight to LoadSlot, past the checks in RequestSlot, so it replaces even an ad that
    /// could still be shown.
    /// </summary>
    public void LoadAdmobOpenAd(string ID) => LoadSlot(1, ID);

    public void LoadAdmobOpenAd2(string ID) => LoadSlot(2, ID);

    public void LoadAdmobOpenAd3(string ID) => LoadSlot(3, ID);

    public void DestroyAppOpenAd() => DestroySlot(1);

    public void ShowAdmobAppOpenAd() => ShowSlot(1);

    /// <summary>
    /// ShowAppOpenStack schedules this by name through Invoke, so a rename or an added parameter
    /// affects that call too.
    /// </summary>
    public void ShowAdmobAppOpenAd2() => ShowSlot(2);

    public void ShowAdmobAppOpenAd3() => ShowSlot(3);

    /// <summary>
    /// The comparison is strict: after a load at 10:00 with the four-hour limit, the slot stops
    /// being available at exactly 14:00.
    /// </summary>
    private bool SlotAvailable(int n) => Slot(n) is { } ad && ad.CanShowAd() && World.WallClock.GetLocalNow().DateTime < appOpenExpireTime;

    private void RequestSlot(int n)
    {
        if (!isAdmobInitialized || SlotAvailable(n) || !Quen_AdIDs.IfUseAppOpen || !IsOnline) return;
        World.Log.Info(SlotLine(n, " : LoadRequest"));
        LoadSlot(n, SlotUnit(n) ?? "");
    }

    private void LoadSlot(int n, string unitId)
    {
        // The slot is emptied before the request goes out, so it counts as unavailable until the
        // answer arrives.
        if (Slot(n) is not null) DestroySlot(n);
        MobileAds.LoadAppOpenAd(unitId, CreateAdRequest(), (ad, error) => OnMain(() => OnSlotLoaded(n, unitId, ad, error)));
    }

    private void OnSlotLoaded(int n, string unitId, AppOpenAd? ad, LoadAdError? error)
    {
        if (error is not null)
        {
            World.Log.Info(SlotLine(n, " : failed to load with error: ") + error.GetMessage());
            return;
        }
        // The callback can carry neither an error nor an ad, and the slot then stays empty just as
        // after an error.
        if (ad is null)
        {
            World.Log.Info(SlotLine(n, " : failed to load : "));
            return;
        }
        World.Log.Info(SlotLine(n, " : loaded. Please background the app and return."));
        Slot(n) = ad;
        // Must be set before the SlotAvailable check below, which reads both the stored ad and
        // this time.
        appOpenExpireTime = World.WallClock.GetLocalNow().DateTime + APPOPEN_TIMEOUT;
        AttachSlotHandlers(n, ad, unitId);
        // OnAppOpenLoadedEvent clears the same flag, so whichever network loads first starts the
        // launch ad. OnAppForeground shows nothing until the flag is cleared.
        if (firstOpen && SlotAvailable(n))
        {
            firstOpen = false;
            World.Log.Info("FirstOpen AppOpen Ad");
            Invoke(nameof(ShowAppOpenWithCount), 3f);
        }
    }

    private void AttachSlotHandlers(int n, AppOpenAd ad, string unitId)
    {
        ad.OnAdFullScreenContentOpened += () => OnMain(() => World.Log.Info(SlotLine(n, " : opened : ")));
        ad.OnAdFullScreenContentClosed += () => OnMain(() =>
        {
            World.Log.Info(SlotLine(n, " : closed : "));
            // The next OnAppForeground uses this flag up and returns without an ad; the one after
            // that may show one again.
            OppenApp_Not_Shown = true;
            // Emptying the slot first makes SlotAvailable false, so RequestSlot does not stop at
            // its check for a showable ad.
            DestroySlot(n);
            RequestSlot(n);
        });
        ad.OnAdImpressionRecorded += () => OnMain(() => World.Log.Info(SlotEventLine(n, " recorded an impression : ")));
        ad.OnAdClicked += () => OnMain(() => World.Log.Info(SlotEventLine(n, " recorded a click : ")));
        ad.OnAdFullScreenContentFailed += failure => OnMain(() =>
            World.Log.Info(SlotEventLine(n, " failed to show with error: ") + failure.GetMessage()));
        ad.OnAdPaid += value => OnMain(() =>
        {
            LogPaid("App open ad received a paid event.", value);
            OnAdmobAdRevenuePaidEvent(value, ad.GetResponseInfo()?.GetLoadedAdapterResponseInfo(), unitId, "AppOpen");
        });
    }

    private void DestroySlot(int n)
    {
        Slot(n)?.Destroy();
        Slot(n) = null;
    }

    private void ShowSlot(int n)
    {
        if (!Quen_AdIDs.IfUseAppOpen || !isAdmobInitialized || !IsOnline) return;
        World.Log.Info("Vesk >> Admob: AppOpen Ad:ShowCall");
        if (SlotAvailable(n))
        {
            World.Log.Info("Vesk >> Admob: AppOpen Ad:WillDisplay");
            SendDesignEvent("appOpen_shown_admob_dw");
            Slot(n)!.Show();
            return;
        }
        World.Log.Info("Vesk >> Admob: AppOpen Ad: No Ad Loaded");
        // This call shows nothing; the requested ad serves a later one.
        RequestSlot(n);
    }

    private string? SlotUnit(int n) => n switch
    {
        1 => ADMOB_ID.ADMOB_AppOpen_AD_ID,
        2 => ADMOB_ID.ADMOB_AppOpen_AD_ID2,
        _ => ADMOB_ID.ADMOB_AppOpen_AD_ID3,
    };

    /// <summary>"Vesk >> Admob: AppOpen Ad" ("AppOpen2 Ad", "AppOpen3 Ad") and the rest of the line.</summary>
    private static string SlotLine(int n, string rest) => "Vesk >> Admob: AppOpen" + SlotDigit(n) + " Ad" + rest;

    /// <summary>"Vesk >> Admob: App open ad" ("App open2 ad", "App open3 ad") and the rest of the line.</summary>
    private static string SlotEventLine(int n, string rest) => "Vesk >> Admob: App open" + SlotDigit(n) + " ad" + rest;

    private static string SlotDigit(int n) => n switch { 1 => "", 2 => "2", _ => "3" };

    /// <summary>
    /// Returns the field itself by reference, so assigning to Slot(n) replaces the stored ad. Any
    /// number other than 1 or 2 means slot 3, as in SlotUnit and SlotDigit, and the three must
    /// agree.
    /// </summary>
    private ref AppOpenAd? Slot(int n)
    {
        if (n == 1) return ref appOpenAd;
        if (n == 2) return ref appOpenAd2;
        return ref appOpenAd3;
    }
}
