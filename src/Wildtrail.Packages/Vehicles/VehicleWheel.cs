using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Packages.Vehicles;

/// <summary>
/// One wheel of a vehicle body: a ray-cast spring and damper from the wheel's mount point (this object) down the
/// body's up axis, and tyre forces at the contact. The controller sets <see cref="SteerAngle"/>,
/// <see cref="DriveTorque"/>, <see cref="BrakeTorque"/> and <see cref="SideGripScale"/>; the wheel keeps supporting the
/// body even while the controller is switched off.
/// </summary>
public class VehicleWheel : Component
{
    public float SuspensionRestLength { get; set; } = 0.4f;
    public float SpringStrength { get; set; } = 36000f;
    public float Damper { get; set; } = 3800f;
    public float Radius { get; set; } = 0.38f;
    public bool IsSteerable { get; set; }
    public bool IsDriven { get; set; }

    /// <summary>Tyre-road friction coefficient and the slip angle (degrees) at which side grip peaks.</summary>
    public float Friction { get; set; } = 1.05f;
    public float PeakSlipAngle { get; set; } = 7f;

    /// <summary>Rolling resistance as a share of the load.</summary>
    public float RollingResistance { get; set; } = 0.015f;

    /// <summary>How far up towards the body's centre of mass the tyre forces act (0 = at the road, 1 = at the
    /// centre of mass); higher keeps a tall body from rolling over in corners.</summary>
    public float ForceHeightShare { get; set; } = 0.65f;

    /// <summary>The drawn tyre: spun by the rolling speed, turned by the steering, moved with the suspension.</summary>
    public Transform? Visual { get; set; }

    // ---- commands from the controller ----
    /// <summary>Degrees; positive turns the wheel to the right.</summary>
    public float SteerAngle { get; set; }
    public float DriveTorque { get; set; }
    public float BrakeTorque { get; set; }
    public float SideGripScale { get; set; } = 1f;

    // ---- state of the last physics step ----
    public bool IsGrounded { get; private set; }
    public float Compression { get; private set; }
    public float Load { get; private set; }
    public Vector3 ContactPoint { get; private set; }
    public float ForwardSpeed { get; private set; }
    public float SideSpeed { get; private set; }

    /// <summary>Spin of the wheel in radians per second (forward positive).</summary>
    public float AngularVelocity { get; private set; }

    /// <summary>Accumulated spin for the visual, radians.</summary>
    public float SpinAngle { get; private set; }

    private int wheelCount;
    private Vector3 visualRestLocal;
    private bool visualRestKnown;

    protected override void OnPhysicsStep()
    {
        var body = GetComponentInParent<Rigidbody>();
        if (body is null || body.IsKinematic || !body.IsActiveAndEnabled)
        {
            IsGrounded = false;
            return;
        }
        float dt = World.Time.DeltaTime;
        var bodyTransform = body.Transform;
        var up = bodyTransform.Up;
        var mount = Transform.Position;
        float reach = SuspensionRestLength + Radius;

        if (!VehicleGroundProbe.Cast(World, body, mount, -up, reach, out var hit))
        {
            IsGrounded = false;
            Compression = 0f;
            Load = 0f;
            AngularVelocity = MathUtil.MoveTowards(AngularVelocity, 0f, 4f * dt);
            SpinAngle += AngularVelocity * dt;
            return;
        }

        float compression = Math.Clamp(reach - hit.Distance, 0f, SuspensionRestLength);
        float compressionSpeed = IsGrounded ? (compression - Compression) / dt : 0f;
        IsGrounded = true;
        Compression = compression;
        ContactPoint = hit.Point;

        float spring = SpringStrength * compression + Damper * compressionSpeed;
        if (hit.Distance < Radius) spring += SpringStrength * (Radius - hit.Distance) * 2f; // bottomed out
        Load = MathF.Max(0f, spring);
        body.AddForceAtPosition(up * Load, mount);

        ApplyTyreForces(body, hit.Normal, dt);
    }

    private void ApplyTyreForces(Rigidbody body, Vector3 groundNormal, float dt)
    {
        var bodyTransform = body.Transform;
        var steer = Quaternion.CreateFromAxisAngle(bodyTransform.Up, -SteerAngle * MathUtil.Deg2Rad);
        var heading = Vector3.Transform(bodyTransform.Forward, steer);
        var forward = MathUtil.SafeNormalize(heading - groundNormal * Vector3.Dot(heading, groundNormal));
        if (forward == Vector3.Zero) return;
        var side = Vector3.Cross(groundNormal, forward); // the wheel's left

        var velocity = body.GetPointVelocity(ContactPoint);
        ForwardSpeed = Vector3.Dot(velocity, forward);
        SideSpeed = Vector3.Dot(velocity, side);

        if (wheelCount == 0) wheelCount = Math.Max(1, body.GameObject.GetComponentsInChildren<VehicleWheel>().Count());
        float wheelMass = body.Mass / wheelCount;
        float grip = Friction * Load;

        // Longitudinal: drive, then brakes and rolling resistance, which can stop the wheel but never reverse it.
        float drive = DriveTorque / Radius;
        float resist = BrakeTorque / Radius + RollingResistance * Load;
        float stopping = wheelMass * MathF.Abs(ForwardSpeed + drive / wheelMass * dt) / dt;
        float longitudinal = drive - MathF.Sign(ForwardSpeed + drive / wheelMass * dt) * MathF.Min(resist, stopping);

        // Lateral: grows with the slip angle up to the peak, then eases off so the tyre slides; never more than
        // what would cancel the side speed in one step (keeps it still at a standstill).
        float slipAngle = MathF.Atan2(MathF.Abs(SideSpeed), MathF.Max(MathF.Abs(ForwardSpeed), 0.5f)) * MathUtil.Rad2Deg;
        float peak = MathF.Max(0.5f, PeakSlipAngle);
        float curve = slipAngle <= peak ? slipAngle / peak : MathF.Max(0.75f, 1f - (slipAngle - peak) / (4f * peak));
        float sideGrip = grip * SideGripScale;
        float lateral = -MathF.Sign(SideSpeed) * MathF.Min(sideGrip * curve, wheelMass * MathF.Abs(SideSpeed) / dt);

        // Friction circle: drive and side force share one grip budget.
        float total = MathF.Sqrt(longitudinal * longitudinal + lateral * lateral);
        float budget = MathF.Max(grip, 1e-3f);
        if (total > budget)
        {
            longitudinal *= budget / total;
            lateral *= budget / total;
        }

        var centre = body.WorldCenterOfMass;
        var at = ContactPoint + groundNormal * (Vector3.Dot(centre - ContactPoint, groundNormal) * ForceHeightShare);
        body.AddForceAtPosition(forward * longitudinal + side * lateral, at);

        AngularVelocity = ForwardSpeed / Radius;
        SpinAngle = (SpinAngle + AngularVelocity * dt) % (2f * MathF.PI);
    }

    /// <summary>Moves the drawn tyre to the suspension's length, turns it by the steering and spins it.</summary>
    public void UpdateVisual()
    {
        if (Visual is null) return;
        if (!visualRestKnown)
        {
            visualRestLocal = Visual.LocalPosition;
            visualRestKnown = true;
        }
        float drop = IsGrounded ? SuspensionRestLength - Compression : SuspensionRestLength;
        Visual.LocalPosition = visualRestLocal + new Vector3(0f, -drop, 0f);
        Visual.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -SteerAngle * MathUtil.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle);
    }
}
