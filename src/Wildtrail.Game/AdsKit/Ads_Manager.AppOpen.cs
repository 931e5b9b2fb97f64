using Wildtrail.Sdk.Mediation;

namespace Wildtrail.Game;

/// <summary>
/// When app-open ads show: once per launch soon after the first one loads, on returns to the foreground
/// (never right after one of the networks' own full-screen ads or ad clicks, at most once per 5 seconds),
/// and in stacks after interstitials. Also the mediation network's single app-open ad, used when the scene
/// turns the mobile-ads slots off.
/// </summary>
public sealed partial class Ads_Manager
{
    private const double AppOpenMinSecondsApart = 5.0;

    public void ShowAppOpenWithCount() => ShowAppOpenStack(Quen_AdIDs.App_open_percent, Quen_AdIDs.App_open_count);

    private void ShowAppOpenWithCountForInter() => ShowAppOpenStack(Quen_AdIDs.App_open_percent_For_Inter, Quen_AdIDs.App_open_count_For_InterCross);

    public bool isDealayCompleteForAppOpenAds()
    {
        if ((World.WallClock.GetUtcNow().UtcDateTime - TimeForAppOpenAds).TotalSeconds <= AppOpenMinSecondsApart) return false;
        setTime1ForAds();
        return true;
    }

    public void setTime1ForAds() => TimeForAppOpenAds = World.WallClock.GetUtcNow().UtcDateTime;

    protected override void OnAppForeground()
    {
        if (!ReferenceEquals(instance, this)) return;
        RestorePlay();
        if (firstOpen) return;
        if (OppenApp_Not_Shown)
        {
            OppenApp_Not_Shown = false;
            return;
        }
        if (!isDealayCompleteForAppOpenAds()) return;
        if (isAdmobAppOpen)
        {
            World.Log.Info(">>>>>show addmob app oppen");
            ShowAdmobAppOpenAd();
        }
        else ShowAppOpen();
    }

    /// <summary>Slot 1 now and, by the count, slots 2 and 3 a moment later; a launch whose draw is above the
    /// percentage shows slot 1 alone.</summary>
    private void ShowAppOpenStack(long percentage, long count)
    {
        if (percentage < randomPercentage)
        {
            ShowAdmobAppOpenAd();
            return;
        }
        if (count <= 0) return;
        ShowAdmobAppOpenAd();
        if (count >= 2) Invoke(nameof(ShowAdmobAppOpenAd2), 0.25f);
        if (count >= 3) Invoke(nameof(ShowAdmobAppOpenAd3), 0.5f);
    }

    private void InitializeAppOppen()
    {
        World.Log.Info("Initial AppOpen AppLovin");
        var events = Mediation.AppOpen;
        events.OnAdHiddenEvent -= OnAppOpenDismissedEvent;
        events.OnAdHiddenEvent += OnAppOpenDismissedEvent;
        events.OnAdClickedEvent -= OnAppOpenClickedEvent;
        events.OnAdClickedEvent += OnAppOpenClickedEvent;
        events.OnAdRevenuePaidEvent -= OnAdRevenuePaidEventAppOpen;
        events.OnAdRevenuePaidEvent += OnAdRevenuePaidEventAppOpen;
        events.OnAdLoadedEvent -= OnAppOpenLoadedEvent;
        events.OnAdLoadedEvent += OnAppOpenLoadedEvent;
    }

    public void LoadAppOpen()
    {
        if (!IsOnline) return;
        World.Log.Info("Load AppOpen AppLovin");
        Mediation.AppOpen.Load(LovinAppOpen);
    }

    public void ShowAppOpen()
    {
        if (!Quen_AdIDs.IfUseAppOpen || !IsOnline) return;
        World.Log.Info("AppOpen AppLovin Show Call");
        if (Mediation.AppOpen.IsReady(LovinAppOpen))
        {
            World.Log.Info("Ready To Show AppOpen AppLovin");
            Mediation.AppOpen.Show(LovinAppOpen);
            return;
        }
        // the splash screen fills an app-open slot it could not serve with an interstitial
        if (World.Scenes.ActiveName == SceneIndices.SplashName) ShowInterstitial();
        LoadAppOpen();
    }

    private void OnAppOpenLoadedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        if (!firstOpen) return;
        firstOpen = false;
        World.Log.Info("FirstOpen AppOpen Ad");
        ShowAppOpen();
    }

    public void OnAppOpenDismissedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        RestorePlay();
        OppenApp_Not_Shown = true;
        LoadAppOpen();
    }

    public void OnAppOpenClickedEvent(string adUnitId, MediationAdInfo adInfo) => World.Log.Info("AppOpen AD is Clicked");
}
