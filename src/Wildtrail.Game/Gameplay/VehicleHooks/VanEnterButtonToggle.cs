using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game;

/// <summary>Shows the on-foot "get in" button only while the player stands within reach of the van's door.
/// Sits on an object that stays active with the walking root; the button is its own object.</summary>
public sealed class VanEnterButtonToggle : Component
{
    public VehicleEnterExit? vehicle;
    public GameObject? button;

    protected override void OnLateUpdate()
    {
        if (!button.IsAlive()) return;
        bool near = vehicle.IsAlive() && vehicle.CanEnter;
        if (button.ActiveSelf != near) button.SetActive(near);
    }
}
