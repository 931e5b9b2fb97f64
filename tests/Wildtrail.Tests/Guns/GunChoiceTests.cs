/*
 * Checks four separate ways of choosing a gun, each with its own state: the level's SelectedGunID,
 * the inventory's GunUnlocked_ flags and EquippedGunId, the gun manager's GUN_ flags and
 * SELECTED_GUN_ID, and the switcher's list of unlocked flags in memory. The first test loads a
 * whole hunting level, while the others build just the objects they need through the World helper.
 * The order inside those builders matters, because a component on an active object can wake before
 * its fields are set.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Engine;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Guns;

/// <summary>Which gun the level carries by the menu's stored choice, and the other ways to select, unlock and
/// equip guns with their stored keys.</summary>
public sealed class GunChoiceTests
{
    /// <summary>
    /// The three guns are shared by the tests, so a test must not change them. Hunter leaves
    /// unlockType at its default, which the inventory treats as free.
    /// </summary>
    private static readonly SniperData Hunter = new() { gunId = "hunter", gunName = "Hunter" };
    private static readonly SniperData Ranger = new() { gunId = "ranger", gunName = "Ranger", unlockType = GunUnlockType.Coins, price = 20 };
    private static readonly SniperData Longshot = new() { gunId = "longshot", gunName = "Longshot", unlockType = GunUnlockType.Coins, price = 40 };

    private static EngineWorld World(Action<World> build, Action<KeyValueStore>? stored = null) => EngineWorld.Seeded(stored, build);

    /// <summary>
    /// No stored key gives the default hunter and a known id gives that gun. An unknown id leaves
    /// the player with none, and so does Ranger with a capital, because ids are compared by exact
    /// case.
    /// </summary>
    [Theory]
    [InlineData(null, "hunter")]
    [InlineData("longshot", "longshot")]
    [InlineData("bazooka", "")]
    [InlineData("Ranger", "")]
    public void The_level_carries_the_gun_the_store_names(string? stored, string carried)
    {
        // For null nothing is written at all: a missing key falls back to the default gun, while a
        // key with an unknown id does not.
        using var level = new HuntingLevelHost("gunchoice", seedStore: stored is null ? null : s => s.SetString("SelectedGunID", stored));
        var active = level.World.FindAll<SniperGun>().Select(g => g.data!.gunId).ToList();
        Assert.Equal(carried.Length == 0 ? [] : [carried], active);
        // The rifles that are not carried stay in the level as inactive objects, so three are
        // found when those are included.
        Assert.Equal(3, level.World.FindAll<SniperGun>(includeInactive: true).Count());
        // a player left with no rifle finds why in the log
        bool warned = level.World.Log.Warnings.Any(l => l.Text == $"Stored SelectedGunID '{stored}' names no rifle of this level; no rifle is carried");
        Assert.Equal(carried.Length == 0, warned);
    }

    [Fact]
    public void The_inventory_unlocks_free_guns_reads_stored_flags_and_pays_from_the_hunting_cash()
    {
        PlayerGunInventory inventory = null!;
        HuntModeManager hunt = null!;
        using var w = World(world =>
        {
            hunt = world.CreateObject("Hunt").AddComponent<HuntModeManager>();
            var go = world.CreateObject("Inventory");
            // Switched off while it is filled, so the inventory wakes with its gun list in place
            // and can work out which guns are unlocked.
            go.SetActive(false);
            inventory = go.AddComponent<PlayerGunInventory>();
            // The second item has no gun data and must be passed over: were it listed as unlocked,
            // reading its gunId below would throw.
            inventory.allGuns = [new() { sniperData = Hunter }, new(), new() { sniperData = Ranger }, new() { sniperData = Longshot }];
            go.SetActive(true);
        }, s => s.SetInt("GunUnlocked_longshot", 1));

        // Hunter is in because it is free and longshot because of its stored flag; ranger is still
        // to be bought.
        Assert.Equal(["hunter", "longshot"], inventory.GetUnlockedGuns().Select(i => i.sniperData!.gunId));
        // 15 is less than ranger's price of 20, so the purchase is refused and the cash is
        // untouched.
        hunt.playerCash = 15;
        inventory.UnlockGunByCoins("ranger");
        Assert.True(w.World.Log.Contains("Not enough coins."));
        Assert.False(inventory.GetGunItem("ranger")!.unlocked);
        Assert.Equal(15, hunt.playerCash);

        hunt.playerCash = 25;
        inventory.UnlockGunByCoins("ranger");
        // Buying again must not charge again: 25 - 20 leaves 5, and that is what remains after
        // both calls.
        inventory.UnlockGunByCoins("ranger");
        Assert.Equal(5, hunt.playerCash);
        Assert.True(inventory.GetGunItem("ranger")!.unlocked);
        Assert.Equal(1, w.World.Store.GetInt("GunUnlocked_ranger"));
        // The unlock is saved as part of the purchase, so no separate save is needed to keep it.
        Assert.False(w.World.Store.HasUnsavedChanges);
    }

    [Fact]
    public void Equipping_stores_any_id_and_the_equipped_id_falls_back_to_the_first_unlocked_gun()
    {
        PlayerGunInventory inventory = null!;
        using var w = World(world =>
        {
            var go = world.CreateObject("Inventory");
            go.SetActive(false);
            inventory = go.AddComponent<PlayerGunInventory>();
            inventory.allGuns = [new() { sniperData = Ranger }, new() { sniperData = Hunter }];
            go.SetActive(true);
        });
        // Nothing is stored yet. Ranger comes first in the list but is locked, so the fallback
        // goes on to hunter.
        Assert.Equal("hunter", inventory.GetEquippedGunId());
        // EquipGun stores the id without checking that a gun has it. No item is marked equipped,
        // yet the stored id is still what GetEquippedGunId returns.
        inventory.EquipGun("bazooka");
        Assert.All(inventory.allGuns, i => Assert.False(i.equipped));
        Assert.Equal("bazooka", inventory.GetEquippedGunId());
        // Ranger was never unlocked in this test, so equipping does not check for that either.
        inventory.EquipGun("ranger");
        Assert.True(inventory.allGuns[0].equipped);
        Assert.Equal("ranger", w.World.Store.GetString("EquippedGunId"));

        inventory.allGuns = [new() { sniperData = Ranger }];
        // The key has to go as well as the free gun, since a stored id wins over the fallback.
        // With only a locked gun left the result is an empty string.
        w.World.Store.DeleteKey("EquippedGunId");
        Assert.Equal("", inventory.GetEquippedGunId());
    }

    [Fact]
    public void The_gun_manager_refuses_a_locked_gun_and_switches_to_a_selected_free_one()
    {
        GunManager manager = null!;
        var objects = new GameObject[2];
        using var w = World(world =>
        {
            objects[0] = world.CreateObject("HunterObject");
            objects[1] = world.CreateObject("RangerObject");
            manager = world.CreateObject("GunManager").AddComponent<GunManager>();
            manager.allGuns = [Hunter, Ranger];
            // Matched to allGuns by index: object 0 belongs to Hunter and object 1 to Ranger.
            manager.gunObjects = objects;
        });
        Assert.Equal("hunter", manager.GetSelectedGunId());
        manager.SelectGun(Ranger);
        Assert.True(w.World.Log.Contains("Gun is locked: Ranger"));
        // A refused selection leaves the store as it was.
        Assert.False(w.World.Store.HasKey("SELECTED_GUN_ID"));

        // Set after the manager was created, so the manager must read the flag when a gun is
        // selected. Its GUN_ prefix is not the one the inventory uses.
        w.World.Store.SetInt("GUN_ranger", 1);
        manager.SelectGun(Ranger);
        Assert.Equal("ranger", w.World.Store.GetString("SELECTED_GUN_ID"));
        Assert.Equal([false, true], objects.Select(o => o.ActiveSelf));
    }

    /// <summary>
    /// In the second case the first gun is locked, and the switcher stays at -1 with both guns off
    /// instead of moving on to the unlocked second. The third case has one flag for two guns, and
    /// the gun without a flag ends up inactive.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true }, 0, new[] { true, false })]
    [InlineData(new[] { false, true }, -1, new[] { false, false })]
    [InlineData(new[] { true }, 0, new[] { true, false })]
    public void The_gun_switcher_equips_the_first_gun_unless_it_is_locked(bool[] unlocked, int index, bool[] active)
    {
        PlayerGunManager switcher = null!;
        var guns = new List<SniperGun?>();
        using var w = World(world =>
        {
            foreach (var name in new[] { "A", "B" }) guns.Add(world.CreateObject(name).AddComponent<SniperGun>());
            switcher = world.CreateObject("Switcher").AddComponent<PlayerGunManager>();
            switcher.guns = guns;
            switcher.unlocked = unlocked.ToList();
        });
        // The guns and flags are assigned after the component is added, so the first choice is
        // made during this frame.
        w.Frames(1);
        Assert.Equal(index, switcher.currentGunIndex);
        Assert.Equal(active, guns.Select(g => g!.GameObject.ActiveSelf));
        // Valid indexes are 0 and 1, so -1 and 2 fall just outside on either side and must change
        // nothing.
        switcher.EquipGun(-1);
        switcher.EquipGun(guns.Count);
        Assert.Equal(index, switcher.currentGunIndex);
        Assert.Equal(index < 0 ? null : guns[index], switcher.GetCurrentGun());
    }
}
