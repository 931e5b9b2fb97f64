using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game;

/// <summary>Mud: the van loses engine power for a moment each time it drives in.</summary>
public sealed class carStuck : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.CamperVan)) return;
        other.GetComponentInParent<VehicleController>()?.StuckMyCar();
    }
}
