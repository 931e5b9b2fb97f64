using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Packages.FirstPerson;

/// <summary>Ray casts that look past the caster's own body and past trigger volumes.</summary>
internal static class BodyProbe
{
    // the walker casts every frame; one list per thread, as each test's world runs on its own
    [ThreadStatic] private static List<RaycastHit>? hits;

    public static bool Cast(World world, Rigidbody? self, Vector3 origin, Vector3 direction, float distance, out RaycastHit hit)
    {
        hits ??= new List<RaycastHit>();
        world.Physics.RaycastAll(origin, direction, distance, Layers.DefaultRaycastLayers, hits, QueryTriggers.Ignore);
        hit = default;
        bool found = false;
        foreach (var h in hits)
        {
            if (self is not null && h.Rigidbody == self) continue;
            hit = h;
            found = true;
            break;
        }
        // let go of the colliders, so an ended scene is not kept alive by this thread's list
        hits.Clear();
        return found;
    }
}
