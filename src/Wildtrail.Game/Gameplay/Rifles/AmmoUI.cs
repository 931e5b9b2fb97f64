using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Shows the carried rifle's magazine and reserve ("4/10"); empty when no listed rifle is active.</summary>
public sealed class AmmoUI : Component
{
    public SniperGun?[] allGuns = [];
    public Text? ammoText;

    private (int magazine, int reserve)? shown;

    protected override void OnUpdate()
    {
        if (ammoText is null) return;
        SniperGun? active = null;
        foreach (var gun in allGuns)
            if (gun.IsAlive() && gun.GameObject.ActiveInHierarchy) { active = gun; break; }
        if (active is null || active.data is null)
        {
            shown = null;
            ammoText.Value = "";
            return;
        }
        var counts = (active.currentAmmo, active.reserveAmmo);
        if (shown == counts) return;
        shown = counts;
        ammoText.Value = counts.currentAmmo.ToString(CultureInfo.InvariantCulture) + "/" + counts.reserveAmmo.ToString(CultureInfo.InvariantCulture);
    }
}
