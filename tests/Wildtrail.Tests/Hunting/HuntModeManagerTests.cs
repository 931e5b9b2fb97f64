/*
 * Takes the hunting manager through accepting a mission, collecting carcasses and turning the
 * mission in, and checks storage, progress, money, log and banner on the way. Most tests use a
 * HuntRig, which supplies missions and dead animals; carcasses are loaded either by calling
 * CollectDeadAnimal or by walking the player onto them. A mission must be accepted before a
 * carcass is taken, and its full amount collected before a turn-in pays. The last test loads the
 * whole hunting level to check that its data agree.
 */
using System.Numerics;
using Wildtrail.Game;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Hunting;

/// <summary>The van's storage, a mission's progress to its completion, and the turn-in that pays.</summary>
public sealed class HuntModeManagerTests
{
    /// <summary>
    /// The van starts with room for 5. Rabbits of 2, 2 and 1 bring it to 2, 4 and exactly 5, so all
    /// three fit; a second deer would make 3 + 3 = 6 and is refused, leaving 3 used and one stored.
    /// </summary>
    [Theory]
    // kinds loaded in order for a mission of five of the first kind, with their spaces; storage used after
    [InlineData("rabbit:1,rabbit:1,rabbit:1,rabbit:1,rabbit:1", 5, 5)]
    [InlineData("deer:3,deer:3", 3, 1)]
    [InlineData("rabbit:2,rabbit:2,rabbit:1", 5, 3)]
    [InlineData("buffalo:4,buffalo:4", 4, 1)]
    public void Storage_takes_carcasses_while_they_fit_exactly_full_included(string loads, int used, int stored)
    {
        // Turns a text such as deer:3 into a kind with that id and that space, overriding the
        // table's value.
        var kinds = loads.Split(',').Select(l => l.Split(':')).Select(p => HuntRig.Kind(p[0], int.Parse(p[1]))).ToList();
        // Five are required and no case loads more than five, so a refusal comes from the storage
        // and not from a mission that is already complete.
        using var rig = new HuntRig(HuntRig.Mission(kinds[0].animalId, 5));
        rig.Hunt.AcceptMission(rig.Hunt.availableMissions[0]);
        // Select is lazy, so without ToList the collecting would not have happened when the
        // storage is checked. The 10 units between carcasses keep their triggers apart.
        var results = kinds.Select((k, i) => rig.Hunt.CollectDeadAnimal(rig.Carcass(k, new Vector3(i * 10f, 0f, 0f)))).ToList();

        Assert.Equal(used, rig.Hunt.usedStorage);
        Assert.Equal(stored, results.Count(r => r));
        Assert.Equal(stored, rig.Hunt.GetAnimalCount(kinds[0].animalId));
        Assert.Equal(stored, rig.Hunt.currentProgress);
        Assert.Equal(results.Contains(false), rig.World.Log.Contains("Van Storage Full. Cannot collect animal."));
    }

    [Fact]
    public void A_carcass_the_van_cannot_take_stays_where_it_fell_and_can_be_collected_later()
    {
        // The deer mission comes first and is the one accepted below, so the wolf is a carcass
        // that the active mission does not need.
        using var rig = new HuntRig(HuntRig.Mission("deer", 1), HuntRig.Mission("wolf", 1));
        var wolf = rig.Carcass(HuntRig.Kind("wolf"), Vector3.Zero);

        // No mission has been accepted yet, so the carcass stays and the banner tells the player
        // where to get one.
        rig.WalkOnto(Vector3.Zero);
        Assert.False(wolf.IsDestroyed);
        Assert.Equal(0, rig.Hunt.usedStorage);
        Assert.Equal("Take a mission from the Hunting Master to load this carcass.", rig.BannerText);

        rig.Hunt.AcceptMission(rig.Hunt.availableMissions[0]);
        rig.WalkOnto(Vector3.Zero);
        Assert.False(wolf.IsDestroyed);
        Assert.Equal("This mission needs no Wolf.", rig.BannerText);
        Assert.Empty(rig.Hunt.collectedAnimals);

        // Full, with a deer mission whose deer takes more than the van has left.
        rig.Hunt.maxStorage = 2;
        // This deer is the right kind but needs 3 spaces. With nothing loaded and a capacity of 2,
        // room alone decides.
        var deer = rig.Carcass(HuntRig.Kind("deer"), new Vector3(20f, 0f, 0f));
        rig.WalkOnto(deer.Transform.Position);
        Assert.False(deer.IsDestroyed);
        Assert.Equal("Van Storage Full. Cannot collect animal.", rig.BannerText);
        Assert.Equal(0, rig.Hunt.currentProgress);

        // The argument is added to the capacity: 2 + 1 = 3, just enough for the deer that was
        // refused before.
        rig.Hunt.UpgradeStorage(1);
        Assert.True(rig.World.Log.Contains("Storage upgraded. New Capacity: 3"));
        // The same carcass is walked onto a second time, which works because WalkOnto leaves the
        // spot at the end and so makes this a new entry.
        rig.WalkOnto(deer.Transform.Position);
        // Gives the pickup a little game time to finish before the carcass is expected to be gone.
        rig.Host.GameSeconds(0.2f);
        Assert.True(deer.IsDestroyed);
        Assert.True(rig.Hunt.missionReadyToTurnIn);
        Assert.True(rig.World.Log.Contains("Collected deer. Storage: 3/3"));
    }

    [Fact]
    public void The_last_carcass_completes_the_mission_and_sends_the_player_back_to_the_master()
    {
        using var rig = new HuntRig(HuntRig.Mission("rabbit", 2));
        rig.Hunt.AcceptMission(rig.Hunt.availableMissions[0]);
        Assert.Equal("Progress: 0/2", rig.ProgressText);
        // Accepting a mission turns the markers on, and reaching the full amount turns them off
        // again below.
        Assert.True(rig.Markers.Enabled);

        rig.Hunt.CollectDeadAnimal(rig.Carcass(HuntRig.Kind("rabbit"), Vector3.Zero));
        Assert.Equal("Progress: 1/2", rig.ProgressText);
        Assert.False(rig.Hunt.missionReadyToTurnIn);
        Assert.False(rig.Hunt.CanTurnInMission());
        // A turn-in that comes too early only logs a message; the mission goes on and the next
        // rabbit still counts.
        rig.Hunt.TurnInMission();
        Assert.True(rig.World.Log.Contains("Mission cannot be turned in yet."));

        rig.Hunt.CollectDeadAnimal(rig.Carcass(HuntRig.Kind("rabbit"), new Vector3(5f, 0f, 0f)));
        Assert.Equal("Progress: 2/2", rig.ProgressText);
        Assert.Equal("Mission complete! Return to Hunting Master.", rig.BannerText);
        Assert.True(rig.Hunt.missionReadyToTurnIn);
        Assert.False(rig.Markers.Enabled);
        Assert.True(rig.World.Log.Contains("Mission Progress: 2/2"));

        // A third rabbit is not needed any more: it stays on the ground.
        Assert.False(rig.Hunt.CollectDeadAnimal(rig.Carcass(HuntRig.Kind("rabbit"), new Vector3(9f, 0f, 0f))));
        Assert.Equal(2, rig.Hunt.GetAnimalCount("rabbit"));
    }

    [Fact]
    public void A_turn_in_unloads_pays_the_reward_and_the_coins_are_stored_at_once()
    {
        using var rig = new HuntRig(HuntRig.Mission("buffalo", 1, reward: 50), HuntRig.Mission("wolf", 1));
        rig.Hunt.AcceptMission(rig.Hunt.availableMissions[0]);
        // Accepting a second mission while one is active is refused, so the buffalo mission stays
        // current.
        rig.Hunt.AcceptMission(rig.Hunt.availableMissions[1]);
        Assert.True(rig.World.Log.Contains("Mission already active."));
        Assert.Equal("buffalo", rig.Hunt.currentMission!.targetAnimalId);

        rig.Hunt.CollectDeadAnimal(rig.Carcass(HuntRig.Kind("buffalo"), Vector3.Zero));
        rig.Hunt.TurnInMission();

        Assert.Equal(0, rig.Hunt.usedStorage);
        Assert.Empty(rig.Hunt.collectedAnimals);
        Assert.False(rig.Hunt.missionAccepted);
        Assert.Null(rig.Hunt.currentMission);
        // The reward goes to the coin manager. The hunt's own playerCash stays at 0, which is also
        // the amount in the Player Cash line of the log.
        Assert.Equal(50, rig.Coins.CurrentCoins);
        Assert.Equal(0, rig.Hunt.playerCash);
        Assert.Equal(50, rig.World.Store.GetInt("PlayerCoins"));
        // The turn-in saves the coins itself, so they are kept even if nothing else saves
        // afterwards.
        Assert.False(rig.World.Store.HasUnsavedChanges);
        Assert.True(rig.World.Log.Contains("Mission turned in! Earned 50 coins"));
        Assert.True(rig.World.Log.Contains("Player Cash: $0"));
        Assert.False(rig.Banner.progressText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_mission_of_the_level_fits_an_empty_van_and_each_kind_stores_what_a_turn_in_unloads()
    {
        using var level = new HuntingLevelHost("huntdata");
        // Read only after the level host is built, since the static instance is set by the level's
        // own manager.
        var hunt = HuntModeManager.Instance!;
        // Several animals share a kind, so one data object is kept for each id.
        var kinds = level.World.FindAll<Animal>().Select(a => a.data!).DistinctBy(d => d.animalId).ToList();
        Assert.Equal(["buffalo", "deer", "rabbit", "wolf"], kinds.Select(k => k.animalId).Order());
        // Loading counts the space in the kind's data, as the first test shows with a rabbit of 2.
        // The table has to give the same number, or a turn-in would not free what was loaded.
        foreach (var kind in kinds) Assert.Equal(HuntModeManager.TableSpace(kind.animalId), kind.inventorySpaceRequired);
        foreach (var mission in hunt.availableMissions)
        {
            var kind = kinds.Single(k => k.animalId == mission.targetAnimalId);
            // A mission has to fit in one load: with room for 5, two deer of 3 would need 6 and
            // the mission could not be completed.
            Assert.True(mission.requiredAmount * kind.inventorySpaceRequired <= hunt.maxStorage, mission.missionTitle);
        }
        // Checks both directions: each kind in the level has at least one mission, and no mission
        // asks for a kind that is absent.
        Assert.Equal(kinds.Select(k => k.animalId).Order(), hunt.availableMissions.Select(m => m.targetAnimalId).Distinct().Order());
        Assert.False(hunt.M_Marker!.Enabled);
    }
}
