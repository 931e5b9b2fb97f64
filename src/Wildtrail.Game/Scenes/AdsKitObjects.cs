using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>
/// The process-wide objects of the ads kit: the ad manager with its unit ids and placements, the analytics
/// handler and the connectivity gate. Made once for the run with the other kept objects and kept across scene
/// loads (the manager and the handler claim themselves as the one instance; the gate has no such guard, so this
/// is its only maker).
/// </summary>
public static class AdsKitObjects
{
    public static void Create(World world)
    {
        var adsObject = world.CreateObject("Ads_Manager");
        // filled while switched off, so its creation step sees the scene values
        adsObject.SetActive(false);
        var ads = adsObject.AddComponent<Ads_Manager>();
        // the key the network issued lives with the network's settings in the data folder, not in the code
        ads.MaxSdkKey = AdsPlatform.Of(world).Settings.Mediation.SdkKey;
        ads.LovinBanner = "wt-med-banner-1";
        ads.LovinBanner2 = "wt-med-banner-2";
        ads.LovinMRec = "wt-med-mrec";
        ads.LovinInterstitial = "wt-med-interstitial";
        ads.LovinRewarded = "wt-med-rewarded";
        ads.LovinAppOpen = "wt-med-app-open";
        ads._BannerPosition = 2;
        ads._BannerPosition2 = 0;
        ads._MRecPosition = 6;
        ads.isAdmobAppOpen = true;
        ads._AdmobBannerPos = BannerPos.TopRight;
        ads._AdmobBannerSize = BannerSize.Small;
        ads._AdmobBanner2Pos = BannerPos.TopLeft;
        ads._AdmobBanner2Size = BannerSize.Small;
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
        ConnectivityGateHud.Build(world);
    }
}
