using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The walking HUD's gun controls and the rounds left: hidden until the gun is taken, then the count
/// follows the game manager's ammunition.</summary>
public sealed class StoryGunHud : Component
{
    public GameObject? controls;
    public Text? ammoText;

    private int shownAmmo = -1;

    protected override void OnLateUpdate()
    {
        var game = Singleton.Live(GameManager.instance);
        bool armed = game is { canUseGun: true };
        if (controls.IsAlive() && controls.ActiveSelf != armed) controls.SetActive(armed);
        if (!armed || game!.currentAmmo == shownAmmo) return;
        shownAmmo = game.currentAmmo;
        if (ammoText.IsAlive()) ammoText.Value = shownAmmo.ToString(CultureInfo.InvariantCulture);
    }
}
