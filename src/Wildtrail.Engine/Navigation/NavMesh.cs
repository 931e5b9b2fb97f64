using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>Queries over every walkable surface of a world.</summary>
public static class NavMesh
{
    /// <summary>How far from a walkable point a destination, a warp or a new agent may be and still be placed.</summary>
    public const float PlacementRadius = 5f;

    /// <summary>Nearest walkable point to <paramref name="source"/> within <paramref name="maxDistance"/> (straight 3D distance).</summary>
    public static bool SamplePosition(World world, Vector3 source, out Vector3 hit, float maxDistance) =>
        world.GetService<NavigationSystem>().Sample(source, maxDistance, out hit);
}
