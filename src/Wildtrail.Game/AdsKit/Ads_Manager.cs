using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The ads facade that gameplay calls. The ad networks come later: until then nothing creates it
/// and the interstitial returns at once without showing anything.</summary>
public sealed class Ads_Manager : Component
{
    public static Ads_Manager? instance;

    public void ShowInterstitial() { }
}
