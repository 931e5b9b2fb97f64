using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>A contact between a dynamic body A and a static collider (B null), a kinematic body or another
/// dynamic body. The normal points from B to A. Contacts live in the physics world's pool and are reused each step.</summary>
internal struct Contact
{
    public Rigidbody A;
    public Rigidbody? B;
    /// <summary>The bodies' places in the step's <see cref="SolverBody"/> array. B's is the array's still slot
    /// when B is static or takes no part in the step.</summary>
    public int SlotA, SlotB;
    public bool HasB;
    public Vector3 Point;
    public Vector3 Normal;
    public float Depth;
    public float Friction;
    public float Restitution;
    /// <summary>Something in it is awake and dynamic, so the solver works on it.</summary>
    public bool Solves;

    // solver state
    public Vector3 ArmA, ArmB, Tangent1, Tangent2;
    public float MassNormal, MassTangent1, MassTangent2, TargetSpeed;
    public float NormalImpulse, TangentImpulse1, TangentImpulse2;
    public float Remaining;

    /// <summary>Starts the contact afresh: the solver state is worked out again each step.</summary>
    public Contact(Rigidbody a, Rigidbody? b, in ContactPoint point, float friction, float restitution)
    {
        A = a;
        B = b;
        Point = point.Point;
        Normal = point.Normal;
        Depth = point.Depth;
        Friction = friction;
        Restitution = restitution;
    }
}
