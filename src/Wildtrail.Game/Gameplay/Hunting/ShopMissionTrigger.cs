using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The zone by the hunting master that opens his offer when the player walks in: every time while no
/// mission runs, and with a mission running only if it has never opened before.</summary>
public sealed class ShopMissionTrigger : Component
{
    public HuntingMasterNPC? huntingMasterNPC;

    private bool hasShown;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        if (Singleton.Live(HuntModeManager.Instance) is not { } hunt) return;
        if (!hunt.missionAccepted) hasShown = false;
        else if (hasShown) return;
        World.Log.Info("MissionPoint");
        hasShown = true;
        if (Singleton.Live(MissionOfferPanelUI.instance) is { } panel && huntingMasterNPC.IsAlive())
            panel.ShowMission(huntingMasterNPC, huntingMasterNPC.missionIndex);
    }
}
