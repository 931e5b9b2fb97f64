/*
 * Checks the life of a rewarded video: showing it with a callback, paying or withholding the
 * reward, reloading, and retrying failed loads. Tests act as the player on kit.Shown, calling
 * Complete, Close or Click, and then Settle so that the kit receives those events. RewardCounter
 * counts the payments. Several tests set the time scale to an odd value first, since finding it
 * back at 1 shows that the kit gave play back.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Tests.AdsKit;

public class RewardedTests
{
    [Fact]
    public void A_video_watched_to_the_end_pays_its_reward_once_then_reloads()
    {
        using var kit = new KitHost().Started();
        var counter = Counter(kit.World);

        kit.Ads.ShowRewardedVideo(counter.Grant);
        var ad = kit.Shown;
        Assert.Equal((AdFormatName.Rewarded, "Mediation network"), (ad.Format, ad.NetworkName));
        // Complete is what earns the reward and Close only dismisses the ad, so leaving out the
        // first gives the unpaid case tested below.
        ad.Complete();
        ad.Close();
        kit.Settle();

        Assert.Equal(1, counter.Granted);
        Assert.True(kit.LoggedInOrder("Reward AppLovin Show Call", "Reward AppLovin Will Display", "Rewarded ad received reward",
            "Rewarded ad dismissed", "Load Reward AppLovin", "Rewarded ad loaded"));
        Assert.Single(kit.Analytics("rewarded_video_completed_dw"));
        Assert.Single(kit.Analytics("rewarded_video_shown_dw"));
        Assert.True(Ads_Manager.OppenApp_Not_Shown);
        Assert.Equal(2, kit.Ads.currentOccurrance);
        // The dismissal has already loaded the next video, so another can be shown without
        // waiting.
        Assert.True(kit.Sdk.Mediation.Rewarded.IsReady(kit.Ads.LovinRewarded));
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing()
    {
        using var kit = new KitHost().Started();
        var counter = Counter(kit.World);

        kit.Ads.ShowRewardedVideo(counter.Grant);
        kit.Shown.Close();
        kit.Settle();

        Assert.Equal(0, counter.Granted);
        Assert.DoesNotContain("Rewarded ad received reward", kit.LogTexts);
        Assert.Contains("Rewarded ad dismissed", kit.LogTexts);
        Assert.Empty(kit.Analytics("rewarded_video_completed_dw"));
    }

    [Fact]
    public void A_reward_for_a_component_destroyed_meanwhile_reaches_nothing_and_the_rest_goes_on()
    {
        using var kit = new KitHost().Started();
        var gone = Counter(kit.World);
        var alive = Counter(kit.World);

        // Both callbacks travel in one delegate, so the destroyed target must be passed over
        // without stopping the one after it.
        Ads_Manager.RewardUserDelegate both = gone.Grant;
        both += alive.Grant;
        kit.Ads.ShowRewardedVideo(both);
        kit.World.Destroy(gone.GameObject);
        kit.Host.Frames(1);
        // Changed while the ad is up, so the 1 checked at the end can only come from the kit
        // restoring it.
        kit.World.Time.TimeScale = 0.5f;
        kit.Shown.Complete();
        kit.Shown.Close();
        kit.Settle();

        Assert.Equal((0, 1), (gone.Granted, alive.Granted));
        Assert.Contains("Rewarded ad received reward", kit.LogTexts);
        Assert.Equal(1f, kit.World.Time.TimeScale);
        Assert.DoesNotContain(kit.World.Log.Errors, e => e.Text.Contains("Counter", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Offline_or_with_no_video_ready_the_callback_is_dropped(bool offline, bool notReady)
    {
        using var kit = new KitHost(networks: s => s.Mediation.Rewarded.FillRate = notReady ? 0 : 1).Started();
        kit.World.Device.SimulateOffline = offline;
        // A marker callback: finding the same object afterwards proves that the refused call did
        // not store its own.
        Ads_Manager.RewardUserDelegate before = () => { };
        Ads_Manager.NotifyReward = before;
        int loads = kit.Count("Load Reward AppLovin");

        kit.Ads.ShowRewardedVideo(Counter(kit.World).Grant);

        Assert.Same(before, Ads_Manager.NotifyReward);
        Assert.Null(kit.Sdk.Screen.FullScreen);
        Assert.False(kit.Ads.ShowRewardedVideo());
        Assert.Equal(notReady, kit.LogTexts.Contains("Reward AppLovin Not Loaded"));
        // Two show calls are made, one with a callback and one without. Each asks for a new load
        // when no video is ready, hence loads + 2, while offline neither does.
        Assert.Equal(offline ? loads : loads + 2, kit.Count("Load Reward AppLovin"));
        Assert.Equal(!offline, kit.LogTexts.Contains("Reward AppLovin Show Call"));
    }

    [Fact]
    public void Failed_loads_retry_after_2_4_and_8_seconds_giving_play_back_and_a_fill_resets_the_count()
    {
        // no app-open ad comes up over the minutes this runs
        using var kit = new KitHost(networks: s => s.Mediation.Rewarded.FillRate = 0, beforeKit: _ => Quen_AdIDs.IfUseAppOpen = false);
        // the first load, at start-up, is not a retry
        var (failedAt, loadedAt) = kit.TimesOf("Rewarded ad failed to load with error code: NoFill", "Load Reward AppLovin", 3, skip: 1);
        // The shift doubles the delay: 2 << 0 = 2, 2 << 1 = 4 and 2 << 2 = 8 seconds, each allowed
        // 0.02 seconds either way for frame steps.
        for (int i = 0; i < 3; i++) Assert.InRange(loadedAt[i] - failedAt[i], (2 << i) - 0.02, (2 << i) + 0.02);

        // the load just asked for is answered on the network's side: let it fail before anything fills
        kit.Settle();
        // The start-up load and three retries have failed, which makes four. The next delay is 16
        // seconds, so the 16.1 below just passes it.
        Assert.Equal(4, kit.Ads.rewardedRetryAttempt);
        kit.Sdk.Settings.Mediation.Rewarded.FillRate = 1;
        kit.Host.GameSeconds(16.1f);
        kit.Settle();
        Assert.Equal(0, kit.Ads.rewardedRetryAttempt);

        // the reload after a dismissal fails: the failure gives play back too
        kit.Sdk.Settings.Mediation.Rewarded.FillRate = 0;
        kit.Ads.ShowRewardedVideo(() => { });
        kit.Shown.Close();
        // One round delivers the dismissal but leaves the failure of the reload for later, so the
        // pause and time scale set next can be undone only by that failure.
        kit.Settle(1);
        Assert.Contains("Rewarded ad dismissed", kit.LogTexts);
        kit.World.Audio.Paused = true;
        kit.World.Time.TimeScale = 0.5f;
        kit.Settle(2);
        // One rather than five, because the fill in between set the count back to 0.
        Assert.Equal(1, kit.Ads.rewardedRetryAttempt);
        Assert.False(kit.World.Audio.Paused);
        Assert.Equal(1f, kit.World.Time.TimeScale);
    }

    [Fact]
    public void A_click_skips_the_next_app_open_ad_and_gives_play_back()
    {
        using var kit = new KitHost().Started();
        kit.Ads.ShowRewardedVideo(() => { });
        kit.World.Time.TimeScale = 0.25f;

        kit.Shown.Click();
        kit.Settle(1);

        Assert.Contains("Rewarded ad clicked", kit.LogTexts);
        Assert.True(Ads_Manager.OppenApp_Not_Shown);
        Assert.Equal(1f, kit.World.Time.TimeScale);
    }

    /// <summary>
    /// Creates a separate object on every call, so a test can destroy one counter and keep another.
    /// </summary>
    private static RewardCounter Counter(World world) => world.CreateObject("Counter").AddComponent<RewardCounter>();

    /// <summary>
    /// It is a Component so that a callback can belong to an object that the world destroys before
    /// the reward arrives.
    /// </summary>
    private sealed class RewardCounter : Component
    {
        public int Granted { get; private set; }

        public void Grant() => Granted++;
    }
}
