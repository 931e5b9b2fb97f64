using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Shows the carried rifle's magazine and reserve ("4/10"); empty when no listed rifle is active.</summary>
public sealed class AmmoUI : Component
{
    public SniperGun?[] allGuns = [];
    public Text? ammoText;

    private (int magazine, int reserve)? shown;

    /// <summary>The first listed rifle that is switched on: the one the player carries.</summary>
    public SniperGun? ActiveGun
    {
        get
        {
            foreach (var gun in allGuns)
                if (gun.IsAlive() && gun.GameObject.ActiveInHierarchy) return gun;
            return null;
        }
    }

    protected override void OnUpdate()
    {
        if (ammoText is null) return;
        var active = ActiveGun;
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
