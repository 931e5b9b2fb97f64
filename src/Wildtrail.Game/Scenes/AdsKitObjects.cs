using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>
/// The process-wide objects of the ads kit: the ad manager with its unit ids and the analytics handler.
/// Made once for the run with the other kept objects and kept across scene loads (each claims itself as the one instance).
/// </summary>
public static class AdsKitObjects
{
    public static void Create(World world)
    {
        var adsObject = world.CreateObject("Ads_Manager");
        // filled while switched off, so its creation step sees the scene values
        adsObject.SetActive(false);
        var ads = adsObject.AddComponent<Ads_Manager>();
        ads.MaxSdkKey = "wildtrail-mediation-key";
        ads.LovinBanner = "wt-med-banner-1";
        ads.LovinBanner2 = "wt-med-banner-2";
        ads.LovinMRec = "wt-med-mrec";
        ads.LovinInterstitial = "wt-med-interstitial";
        ads.LovinRewarded = "wt-med-rewarded";
        ads.LovinAppOpen = "wt-med-app-open";
        ads.ADMOB_ID = new AdmobId
        {
            ADMOB_BANNER_AD_ID = "wt-mob-banner-1",
            ADMOB_BANNER2_AD_ID = "wt-mob-banner-2",
            ADMOB_INTERTITIAL_AD_ID = "wt-mob-interstitial",
            ADMOB_AppOpen_AD_ID = "wt-mob-app-open-1",
            ADMOB_AppOpen_AD_ID2 = "wt-mob-app-open-2",
            ADMOB_AppOpen_AD_ID3 = "wt-mob-app-open-3",
        };
        adsObject.SetActive(true);

        world.CreateObject("Quen_FirebaseHandler").AddComponent<Quen_FirebaseHandler>();
    }
}
