/*
 * Each frame the distance to the player picks one of three behaviours: attack, approach or stand
 * still. An attack here merely sets an animator trigger; the clip's event later calls BearDamage,
 * which checks isDead, player and attackRange again before hurting anyone. GunController calls
 * Die, whose isDead flag ends this loop and also switches off BearHeadGuard's collider.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The story bear: walks straight at the player within its detection range and attacks at close
/// range with one of two attack animations, whose events deal the damage. One gun hit kills it.</summary>
public sealed class BearAI : Component
{
    public Transform? player;
    public float detectionRange = 10f;
    public float attackRange = 2f;
    public float moveSpeed = 3f;
    public float attackCooldown = 2f;
    public Animator? animator;
    public bool isDead;
    public float lastAttackTime;

    protected override void OnFirstFrame()
    {
        animator = GetComponentInChildren<Animator>();
        player = World.FindWithTag(Tags.Player)?.Transform;
        animator?.SetBool("isWalking", false);
    }

    protected override void OnUpdate()
    {
        if (isDead || !player.IsAlive()) return;
        float distance = Vector3.Distance(Transform.Position, player.Position);
        if (distance <= attackRange)
        {
            animator?.SetBool("isWalking", false);
            float now = World.Time.Time;
            // The cooldown runs from the start of a swing, not from its blow: an attack at 10 s
            // with a cooldown of 2 allows the next at 12 s.
            if (now - lastAttackTime < attackCooldown) return;
            lastAttackTime = now;
            animator?.SetTrigger(World.Random.Value > 0.5f ? "attack1" : "attack2");
        }
        else if (distance <= detectionRange)
        {
            animator?.SetBool("isWalking", true);
            var direction = MathUtil.SafeNormalize(player.Position - Transform.Position);
            Transform.Position += direction * moveSpeed * DeltaTime;
            Transform.Rotation = MathUtil.Slerp(Transform.Rotation, MathUtil.LookRotation(direction, Vector3.UnitY), DeltaTime * 5f);
        }
        else
        {
            animator?.SetBool("isWalking", false);
        }
    }

    public void Die()
    {
        if (isDead) return;
        isDead = true;
        animator?.SetTrigger("isDead");
        animator?.SetBool("isWalking", false);
        // With its capsule disabled a body under gravity could sink through the ground, so it is
        // made kinematic first.
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = false;
    }
}
