using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The ads facade that gameplay and the menu call. The ad networks come later: until then
/// nothing creates it and every operation returns at once without showing anything.</summary>
public sealed class Ads_Manager : Component
{
    public static Ads_Manager? instance;

    /// <summary>Called when a rewarded ad grants its reward.</summary>
    public delegate void RewardUserDelegate();

    public void ShowInterstitial() { }

    public void ShowAdmobInterstitial() { }

    public void ShowRewardedVideo(RewardUserDelegate rewardUser) { }

    public void ShowSmallBanner() { }

    public void ShowSmallBanner2() { }
}
