using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Packages.Vehicles;

/// <summary>Ray casts for the wheels and for setting the player down, and room checks for setting the player or the
/// vehicle down: solid colliders and the terrain, never the vehicle's own colliders, trigger volumes, the walking
/// player or what the player carries.</summary>
internal static class VehicleGroundProbe
{
    private const int Mask = Layers.DefaultRaycastLayers & ~(1 << Layers.Player) & ~(1 << Layers.HeldObject);

    /// <summary>Nearest ground along the ray that does not belong to <paramref name="body"/>.</summary>
    public static bool Cast(World world, Rigidbody body, Vector3 origin, Vector3 direction, float length, out RaycastHit hit) =>
        world.Physics.RaycastPast(body, origin, direction, length, Mask, out hit, QueryTriggers.Ignore);

    /// <summary>Nearest ground along the ray outside the hierarchies of <paramref name="ignored"/>.</summary>
    public static bool CastIgnoring(World world, GameObject[] ignored, Vector3 origin, Vector3 direction, float length, out RaycastHit hit)
    {
        foreach (var h in world.Physics.RaycastAll(origin, direction, length, Layers.DefaultRaycastLayers, QueryTriggers.Ignore))
        {
            if (ignored.Any(root => IsUnder(h.Collider.Transform, root.Transform))) continue;
            hit = h;
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>No solid collider outside the hierarchies of <paramref name="ignored"/> overlaps the ball (the
    /// terrain does not count: the ball is meant to sit above it).</summary>
    public static bool IsClear(World world, GameObject[] ignored, Vector3 centre, float radius)
    {
        foreach (var c in world.Physics.OverlapSphere(centre, radius, Mask & ~(1 << Layers.Ground), QueryTriggers.Ignore))
            if (c is not TerrainCollider && !ignored.Any(root => IsUnder(c.Transform, root.Transform))) return false;
        return true;
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
