/*
 * Drives single animals through wandering, chasing, attacking, fleeing and death in a WildWorld. A
 * test makes a wild or tame animal, places the player at a chosen distance and steps a frame or
 * some game time, so that the animal picks its state from that distance; hits call TakeDamage
 * directly and act at once. Results are read from the state, the markers, the log and the player's
 * health.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Wildlife;

/// <summary>An animal's states at the exact ranges, its flight after a hit, its death and what its triggers do.</summary>
public sealed class AnimalTests : IDisposable
{
    private readonly WildWorld wild = new();

    public void Dispose() => wild.Dispose();

    private World World => wild.World;

    /// <summary>
    /// Starting and giving up a chase use different ranges, so a wolf at 17.9 m goes on chasing
    /// although it would not begin there. The distances lie just beside each limit, leaving room
    /// for the little the animal moves in one frame.
    /// </summary>
    [Theory]
    // a wild animal, its state, where the player stands: the state one frame later
    [InlineData(AnimalState.Wandering, 11.95f, AnimalState.Chasing)]
    [InlineData(AnimalState.Wandering, 12.05f, AnimalState.Wandering)]
    [InlineData(AnimalState.Chasing, 17.9f, AnimalState.Chasing)]
    [InlineData(AnimalState.Chasing, 18.1f, AnimalState.Wandering)]
    [InlineData(AnimalState.Chasing, 1.95f, AnimalState.Attacking)]
    [InlineData(AnimalState.Attacking, 2.1f, AnimalState.Chasing)]
    public void A_wild_animal_chases_from_12_attacks_from_2_and_gives_up_beyond_18(AnimalState from, float distance, AnimalState to)
    {
        var wolf = wild.Make(AnimalBehaviorType.Wild);
        // The starting state is reached by play, not by assignment: a frame at 11 m starts the
        // chase and another at 1.5 m turns it into an attack.
        if (from != AnimalState.Wandering)
        {
            wild.PlayerAt(wolf, 11f);
            wild.Host.Frames(1);
        }
        if (from == AnimalState.Attacking)
        {
            wild.PlayerAt(wolf, 1.5f);
            wild.Host.Frames(1);
        }
        Assert.Equal(from, wolf.currentState);
        wild.PlayerAt(wolf, distance);
        wild.Host.Frames(1);
        Assert.Equal(to, wolf.currentState);
        Assert.True(World.Log.Contains($"Wolf -> {to}") || to == AnimalState.Wandering);
    }

    [Fact]
    public void A_tame_animal_never_chases_even_at_arms_length_and_runs_for_three_seconds_when_hit()
    {
        var deer = wild.Make(AnimalBehaviorType.NotWild, "deer");
        var animator = deer.GameObject.AddComponent<Animator>();
        animator.Controller = AnimalAnimations.Controller(new AnimalGait(1f, 0.5f, 20f, 0.03f, false, 0f, 0.4f), 1.2f);
        deer.anim = animator;
        wild.PlayerAt(deer, 0.5f);
        wild.Host.GameSeconds(1f);
        Assert.Equal(AnimalState.Wandering, deer.currentState);
        Assert.False(animator.GetBool("isAttacking"));
        Assert.False(deer.icon!.ActiveSelf);

        wild.PlayerAt(deer, 4f);
        deer.TakeDamage(25, deer.Transform.Position);
        Assert.Equal(AnimalState.FrightenedRun, deer.currentState);
        // The second hit comes 1.5 seconds into the flight and does not prolong it: the deer still
        // runs at 2.95 seconds and wanders at 3.05. A restarted flight would last until 4.5.
        // Health goes from 50 to 25 to 15.
        wild.Host.GameSeconds(1.5f);
        deer.TakeDamage(10, deer.Transform.Position);
        Assert.True(animator.GetBool("isRunning"));
        Assert.True(wild.Distance(deer) > 8f, $"{wild.Distance(deer)} m from the hunter");
        wild.Host.GameSeconds(1.45f);
        Assert.Equal(AnimalState.FrightenedRun, deer.currentState);
        wild.Host.GameSeconds(0.1f);
        Assert.Equal(AnimalState.Wandering, deer.currentState);
        Assert.Equal(15, deer.currentHealth);
    }

    [Fact]
    public void Two_hits_of_25_kill_once_and_show_the_carcass_and_a_dead_animal_ignores_hits()
    {
        var deer = wild.Make(AnimalBehaviorType.NotWild, "deer");
        Assert.False(deer.deadTrigger!.ActiveSelf);
        // Blood is counted against this starting number, so objects of that name already in the
        // world do not matter.
        int blood = World.Objects.Count(o => o.Name == "Blood");

        deer.TakeDamage(25, Vector3.Zero);
        deer.TakeDamage(25, Vector3.Zero);
        Assert.True(deer.isDead);
        Assert.Equal(AnimalState.Dead, deer.currentState);
        Assert.True(deer.deadTrigger.ActiveSelf);
        Assert.False(deer.GetComponent<NavMeshAgent>()!.Enabled);
        Assert.Equal(1, World.Log.Count("Deer died."));
        Assert.Equal(blood + 2, World.Objects.Count(o => o.Name == "Blood"));
        // A tame animal shows no marker, dead or alive.
        Assert.False(deer.collectIcon!.ActiveSelf);

        // The third hit must leave no trace: no second death message, no new spray, and no
        // movement during the two seconds that follow.
        var position = deer.Transform.Position;
        deer.TakeDamage(25, Vector3.Zero);
        wild.Host.GameSeconds(2f);
        // The two sprays are gone after half a second and the third hit made none.
        Assert.Equal(blood, World.Objects.Count(o => o.Name == "Blood"));
        Assert.Equal(1, World.Log.Count("Deer died."));
        Assert.Equal(position, deer.Transform.Position);
    }

    [Fact]
    public void A_wild_animal_hit_from_afar_turns_on_the_player_then_loses_them_and_a_dead_ones_markers_swap()
    {
        var wolf = wild.Make(AnimalBehaviorType.Wild);
        Assert.True(wolf.icon!.ActiveSelf);
        // 30 m is beyond the 18 m limit, so the hit starts a chase at once but the distance check
        // of the next frame ends it.
        wild.PlayerAt(wolf, 30f);
        wolf.TakeDamage(25, Vector3.Zero);
        Assert.Equal(AnimalState.Chasing, wolf.currentState);
        wild.Host.Frames(1);
        Assert.Equal(AnimalState.Wandering, wolf.currentState);

        // The second 25 uses up the 50 health, and the living marker gives way to the collecting
        // one.
        wolf.TakeDamage(25, Vector3.Zero);
        Assert.False(wolf.icon.ActiveSelf);
        Assert.True(wolf.collectIcon!.ActiveSelf);
    }

    [Fact]
    public void An_attacker_growls_every_cooldown_and_its_bite_hurts_on_each_entry_but_not_once_dead()
    {
        var wolf = wild.Make(AnimalBehaviorType.Wild);
        wild.PlayerAt(wolf, 11f);
        wild.Host.Frames(1);
        wild.PlayerAt(wolf, 1.5f);
        wild.Host.GameSeconds(2.5f);
        Assert.Equal(AnimalState.Attacking, wolf.currentState);
        // The exact count shows that the growl waits for its cooldown; one in each frame would
        // give far more than three.
        Assert.Equal(3, World.Log.Count("Wolf attacks the player."));

        // Each entry into the bite hurts once; a dead wolf's bite hurts nobody.
        foreach (bool alive in new[] { true, false })
        {
            // Standing 60 m away for a few frames takes the player out of the bite, so the return
            // counts as a new entry. The three frames spent inside then cost 15 health once, not
            // per frame.
            wild.Player.Transform.Position = new Vector3(60f, 0f, 0f);
            wild.Host.Frames(3);
            if (!alive) wolf.TakeDamage(100, Vector3.Zero);
            float before = wild.Health.currentHealth;
            var bite = wolf.GetComponentInChildren<AnimalAttackTrigger>()!.Transform.Position;
            wild.Player.Transform.Position = bite - new Vector3(0f, 0.5f, 0f);
            wild.Host.Frames(3);
            Assert.Equal(alive ? before - 15f : before, wild.Health.currentHealth);
        }
    }

    [Fact]
    public void With_time_stopped_nothing_counts_down_and_nothing_moves()
    {
        var deer = wild.Make(AnimalBehaviorType.NotWild, "deer");
        wild.PlayerAt(deer, 3f);
        deer.TakeDamage(25, Vector3.Zero);
        // Five frames use up a little of the three second flight. Five stopped seconds would
        // outlast the rest of it, so still running afterwards shows that the countdown held.
        wild.Host.Frames(5);
        World.Time.TimeScale = 0f;
        var at = deer.Transform.Position;
        wild.Host.Seconds(5f);
        Assert.Equal(at, deer.Transform.Position);
        Assert.Equal(AnimalState.FrightenedRun, deer.currentState);
        World.Time.TimeScale = 1f;
        wild.Host.GameSeconds(3f);
        Assert.Equal(AnimalState.Wandering, deer.currentState);
    }
}
