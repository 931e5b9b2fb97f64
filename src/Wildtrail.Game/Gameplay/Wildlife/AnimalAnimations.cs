using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The four-legged animals' animation controller, driven by the bools "isWalking", "isRunning",
/// "isAttacking" and the trigger "Dead". Its clips move the joints the scene builds under the animator: the
/// body (carrying the head, the four legs and the tail) and the bite, which is the attack trigger's volume
/// lunging forward, so each lunge that reaches the player hurts.</summary>
public static class AnimalAnimations
{
    public const string Body = "Body";
    public const string Bite = "Bite";
    public const string Head = Body + "/Head";
    public const string Tail = Body + "/Tail";
    public const string LegFrontLeft = "LegFL";
    public const string LegFrontRight = "LegFR";
    public const string LegBackLeft = "LegBL";
    public const string LegBackRight = "LegBR";

    private const string FrontLeft = Body + "/" + LegFrontLeft;
    private const string FrontRight = Body + "/" + LegFrontRight;
    private const string BackLeft = Body + "/" + LegBackLeft;
    private const string BackRight = Body + "/" + LegBackRight;

    public static AnimatorController Controller(AnimalGait gait, float attackCooldown)
    {
        var controller = new AnimatorController().Bool("isWalking").Bool("isRunning").Bool("isAttacking").Trigger("Dead");
        var idle = controller.AddState("idle", Idle());
        var walk = controller.AddState("walk", Stride("animal_walk", gait.WalkStride, gait.Swing, gait.Bob, bounds: false));
        var run = controller.AddState("run", Stride("animal_run", gait.RunStride, gait.Swing * 1.5f, gait.Bob * 2f, gait.Bounds));
        var attack = controller.AddState("attack", Attack(attackCooldown, gait.Lunge));
        var dead = controller.AddState("dead", Fall(gait.FallDrop));

        controller.AddAnyStateTransition(dead).WhenTrue("Dead").NotToSelf().Blend(0.1f);
        foreach (var from in new[] { idle, walk, run })
            from.AddTransition(attack).WhenTrue("isAttacking").Blend(0.1f);
        foreach (var from in new[] { idle, walk })
            from.AddTransition(run).WhenTrue("isRunning").Blend(0.15f);
        idle.AddTransition(walk).WhenTrue("isWalking").Blend(0.2f);
        walk.AddTransition(idle).WhenFalse("isWalking").Blend(0.2f);
        run.AddTransition(idle).WhenFalse("isRunning").Blend(0.2f);
        attack.AddTransition(idle).WhenFalse("isAttacking").Blend(0.15f);
        return controller;
    }

    private static Keyframe K(float time, float x, float y, float z) => new(time, new Vector3(x, y, z));

    /// <summary>Breathing, a look around and a flick of the tail.</summary>
    private static AnimationClip Idle() => new AnimationClip("animal_idle", 3f, loop: true)
        .Move(Body, K(0f, 0, 0, 0), K(1.5f, 0, 0.012f, 0), K(3f, 0, 0, 0))
        .Turn(Head, K(0f, 0, 0, 0), K(0.8f, 12, 18, 0), K(1.9f, 4, -14, 0), K(3f, 0, 0, 0))
        .Turn(Tail, K(0f, 0, 0, 0), K(0.5f, 0, 20, 0), K(1f, 0, -10, 0), K(3f, 0, 0, 0));

    /// <summary>Diagonal legs swing together while the body bobs; in bounds the hind legs push off together
    /// and the body pitches.</summary>
    private static AnimationClip Stride(string name, float length, float swing, float bob, bool bounds)
    {
        float half = length / 2f;
        var forward = new[] { K(0f, swing, 0, 0), K(half, -swing, 0, 0), K(length, swing, 0, 0) };
        var back = new[] { K(0f, -swing, 0, 0), K(half, swing, 0, 0), K(length, -swing, 0, 0) };
        var clip = new AnimationClip(name, length, loop: true)
            .Move(Body, K(0f, 0, 0, 0), K(half / 2f, 0, bob, 0), K(half, 0, 0, 0), K(half * 1.5f, 0, bob, 0), K(length, 0, 0, 0))
            .Turn(Head, K(0f, 4, 0, 0), K(half / 2f, -4, 0, 0), K(half, 4, 0, 0), K(half * 1.5f, -4, 0, 0), K(length, 4, 0, 0));
        if (!bounds)
            return clip.Turn(FrontLeft, forward).Turn(BackRight, forward).Turn(FrontRight, back).Turn(BackLeft, back);
        return clip.Turn(FrontLeft, forward).Turn(FrontRight, forward).Turn(BackLeft, back).Turn(BackRight, back)
            .Turn(Body, K(0f, -8, 0, 0), K(half, 8, 0, 0), K(length, -8, 0, 0));
    }

    /// <summary>Crouches, then lunges head first with the bite reaching forward, once per attack cooldown.</summary>
    private static AnimationClip Attack(float cooldown, float lunge)
    {
        float length = MathF.Max(0.5f, cooldown);
        float strike = length * 0.45f;
        var clip = new AnimationClip("animal_attack", length, loop: true)
            .Move(Body, K(0f, 0, 0, 0), K(strike * 0.6f, 0, -0.05f, -0.12f), K(strike, 0, 0.04f, lunge * 0.4f), K(length, 0, 0, 0))
            .Turn(Head, K(0f, 0, 0, 0), K(strike * 0.6f, -15, 0, 0), K(strike, 20, 0, 0), K(length, 0, 0, 0))
            .Turn(FrontLeft, K(0f, 0, 0, 0), K(strike, -35, 0, 0), K(length, 0, 0, 0))
            .Turn(FrontRight, K(0f, 0, 0, 0), K(strike, -35, 0, 0), K(length, 0, 0, 0));
        // Only a kind that bites has the bite's volume to move.
        return lunge <= 0f ? clip
            : clip.Move(Bite, K(0f, 0, 0, -lunge), K(strike * 0.6f, 0, 0, -lunge), K(strike, 0, 0, lunge * 0.5f), K(strike * 1.4f, 0, 0, -lunge), K(length, 0, 0, -lunge));
    }

    /// <summary>Legs buckle and it rolls onto its side; holds the last pose.</summary>
    private static AnimationClip Fall(float drop) => new AnimationClip("animal_dead", 1f)
        .Move(Body, K(0f, 0, 0, 0), K(0.35f, 0, -drop * 0.4f, 0), K(0.85f, 0, -drop * 1.05f, 0), K(1f, 0, -drop, 0))
        .Turn(Body, K(0f, 0, 0, 0), K(0.35f, 5, 0, 8), K(0.85f, 0, 0, 86), K(1f, 0, 0, 82))
        .Turn(Head, K(0f, 0, 0, 0), K(0.6f, -25, 0, 0), K(1f, 10, 12, -8))
        .Turn(FrontLeft, K(0f, 0, 0, 0), K(1f, -35, 0, 0))
        .Turn(FrontRight, K(0f, 0, 0, 0), K(1f, -50, 0, 0))
        .Turn(BackLeft, K(0f, 0, 0, 0), K(1f, 30, 0, 0))
        .Turn(BackRight, K(0f, 0, 0, 0), K(1f, 42, 0, 0));
}
