using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game.Scenes.Templates;

/// <summary>Whether the camper van has room to stand somewhere, for the levels that set it back on its wheels.</summary>
public static class VanClearance
{
    public const float HalfLength = 2.6f;
    private const float HalfWidth = 0.97f;

    private static readonly int SolidLayers = ~((1 << Layers.IgnoreRaycast) | (1 << Layers.Ground) | (1 << Layers.Vehicle));

    /// <summary>Nothing solid but the van itself where its body would stand: three balls along its length.</summary>
    public static bool IsClear(World world, GameObject van, Vector3 centre, Vector3 forward)
    {
        for (int i = -1; i <= 1; i++)
        {
            var ball = centre + forward * (i * (HalfLength - HalfWidth)) + Vector3.UnitY * 0.8f;
            foreach (var c in world.Physics.OverlapSphere(ball, HalfWidth, SolidLayers, QueryTriggers.Ignore))
                if (c.GetComponentInParent<VehicleController>()?.GameObject != van) return false;
        }
        return true;
    }
}
