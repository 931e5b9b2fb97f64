/*
 * Drives one rifle through a RifleRig of its own in each test and reads the results from the gun's
 * fields, the camera, the overlay and the world's log. The rig's rifle starts with 5 rounds in the
 * magazine and 5 in reserve unless a test passes another total. Fire interval, scope animation and
 * reload all run on game time, so the waits are chosen to fall just before or just after the
 * moment under test. The frames used up by each press add to those waits.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Rifles;

/// <summary>The scoped rifle's magazine and reserve, its fire interval, reloads, the scope's field of view and
/// overlay, what running blocks, what a hit does, and a rifle switched off half-way through.</summary>
public sealed class SniperGunTests
{
    [Theory]
    [InlineData(10, 5, 5)]
    [InlineData(3, 3, 0)]
    [InlineData(0, 0, 0)]
    public void The_first_frame_fills_the_magazine_from_the_starting_ammunition(int total, int magazine, int reserve)
    {
        // The magazine takes up to 5 rounds and the reserve gets the rest: 10 gives 5 and 5, while
        // 3 gives 3 and 0.
        using var rig = new RifleRig(total);
        Assert.Equal(magazine, rig.Gun.currentAmmo);
        Assert.Equal(reserve, rig.Gun.reserveAmmo);
        Assert.Equal(60f, rig.Camera.FieldOfView);
        Assert.False(rig.Overlay.ActiveSelf);
    }

    [Fact]
    public void A_pull_within_the_fire_interval_is_ignored_and_a_hit_damages_the_animal()
    {
        using var rig = new RifleRig();
        rig.Fire();
        Assert.Equal(4, rig.Gun.currentAmmo);
        // The animal starts with 50 health and a hit takes 25, so the second hit further down
        // kills it.
        Assert.Equal(25, rig.Target.currentHealth);
        Assert.True(rig.World.Log.Contains("Hit animal: Deer"));
        Assert.True(rig.World.Log.Contains("Hunter fired. Ammo: 4/5 | Reserve: 5"));
        Assert.True(rig.Flash.ActiveSelf);

        // The next pull comes about 0.53 s after the shot, still inside the interval. The one
        // after the second wait comes about 1.07 s after the shot and is accepted. By the ignored
        // pull the muzzle flash has also gone out.
        rig.Host.GameSeconds(0.5f);
        rig.Fire();
        Assert.Equal(4, rig.Gun.currentAmmo);
        Assert.False(rig.Flash.ActiveSelf);

        rig.Host.GameSeconds(0.5f);
        rig.Fire();
        Assert.Equal(3, rig.Gun.currentAmmo);
        Assert.True(rig.Target.isDead);
    }

    [Fact]
    public void A_hit_on_a_collider_whose_animal_sits_on_a_parent_deals_no_damage()
    {
        using var rig = new RifleRig();
        // The rig's own animal stands on the same spot and would take the bullet, so it is
        // switched off first.
        rig.Target.GameObject.SetActive(false);
        var shielded = RifleRig.AnimalAt(rig.World, new Vector3(0f, 0f, 20f), colliderOnChild: true);
        rig.Host.Frames(1);
        rig.Fire();
        Assert.Equal(4, rig.Gun.currentAmmo);
        // The round is spent but the health stays at 50: the animal is looked for on the object
        // that was hit, not on its parents.
        Assert.Equal(50, shielded.currentHealth);
    }

    [Fact]
    public void A_pull_on_an_empty_magazine_clicks_scopes_out_and_reloads()
    {
        using var rig = new RifleRig();
        rig.Gun.currentAmmo = 0;
        rig.Scope();
        rig.Fire();
        Assert.False(rig.Gun.isScoped);
        Assert.True(rig.Gun.isReloading);
        Assert.True(rig.World.Log.Contains("Out of ammo in magazine."));
        Assert.True(rig.World.Log.Contains("Reloading..."));

        // The reload takes about 2.5 s. After this wait it is still running and no round has
        // moved; 0.1 s later all 5 reserve rounds arrive together.
        rig.Host.GameSeconds(2.45f);
        Assert.Equal(0, rig.Gun.currentAmmo);
        rig.Host.GameSeconds(0.1f);
        Assert.Equal(5, rig.Gun.currentAmmo);
        Assert.Equal(0, rig.Gun.reserveAmmo);
        Assert.True(rig.World.Log.Contains("Reload complete. Ammo: 5/5 | Reserve: 0"));
    }

    [Theory]
    [InlineData(2, 2, 4, 0, true)]
    [InlineData(5, 5, 5, 5, false)]
    [InlineData(1, 0, 1, 0, false)]
    [InlineData(0, 9, 5, 4, true)]
    public void A_reload_moves_what_fits_from_the_reserve(int magazine, int reserve, int magazineAfter, int reserveAfter, bool reloads)
    {
        // The amount moved is the smaller of the free space and the reserve: 2 and 2 leaves space
        // for 3 but moves 2, giving 4 and 0, while 0 and 9 moves 5, giving 5 and 4. A full
        // magazine or an empty reserve starts no reload.
        using var rig = new RifleRig();
        rig.Gun.currentAmmo = magazine;
        rig.Gun.reserveAmmo = reserve;
        rig.Reload();
        // The second press falls inside the running reload and must not start another, which the
        // log count below checks.
        rig.Reload();
        rig.Host.GameSeconds(2.6f);
        Assert.Equal(magazineAfter, rig.Gun.currentAmmo);
        Assert.Equal(reserveAfter, rig.Gun.reserveAmmo);
        Assert.Equal(reloads ? 1 : 0, rig.World.Log.Count("Reloading..."));
    }

    [Fact]
    public void The_scope_zooms_in_after_its_animation_and_a_quick_scope_out_never_zooms()
    {
        using var rig = new RifleRig();
        rig.Scope();
        Assert.False(rig.Crosshair.ActiveSelf);
        // The zoom waits for the scope animation, and 0.3 s is too short for it. The second press
        // must also cancel the waiting zoom, or the view would narrow during the next second with
        // the scope already down.
        rig.Host.GameSeconds(0.3f);
        rig.Scope();
        rig.Host.GameSeconds(1f);
        Assert.Equal(60f, rig.Camera.FieldOfView);
        Assert.False(rig.Overlay.ActiveSelf);
        Assert.True(rig.Crosshair.ActiveSelf);

        rig.Scope();
        rig.Host.GameSeconds(0.7f);
        Assert.Equal(25f, rig.Camera.FieldOfView);
        Assert.True(rig.Overlay.ActiveSelf);

        // Running takes the scope down and blocks the trigger, the scope and the reload.
        rig.Run(true);
        Assert.False(rig.Gun.isScoped);
        Assert.Equal(60f, rig.Camera.FieldOfView);
        rig.Fire();
        rig.Scope();
        // Leaves space in the magazine, with rounds in reserve, so that running is what stops the
        // reload.
        rig.Gun.currentAmmo = 1;
        rig.Reload();
        Assert.Equal(1, rig.Gun.currentAmmo);
        Assert.False(rig.Gun.isScoped);
        Assert.False(rig.Gun.isReloading);
        rig.Run(false);
        rig.Fire();
        Assert.Equal(0, rig.Gun.currentAmmo);
    }

    [Fact]
    public void Switching_the_rifle_off_mid_reload_and_mid_flash_leaves_it_usable()
    {
        using var rig = new RifleRig();
        rig.Scope();
        rig.Host.GameSeconds(0.7f);
        rig.Fire();
        // The shot was only two frames ago, so the flash is still on. Switching off must clear
        // flash, scope, overlay and zoom at once, as no frame runs before the checks.
        rig.Gun.GameObject.SetActive(false);
        Assert.False(rig.Flash.ActiveSelf);
        Assert.False(rig.Gun.isScoped);
        Assert.False(rig.Overlay.ActiveSelf);
        Assert.Equal(0f, rig.Zoom.currentZoom);

        rig.Gun.GameObject.SetActive(true);
        rig.Reload();
        Assert.True(rig.Gun.isReloading);
        rig.Gun.GameObject.SetActive(false);
        rig.Gun.GameObject.SetActive(true);
        // Switching off drops the reload without moving rounds, so the magazine still holds the 4
        // left by the shot. If the reloading flag stayed set, the rifle could not be used again.
        Assert.False(rig.Gun.isReloading);
        Assert.Equal(4, rig.Gun.currentAmmo);
        // Long enough for the fire interval to have passed, so the next pull counts.
        rig.Host.GameSeconds(1f);
        rig.Fire();
        Assert.Equal(3, rig.Gun.currentAmmo);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(-3, 5)]
    [InlineData(5, 10)]
    public void Ammunition_added_goes_to_the_reserve_only(int amount, int reserve)
    {
        using var rig = new RifleRig();
        rig.Gun.AddAmmo(amount);
        Assert.Equal(reserve, rig.Gun.reserveAmmo);
        Assert.Equal(5, rig.Gun.currentAmmo);
        // An amount of 0 or less changes nothing and logs nothing; 5 takes the reserve from 5 to
        // 10.
        Assert.Equal(amount > 0, rig.World.Log.Contains($"Hunter ammo added: +{amount} | Reserve: {reserve}"));
    }

    [Fact]
    public void A_safe_zone_lowers_the_rifle_while_the_rifle_is_inside()
    {
        using var rig = new RifleRig();
        var animator = rig.Gun.GetComponent<Animator>()!;
        var zone = rig.World.CreateObject("SafeZone");
        zone.Transform.Position = new Vector3(30f, 0f, 0f);
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        // The zone reaches from 25 to 35 along X, so the player starts well outside it and is
        // moved to its centre.
        sphere.Radius = 5f;
        zone.AddComponent<SafeZone>();
        rig.Host.Frames(2);

        rig.Player.Transform.Position = new Vector3(30f, 0.05f, 0f);
        rig.Host.Frames(3);
        Assert.True(animator.GetBool("hide"));
        Assert.True(rig.World.Log.Contains("Entering Safe Zone..."));
        rig.Fire();
        // Lowering the rifle does not block the trigger: the pull in the zone still takes the
        // magazine from 5 to 4.
        Assert.Equal(4, rig.Gun.currentAmmo);

        rig.Player.Transform.Position = new Vector3(0f, 0.05f, 0f);
        rig.Host.Frames(3);
        Assert.False(animator.GetBool("hide"));
    }

    [Fact]
    public void The_ammunition_label_shows_the_active_rifle_or_nothing()
    {
        using var rig = new RifleRig();
        var label = rig.World.CreateObject("AmmoText").AddComponent<Text>();
        var ui = rig.World.CreateObject("AmmoUI").AddComponent<AmmoUI>();
        ui.ammoText = label;
        // The empty slot comes first, so the label must pass over it to find the rifle.
        ui.allGuns = [null, rig.Gun];
        rig.Host.Frames(1);
        Assert.Equal("5/5", label.Value);
        rig.Gun.GameObject.SetActive(false);
        rig.Host.Frames(1);
        Assert.Equal("", label.Value);
    }
}
