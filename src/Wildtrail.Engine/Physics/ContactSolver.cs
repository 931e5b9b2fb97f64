/*
 * Changes body velocities until contacts stop closing, then works out shifts for the overlap that
 * would remain. SolveVelocities has to run first: Prepare fills each contact's arms, tangents and
 * effective masses, and Iterate refines its impulses over several passes. Contacts influence one
 * another only through the shared SolverBody entries, so each sees what the ones before it did.
 * SolvePositions reuses the arms and the solved velocities, and writes its shifts to Correction
 * without touching velocity. Contacts and bodies go by ref because changes to a struct copy would
 * be lost.
 */
using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>Sequential impulses with friction and a little restitution, then a linear push that takes bodies
/// out of what overlap remains. Works on the contacts marked <see cref="Contact.Solves"/>, with the bodies'
/// state in the step's <see cref="SolverBody"/> array, whose last slot stands still for every static side.</summary>
internal static class ContactSolver
{
    private const int VelocityIterations = 10;
    private const int PositionIterations = 4;
    /// <summary>
    /// Overlap up to this depth is left in place, so a resting pair still touches in the next step
    /// instead of being pushed apart and falling back.
    /// </summary>
    private const float Slop = 0.005f;
    private const float PushShare = 0.6f;
    private const float MaxPushPerStep = 0.25f;
    /// <summary>
    /// Slower approaches get no bounce, which keeps the small speed gravity adds each step from
    /// making a resting body hop.
    /// </summary>
    private const float BounceThreshold = 1f;

    public static void SolveVelocities(ContactPool contacts, SolverBody[] bodies)
    {
        // All contacts are prepared before any impulse is applied, so every bounce target comes
        // from the speed before solving.
        for (int i = 0; i < contacts.Count; i++)
        {
            ref var c = ref contacts[i];
            if (c.Solves) Prepare(ref c, ref bodies[c.SlotA], ref bodies[c.SlotB]);
        }
        for (int pass = 0; pass < VelocityIterations; pass++)
            for (int i = 0; i < contacts.Count; i++)
            {
                ref var c = ref contacts[i];
                if (c.Solves) Iterate(ref c, ref bodies[c.SlotA], ref bodies[c.SlotB]);
            }
    }

    /// <summary>Adds to each body's <see cref="SolverBody.Correction"/> the shift that clears the overlap left
    /// after this step's motion.</summary>
    public static void SolvePositions(ContactPool contacts, SolverBody[] bodies, float dt)
    {
        for (int i = 0; i < contacts.Count; i++)
        {
            ref var c = ref contacts[i];
            if (!c.Solves) continue;
            ref var b = ref bodies[c.SlotB];
            var relative = bodies[c.SlotA].PointVelocity(c.ArmA) - (b.Dynamic ? b.PointVelocity(c.ArmB) : Vector3.Zero);
            // The normal points towards A, so parting speed lowers the overlap: depth 0.02 with
            // 0.5 of parting speed over 0.02 s leaves 0.01. Approach raises it.
            c.Remaining = c.Depth - Vector3.Dot(relative, c.Normal) * dt;
        }
        for (int pass = 0; pass < PositionIterations; pass++)
        {
            for (int i = 0; i < contacts.Count; i++)
            {
                ref var c = ref contacts[i];
                if (!c.Solves) continue;
                ref var a = ref bodies[c.SlotA];
                ref var b = ref bodies[c.SlotB];
                float invA = InverseMass(a), invB = InverseMass(b);
                float total = invA + invB;
                if (total <= 0f) continue;
                // Shifts already given by other contacts and earlier passes count here, so a body
                // resting on four points is not pushed out four times over.
                float remaining = c.Remaining - Vector3.Dot(a.Correction - b.Correction, c.Normal);
                if (remaining <= Slop) continue;
                // An overlap of 0.055 gives a push of (0.055 - 0.005) * 0.6 = 0.03; the cap keeps
                // a deep overlap from flinging bodies apart in one go.
                float push = MathF.Min((remaining - Slop) * PushShare, MaxPushPerStep);
                // The lighter body moves more: with inverse masses 1 and 3, A takes a quarter of
                // the push and B three quarters the other way.
                a.Correction += c.Normal * (push * invA / total);
                if (invB > 0f) b.Correction -= c.Normal * (push * invB / total);
            }
        }
    }

    private static void Prepare(ref Contact c, ref SolverBody a, ref SolverBody b)
    {
        c.ArmA = c.Point - a.Center;
        c.ArmB = !c.HasB ? Vector3.Zero : c.Point - b.Center;
        c.MassNormal = EffectiveMass(ref c, a, b, c.Normal);
        var relative = Relative(ref c, a, b);
        float normalSpeed = Vector3.Dot(relative, c.Normal);
        // Approaching at 4 with restitution 0.5 gives normalSpeed -4 and a target of +2; at 0.8
        // the target is 0.
        c.TargetSpeed = normalSpeed < -BounceThreshold ? -c.Restitution * normalSpeed : 0f;
        var tangential = relative - c.Normal * normalSpeed;
        float length = tangential.Length();
        // The first tangent follows the slide, so friction mostly works along one axis. Without a
        // slide the direction is free, and dividing by the tiny length would give noise.
        c.Tangent1 = length > 1e-5f ? tangential / length : AnyPerpendicular(c.Normal);
        c.Tangent2 = Vector3.Cross(c.Normal, c.Tangent1);
        c.MassTangent1 = EffectiveMass(ref c, a, b, c.Tangent1);
        c.MassTangent2 = EffectiveMass(ref c, a, b, c.Tangent2);
        c.NormalImpulse = c.TangentImpulse1 = c.TangentImpulse2 = 0f;
    }

    private static void Iterate(ref Contact c, ref SolverBody a, ref SolverBody b)
    {
        float speed = Vector3.Dot(Relative(ref c, a, b), c.Normal);
        // The running total is clamped, not the change, so a later pass can take back impulse but
        // the contact never pulls. From a total of 5, a change of -2 leaves 3, while -8 stops at 0
        // and applies only -5.
        float total = MathF.Max(c.NormalImpulse + c.MassNormal * (c.TargetSpeed - speed), 0f);
        float delta = total - c.NormalImpulse;
        c.NormalImpulse = total;
        Apply(ref c, ref a, ref b, c.Normal * delta);

        // Friction follows the normal impulse just updated, so a contact that carries no load has
        // no grip.
        float limit = c.Friction * c.NormalImpulse;
        c.TangentImpulse1 = Friction(ref c, ref a, ref b, c.Tangent1, c.MassTangent1, c.TangentImpulse1, limit);
        c.TangentImpulse2 = Friction(ref c, ref a, ref b, c.Tangent2, c.MassTangent2, c.TangentImpulse2, limit);
    }

    private static float Friction(ref Contact c, ref SolverBody a, ref SolverBody b, Vector3 tangent, float mass, float accumulated, float limit)
    {
        float speed = Vector3.Dot(Relative(ref c, a, b), tangent);
        float total = Math.Clamp(accumulated - mass * speed, -limit, limit);
        Apply(ref c, ref a, ref b, tangent * (total - accumulated));
        return total;
    }

    private static Vector3 Relative(ref Contact c, in SolverBody a, in SolverBody b) =>
        a.PointVelocity(c.ArmA) - (!c.HasB ? Vector3.Zero : b.PointVelocity(c.ArmB));

    private static float InverseMass(in SolverBody b) => b.Dynamic ? b.InverseMass : 0f;

    private static float EffectiveMass(ref Contact c, in SolverBody a, in SolverBody b, Vector3 direction)
    {
        float k = InverseMass(a) + InverseMass(b);
        k += Vector3.Dot(Vector3.Cross(a.ApplyInverseInertia(Vector3.Cross(c.ArmA, direction)), c.ArmA), direction);
        if (b.Dynamic)
            k += Vector3.Dot(Vector3.Cross(b.ApplyInverseInertia(Vector3.Cross(c.ArmB, direction)), c.ArmB), direction);
        // An impulse of 1 changes the speed along the direction by k, so 1 / k is the impulse per
        // unit of speed. When nothing can move, 0 turns the contact's impulses off.
        return k > 1e-9f ? 1f / k : 0f;
    }

    private static void Apply(ref Contact c, ref SolverBody a, ref SolverBody b, Vector3 impulse)
    {
        a.Velocity += impulse * a.InverseMass;
        a.Angular += a.ApplyInverseInertia(Vector3.Cross(c.ArmA, impulse));
        // A body that is not dynamic keeps its velocity, and so the shared still slot stays still
        // for the other contacts.
        if (!b.Dynamic) return;
        b.Velocity -= impulse * b.InverseMass;
        b.Angular -= b.ApplyInverseInertia(Vector3.Cross(c.ArmB, impulse));
    }

    private static Vector3 AnyPerpendicular(Vector3 n)
    {
        // A nearly vertical normal crossed with Y would be close to zero and could not be
        // normalised, so X is used from 0.9 upwards.
        var other = MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(n, other));
    }
}
