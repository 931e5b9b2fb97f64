using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;
using Input = Wildtrail.Packages.TouchInput.TouchInput;

namespace Wildtrail.Packages.FirstPerson;

/// <summary>Walks and runs the player's body from the touch-input axes every physics step: the horizontal
/// velocity follows "Horizontal" / "Vertical" (relative to the body's facing) at the walking or running speed,
/// the vertical velocity is kept. On walkable ground the body follows the slope instead of hopping off it or
/// creeping down it. While <see cref="MoveGate"/> says no, the step leaves the body alone.</summary>
public class FirstPersonMovement : Component
{
    private const float GroundTolerance = 0.04f;
    private const float TouchingGap = 0f;
    private const float ProbeReach = 0.35f;

    public float WalkSpeed { get; set; } = 4f;
    public float RunSpeed { get; set; } = 7f;

    /// <summary>How quickly the horizontal velocity reaches the wanted one, metres per second squared.</summary>
    public float Acceleration { get; set; } = 40f;

    /// <summary>Steepest ground, in degrees, that the body stands on without sliding.</summary>
    public float SlopeLimit { get; set; } = 50f;

    /// <summary>Walking is allowed while this returns true (or while it is unset).</summary>
    public Func<bool>? MoveGate { get; set; }

    public bool IsRunning { get; protected set; }

    /// <summary>Standing on walkable ground at the last step.</summary>
    public bool IsOnGround { get; private set; }

    protected override void OnPhysicsStep()
    {
        if (MoveGate is { } gate && !gate())
        {
            // The body is left alone; a player who cannot walk is not running either (the rifle reads this).
            IsRunning = false;
            return;
        }
        var body = GetComponent<Rigidbody>();
        if (body is null || body.IsKinematic) return;

        var input = Input.Of(World);
        var axes = new Vector2(input.GetAxis(InputNames.Horizontal), input.GetAxis(InputNames.Vertical));
        if (axes.LengthSquared() > 1f) axes = Vector2.Normalize(axes);
        bool moving = axes.LengthSquared() > 0.01f;
        IsRunning = moving && input.GetButton(InputNames.Sprint);

        var forward = MathUtil.SafeNormalize(Transform.Forward with { Y = 0f });
        var right = MathUtil.SafeNormalize(Transform.Right with { Y = 0f });
        var wanted = (forward * axes.Y + right * axes.X) * (IsRunning ? RunSpeed : WalkSpeed);

        var velocity = body.Velocity;
        var horizontal = MoveTowards(velocity with { Y = 0f }, wanted, Acceleration * TimeState.FixedDeltaTime);
        float vertical = velocity.Y;
        IsOnGround = StandsOnGround(body, out var normal, out float gap) && vertical < 0.5f;
        if (IsOnGround)
        {
            // Along the slope, so walking downhill does not hop off it; once touching, this step's gravity is
            // held off so that standing still does not creep down the slope.
            float alongSlope = -(normal.X * horizontal.X + normal.Z * horizontal.Z) / normal.Y;
            if (gap > TouchingGap) vertical = MathF.Min(vertical, alongSlope);
            else vertical = alongSlope - (body.UseGravity ? World.Physics.Gravity.Y * TimeState.FixedDeltaTime : 0f);
        }
        body.Velocity = new Vector3(horizontal.X, vertical, horizontal.Z);
    }

    private bool StandsOnGround(Rigidbody body, out Vector3 normal, out float gap)
    {
        normal = Vector3.UnitY;
        gap = float.MaxValue;
        float radius = FootRadius();
        var origin = Transform.Position + Vector3.UnitY * radius;
        if (!World.Physics.RaycastPast(body, origin, -Vector3.UnitY, radius + ProbeReach, Layers.DefaultRaycastLayers, out var hit, QueryTriggers.Ignore))
            return false;
        gap = hit.Distance - radius;
        if (gap > GroundTolerance) return false;
        if (hit.Normal.Y < MathF.Cos(SlopeLimit * MathUtil.Deg2Rad)) return false;
        normal = hit.Normal;
        return true;
    }

    private float FootRadius()
    {
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule is null) return 0.3f;
        var scale = Transform.LossyScale;
        return capsule.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        float length = delta.Length();
        return length <= maxDelta || length < 1e-6f ? target : current + delta / length * maxDelta;
    }
}
