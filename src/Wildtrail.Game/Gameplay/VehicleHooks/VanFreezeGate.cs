using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game;

/// <summary>Once energy has run out the van's controls and its camera's own input stop; physics and the
/// camera's follow go on.</summary>
public static class VanFreezeGate
{
    public static bool IsFrozen() =>
        Singleton.Live(GameManager.instance) is { } game && game.isEnergyEnded;

    public static void Wire(VehicleController controller, VehicleCamera? camera)
    {
        controller.FreezeGate = IsFrozen;
        if (camera is not null) camera.FreezeGate = IsFrozen;
    }
}
