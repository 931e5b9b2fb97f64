using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The ammunition zone's card on the HUD: up while the player stands in the zone, saying what holding
/// still there earns, or, once a request brought nothing, how to try again. Goes with the zone.</summary>
public sealed class RewardZoneCard : Component
{
    public const string HoldText = "Hold still to watch a video for 5 rifle rounds";
    public const string RetryText = "No rounds this time. Step out and back in to try again.";

    public TimedRewardAdTrigger? zone;
    public GameObject? card;
    public Text? message;

    protected override void OnUpdate()
    {
        bool up = zone.IsAlive() && zone.IsActiveAndEnabled && zone.PlayerInside;
        if (card.IsAlive() && card.ActiveSelf != up) card.SetActive(up);
        if (up && message is not null) message.Value = zone!.AdStarted ? RetryText : HoldText;
    }

    protected override void OnDisabled()
    {
        if (card.IsAlive()) card.SetActive(false);
    }
}
