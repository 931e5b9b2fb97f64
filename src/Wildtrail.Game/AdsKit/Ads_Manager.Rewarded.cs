using Wildtrail.Engine;
using Wildtrail.Sdk.Mediation;

namespace Wildtrail.Game;

/// <summary>
/// Rewarded videos, from the mediation network only: kept loaded, retried with a growing delay, shown on
/// request with the caller's reward callback, which runs when the network grants the reward. After a
/// dismissal, every so many full-screen ads bring an app-open ad.
/// </summary>
public sealed partial class Ads_Manager
{
    public void InitializeRewardedAds()
    {
        World.Log.Info("Initial Reward AppLovin");
        var events = Mediation.Rewarded;
        events.OnAdLoadedEvent -= OnRewardedAdLoadedEvent;
        events.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        events.OnAdLoadFailedEvent -= OnRewardedAdFailedEvent;
        events.OnAdLoadFailedEvent += OnRewardedAdFailedEvent;
        events.OnAdDisplayFailedEvent -= OnRewardedAdFailedToDisplayEvent;
        events.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        events.OnAdClickedEvent -= OnRewardedAdClickedEvent;
        events.OnAdClickedEvent += OnRewardedAdClickedEvent;
        events.OnAdHiddenEvent -= OnRewardedAdDismissedEvent;
        events.OnAdHiddenEvent += OnRewardedAdDismissedEvent;
        events.OnAdReceivedRewardEvent -= OnRewardedAdReceivedRewardEvent;
        events.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        events.OnAdRevenuePaidEvent -= OnAdRevenuePaidEventRewarded;
        events.OnAdRevenuePaidEvent += OnAdRevenuePaidEventRewarded;
        LoadRewardedVideo();
    }

    public void LoadRewardedVideo()
    {
        if (!IsOnline) return;
        World.Log.Info("Load Reward AppLovin");
        Mediation.Rewarded.Load(LovinRewarded);
    }

    /// <summary>Shows a ready rewarded video and keeps <paramref name="callback"/> for its reward; offline or
    /// with no video ready the callback is dropped and never runs.</summary>
    public void ShowRewardedVideo(RewardUserDelegate callback)
    {
        if (StartRewardedVideo()) NotifyReward = callback;
    }

    /// <summary>Whether a rewarded video would show now: online, with one loaded.</summary>
    public bool IsRewardedVideoReady => IsOnline && Mediation.Rewarded.IsReady(LovinRewarded);

    /// <summary>The same without a callback; true when a video was asked to show.</summary>
    public bool ShowRewardedVideo() => StartRewardedVideo();

    private bool StartRewardedVideo()
    {
        if (!IsOnline) return false;
        World.Log.Info("Reward AppLovin Show Call");
        if (!Mediation.Rewarded.IsReady(LovinRewarded))
        {
            World.Log.Info("Reward AppLovin Not Loaded");
            LoadRewardedVideo();
            return false;
        }
        World.Log.Info("Reward AppLovin Will Display");
        Mediation.Rewarded.Show(LovinRewarded);
        return true;
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, MediationReward reward, MediationAdInfo adInfo)
    {
        if (NotifyReward is { } callback) GrantReward(callback);
        SendDesignEvent("rewarded_video_completed_dw");
        World.Log.Info("Rewarded ad received reward");
        RestorePlay();
    }

    private void OnRewardedAdDismissedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        SendDesignEvent("rewarded_video_shown_dw");
        World.Log.Info("Rewarded ad dismissed");
        OppenApp_Not_Shown = true;
        RestorePlay();
        LoadRewardedVideo();
        long every = Quen_AdIDs.AppOpenAfterRewardedOccurance;
        if (Quen_AdIDs.IfNeedAppOpen && every != 0 && (long)currentOccurrance % every == 0) ShowAdmobAppOpenAd();
        currentOccurrance++;
    }

    private void OnRewardedAdFailedEvent(string adUnitId, MediationErrorInfo errorInfo)
    {
        rewardedRetryAttempt++;
        float delay = MathF.Pow(2f, Math.Min(6, rewardedRetryAttempt));
        World.Log.Info("Rewarded ad failed to load with error code: " + errorInfo.Code);
        RestorePlay();
        Invoke(nameof(LoadRewardedVideo), delay);
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        World.Log.Info("Rewarded ad loaded");
        rewardedRetryAttempt = 0;
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, MediationErrorInfo errorInfo, MediationAdInfo adInfo)
    {
        World.Log.Info("Rewarded ad failed to display with error code: " + errorInfo.Code);
        LoadRewardedVideo();
    }

    private void OnRewardedAdClickedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        World.Log.Info("Rewarded ad clicked");
        OppenApp_Not_Shown = true;
        RestorePlay();
    }

    /// <summary>The kept callback outlives scenes; a part of it bound to a component that has been destroyed
    /// since (its level reloaded, say) is skipped, so a reward never reaches a dead object.</summary>
    private static void GrantReward(RewardUserDelegate callback)
    {
        foreach (var single in callback.GetInvocationList())
            if (single.Target is null || single.Target.IsAliveRef()) ((RewardUserDelegate)single)();
    }
}
