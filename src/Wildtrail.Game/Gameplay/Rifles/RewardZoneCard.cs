using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The ammunition zone's card on the HUD: up while the player stands in the zone, saying what holding
/// still there earns, or, once a request brought nothing, how to try again; and, without its bar, while the carried
/// rifle has no round left anywhere, saying where more come from, which nothing else on screen does. Goes with
/// the zone.</summary>
public sealed class RewardZoneCard : Component
{
    public const string HoldText = "Hold still to watch a video for 5 rifle rounds";
    public const string RetryText = "No rounds this time. Step out and back in to try again.";
    public const string EmptyRifleText = "Out of rounds: stand on the glowing pad by the camp for 5 more";

    public TimedRewardAdTrigger? zone;
    public GameObject? card;
    public GameObject? bar;
    public Text? message;
    public AmmoUI? ammo;

    protected override void OnUpdate()
    {
        bool standing = zone.IsAlive() && zone.IsActiveAndEnabled;
        bool inside = standing && zone!.PlayerInside;
        bool up = inside || (standing && CarriedRifleIsEmpty());
        if (card.IsAlive() && card.ActiveSelf != up) card.SetActive(up);
        if (!up) return;
        if (bar.IsAlive() && bar.ActiveSelf != inside) bar.SetActive(inside);
        if (message is not null) message.Value = !inside ? EmptyRifleText : zone!.AdStarted ? RetryText : HoldText;
    }

    private bool CarriedRifleIsEmpty() => ammo?.ActiveGun is { currentAmmo: <= 0, reserveAmmo: <= 0, isReloading: false };

    protected override void OnDisabled()
    {
        if (card.IsAlive()) card.SetActive(false);
    }
}
