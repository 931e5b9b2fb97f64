/*
 * Checks how the ads kit comes up against the simulated services: both networks start, log their
 * progress and load interstitials, and the kit's objects stay single and alive across scene loads.
 * Each test builds its own KitHost, changes network settings or world state through the
 * constructor's callbacks when startup must see them, and then calls Settle so that the answers
 * have arrived before it asserts. Results are read from three places: the kit's fields, the
 * simulated SDK and the log texts. Several checks depend on exact log wording, so rewording a
 * message in the kit breaks them.
 */
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.AdsKit;

public class AdsStartupTests
{
    [Fact]
    public void Both_networks_start_on_the_first_frame_and_their_ready_notifications_load_the_interstitials()
    {
        // Time is stopped before the kit exists, so the 1 asserted next can only come from the
        // kit's own startup, before Settle is called.
        using var kit = new KitHost(beforeKit: w => w.Time.TimeScale = 0f);
        Assert.Equal(1f, kit.World.Time.TimeScale);
        Assert.True(kit.World.Device.ScreenNeverSleeps);
        Assert.Equal(AdType.Ads, Ads_Manager.adsStatus);

        kit.Settle();

        // Each network answers from its own worker, so the order is checked within one network's
        // chain of messages and never between the two.
        Assert.True(kit.LoggedInOrder("Initializing the mediation SDK", "Vesk >> Admob:LoadAllAds", "Vesk >> Admob:InitializeAdmob"));
        Assert.True(kit.LoggedInOrder("InitSuccess", "Initial Inters AppLovin", "Load Inters AppLovin", "Interstitial loaded"));
        Assert.True(kit.LoggedInOrder("Vesk >> Admob:Initialized",
            "Vesk >> Adapter: Wildtrail.Sdk.MobileAds.MobileAdsSdk is initialized.",
            "Vesk >> Admob consent is send",
            "Vesk >> Admob: inter ad :LoadRequest",
            "Vesk >> Admob:Interstitial Ad loaded."));
        // A partner adapter that is not ready is only logged; the assertions below show that the
        // interstitials load all the same.
        Assert.Contains("Vesk >> Adapter: Timeout not ready.Name=Wildtrail.Sdk.MobileAds.Partners.RidgeAdapter", kit.LogTexts);
        Assert.True(kit.Sdk.Mediation.HasUserConsent);
        Assert.Equal("wildtrail-mediation-key", kit.Sdk.Mediation.SdkKey);
        Assert.True(kit.Ads.isAdmobInitialized && kit.Ads.isAdmobBannerInitialized && kit.Ads.admobLoadTriggered);
        Assert.True(kit.Sdk.Mediation.Interstitial.IsReady(kit.Ads.LovinInterstitial));
        Assert.True(kit.Ads.IsInterstitialAdAvailable);
        Assert.Equal(AdLoadingStatus.Loaded, Ads_Manager.iAdStatus);
        Assert.InRange(kit.Ads.randomPercentage, 1, 99);
    }

    [Fact]
    public void Without_its_core_adapter_the_mobile_ads_network_never_loads()
    {
        // The setting has to be in place before the network starts, because readiness is what
        // triggers the loading.
        using var kit = new KitHost(networks: s => s.MobileAds.CoreAdapterReady = false);
        kit.Settle();

        Assert.False(kit.Ads.isAdmobInitialized);
        Assert.DoesNotContain("Vesk >> Admob: inter ad :LoadRequest", kit.LogTexts);
        Assert.Null(kit.Ads.interstitialAd);
        // This message belongs to the first network, which shows that the second one's failure to
        // start does not hold it back.
        Assert.Contains("Interstitial loaded", kit.LogTexts);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 1024 MB still counts as low memory and gives
    /// level 0, while 1025 MB gives level 2.
    /// </summary>
    [Theory]
    [InlineData(1024, 0)]
    [InlineData(1025, 2)]
    public void A_device_with_at_most_1024_MB_drops_to_the_lowest_quality(int memoryMB, int quality)
    {
        using var kit = new KitHost(beforeKit: w => w.Device.SystemMemoryMB = memoryMB);
        Assert.Equal(quality, kit.World.Device.QualityLevel);
    }

    [Fact]
    public void A_later_manager_removes_itself_and_the_first_keeps_its_state()
    {
        using var kit = new KitHost();
        kit.Settle();
        var first = kit.Ads;
        // A recognisable value and a stopped clock are set first, so the test can tell that the
        // copy neither reset the first manager's state nor skipped setting time going again.
        first.currentOccurrance = 5;
        kit.World.Time.TimeScale = 0f;

        var copy = kit.World.CreateObject("Ads_Manager copy").AddComponent<Ads_Manager>();
        kit.Host.Frames(1);

        Assert.Same(first, Ads_Manager.instance);
        Assert.True(copy.IsDestroyed);
        Assert.Equal(5, first.currentOccurrance);
        Assert.Equal(1f, kit.World.Time.TimeScale);
        // One message in total means the copy did not start the networks a second time before it
        // was destroyed.
        Assert.Equal(1, kit.LogTexts.Count(l => l == "Initializing the mediation SDK"));
    }

    [Fact]
    public void The_kit_objects_survive_a_scene_load()
    {
        using var kit = new KitHost();
        kit.Settle();
        var ads = kit.Ads;
        var handler = kit.Firebase;

        kit.Host.Load(Game.SceneIndices.StoryLevel);
        kit.Host.Frames(2);

        Assert.True(ads.IsAlive() && handler.IsAlive());
        Assert.Same(ads, Ads_Manager.instance);
    }

    [Fact]
    public void The_mediation_key_comes_from_the_networks_settings_file()
    {
        using var kit = new KitHost(networks: s => s.Mediation.SdkKey = "key-from-the-file");
        kit.Settle();

        Assert.Equal("key-from-the-file", kit.Ads.MaxSdkKey);
        Assert.Equal("key-from-the-file", kit.Sdk.Mediation.SdkKey);
    }

    /// <summary>
    /// With the flag on, a count of 2 fills the first two slots and leaves the third null. With it
    /// off, even a count of 3 fills none, yet the interstitial still loads.
    /// </summary>
    [Theory]
    [InlineData(true, 1, new[] { true, false, false })]
    [InlineData(true, 2, new[] { true, true, false })]
    [InlineData(true, 3, new[] { true, true, true })]
    [InlineData(false, 3, new[] { false, false, false })]
    public void The_second_networks_start_loads_as_many_app_open_slots_as_the_count_says(bool mobileSlots, long count, bool[] loaded)
    {
        using var kit = new KitHost(beforeKit: _ => Quen_AdIDs.App_open_count = count);
        kit.Ads.isAdmobAppOpen = mobileSlots;
        kit.Settle();

        Assert.Equal(loaded, new[] { kit.Ads.appOpenAd is not null, kit.Ads.appOpenAd2 is not null, kit.Ads.appOpenAd3 is not null });
        Assert.True(kit.Ads.IsInterstitialAdAvailable);
    }

    [Fact]
    public void Four_seconds_in_the_app_open_count_is_reported_as_it_stands_then()
    {
        using var kit = new KitHost().Started();
        // The count changes only after startup, so an event name ending in 3 proves that it is
        // read when the report is made.
        Quen_AdIDs.App_open_count = 3;
        kit.Host.GameSeconds(3.5f);

        Assert.Single(kit.Analytics("first_app_open_called_times_3_dw"));
        Assert.Contains("FB_Design_first_app_open_called_times_3_dw", kit.LogTexts);
    }
}
