using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Packages.FirstPerson;

/// <summary>Sits at the feet and reports, every physics step, whether the body stands on something other than
/// its own colliders (trigger volumes do not count).</summary>
public class GroundCheck : Component
{
    /// <summary>Size of the test ball, which stays inside the body's capsule so walls beside it do not count.</summary>
    public float Radius { get; set; } = 0.25f;

    /// <summary>How far under this point the ground may be and still count.</summary>
    public float Reach { get; set; } = 0.08f;

    public bool IsGrounded { get; protected set; }

    private List<Collider> touching = new();

    protected override void OnPhysicsStep()
    {
        var own = GetComponentInParent<Rigidbody>();
        var centre = Transform.Position + Vector3.UnitY * (Radius - Reach);
        IsGrounded = false;
        World.Physics.OverlapSphere(centre, Radius, Layers.DefaultRaycastLayers, touching, QueryTriggers.Ignore);
        foreach (var c in touching)
        {
            if (own is not null && c.AttachedRigidbody == own) continue;
            IsGrounded = true;
            break;
        }
        touching.Clear();
    }

    protected override void OnCloned() => touching = new List<Collider>();
}
