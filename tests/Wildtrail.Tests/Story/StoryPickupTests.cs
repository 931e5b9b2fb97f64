/*
 * Tests Collectable by calling Interact directly, without player, ray or keys, and reading the
 * banner, the ammo count and the log. PickupRig adds five pickups to a StoryRig without missions,
 * and StoryWorld runs its Build as the scene. Each test steps a frame before the first use and
 * another before checking that an item is gone. The last test builds a bare scene instead, to
 * cover pickups with no managers around them.
 */
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Story;

public sealed class StoryPickupTests
{
    private sealed class PickupRig
    {
        public readonly StoryRig Story = new(withMissions: false);
        /// <summary>
        /// Filled in by Build, which runs while StoryWorld is being constructed; until then they
        /// are null.
        /// </summary>
        public Collectable Key = null!, Gun = null!, Ammo = null!, Stray = null!, BareAmmo = null!;

        public void Build(World world)
        {
            Story.Build(world);
            Key = Item(world, "Key");
            Gun = Item(world, "Gun");
            Ammo = Item(world, "Ammo");
            Ammo.GameObject.AddComponent<Ammo>();
            // Differs from the real key only in case, so it shows whether names are matched
            // exactly.
            Stray = Item(world, "key");
            // Has the right name but no Ammo component, so there is no amount to add.
            BareAmmo = Item(world, "Ammo");
        }

        private static Collectable Item(World world, string itemName)
        {
            var c = world.CreateObject("Pickup_" + itemName).AddComponent<Collectable>();
            c.itemName = itemName;
            return c;
        }
    }

    [Fact]
    public void Pick_ups_work_in_any_order_each_showing_its_text_and_disappearing()
    {
        var rig = new PickupRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(1);
        var game = rig.Story.Game;

        rig.Ammo.Interact();
        w.Frames(1);
        Assert.Equal("Cook Something to eat.s", rig.Story.BannerShown);
        Assert.Equal(3, game.currentAmmo);
        // Ammo alone must not unlock the gun; the flag turns true only after the gun is taken
        // below.
        Assert.False(game.canUseGun);
        Assert.False(rig.Ammo.IsAlive());
        Assert.True(w.World.Log.Contains("Ammo collected"));

        rig.Gun.Interact();
        w.Frames(1);
        Assert.Equal("Take Ammo as well.", rig.Story.BannerShown);
        Assert.True(game.canUseGun);
        Assert.False(rig.Gun.IsAlive());

        rig.Key.Interact();
        w.Frames(1);
        Assert.Equal("Look for the Hunting Gun near the logs", rig.Story.BannerShown);
        Assert.False(rig.Key.IsAlive());
        Assert.Equal(3, game.currentAmmo);
    }

    [Fact]
    public void Names_match_exactly_and_ammo_without_an_amount_or_over_the_cap_adds_nothing()
    {
        var rig = new PickupRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(1);
        // With 30 held, the pickup's 3 would go over the cap. The count must stay at 30, not rise
        // in part, and the item still goes.
        rig.Story.Game.currentAmmo = 30;

        rig.Stray.Interact();
        w.Frames(1);
        // An unknown name shows no text, yet the item is still logged and removed.
        Assert.Equal("", rig.Story.BannerShown);
        Assert.False(rig.Stray.IsAlive());
        Assert.True(w.World.Log.Contains("key collected"));

        rig.Ammo.Interact();
        w.Frames(1);
        Assert.Equal(30, rig.Story.Game.currentAmmo);
        Assert.False(rig.Ammo.IsAlive());

        // Well below the cap, so an unchanged count can only come from the missing amount.
        rig.Story.Game.currentAmmo = 5;
        rig.BareAmmo.Interact();
        w.Frames(1);
        Assert.Equal(5, rig.Story.Game.currentAmmo);
        Assert.Equal("Cook Something to eat.s", rig.Story.BannerShown);
        Assert.False(rig.BareAmmo.IsAlive());
    }

    [Fact]
    public void Pick_ups_without_a_banner_or_game_manager_still_go()
    {
        Collectable gun = null!, ammo = null!;
        // The scene holds two pickups and nothing else, so there is no GameManager or
        // ObjectiveUIManager to receive the text, the gun or the ammo.
        using var w = new StoryWorld(world =>
        {
            gun = world.CreateObject("Gun").AddComponent<Collectable>();
            gun.itemName = "Gun";
            ammo = world.CreateObject("Ammo").AddComponent<Collectable>();
            ammo.itemName = "Ammo";
            ammo.GameObject.AddComponent<Ammo>();
        });
        w.Frames(1);

        gun.Interact();
        ammo.Interact();
        w.Frames(1);

        Assert.False(gun.IsAlive());
        Assert.False(ammo.IsAlive());
        Assert.Empty(w.World.Log.Errors);
    }
}
