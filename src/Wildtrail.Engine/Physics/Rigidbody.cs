using System.Numerics;

namespace Wildtrail.Engine;

public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

/// <summary>A body moved by the physics world (dynamic) or by code (kinematic). Its colliders are those on its
/// object and on children that have no body of their own. The transform holds its pose: code may move it.</summary>
public sealed class Rigidbody : Component
{
    public const float MaxSpeed = 80f;
    public const float MaxAngularSpeed = 30f;

    private float mass = 1f;
    private bool isKinematic;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3? centerOfMass;

    public float Mass { get => mass; set { if (float.IsFinite(value) && value > 1e-4f) mass = value; } }
    public bool UseGravity { get; set; } = true;

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic && !value) WakeUp();
            isKinematic = value;
        }
    }

    /// <summary>Velocity of the centre of mass, metres per second.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            var v = Clamp(value, MaxSpeed);
            if (Vector3.DistanceSquared(v, velocity) > 1e-8f) WakeUp();
            velocity = v;
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            var w = Clamp(value, MaxAngularSpeed);
            if (Vector3.DistanceSquared(w, angularVelocity) > 1e-8f) WakeUp();
            angularVelocity = w;
        }
    }

    /// <summary>Share of the velocity lost per second (air resistance).</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Contacts and torques never turn the body (keeps a walking capsule upright).</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>In the body's own axes, relative to its position; found from the colliders unless set.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            if (centerOfMass is { } set) return set;
            EnsureMassMeasured();
            return AutoCenterOfMass;
        }
        set => centerOfMass = value;
    }

    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    /// <summary>Principal moments in the body's own axes, approximated from the box around its colliders.</summary>
    public Vector3 InertiaTensor
    {
        get
        {
            EnsureMassMeasured();
            var sq = massBox * massBox;
            return mass / 12f * new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y);
        }
    }

    public bool IsSleeping { get; private set; }

    public void WakeUp()
    {
        IsSleeping = false;
        SleepTimer = 0f;
    }

    public void Sleep()
    {
        IsSleeping = true;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force)) return;
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingForce += force * mass; break;
            case ForceMode.Impulse: velocity = Clamp(velocity + force / mass, MaxSpeed); break;
            case ForceMode.VelocityChange: velocity = Clamp(velocity + force, MaxSpeed); break;
        }
    }

    /// <summary>A force at a world point: pushes the body and turns it about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force) || !IsFinite(position)) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || FreezeRotation || !IsFinite(torque)) return;
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; break;
            case ForceMode.Acceleration: PendingTorque += ApplyInertia(torque); break;
            case ForceMode.Impulse: angularVelocity = Clamp(angularVelocity + ApplyInverseInertia(torque), MaxAngularSpeed); break;
            case ForceMode.VelocityChange: angularVelocity = Clamp(angularVelocity + torque, MaxAngularSpeed); break;
        }
    }

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        velocity + Vector3.Cross(angularVelocity, worldPoint - WorldCenterOfMass);

    // ---- state the physics world keeps between and during steps ----

    internal Vector3 PendingForce;
    internal Vector3 PendingTorque;
    internal Vector3 AutoCenterOfMass;
    internal float SleepTimer;
    internal int Index;

    /// <summary>The physics step in which this body last took part, and last touched something.</summary>
    internal int ActiveInStep = -1;
    internal int TouchedInStep = -1;

    /// <summary>This step's colliders that move with the body.</summary>
    internal List<Collider> OwnColliders = new();
    internal int WrittenVersion = -1;
    internal Vector3 LastPosition;
    internal bool HasLastPosition;

    /// <summary>Velocity of a kinematic body, from how far code moved it since the last step.</summary>
    internal Vector3 KinematicVelocity;

    /// <summary>Dynamic and awake in this step: moved by the solver.</summary>
    internal bool SolvesAsDynamic;

    /// <summary>Simulated this step: dynamic, awake or asleep.</summary>
    internal bool IsDynamic => !isKinematic;
    internal float InverseMass => isKinematic ? 0f : 1f / mass;

    private Vector3 massBox = Vector3.One;
    private bool massMeasured;

    internal void SetMassBox(Vector3 centre, Vector3 localBoxSize)
    {
        AutoCenterOfMass = centre;
        massBox = Vector3.Max(Vector3.Abs(localBoxSize), new Vector3(0.05f));
        massMeasured = true;
    }

    /// <summary>Forces at a point before the first step still need the body's centre and inertia.</summary>
    private void EnsureMassMeasured()
    {
        if (massMeasured || IsDestroyed) return;
        var own = GameObject.GetComponentsInChildren<Collider>().Where(c => !c.IsQueryOnly && c.IsPresent && c.AttachedRigidbody == this).ToList();
        BodyMotion.MeasureMass(this, own);
    }

    internal Vector3 ApplyInverseInertia(Vector3 worldVector)
    {
        if (isKinematic || FreezeRotation) return Vector3.Zero;
        var rotation = Transform.Rotation;
        var local = Vector3.Transform(worldVector, Quaternion.Inverse(rotation));
        return Vector3.Transform(local / InertiaTensor, rotation);
    }

    private Vector3 ApplyInertia(Vector3 worldVector)
    {
        var rotation = Transform.Rotation;
        var local = Vector3.Transform(worldVector, Quaternion.Inverse(rotation));
        return Vector3.Transform(local * InertiaTensor, rotation);
    }

    internal void SetVelocities(Vector3 linear, Vector3 angular)
    {
        velocity = Clamp(linear, MaxSpeed);
        angularVelocity = FreezeRotation ? Vector3.Zero : Clamp(angular, MaxAngularSpeed);
    }

    internal static Vector3 Clamp(Vector3 v, float max)
    {
        if (!IsFinite(v)) return Vector3.Zero;
        float length = v.Length();
        return length > max ? v * (max / length) : v;
    }

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    protected override void OnEnabled() => World.Physics.Register(this);

    protected override void OnDisabled() => World.Physics.Unregister(this);

    protected override void OnCloned()
    {
        PendingForce = Vector3.Zero;
        PendingTorque = Vector3.Zero;
        OwnColliders = new List<Collider>();
        ActiveInStep = TouchedInStep = -1;
        WrittenVersion = -1;
        HasLastPosition = false;
        massMeasured = false;
        IsSleeping = false;
    }
}
