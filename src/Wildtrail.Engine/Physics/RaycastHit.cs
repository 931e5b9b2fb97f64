using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>Where a ray met a collider. <see cref="Rigidbody"/> is the body the collider belongs to, if any.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
