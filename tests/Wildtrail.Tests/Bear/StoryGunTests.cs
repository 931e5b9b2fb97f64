/*
 * Plays the story-level gun through its keys: Tab toggles it, mouse button 0 fires, and the
 * results are read from the ammunition count, the log, the audio history, the animators and the
 * bear. Most tests start from ArmedFixture, which unlocks the gun, adds ammunition and taps Tab
 * once, so a further Tab would put the gun away. The first and last tests build a bare
 * BearFixture, one to see the gun while it is locked, the other to check how the scene wires it
 * up.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Tests.Bear;

public sealed class StoryGunTests
{
    private static readonly string Fire = InputNames.MouseButton(0);

    /// <summary>
    /// The caller owns the fixture and must dispose it. The unlock comes before the Tab, because
    /// Tab does not bring out a locked gun.
    /// </summary>
    private static BearFixture ArmedFixture(int ammo)
    {
        var f = new BearFixture();
        f.Frames(1);
        f.Game.canUseGun = true;
        f.Game.AddAmmo(ammo);
        f.Tap(InputNames.KeyTab);
        return f;
    }

    private static Animator GunAnimator(BearFixture f) => f.Gun.gunAnimator!;

    [Fact]
    public void The_gun_stays_locked_until_the_gun_pick_up_and_then_Tab_puts_it_out_and_away()
    {
        using var f = new BearFixture();
        var pickUp = f.World.CreateObject("HuntingGun").AddComponent<Collectable>();
        pickUp.itemName = "Gun";
        f.Frames(1);
        // Ammunition is in hand before the pick-up, so the count staying at 3 shows that the lock
        // stopped the shot, not an empty gun.
        f.Game.AddAmmo(3);
        Assert.False(f.Gun.gun!.ActiveSelf);

        f.Tap(InputNames.KeyTab);
        f.Tap(Fire);
        Assert.False(f.Gun.isGunActive);
        Assert.False(f.Gun.gun.ActiveSelf);
        Assert.Equal(3, f.Game.currentAmmo);
        Assert.False(f.World.Log.Contains("Gun Active: True"));
        Assert.False(f.World.Log.Contains("Gun Shoot Triggered"));

        pickUp.Interact();
        f.Tap(InputNames.KeyTab);
        Assert.True(f.Gun.isGunActive);
        Assert.True(f.Gun.gun.ActiveSelf);
        Assert.True(f.World.Log.Contains("Gun Active: True"));

        f.Tap(InputNames.KeyTab);
        Assert.False(f.Gun.gun.ActiveSelf);
        // Counted over the whole test, not just since the last Tab.
        Assert.Equal(2, f.World.Log.Count("Gun Active: False"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_shot_with_ammunition_spends_one_hit_or_not(bool aimAtBear)
    {
        using var f = ArmedFixture(ammo: 3);
        f.Aim(aimAtBear);

        f.Tap(Fire);

        Assert.Equal(2, f.Game.currentAmmo);
        Assert.True(f.World.Log.Contains("Gun Shoot Triggered"));
        Assert.True(f.World.Log.Contains("Ammo left: 2"));
        Assert.Contains("story_gun_shot", f.World.Audio.History);
        Assert.Equal("shoot", GunAnimator(f).CurrentStateName);
        // The parameter is also the expected value: the bear dies and the kill is logged just when
        // the shot was aimed at it, while the round is spent either way (3 - 1 = 2).
        Assert.Equal(aimAtBear, f.Bear.isDead);
        Assert.Equal(aimAtBear, f.World.Log.Contains("Bear killed!"));
    }

    [Fact]
    public void Without_ammunition_the_gun_still_kicks_but_spends_nothing_and_casts_no_ray()
    {
        using var f = ArmedFixture(ammo: 0);

        f.Tap(Fire);

        Assert.True(f.World.Log.Contains("Gun Shoot Triggered"));
        Assert.True(f.World.Log.Contains("No Ammo!"));
        Assert.Equal("shoot", GunAnimator(f).CurrentStateName);
        Assert.Equal(0, f.Game.currentAmmo);
        // Aim is not called here. The fixture's starting view already hits the bear, as the kill
        // in the next test shows, so a living bear means the shot never reached it.
        Assert.False(f.Bear.isDead);
        Assert.DoesNotContain("story_gun_shot", f.World.Audio.History);
    }

    [Fact]
    public void A_gun_without_an_animator_still_goes_out_and_fires()
    {
        using var f = ArmedFixture(ammo: 3);
        f.Gun.gunAnimator = null;
        // The gun is already out, so the first Tab puts it away and the second brings it back;
        // both directions of the toggle run without an animator.
        f.Tap(InputNames.KeyTab);
        f.Tap(InputNames.KeyTab);

        f.Tap(Fire);

        Assert.True(f.Gun.isGunActive);
        Assert.Equal(2, f.Game.currentAmmo);
        Assert.True(f.Bear.isDead);
        Assert.Empty(f.World.Log.Errors);
    }

    [Fact]
    public void A_shot_at_the_dead_bear_logs_the_kill_again_and_changes_nothing()
    {
        using var f = ArmedFixture(ammo: 3);
        f.Tap(Fire);
        // Gives the death clip time to advance, so a restart by the second shot would drop
        // StateTime below the value kept here.
        f.Seconds(1f);
        var lying = f.Bear.Transform.Position;
        float deadFor = f.BearAnimator.StateTime;

        f.Tap(Fire);

        Assert.Equal(2, f.World.Log.Count("Bear killed!"));
        Assert.Equal(1, f.Game.currentAmmo);
        Assert.True(f.Bear.isDead);
        Assert.Equal(lying, f.Bear.Transform.Position);
        Assert.Equal("dead", f.BearAnimator.CurrentStateName);
        Assert.True(f.BearAnimator.StateTime > deadFor, "the death clip started over");
    }

    [Fact]
    public void The_gun_aims_along_the_camera_view_and_its_shot_sound_and_layer_are_set()
    {
        using var f = new BearFixture();
        Assert.Same(f.Eye, f.Gun.gun!.Transform.Parent);
        Assert.Equal(f.Eye.Forward, f.Gun.gun.Transform.Forward);
        Assert.Equal(f.Eye.Position, f.Gun.gun.Transform.Position);
        Assert.Equal(50f, f.Gun.shootRange);
        // The field holds a bit mask, not a layer index: index 3, for example, would give 1 << 3 =
        // 8.
        Assert.Equal(1 << Layers.Shootable, f.Gun.shootableLayer);
        Assert.NotNull(f.Gun.shootSound);
        Assert.NotNull(f.Gun.audioSource);
        Assert.NotNull(f.Gun.gun.Transform.Find(StoryGunAnimations.Rifle));
        Assert.Equal(StoryGun.GunName, f.Gun.gun.Name);
    }
}
