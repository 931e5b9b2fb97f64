using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>Sequential impulses with friction and a little restitution, then a linear push that takes bodies
/// out of what overlap remains.</summary>
internal static class ContactSolver
{
    private const int VelocityIterations = 10;
    private const int PositionIterations = 4;
    private const float Slop = 0.005f;
    private const float PushShare = 0.6f;
    private const float MaxPushPerStep = 0.25f;
    private const float BounceThreshold = 1f;

    public static void SolveVelocities(List<Contact> contacts)
    {
        foreach (var c in contacts) Prepare(c);
        for (int i = 0; i < VelocityIterations; i++)
            foreach (var c in contacts) Iterate(c);
    }

    /// <summary>Adds to each body's <see cref="Rigidbody.Correction"/> the shift that clears the overlap left
    /// after this step's motion.</summary>
    public static void SolvePositions(List<Contact> contacts, float dt)
    {
        foreach (var c in contacts)
        {
            var relative = PointVelocity(c.A, c.ArmA) - (IsMoving(c.B) ? PointVelocity(c.B!, c.ArmB) : Vector3.Zero);
            c.Remaining = c.Depth - Vector3.Dot(relative, c.Normal) * dt;
        }
        for (int i = 0; i < PositionIterations; i++)
        {
            foreach (var c in contacts)
            {
                float invA = InverseMass(c.A), invB = InverseMass(c.B);
                float total = invA + invB;
                if (total <= 0f) continue;
                var shiftB = c.B is null ? Vector3.Zero : c.B.Correction;
                float remaining = c.Remaining - Vector3.Dot(c.A.Correction - shiftB, c.Normal);
                if (remaining <= Slop) continue;
                float push = MathF.Min((remaining - Slop) * PushShare, MaxPushPerStep);
                c.A.Correction += c.Normal * (push * invA / total);
                if (c.B is not null && invB > 0f) c.B.Correction -= c.Normal * (push * invB / total);
            }
        }
    }

    // A kinematic body's motion already happened before the contact was found.
    private static bool IsMoving(Rigidbody? b) => b is not null && b.SolvesAsDynamic;

    private static void Prepare(Contact c)
    {
        c.ArmA = c.Point - c.A.WorkCenter;
        c.ArmB = c.B is null ? Vector3.Zero : c.Point - c.B.WorkCenter;
        c.MassNormal = EffectiveMass(c, c.Normal);
        var relative = Relative(c);
        float normalSpeed = Vector3.Dot(relative, c.Normal);
        c.TargetSpeed = normalSpeed < -BounceThreshold ? -c.Restitution * normalSpeed : 0f;
        var tangential = relative - c.Normal * normalSpeed;
        float length = tangential.Length();
        c.Tangent1 = length > 1e-5f ? tangential / length : AnyPerpendicular(c.Normal);
        c.Tangent2 = Vector3.Cross(c.Normal, c.Tangent1);
        c.MassTangent1 = EffectiveMass(c, c.Tangent1);
        c.MassTangent2 = EffectiveMass(c, c.Tangent2);
        c.NormalImpulse = c.TangentImpulse1 = c.TangentImpulse2 = 0f;
    }

    private static void Iterate(Contact c)
    {
        float speed = Vector3.Dot(Relative(c), c.Normal);
        float total = MathF.Max(c.NormalImpulse + c.MassNormal * (c.TargetSpeed - speed), 0f);
        float delta = total - c.NormalImpulse;
        c.NormalImpulse = total;
        Apply(c, c.Normal * delta);

        float limit = c.Friction * c.NormalImpulse;
        c.TangentImpulse1 = Friction(c, c.Tangent1, c.MassTangent1, c.TangentImpulse1, limit);
        c.TangentImpulse2 = Friction(c, c.Tangent2, c.MassTangent2, c.TangentImpulse2, limit);
    }

    private static float Friction(Contact c, Vector3 tangent, float mass, float accumulated, float limit)
    {
        float speed = Vector3.Dot(Relative(c), tangent);
        float total = Math.Clamp(accumulated - mass * speed, -limit, limit);
        Apply(c, tangent * (total - accumulated));
        return total;
    }

    private static Vector3 Relative(Contact c) =>
        PointVelocity(c.A, c.ArmA) - (c.B is null ? Vector3.Zero : PointVelocity(c.B, c.ArmB));

    private static Vector3 PointVelocity(Rigidbody b, Vector3 arm) => b.WorkVelocity + Vector3.Cross(b.WorkAngular, arm);

    private static float InverseMass(Rigidbody? b) => b is not null && b.SolvesAsDynamic ? b.InverseMass : 0f;

    private static float EffectiveMass(Contact c, Vector3 direction)
    {
        float k = InverseMass(c.A) + InverseMass(c.B);
        k += Vector3.Dot(Vector3.Cross(c.A.ApplyInverseInertia(Vector3.Cross(c.ArmA, direction)), c.ArmA), direction);
        if (c.B is not null && c.B.SolvesAsDynamic)
            k += Vector3.Dot(Vector3.Cross(c.B.ApplyInverseInertia(Vector3.Cross(c.ArmB, direction)), c.ArmB), direction);
        return k > 1e-9f ? 1f / k : 0f;
    }

    private static void Apply(Contact c, Vector3 impulse)
    {
        c.A.WorkVelocity += impulse * c.A.InverseMass;
        c.A.WorkAngular += c.A.ApplyInverseInertia(Vector3.Cross(c.ArmA, impulse));
        if (c.B is null || !c.B.SolvesAsDynamic) return;
        c.B.WorkVelocity -= impulse * c.B.InverseMass;
        c.B.WorkAngular -= c.B.ApplyInverseInertia(Vector3.Cross(c.ArmB, impulse));
    }

    private static Vector3 AnyPerpendicular(Vector3 n)
    {
        var other = MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(n, other));
    }
}
