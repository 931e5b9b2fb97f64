/*
 * Checks the whole path from standing on the ammunition pad to rounds in a rifle. Most tests build
 * the hunting level through HuntingKit, move the player with Enter and Leave, then let game time
 * run and read the zone's fill bar, its card, the ad on screen and the kit's log. The zone, its
 * card and its beam are components on one object, so the helpers reach them all from the trigger.
 * The last theory builds a bare scene instead, to choose which carried guns are on.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Sdk.Simulation;
using Wildtrail.Tests.AdsKit;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Rifles;

/// <summary>The rewarded ammunition zone on the real hunting level, with the ads kit's simulated networks.</summary>
public class RewardedAmmoZoneTests
{
    [Fact]
    public void Three_seconds_in_the_zone_play_a_rewarded_video_whose_reward_puts_5_rounds_in_the_carried_rifles_reserve()
    {
        using var kit = HuntingKit();
        var zone = Zone(kit);
        var rifle = ActiveRifle(kit);
        int magazine = rifle.currentAmmo, reserve = rifle.reserveAmmo;

        // Read before Enter, because the frame that Enter runs already counts towards the three
        // seconds. The loop below gives up after 4 game seconds, so a video that never comes fails
        // the range check instead of hanging the test.
        double entered = kit.World.Time.Time;
        Enter(kit, zone);
        Assert.True(Card(zone).ActiveSelf);
        while (kit.Sdk.Screen.FullScreen is null && kit.World.Time.Time < entered + 4) kit.Host.Frames(1);

        // The timer is only looked at once a frame, so the video may come up to one frame late: 3
        // s plus 1/60 s, with 0.001 s for rounding.
        Assert.InRange(kit.World.Time.Time - entered, 3.0 - 0.001, 3.0 + 1 / 60.0 + 0.001);
        Assert.Equal(1f, zone.fillImage!.FillAmount);
        Assert.Equal(1, kit.Count("Reward AppLovin Show Call"));
        var ad = kit.Shown;
        Assert.Equal(AdFormatName.Rewarded, ad.Format);
        ad.Complete();
        ad.Close();
        kit.Settle();

        Assert.Equal((magazine, reserve + 5), (rifle.currentAmmo, rifle.reserveAmmo));
        Assert.False(zone.GameObject.ActiveSelf);
        Assert.False(Card(zone).ActiveSelf);
        // Counted again after the reward and the settling, to show that the finished visit did not
        // ask for a second video.
        Assert.Equal(1, kit.Count("Reward AppLovin Show Call"));
    }

    [Fact]
    public void Leaving_before_the_bar_is_full_empties_it_and_the_count_starts_over()
    {
        using var kit = HuntingKit();
        var zone = Zone(kit);

        Enter(kit, zone);
        // With the frame inside Enter this makes about 2.92 of the 3 seconds, so the bar is nearly
        // full but no video is due.
        kit.Host.GameSeconds(2.9f);
        Assert.InRange(zone.fillImage!.FillAmount, 0.9f, 0.99f);
        Leave(kit, zone);
        Assert.Equal(0f, zone.fillImage.FillAmount);
        Assert.False(Card(zone).ActiveSelf);

        Enter(kit, zone);
        kit.Host.GameSeconds(2.9f);
        Assert.Null(kit.Sdk.Screen.FullScreen);
        // The second stay reaches about 3.07 s here. Had the first stay's 2.92 s been kept, the
        // video would already have shown at the null check above.
        kit.Host.GameSeconds(0.15f);
        Assert.Equal(AdFormatName.Rewarded, kit.Shown.Format);
    }

    [Fact]
    public void A_request_that_brings_no_video_leaves_the_bar_full_until_the_player_steps_out_and_back_in_to_try_again()
    {
        // A fill rate of 0 leaves the simulated networks with no rewarded video to give, so the
        // request at three seconds fails.
        using var kit = HuntingKit(s => s.Mediation.Rewarded.FillRate = 0);
        var zone = Zone(kit);

        Enter(kit, zone);
        kit.Host.GameSeconds(3.1f);
        Assert.True(zone.AdStarted);
        Assert.Contains("Reward AppLovin Not Loaded", kit.LogTexts);
        // The player stays on the pad, and the bar must neither empty nor start a new count by
        // itself.
        kit.Host.GameSeconds(2f);
        Assert.Equal(1f, zone.fillImage!.FillAmount);
        Assert.Equal(RewardZoneCard.RetryText, Message(zone));

        // The networks must fill again and a video must be loaded before the player returns, or
        // the second try would fail like the first.
        kit.Sdk.Settings.Mediation.Rewarded.FillRate = 1;
        kit.Ads.LoadRewardedVideo();
        kit.Settle();
        Leave(kit, zone);
        Assert.Equal(0f, zone.fillImage.FillAmount);
        Enter(kit, zone);
        Assert.Equal(RewardZoneCard.HoldText, Message(zone));
        kit.Host.GameSeconds(3.1f);

        Assert.Equal(AdFormatName.Rewarded, kit.Shown.Format);
        // The call is logged for the failed try as well as for the one that showed a video, hence
        // 2.
        Assert.Equal(2, kit.Count("Reward AppLovin Show Call"));
    }

    /// <summary>Rounds left in the magazine and the reserve; whether the card then points an empty rifle to the pad.</summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 3, false)]
    public void An_empty_rifle_away_from_the_zone_is_pointed_to_it(int magazine, int reserve, bool pointed)
    {
        using var kit = HuntingKit();
        var zone = Zone(kit);
        var rifle = ActiveRifle(kit);
        Leave(kit, zone);
        Assert.False(Card(zone).ActiveSelf);

        (rifle.currentAmmo, rifle.reserveAmmo) = (magazine, reserve);
        // The card must notice the new counts by itself. Only 0 and 0 counts as empty: one round
        // in the magazine, or three in the reserve, keeps the card hidden.
        kit.Host.Frames(2);
        Assert.Equal(pointed, Card(zone).ActiveSelf);
        if (!pointed) return;
        Assert.Equal(RewardZoneCard.EmptyRifleText, Message(zone));
        Assert.False(zone.fillImage!.GameObject.ActiveInHierarchy, "the zone's bar shows away from the zone");

        // in the zone the card is the zone's again, bar and all; once it has paid, nothing points to it
        Enter(kit, zone);
        Assert.Equal(RewardZoneCard.HoldText, Message(zone));
        Assert.True(zone.fillImage.GameObject.ActiveInHierarchy);
        // Granting the reward directly skips the video. It also puts rounds in the reserve, so the
        // reserve is emptied again below; otherwise the card would stay hidden merely because the
        // rifle had ammunition.
        zone.OnAdRewardGranted();
        Leave(kit, zone);
        rifle.reserveAmmo = 0;
        kit.Host.Frames(2);
        Assert.False(Card(zone).ActiveSelf);
    }

    [Fact]
    public void The_pad_is_clear_of_the_supply_table_and_its_beam_goes_out_while_the_player_stands_on_it()
    {
        using var kit = HuntingKit();
        var zone = Zone(kit);
        var beam = zone.GetComponent<ZoneBeam>()!.beam!;
        var player = kit.World.FindWithTag(Tags.Player)!;
        // The sphere is centred 1 m above the pad and ignores triggers, so the zone's own trigger
        // does not count. Terrain and the player are filtered out, and names are kept so that a
        // failure tells which object is in the way.
        var solids = kit.World.Physics.OverlapSphere(zone.Transform.Position + new Vector3(0f, 1f, 0f), HuntingAmmoZone.Radius, Layers.All, QueryTriggers.Ignore)
            .Where(c => c is not TerrainCollider && c.GameObject != player)
            .Select(c => c.Name);
        Assert.Empty(solids);

        Enter(kit, zone);
        Assert.False(beam.ActiveSelf);
        Leave(kit, zone);
        Assert.True(beam.ActiveSelf);
    }

    [Fact]
    public void The_bar_stands_still_while_the_game_is_paused()
    {
        using var kit = HuntingKit();
        var zone = Zone(kit);
        Enter(kit, zone);
        kit.Host.GameSeconds(1.5f);
        float before = zone.fillImage!.FillAmount;

        kit.World.Time.TimeScale = 0f;
        // Seconds is used because game time stands still at a time scale of 0. The 1.5 s already
        // counted plus these 5 s would pass the 3 s mark if the bar ran on real time.
        kit.Host.Seconds(5f);

        Assert.Equal(before, zone.fillImage.FillAmount);
        Assert.Null(kit.Sdk.Screen.FullScreen);
    }

    /// <summary>Three carried guns: a rifle, a sidearm with no rifle on it, a rifle; which are switched on, and
    /// which rifle (0 or 1) should get the rounds, or -1 for none.</summary>
    [Theory]
    [InlineData(new[] { true, true, false }, 0)]
    [InlineData(new[] { false, false, true }, 1)]
    [InlineData(new[] { false, true, true }, -1)]
    [InlineData(new[] { false, false, false }, -1)]
    public void A_reward_goes_to_the_rifle_of_the_first_carried_gun_that_is_on(bool[] on, int receiver)
    {
        var rifles = new List<SniperGun>();
        TimedRewardAdTrigger? zone = null;
        using var kit = new KitHost(scene: w =>
        {
            var holder = w.CreateObject("GunHolder");
            holder.Tag = Tags.Gunholder;
            for (int i = 0; i < on.Length; i++)
            {
                var gun = w.CreateObject("Gun" + i, holder.Transform);
                // Gun 1 gets no SniperGun, so the list holds guns 0 and 2, and receiver 1 means
                // gun 2.
                if (i != 1) rifles.Add(gun.AddComponent<SniperGun>());
                gun.SetActive(on[i]);
            }
            zone = w.CreateObject("Zone").AddComponent<TimedRewardAdTrigger>();
        }).Started();

        zone!.OnAdRewardGranted();

        // With guns 1 and 2 on, the sidearm comes first and has no rifle, so the expected reserves
        // are 0 and 0: the search does not go on to gun 2. The zone still switches itself off.
        Assert.Equal(rifles.Select((_, i) => i == receiver ? 5 : 0), rifles.Select(r => r.reserveAmmo));
        Assert.False(zone.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The tests take whatever fills the screen as the rewarded video, so app-open ads are turned
    /// off before the kit starts. The test's own network settings run after the banner settings and
    /// therefore win where both touch the same value.
    /// </summary>
    private static KitHost HuntingKit(Action<NetworkSettings>? networks = null) =>
        new KitHost(networks: s =>
        {
            KitHost.WithoutBanners(s);
            networks?.Invoke(s);
        }, scene: HuntingLevelScene.Build, beforeKit: _ => Quen_AdIDs.IfUseAppOpen = false).Started();

    private static TimedRewardAdTrigger Zone(KitHost kit) => kit.World.FindFirst<TimedRewardAdTrigger>()!;

    private static SniperGun ActiveRifle(KitHost kit) => kit.World.FindFirst<SniperGun>()!;

    private static GameObject Card(TimedRewardAdTrigger zone) => zone.GetComponent<RewardZoneCard>()!.card!;

    private static string Message(TimedRewardAdTrigger zone) => zone.GetComponent<RewardZoneCard>()!.message!.Value;

    /// <summary>Stands the player in the zone; the frame that follows is the first that counts.</summary>
    private static void Enter(KitHost kit, TimedRewardAdTrigger zone)
    {
        var at = zone.Transform.Position;
        new StoryPlayer(kit.Host).Teleport(at with { Y = at.Y + 0.05f });
        kit.Host.Frames(1);
    }

    private static void Leave(KitHost kit, TimedRewardAdTrigger zone)
    {
        // The ground is measured at the new spot, since the terrain there need not be as high as
        // the pad.
        var at = zone.Transform.Position + new Vector3(6f, 0f, 0f);
        var moves = new StoryPlayer(kit.Host);
        moves.Teleport(at with { Y = moves.Ground(at) });
        kit.Host.Frames(3);
    }
}
