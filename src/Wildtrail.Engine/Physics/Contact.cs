using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>A contact between a dynamic body A and a static collider (B null), a kinematic body or another
/// dynamic body. The normal points from B to A. Contacts are pooled by the physics world and reused each step.</summary>
internal sealed class Contact
{
    public Rigidbody A = null!;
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

    /// <summary>Starts the contact afresh: the solver state is worked out again each step.</summary>
    public void Set(Rigidbody a, Rigidbody? b, in ContactPoint point, float friction, float restitution)
    {
        A = a;
        B = b;
        Point = point.Point;
        Normal = point.Normal;
        Depth = point.Depth;
        Friction = friction;
        Restitution = restitution;
        ArmA = ArmB = Tangent1 = Tangent2 = Vector3.Zero;
        MassNormal = MassTangent1 = MassTangent2 = TargetSpeed = 0f;
        NormalImpulse = TangentImpulse1 = TangentImpulse2 = Remaining = 0f;
    }
}
