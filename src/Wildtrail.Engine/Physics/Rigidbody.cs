using System.Numerics;

namespace Wildtrail.Engine;

public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

/// <summary>A body moved by the physics world (dynamic) or by code (kinematic).</summary>
public sealed class Rigidbody : Component
{
    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) { }
}
