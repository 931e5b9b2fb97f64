/*
 * Builds the bear's animation state machine, its keyframed clips and its synthesised sounds in
 * code. BearAI drives the controller by setting isWalking, attack1, attack2 and isDead, and each
 * state plays one clip that moves joints found by path. The attack and death clips call back into
 * the game through events named after methods of BearVoice and BearDamage, so sound and damage
 * follow the animation's clock rather than BearAI's. Joint names, parameter names and event names
 * are matched as strings, so both sides of each must agree.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The bear's animation controller and sounds. Its clips move the joints of the model that the
/// scene builds under the animator: the torso (which carries the head and the four legs), the head and the legs.</summary>
public static class BearAnimations
{
    /// <summary>
    /// The public constants are bare joint names for whoever builds the model; a joint with a
    /// different name is out of the clips' reach.
    /// </summary>
    public const string Torso = "Torso";
    public const string LegFrontLeft = "LegFL";
    public const string LegFrontRight = "LegFR";
    public const string LegBackLeft = "LegBL";
    public const string LegBackRight = "LegBR";

    /// <summary>
    /// Paths start below the animator and are composed from the names above, so LegFL becomes
    /// "Torso/LegFL". Because head and legs hang under the torso, its bob, pitch and roll carry
    /// them along, and their own keys add to that.
    /// </summary>
    private const string Head = Torso + "/Head";
    private const string FrontLeft = Torso + "/" + LegFrontLeft;
    private const string FrontRight = Torso + "/" + LegFrontRight;
    private const string BackLeft = Torso + "/" + LegBackLeft;
    private const string BackRight = Torso + "/" + LegBackRight;

    /// <summary>When in each attack the blow lands (seconds).</summary>
    private const float Attack1Hit = 0.5f;
    /// <summary>
    /// Each hit time sets both the key of the striking pose and the damage event, so moving it
    /// keeps the two together. It has to stay between the neighbouring keys: 0.35 to 1.1 for the
    /// first attack, 0.2 to 0.9 for this one.
    /// </summary>
    private const float Attack2Hit = 0.4f;

    public static AnimatorController Controller()
    {
        // These names are repeated as literals in BearAI, so a rename has to be made in both
        // places.
        var controller = new AnimatorController().Bool("isWalking").Trigger("attack1").Trigger("attack2").Trigger("isDead");
        var idle = controller.AddState("idle", Idle());
        var walk = controller.AddState("walk", Walk());
        var attack1 = controller.AddState("attack1", Swipe());
        var attack2 = controller.AddState("attack2", Bite());
        var dead = controller.AddState("dead", Topple());

        // An attack starts from idle or walk, not out of the other attack. BearAI's default
        // cooldown of 2 seconds outlasts both clips (1.1 and 0.9), leaving time to get back to
        // idle before the next trigger.
        foreach (var from in new[] { idle, walk })
        {
            from.AddTransition(attack1).WhenTrue("attack1").Blend(0.08f);
            from.AddTransition(attack2).WhenTrue("attack2").Blend(0.08f);
        }
        idle.AddTransition(walk).WhenTrue("isWalking").Blend(0.2f);
        walk.AddTransition(idle).WhenFalse("isWalking").Blend(0.25f);
        // Attacks return to idle even if the player has moved off meanwhile; isWalking is then
        // already true and idle passes straight on to walk.
        attack1.AddTransition(idle).AfterExitTime().Blend(0.2f);
        attack2.AddTransition(idle).AfterExitTime().Blend(0.2f);
        // Death can cut into any state, including a half-finished swing. No transition leads out
        // of dead, so the bear stays down, and NotToSelf keeps the clip from restarting and
        // repeating its groan at time 0.
        controller.AddAnyStateTransition(dead).WhenTrue("isDead").NotToSelf().Blend(0.1f);
        return controller;
    }

    /// <summary>
    /// One helper serves both kinds of track: x, y, z are a position for Move and angles in degrees
    /// for Turn, as in the roll of 88 that lays the dead bear on its side.
    /// </summary>
    private static Keyframe K(float time, float x, float y, float z) => new(time, new Vector3(x, y, z));

    /// <summary>Slow breathing and a look around.</summary>
    private static AnimationClip Idle() => new AnimationClip("bear_idle", 3.2f, loop: true)
        .Move(Torso, K(0f, 0, 0, 0), K(1.6f, 0, 0.025f, 0), K(3.2f, 0, 0, 0))
        .Turn(Head, K(0f, 0, 0, 0), K(0.9f, 6, 12, 0), K(2.1f, 2, -10, 0), K(3.2f, 0, 0, 0));

    /// <summary>A lumbering walk: diagonal legs swing together, the body bobs and the head nods.</summary>
    private static AnimationClip Walk()
    {
        // One stride lasts 0.9 s, so at BearAI's default speed of 3 the bear covers 2.7 units per
        // cycle. The clip does not follow moveSpeed; changing one without the other makes the feet
        // slide.
        const float length = 0.9f, half = length / 2f, swing = 28f;
        // Starts at 28, reaches -28 at 0.45 s and is back at 28 at 0.9 s; equal first and last
        // keys let the loop close without a jump. The other array is the same swing half a cycle
        // later.
        var forward = new[] { K(0f, swing, 0, 0), K(half, -swing, 0, 0), K(length, swing, 0, 0) };
        var back = new[] { K(0f, -swing, 0, 0), K(half, swing, 0, 0), K(length, -swing, 0, 0) };
        // The body rises twice per stride, at 0.225 s and 0.675 s, once for each diagonal pair as
        // its legs pass upright, while the side-to-side roll from -3 to 3 runs once.
        return new AnimationClip("bear_walk", length, loop: true)
            .Turn(FrontLeft, forward).Turn(BackRight, forward)
            .Turn(FrontRight, back).Turn(BackLeft, back)
            .Move(Torso, K(0f, 0, 0, 0), K(half / 2f, 0, 0.045f, 0), K(half, 0, 0, 0), K(half * 1.5f, 0, 0.045f, 0), K(length, 0, 0, 0))
            .Turn(Torso, K(0f, 0, 0, -3), K(half, 0, 0, 3), K(length, 0, 0, -3))
            .Turn(Head, K(0f, 4, 0, 0), K(half / 2f, -4, 0, 0), K(half, 4, 0, 0), K(half * 1.5f, -4, 0, 0), K(length, 4, 0, 0));
    }

    /// <summary>Rears up and swipes down with a front paw, coming down short of the lens of a player standing
    /// against the bear.</summary>
    private static AnimationClip Swipe() => new AnimationClip("bear_attack1", 1.1f)
        .Move(Torso, K(0f, 0, 0, 0), K(0.35f, 0, 0.32f, -0.15f), K(Attack1Hit, 0, 0.05f, 0.1f), K(1.1f, 0, 0, 0))
        .Turn(Torso, K(0f, 0, 0, 0), K(0.35f, -32, 0, 0), K(Attack1Hit, 8, 0, 0), K(1.1f, 0, 0, 0))
        .Turn(FrontLeft, K(0f, 0, 0, 0), K(0.35f, -95, 0, -15), K(Attack1Hit, 25, 0, 0), K(1.1f, 0, 0, 0))
        .Turn(FrontRight, K(0f, 0, 0, 0), K(0.35f, -40, 0, 10), K(Attack1Hit, 10, 0, 0), K(1.1f, 0, 0, 0))
        .Turn(Head, K(0f, 0, 0, 0), K(0.35f, -18, 0, 0), K(Attack1Hit, 12, 0, 0), K(1.1f, 0, 0, 0))
        .Event(0.05f, nameof(BearVoice.PlayAttackSound))
        .Event(Attack1Hit, nameof(BearDamage.DealDamage));

    /// <summary>Lunges forward with the head low and snaps.</summary>
    private static AnimationClip Bite() => new AnimationClip("bear_attack2", 0.9f)
        .Move(Torso, K(0f, 0, 0, 0), K(0.2f, 0, -0.04f, -0.15f), K(Attack2Hit, 0, -0.02f, 0.5f), K(0.9f, 0, 0, 0))
        .Turn(Torso, K(0f, 0, 0, 0), K(0.2f, 4, 0, 0), K(Attack2Hit, 10, 0, 0), K(0.9f, 0, 0, 0))
        .Move(Head, K(0f, 0, 0, 0), K(0.2f, 0, 0.04f, -0.08f), K(Attack2Hit, 0, -0.08f, 0.25f), K(0.9f, 0, 0, 0))
        .Turn(Head, K(0f, 0, 0, 0), K(0.2f, -15, 0, 0), K(Attack2Hit, 20, 0, 0), K(0.9f, 0, 0, 0))
        .Turn(FrontLeft, K(0f, 0, 0, 0), K(Attack2Hit, -25, 0, 0), K(0.9f, 0, 0, 0))
        .Turn(FrontRight, K(0f, 0, 0, 0), K(Attack2Hit, -25, 0, 0), K(0.9f, 0, 0, 0))
        .Event(0.05f, nameof(BearVoice.PlayAttackSound))
        .Event(Attack2Hit, nameof(BearDamage.DealDamage));

    /// <summary>Sags and rolls onto its side, legs going limp; holds the last pose.</summary>
    private static AnimationClip Topple() => new AnimationClip("bear_dead", 1.3f)
        .Move(Torso, K(0f, 0, 0, 0), K(0.4f, 0, -0.15f, 0), K(1.1f, -0.15f, -0.3f, 0), K(1.3f, -0.15f, -0.28f, 0))
        .Turn(Torso, K(0f, 0, 0, 0), K(0.4f, 6, 0, 10), K(1.1f, 0, 0, 88), K(1.3f, 0, 0, 84))
        .Turn(Head, K(0f, 0, 0, 0), K(0.6f, -20, 0, 0), K(1.3f, 15, 10, -10))
        .Turn(FrontLeft, K(0f, 0, 0, 0), K(1.3f, -30, 0, 0))
        .Turn(FrontRight, K(0f, 0, 0, 0), K(1.3f, -45, 0, 0))
        .Turn(BackLeft, K(0f, 0, 0, 0), K(1.3f, 30, 0, 0))
        .Turn(BackRight, K(0f, 0, 0, 0), K(1.3f, 40, 0, 0))
        .Event(0f, nameof(BearVoice.PlayDeadSound));

    /// <summary>A rough, rumbling roar.</summary>
    public static AudioClip Roar() => new SoundSynth(0.9f)
        .Tone(0f, 0.85f, 120f, 78f, 0.6f, SoundSynth.Reed, attack: 0.06f, decay: 2.2f, vibrato: 0.06f)
        .Tone(0f, 0.85f, 61f, 40f, 0.4f, SoundSynth.Soft, attack: 0.06f, decay: 2.2f, vibrato: 0.04f)
        .Noise(0f, 0.8f, 0.5f, 90f, 900f, attack: 0.05f, decay: 2.5f)
        .ToClip("bear_roar");

    /// <summary>A long falling groan.</summary>
    public static AudioClip DeathGroan() => new SoundSynth(1.5f)
        .Tone(0f, 1.45f, 105f, 45f, 0.55f, SoundSynth.Reed, attack: 0.05f, decay: 1.3f, vibrato: 0.03f)
        .Noise(0f, 1.2f, 0.3f, 70f, 500f, attack: 0.05f, decay: 2f)
        .ToClip("bear_dead");
}
