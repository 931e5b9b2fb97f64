using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Packages.FirstPerson;

/// <summary>Ray casts that look past the caster's own body and past trigger volumes.</summary>
internal static class BodyProbe
{
    public static bool Cast(World world, Rigidbody? self, Vector3 origin, Vector3 direction, float distance, out RaycastHit hit)
    {
        foreach (var h in world.Physics.RaycastAll(origin, direction, distance, Layers.DefaultRaycastLayers, QueryTriggers.Ignore))
        {
            if (self is not null && h.Rigidbody == self) continue;
            hit = h;
            return true;
        }
        hit = default;
        return false;
    }
}
