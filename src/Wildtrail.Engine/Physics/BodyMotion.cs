/*
 * Carries a body through one physics step, as static functions that keep their state on the
 * Rigidbody. Prepare measures the mass and settles whether the body is solved as dynamic;
 * IntegrateForces, IntegratePose and UpdateSleep go by that flag, so it has to run first. The
 * solver's result goes through IntegratePose into the transform. UpdateSleep closes the step by
 * recording the transform's version, which the next Prepare compares to tell moves made by other
 * code from the step's own.
 */
using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>Per-body work of a step: mass properties from the colliders, forces into velocities, velocities
/// into the pose, and sleeping for bodies that have come to rest.</summary>
internal static class BodyMotion
{
    /// <summary>
    /// Compared with squared lengths, for linear and angular speed alike: 0.05 squared is 0.0025.
    /// </summary>
    private const float SleepSpeedSquared = 0.05f * 0.05f;
    private const float SleepAfter = 0.6f;
    private const float TeleportDistance = 3f;
    private const float MaxKinematicSpeed = 30f;

    public static void Prepare(Rigidbody body, IReadOnlyList<Collider> colliders, float dt)
    {
        MeasureMass(body, colliders);
        var position = body.Transform.Position;
        bool movedByCode = body.WrittenVersion != -1 && body.Transform.Version != body.WrittenVersion;
        if (body.IsKinematic)
        {
            // A kinematic body's velocity is read off how far it moved since the last step: at dt
            // 0.02, 0.1 units give 5 per second. A jump of more than 3 units counts as a teleport
            // and gives none.
            var moved = body.HasLastPosition ? position - body.LastPosition : Vector3.Zero;
            body.KinematicVelocity = moved.Length() > TeleportDistance ? Vector3.Zero : Rigidbody.Clamp(moved / dt, MaxKinematicSpeed);
        }
        else
        {
            body.KinematicVelocity = Vector3.Zero;
            // Waking comes before SolvesAsDynamic is set below, so a moved sleeper can be solved
            // in this same step.
            if (movedByCode) body.WakeUp();
        }
        body.LastPosition = position;
        body.HasLastPosition = true;
        body.SolvesAsDynamic = body.IsDynamic && !body.IsSleeping;
    }

    /// <summary>Centre and inertia from the box, in the body's own axes, around its solid colliders.</summary>
    public static void MeasureMass(Rigidbody body, IReadOnlyList<Collider> colliders)
    {
        var origin = body.Transform.Position;
        var toLocal = Quaternion.Inverse(body.Transform.Rotation);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger) continue;
            var s = c.Shape;
            if (s.Kind == ShapeKind.Box)
            {
                foreach (var corner in s.Corners()) Grow(Vector3.Transform(corner - origin, toLocal), ref min, ref max);
            }
            else if (s.Kind == ShapeKind.Round)
            {
                var r = new Vector3(s.Radius);
                var local0 = Vector3.Transform(s.P0 - origin, toLocal);
                var local1 = Vector3.Transform(s.P1 - origin, toLocal);
                Grow(local0 - r, ref min, ref max);
                Grow(local0 + r, ref min, ref max);
                Grow(local1 - r, ref min, ref max);
                Grow(local1 + r, ref min, ref max);
            }
        }
        // The box starts inside out and stays so when no solid box or round shape grew it; a unit
        // box at the body's origin then stands in.
        if (min.X > max.X)
        {
            body.SetMassBox(Vector3.Zero, Vector3.One);
            return;
        }
        body.SetMassBox((min + max) * 0.5f, max - min);
    }

    private static void Grow(Vector3 p, ref Vector3 min, ref Vector3 max)
    {
        min = Vector3.Min(min, p);
        max = Vector3.Max(max, p);
    }

    public static void IntegrateForces(Rigidbody body, Vector3 gravity, float dt)
    {
        if (body.SolvesAsDynamic)
        {
            var v = body.Velocity;
            var w = body.AngularVelocity;
            if (body.UseGravity) v += gravity * dt;
            v += body.PendingForce * (body.InverseMass * dt);
            w += body.ApplyInverseInertia(body.PendingTorque) * dt;
            // Dividing keeps the factor above 0 and at most 1, so strong drag can't reverse the
            // motion: drag 5 at dt 0.02 gives 1 / 1.1, about 0.91.
            v *= 1f / (1f + dt * MathF.Max(body.Drag, 0f));
            w *= 1f / (1f + dt * MathF.Max(body.AngularDrag, 0f));
            body.SetVelocities(v, w);
        }
        // Cleared for sleeping and kinematic bodies too, so forces don't pile up until the body is
        // next solved.
        body.PendingForce = Vector3.Zero;
        body.PendingTorque = Vector3.Zero;
    }

    /// <summary>The solver's velocities and push into the pose. False when the pose came out broken; the body is
    /// then stopped where it was.</summary>
    public static bool IntegratePose(Rigidbody body, in SolverBody solved, float dt)
    {
        if (!body.SolvesAsDynamic) return true;
        body.SetVelocities(solved.Velocity, solved.Angular);
        var transform = body.Transform;
        var centre = solved.Center + body.Velocity * dt + solved.Correction;
        var rotation = transform.Rotation;
        if (!body.FreezeRotation)
        {
            var w = body.AngularVelocity;
            float angle = w.Length() * dt;
            if (angle > 1e-7f) rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / w.Length(), angle) * rotation);
        }
        // The body turns about its centre of mass, so its origin is worked back from the moved
        // centre with the new rotation.
        var position = centre - Vector3.Transform(body.CenterOfMass, rotation);
        if (!Rigidbody.IsFinite(position) || !float.IsFinite(rotation.LengthSquared()))
        {
            body.SetVelocities(Vector3.Zero, Vector3.Zero);
            return false;
        }
        if (!body.FreezeRotation) transform.Rotation = rotation;
        transform.Position = position;
        body.LastPosition = position;
        return true;
    }

    public static void UpdateSleep(Rigidbody body, float dt)
    {
        if (body.SolvesAsDynamic)
        {
            bool still = body.Velocity.LengthSquared() < SleepSpeedSquared && body.AngularVelocity.LengthSquared() < SleepSpeedSquared;
            // A single step at or above the threshold starts the 0.6 seconds over.
            body.SleepTimer = still ? body.SleepTimer + dt : 0f;
            if (body.SleepTimer >= SleepAfter) body.Sleep();
        }
        body.WrittenVersion = body.Transform.Version;
    }
}
