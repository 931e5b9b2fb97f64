using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game.Scenes.Templates;

/// <summary>Where the camper van stands when a level sets it back on its wheels, and whether it has room there.</summary>
public static class VanClearance
{
    public const float HalfLength = 2.6f;
    private const float HalfWidth = 0.97f;
    // set down a little above its ride height, so it drops onto its wheels
    private const float DropHeight = 0.3f;

    // tree crowns are only there for cameras: the van drives through them
    private static readonly int SolidLayers = ~((1 << Layers.IgnoreRaycast) | (1 << Layers.Ground) | (1 << Layers.Vehicle) | (1 << Layers.Foliage));

    /// <summary>The van's centre when it is set down on the ground at <paramref name="spot"/>.</summary>
    public static Vector3 SetDownAt(LevelContext level, Vector2 spot) => level.OnGround(spot.X, spot.Y, CamperVanBuilder.RideHeight + DropHeight);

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
