using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Packages.FirstPerson;

/// <summary>Plays a step sound at walking or running pace while the body moves on the ground, and the jump
/// sound when <see cref="OnJumped"/> is called. Clips may be missing; then it stays silent.</summary>
public class FootstepAudio : Component
{
    private const float MovingSpeed = 0.5f;

    private float untilNextStep;

    public AudioSource? Source { get; set; }
    public AudioClip[] StepClips { get; set; } = [];
    public AudioClip? JumpClip { get; set; }
    public float WalkInterval { get; set; } = 0.5f;
    public float RunInterval { get; set; } = 0.33f;

    /// <summary>Found on the first frame when not set: on this object and its children.</summary>
    public FirstPersonMovement? Movement { get; set; }
    public GroundCheck? Ground { get; set; }

    protected override void OnFirstFrame()
    {
        Source ??= GetComponent<AudioSource>();
        Movement ??= GetComponent<FirstPersonMovement>();
        Ground ??= GetComponentInChildren<GroundCheck>();
    }

    protected override void OnUpdate()
    {
        var body = GetComponent<Rigidbody>();
        bool grounded = Ground.IsAlive() ? Ground.IsGrounded : Movement.IsAlive() && Movement.IsOnGround;
        float speed = body is null ? 0f : new Vector2(body.Velocity.X, body.Velocity.Z).Length();
        if (!grounded || speed < MovingSpeed)
        {
            // The first step after starting off comes quickly, not a whole interval late.
            untilNextStep = MathF.Min(untilNextStep, 0.1f);
            return;
        }
        untilNextStep -= DeltaTime;
        if (untilNextStep > 0f) return;
        untilNextStep = Movement.IsAlive() && Movement.IsRunning ? RunInterval : WalkInterval;
        if (StepClips.Length == 0 || !Source.IsAlive()) return;
        Source.PlayOneShot(StepClips[World.Random.Range(0, StepClips.Length)]);
    }

    /// <summary>Called by the game's jump.</summary>
    public void OnJumped()
    {
        if (Source.IsAlive()) Source.PlayOneShot(JumpClip);
    }
}
