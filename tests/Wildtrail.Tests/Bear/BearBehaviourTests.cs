/*
 * Checks the bear's decisions, pace, attack rhythm, blows and death in a BearFixture, where
 * nothing but its own walking moves it. The player starts 100 units away, too far to matter,
 * unless a test asks for less. Tests usually let the clock run, put the player at a distance
 * measured from where the bear stands at that moment, step some frames, and then read
 * lastAttackTime, the animator or the player's health.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Bear;

public sealed class BearBehaviourTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(1f, true, false)]
    [InlineData(2f, true, false)]
    [InlineData(10f, false, true)]
    [InlineData(10.05f, false, false)]
    public void The_distance_to_the_player_decides_between_attacking_walking_and_standing(float distance, bool attacks, bool walks)
    {
        using var f = new BearFixture();
        // No attack can come before the clock passes 2 s, so the test waits beyond that to make
        // distance the only thing that decides. Both limits are inclusive: 2 still attacks and 10
        // still walks, while 10.05 does neither.
        f.Until(2.5f);
        f.PlaceAt(distance);
        var start = f.Bear.Transform.Position;

        f.Frames(1);

        Assert.Equal(walks, f.BearAnimator.GetBool("isWalking"));
        Assert.Equal(walks, Vector3.Distance(start, f.Bear.Transform.Position) > 1e-4f);
        Assert.Equal(attacks, f.Bear.lastAttackTime > 0f);
        Assert.Equal(attacks, f.BearAnimator.CurrentStateName is "attack1" or "attack2");
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(3f, 3f)]
    public void A_bear_in_reach_attacks_at_most_every_two_seconds_the_first_once_the_clock_is_past_two(float placedAt, float firstAttack)
    {
        using var f = new BearFixture();
        f.Until(placedAt);
        f.PlaceAt(1.5f);
        var attacks = new List<float>();
        // Attacks 2 s apart fall at 0, 2, 4 and 6 s after the first, so 6.5 s hold exactly four.
        // Each may come up to a frame late, and three such delays add only 0.05 s.
        while (f.Time < firstAttack + 6.5f)
        {
            f.Frames(1);
            // An attack shows only as a change of lastAttackTime, which is 0 until the first one.
            if (attacks.Count == 0 ? f.Bear.lastAttackTime > 0f : f.Bear.lastAttackTime != attacks[^1]) attacks.Add(f.Bear.lastAttackTime);
        }

        Assert.Equal(4, attacks.Count);
        Assert.InRange(attacks[0], firstAttack - 1e-3f, firstAttack + Frame + 1e-3f);
        Assert.All(attacks.Zip(attacks.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 2f - 1e-3f, 2f + Frame + 1e-3f));
    }

    [Fact]
    public void The_bear_walks_straight_at_the_player_height_difference_included()
    {
        using var f = new BearFixture();
        f.Frames(1);
        f.PlaceAt(8f, height: 3f);
        var start = f.Bear.Transform.Position;
        // The direction is taken before the step, since the bear's move changes it. With 8 ahead
        // and 3 up the player is about 8.5 away, inside walking range.
        var expected = Vector3.Normalize(f.Player.Transform.Position - start);

        f.Frames(1);

        var moved = f.Bear.Transform.Position - start;
        // The bear walks 3 units a second, so one frame covers 3/60 = 0.05.
        Assert.Equal(3f * Frame, moved.Length(), 4);
        Assert.True(Vector3.Distance(expected, Vector3.Normalize(moved)) < 1e-4f, $"moved along {Vector3.Normalize(moved)}");
    }

    [Fact]
    public void Five_blows_from_the_attack_clips_kill_the_player_and_end_the_run()
    {
        using var f = new BearFixture(playerDistance: 1.5f);
        var health = new List<float>();
        // Game over sets the time scale to 0, which ends the loop; the 20 s limit stops it if the
        // player survives. Each blow takes 20, so 100 is used up in five.
        while (f.World.Time.TimeScale > 0f && f.Time < 20f)
        {
            f.Frames(1);
            if (f.Health.currentHealth != (health.Count == 0 ? 100f : health[^1])) health.Add(f.Health.currentHealth);
        }

        Assert.Equal([80f, 60f, 40f, 20f, 0f], health);
        Assert.Equal(1, f.World.Log.Count("Player has died!"));
        Assert.True(f.World.Log.Contains("Game Over triggered!"));
        Assert.Equal(0f, f.World.Time.TimeScale);
    }

    /// <summary>The blow reaches as far as the bear's attack range, measured from the animated model to the player.</summary>
    [Theory]
    [InlineData(2f, "on foot", 80f)]
    [InlineData(2.05f, "on foot", 100f)]
    [InlineData(1f, "a stranger without health", 100f)]
    [InlineData(1f, "in the van", 100f)]
    public void A_blow_lands_only_on_a_player_on_foot_in_reach_who_has_health(float distance, string player, float healthAfter)
    {
        using var f = new BearFixture();
        f.Frames(1);
        f.PlaceAt(distance);
        // getting into the van hides the player's object
        if (player == "in the van") f.Player.SetActive(false);
        if (player == "a stranger without health")
        {
            var stranger = f.World.CreateObject("Stranger");
            stranger.Transform.Position = f.Player.Transform.Position;
            // The bear now aims at an object without PlayerHealth, standing where the player
            // stands. The blow has to pass without an error and without hurting the real player.
            f.Bear.player = stranger.Transform;
        }

        // The blow is dealt directly, without waiting for an attack clip, so only its own
        // conditions are tested.
        f.Bear.GetComponentInChildren<BearDamage>()!.DealDamage();

        Assert.Equal(healthAfter, f.Health.currentHealth);
        Assert.Empty(f.World.Log.Errors);
    }

    [Fact]
    public void A_bear_shot_in_mid_swing_lands_no_blow_and_lies_still()
    {
        using var f = new BearFixture();
        f.Until(2.5f);
        f.PlaceAt(1.5f);
        // Two frames are enough to enter the swing but end before its blow lands.
        f.Frames(2);
        Assert.Contains(f.BearAnimator.CurrentStateName, new[] { "attack1", "attack2" });

        f.Bear.Die();
        var at = f.Bear.Transform.Position;
        // At 5 units a living bear would walk over. Staying put for three seconds shows that death
        // stops the chase as well as the swing.
        f.PlaceAt(5f);
        f.Seconds(3f);

        Assert.Equal(100f, f.Health.currentHealth);
        Assert.Equal(at, f.Bear.Transform.Position);
        Assert.Equal("dead", f.BearAnimator.CurrentStateName);
        Assert.False(f.BearAnimator.GetBool("isWalking"));
        Assert.True(f.Bear.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(f.Bear.GetComponent<CapsuleCollider>()!.Enabled);
    }
}
