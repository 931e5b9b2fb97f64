using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Tow;

/// <summary>Drives a kinematic body at a steady velocity on the physics clock, as a van's own physics would move it.</summary>
internal sealed class SteadyMover : Component
{
    public Vector3 Velocity { get; set; }

    protected override void OnPhysicsStep() => Transform.Position += Velocity * TimeState.FixedDeltaTime;
}
