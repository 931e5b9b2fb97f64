/*
 * Tests how hunting missions are offered, accepted, rejected and handed in, on a scene the
 * constructor builds round a HuntRig. Talking to the master or walking into the trigger zone opens
 * the offer panel, which sets the time scale to 0. Accepting or rejecting closes it and brings
 * time back, unless the pause panel is showing. Frames run while the panel is open therefore
 * advance its typing but not the game clock, and the zone notices movement only after it closes.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Hunting;

/// <summary>The hunting master, his offer panel (typing in real time while game time stands still) and the zone
/// that opens it.</summary>
public sealed class MissionOfferTests : IDisposable
{
    private static readonly Vector3 ZoneSpot = new(0f, 0f, 3f);

    /// <summary>
    /// Order and numbers matter here: the cycling test finds titles by index and adds up the
    /// rewards, and the amounts 2, 3 and 1 cover missions with and without a halfway state.
    /// </summary>
    private readonly HuntRig rig = new(
        HuntRig.Mission("rabbit", 2, reward: 10, title: "Rabbit Stew"),
        HuntRig.Mission("deer", 3, reward: 20, title: "Venison"),
        HuntRig.Mission("wolf", 1, reward: 30, title: "Wolf Trouble"));

    private readonly HuntingMasterNPC master;
    private readonly MissionOfferPanelUI panel;
    private readonly GameManager game;

    public MissionOfferTests()
    {
        var world = rig.World;
        game = world.CreateObject("GameManager").AddComponent<GameManager>();
        game.panel_Pause = world.CreateObject("panel_Pause");
        master = world.CreateObject("HuntingMaster").AddComponent<HuntingMasterNPC>();
        var zone = world.CreateObject("ShopMissionTrigger");
        zone.Transform.Position = ZoneSpot;
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 1.5f;
        zone.AddComponent<ShopMissionTrigger>().huntingMasterNPC = master;

        var ui = world.CreateObject("MissionOfferPanelUI");
        // Kept inactive while the component is added and its fields are filled, so that whatever
        // it does on waking finds them set.
        ui.SetActive(false);
        panel = ui.AddComponent<MissionOfferPanelUI>();
        panel.panelRoot = world.CreateObject("Panel");
        panel.OtherCanvas = world.CreateObject("OtherCanvas");
        panel.titleText = world.CreateObject("Title").AddComponent<Text>();
        panel.descriptionText = world.CreateObject("Description").AddComponent<Text>();
        panel.rewardText = world.CreateObject("Reward").AddComponent<Text>();
        ui.SetActive(true);
        // Lets the new components start before a test talks to the master.
        rig.Host.Frames(2);
    }

    public void Dispose() => rig.Dispose();

    private World World => rig.World;

    [Fact]
    public void The_description_types_out_in_real_time_while_game_time_stands_still()
    {
        string description = new('x', 40);
        // Changed before the offer opens, so the panel types a text of known length.
        rig.Hunt.availableMissions[0].description = description;
        double gameClock = World.Time.Time;
        master.Interact();

        Assert.True(panel.panelRoot!.ActiveSelf);
        Assert.False(panel.OtherCanvas!.ActiveSelf);
        Assert.Equal(0f, World.Time.TimeScale);
        Assert.Equal("Rabbit Stew", panel.titleText!.Value);
        Assert.Equal("Reward: $10", panel.rewardText!.Value);
        // The first letter is there before any frame has run, which leaves 39 letters to wait for.
        Assert.Equal("x", panel.descriptionText!.Value);

        // 39 waits of 0.03 s, each ending on the first 60 Hz frame after it runs out (two frames each):
        // not complete before 1.17 s of real time, complete after 78 frames.
        rig.Host.Frames(70);
        // At two frames a letter, 70 frames make 35 waits and so about 36 letters. The range
        // leaves some slack but still shows typing under way and unfinished.
        Assert.InRange(panel.descriptionText.Value.Length, 30, 39);
        rig.Host.Frames(8);
        Assert.Equal(description, panel.descriptionText.Value);
        // The 78 frames are 1.3 s of real time, yet the game clock has not moved.
        Assert.Equal(gameClock, World.Time.Time, 4);

        panel.AcceptMission();
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.True(panel.OtherCanvas.ActiveSelf);
        Assert.True(rig.Hunt.missionAccepted);
        Assert.Equal("Rabbit Stew: " + description, rig.BannerText);
    }

    [Fact]
    public void Closing_while_typing_stops_it_and_reopening_types_from_the_start()
    {
        master.Interact();
        rig.Host.Frames(10);
        panel.ClosePanel();
        string typed = panel.descriptionText!.Value;
        // Half a second at 60 Hz, enough for about 15 more letters if the typing were still going.
        rig.Host.Frames(30);
        Assert.Equal(typed, panel.descriptionText.Value);

        master.Interact();
        // A single letter shows that the half-typed text was replaced, not carried on.
        Assert.Equal("G", panel.descriptionText.Value);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void Closing_the_offer_brings_time_back_unless_the_game_was_paused_meanwhile(bool paused, float expectedScale)
    {
        master.Interact();
        // Pauses while the offer is open. Closing the offer must then leave time at 0, or the game
        // would run behind the pause panel.
        game.panel_Pause!.SetActive(paused);
        panel.RejectMission();

        Assert.Equal(expectedScale, World.Time.TimeScale);
        Assert.False(panel.panelRoot!.ActiveSelf);
        Assert.Equal("Mission rejected.", rig.BannerText);
        Assert.False(rig.Hunt.missionAccepted);
        // Rejecting does not move the index on, so the same mission is offered next time.
        Assert.Equal(0, master.missionIndex);
    }

    [Fact]
    public void The_master_reminds_of_the_running_mission_then_turns_it_in_and_cycles_through_the_list()
    {
        // Four rounds over three missions visit indices 0, 1, 2 and 0, so the last one proves the
        // wrap.
        for (int round = 0; round < 4; round++)
        {
            int index = round % 3;
            master.Interact();
            Assert.Equal(rig.Hunt.availableMissions[index].missionTitle, panel.titleText!.Value);
            panel.AcceptMission();
            var mission = rig.Hunt.currentMission!;
            // With one animal wanted, the first carcass already makes the mission ready, so there
            // is no halfway state to be reminded of.
            if (mission.requiredAmount > 1)
            {
                rig.Hunt.CollectDeadAnimal(rig.Carcass(HuntRig.Kind(mission.targetAnimalId, 1), Vector3.Zero));
                master.Interact();
                Assert.Equal($"Hunt {mission.requiredAmount}. Progress: 1/{mission.requiredAmount}", rig.BannerText);
                Assert.False(panel.panelRoot!.ActiveSelf);
            }
            // Starts from the progress already made: the deer mission has 1 of 3 from the reminder
            // step and needs two more here.
            for (int i = rig.Hunt.currentProgress; i < mission.requiredAmount; i++)
                rig.Hunt.CollectDeadAnimal(rig.Carcass(HuntRig.Kind(mission.targetAnimalId, 1), Vector3.Zero));
            master.Interact();
            Assert.Equal("Mission completed! Reward received.", rig.BannerText);
            Assert.Equal((index + 1) % 3, master.missionIndex);
        }
        // The first mission pays again in the fourth round, which makes 70.
        Assert.Equal(10 + 20 + 30 + 10, rig.Coins.CurrentCoins);
    }

    [Fact]
    public void The_zone_opens_the_offer_on_every_entry_without_a_mission_and_not_again_once_taken_there()
    {
        rig.WalkOnto(ZoneSpot);
        Assert.True(panel.panelRoot!.ActiveSelf);
        panel.RejectMission();
        // Time stood still while the offer showed: the player's leaving is only felt now.
        rig.Host.Frames(3);
        rig.WalkOnto(ZoneSpot);
        Assert.True(panel.panelRoot.ActiveSelf);
        panel.AcceptMission();
        rig.Host.Frames(3);
        // One log entry for each of the two entries so far. The player is still standing in the
        // zone after accepting, and that adds none.
        Assert.Equal(2, World.Log.Count("MissionPoint"));

        rig.WalkOnto(ZoneSpot);
        Assert.False(panel.panelRoot.ActiveSelf);
        // Walking in again with a mission running neither opens the panel nor adds a log entry.
        Assert.Equal(2, World.Log.Count("MissionPoint"));
    }
}
