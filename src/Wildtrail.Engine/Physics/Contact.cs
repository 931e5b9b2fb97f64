using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>A contact between a dynamic body A and a static collider (B null), a kinematic body or another
/// dynamic body. The normal points from B to A.</summary>
internal sealed class Contact
{
    public required Rigidbody A;
    public Rigidbody? B;
    public Vector3 Point;
    public Vector3 Normal;
    public float Depth;
    public float Friction;
    public float Restitution;

    // solver state
    public Vector3 ArmA, ArmB, Tangent1, Tangent2;
    public float MassNormal, MassTangent1, MassTangent2, TargetSpeed;
    public float NormalImpulse, TangentImpulse1, TangentImpulse2;
    public float Remaining;
}
