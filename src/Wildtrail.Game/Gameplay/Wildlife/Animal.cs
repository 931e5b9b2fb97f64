/*
 * Runs an animal as a state machine over a navigation agent. OnUpdate measures the distance to the
 * player, runs the step of the current state, then passes that state to the animator. The steps
 * and TakeDamage change state through EnterState, which sets up the agent and the timers for the
 * new state. TakeDamage leads to Die, after which isDead stops OnUpdate and further damage;
 * AnimalAttackTrigger reads the same flag. The guard at the top of OnUpdate is what lets the steps
 * use agent and data without null checks.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A wild animal on a navigation agent: wanders the walkable ground; a wild kind notices the walking
/// player, chases and attacks (the damage comes from its <see cref="AnimalAttackTrigger"/>); a tame kind runs
/// away when hit. At zero health it dies, tells its spawner and shows its carcass trigger. All timers run on
/// game time.</summary>
public sealed class Animal : Component
{
    private const float StopClose = 0.1f;
    /// <summary>
    /// Times attackRange, this is where a chase stops: 2 * 0.9 = 1.8, inside the range at which
    /// ChaseStep switches to attacking. With a share above 1 the agent would halt before reaching
    /// that range.
    /// </summary>
    private const float ChaseStopShare = 0.9f;
    private const float TurnRate = 10f;
    private const float BloodSeconds = 0.5f;

    public AnimalData? data;
    public Transform? player;
    public GameObject? deadTrigger;
    public float detectRange = 12f;
    public float attackRange = 2f;
    /// <summary>
    /// Larger than detectRange so that a chase does not flicker: noticed at 12, the player must get
    /// beyond 18 to be dropped.
    /// </summary>
    public float loseTargetRange = 18f;
    public float wanderRadius = 10f;
    public float wanderInterval = 3f;
    public float wanderSpeed = 2f;
    public float chaseSpeed = 4.5f;
    public float frightenedRunSpeed = 5.5f;
    public float frightenedRunDuration = 3f;
    public float frightenedRunDistance = 8f;
    public float attackCooldown = 1.2f;
    public float _attackDamage = 15f;
    public AudioSource? audioSource;
    public AudioClip? attackClip;
    public AudioClip? hitClip;
    public AudioClip? deadClip;
    public AudioClip? idleClip;
    public float idleMinTime = 3f;
    public float idleMaxTime = 8f;
    public int currentHealth;
    public bool isDead;
    public AnimalState currentState = AnimalState.Wandering;
    public Animator? anim;
    public GameObject? bloodPrefab;
    public GameObject? icon;
    public GameObject? collectIcon;

    private float idleTimer;
    private NavMeshAgent? agent;
    private float wanderTimer;
    private float attackTimer;
    private float frightenedTimer;

    private bool IsWild => data is { behaviorType: AnimalBehaviorType.Wild };

    protected override void OnCreated()
    {
        agent = GetComponent<NavMeshAgent>();
        if (data is not null) currentHealth = data.maxHealth;
        if (agent is not null)
        {
            agent.Speed = wanderSpeed;
            agent.StoppingDistance = StopClose;
            agent.UpdateRotation = true;
        }
        deadTrigger?.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        if (!player.IsAlive()) player = World.FindWithTag(Tags.Player)?.Transform;
        idleTimer = World.Random.Range(idleMinTime, idleMaxTime);
        // With currentState at its default, EnterState returns at once here; OnCreated has already
        // set the walking speed, and WanderStep picks the first target because there is no path
        // yet.
        EnterState(AnimalState.Wandering);
        collectIcon?.SetActive(false);
        if (IsWild && icon is not null) icon.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (isDead || data is null || !agent.IsAlive()) return;
        // Without a player the distance is infinite, so detectRange and attackRange are not met.
        float d = player.IsAlive() ? Vector3.Distance(Transform.Position, player.Position) : float.PositiveInfinity;
        switch (currentState)
        {
            case AnimalState.Wandering: WanderStep(d); break;
            case AnimalState.Chasing: ChaseStep(d); break;
            case AnimalState.Attacking: AttackStep(d); break;
            case AnimalState.FrightenedRun: FlightStep(); break;
        }
        if (anim.IsAlive())
        {
            anim.SetBool("isWalking", currentState == AnimalState.Wandering);
            anim.SetBool("isRunning", currentState is AnimalState.Chasing or AnimalState.FrightenedRun);
            anim.SetBool("isAttacking", currentState == AnimalState.Attacking && IsWild);
        }
    }

    public void TakeDamage(int damage, Vector3 hitpoint)
    {
        if (isDead || data is null) return;
        currentHealth -= damage;
        if (bloodPrefab.IsAlive()) Destroy(Instantiate(bloodPrefab, hitpoint, Quaternion.Identity), BloodSeconds);
        PlayHitSound();
        if (currentHealth <= 0)
        {
            Die();
            return;
        }
        // A tame animal hit again while fleeing is already in this state, so its flight timer runs
        // on without a restart.
        if (!IsWild) EnterState(AnimalState.FrightenedRun);
        else if (player.IsAlive()) EnterState(AnimalState.Chasing);
    }

    public void PlayAttackSound() => Play(attackClip);
    public void PlayHitSound() => Play(hitClip);
    public void PlayDeadSound() => Play(deadClip);
    public void PlayIdleSound() => Play(idleClip);

    private void WanderStep(float d)
    {
        float dt = DeltaTime;
        wanderTimer -= dt;
        idleTimer -= dt;
        if (idleTimer <= 0f)
        {
            PlayIdleSound();
            idleTimer = World.Random.Range(idleMinTime, idleMaxTime);
        }
        var a = agent!;
        // A path still being computed is left alone. Otherwise a new target is due when there is
        // no path, on arrival, or when wanderInterval runs out, which frees an animal that cannot
        // reach its target.
        if (!a.PathPending && (!a.HasPath || a.RemainingDistance <= a.StoppingDistance || wanderTimer <= 0f))
        {
            PickWanderTarget();
            wanderTimer = wanderInterval;
        }
        if (player.IsAlive() && IsWild && d <= detectRange) EnterState(AnimalState.Chasing);
    }

    private void ChaseStep(float d)
    {
        if (!player.IsAlive())
        {
            EnterState(AnimalState.Wandering);
            return;
        }
        agent!.IsStopped = false;
        agent.SetDestination(player.Position);
        if (d <= attackRange)
        {
            if (IsWild) EnterState(AnimalState.Attacking);
            return;
        }
        if (d > loseTargetRange) EnterState(AnimalState.Wandering);
    }

    private void AttackStep(float d)
    {
        if (!player.IsAlive())
        {
            EnterState(AnimalState.Wandering);
            return;
        }
        agent!.IsStopped = true;
        var v = player.Position - Transform.Position;
        // With the height removed the animal turns only about the vertical. A player straight
        // above or below leaves no direction to look in, so the turn is then skipped.
        v.Y = 0f;
        if (v.LengthSquared() >= 9.9999994e-11f)
            Transform.Rotation = MathUtil.Slerp(Transform.Rotation, MathUtil.LookRotation(v, Vector3.UnitY), DeltaTime * TurnRate);
        if (d > attackRange)
        {
            EnterState(AnimalState.Chasing);
            return;
        }
        // EnterState zeroes this timer, so the first strike sounds at once and later ones follow
        // every attackCooldown. It paces the sound and the log, not the damage.
        attackTimer -= DeltaTime;
        if (attackTimer > 0f) return;
        attackTimer = attackCooldown;
        PlayAttackSound();
        World.Log.Info(data!.animalName + " attacks the player.");
    }

    private void FlightStep()
    {
        frightenedTimer -= DeltaTime;
        var a = agent!;
        // On reaching one point it picks another until time is up: 3 s at speed 5.5 covers up to
        // 16.5, about two legs of 8.
        if (!a.PathPending && a.RemainingDistance <= a.StoppingDistance) PickRunAwayTarget();
        if (frightenedTimer <= 0f) EnterState(AnimalState.Wandering);
    }

    private void EnterState(AnimalState state)
    {
        // Repeated calls for the current state must not reset its timers or target.
        if (state == currentState) return;
        currentState = state;
        var a = agent;
        switch (state)
        {
            case AnimalState.Wandering:
                if (a is not null)
                {
                    a.IsStopped = false;
                    a.Speed = wanderSpeed;
                    a.StoppingDistance = StopClose;
                }
                wanderTimer = 0f;
                PickWanderTarget();
                break;
            case AnimalState.Chasing:
                if (a is not null)
                {
                    a.IsStopped = false;
                    a.Speed = chaseSpeed;
                    a.StoppingDistance = attackRange * ChaseStopShare;
                }
                break;
            case AnimalState.Attacking:
                if (a is not null) a.IsStopped = true;
                attackTimer = 0f;
                break;
            case AnimalState.FrightenedRun:
                if (a is not null)
                {
                    a.IsStopped = false;
                    a.Speed = frightenedRunSpeed;
                    a.StoppingDistance = StopClose;
                }
                frightenedTimer = frightenedRunDuration;
                PickRunAwayTarget();
                break;
            case AnimalState.Dead:
                if (a is not null) a.IsStopped = true;
                break;
        }
        World.Log.Info($"{data?.animalName} -> {state}");
    }

    private void PickWanderTarget()
    {
        if (!agent.IsAlive()) return;
        // The sphere's height is dropped, so the candidate lies within wanderRadius on the
        // animal's own level before it is moved to walkable ground. If no ground is found, the old
        // destination stays.
        var r = World.Random.InsideUnitSphere();
        var p = Transform.Position;
        var candidate = new Vector3(p.X + r.X * wanderRadius, p.Y, p.Z + r.Z * wanderRadius);
        if (NavMesh.SamplePosition(World, candidate, out var hit, wanderRadius)) agent.SetDestination(hit);
    }

    private void PickRunAwayTarget()
    {
        if (!agent.IsAlive()) return;
        var position = Transform.Position;
        var direction = Vector3.Zero;
        if (player.IsAlive())
        {
            var away = position - player.Position;
            // A zero vector would normalize to NaN, so a player on the same spot leaves the
            // animal's forward as the direction. Example: animal at (3, 0, 4) and player at the
            // origin give (0.6, 0, 0.8) and, 8 away, the point (7.8, 0, 10.4).
            if (away.Length() > 1e-5f) direction = Vector3.Normalize(away);
        }
        if (direction == Vector3.Zero) direction = Transform.Forward;
        var candidate = position + direction * frightenedRunDistance;
        if (NavMesh.SamplePosition(World, candidate, out var hit, frightenedRunDistance)) agent.SetDestination(hit);
        else PickWanderTarget();
    }

    private void Die()
    {
        if (isDead) return;
        // Set first, so that nothing called below can bring about a second death.
        isDead = true;
        EnterState(AnimalState.Dead);
        PlayDeadSound();
        anim?.SetTrigger("Dead");
        World.Log.Info(data!.animalName + " died.");
        if (IsWild && icon is not null)
        {
            icon.SetActive(false);
            collectIcon?.SetActive(true);
        }
        if (agent.IsAlive())
        {
            agent.IsStopped = true;
            agent.Enabled = false;
        }
        // AnimalSpawner makes sure that what it spawns has this component; an animal placed in the
        // scene may have none.
        GetComponent<SpawnedAnimal>()?.ReportDeath();
        // From here the player can collect the carcass, after which DeadAnimalTrigger destroys the
        // whole animal object.
        deadTrigger?.SetActive(true);
    }

    private void Play(AudioClip? clip)
    {
        if (audioSource.IsAlive() && clip is not null) audioSource.PlayOneShot(clip);
    }
}
