using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The rule every placement follows: nothing without an ad manager or with its Show switch off;
/// otherwise the first network's interstitial when its Max switch is on, the second network's when it is off.</summary>
public static class InterstitialPlacement
{
    public static void Ask(bool show, bool max)
    {
        if (Singleton.Live(Ads_Manager.instance) is not { } ads || !show) return;
        if (max) ads.ShowInterstitial();
        else ads.ShowAdmobInterstitial();
    }
}
