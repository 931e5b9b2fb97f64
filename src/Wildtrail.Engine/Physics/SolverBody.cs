using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>What the contact solver reads and changes of one body during a step, packed in one array so that
/// its passes over a big herd stay in cache instead of chasing each body's objects.</summary>
internal struct SolverBody
{
    public Vector3 Velocity;
    public Vector3 Angular;
    public Vector3 Center;
    public Vector3 Correction;
    public Quaternion Rotation;
    public Quaternion ToLocal;
    public Vector3 Inertia;
    /// <summary>Zero for a kinematic body, whatever its mass.</summary>
    public float InverseMass;
    /// <summary>Dynamic and awake in this step: moved by the solver.</summary>
    public bool Dynamic;
    /// <summary>Contacts may turn it: dynamic and not held upright.</summary>
    public bool Turns;

    public void Load(Rigidbody body)
    {
        bool kinematic = body.IsKinematic;
        Velocity = kinematic ? body.KinematicVelocity : body.Velocity;
        Angular = kinematic ? Vector3.Zero : body.AngularVelocity;
        Center = body.WorldCenterOfMass;
        Correction = Vector3.Zero;
        Rotation = body.Transform.Rotation;
        ToLocal = Quaternion.Inverse(Rotation);
        Turns = !kinematic && !body.FreezeRotation;
        Inertia = Turns ? body.InertiaTensor : Vector3.One;
        InverseMass = body.InverseMass;
        Dynamic = body.SolvesAsDynamic;
    }

    /// <summary>As <see cref="Rigidbody"/>'s own, from the pose the step started with.</summary>
    public readonly Vector3 ApplyInverseInertia(Vector3 worldVector) =>
        Turns ? Vector3.Transform(Vector3.Transform(worldVector, ToLocal) / Inertia, Rotation) : Vector3.Zero;

    public readonly Vector3 PointVelocity(Vector3 arm) => Velocity + Vector3.Cross(Angular, arm);
}
