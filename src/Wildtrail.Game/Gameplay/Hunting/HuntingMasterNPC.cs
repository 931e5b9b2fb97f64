/*
 * Runs the player's side of a hunt as a loop over the mission list in HuntModeManager, with
 * missionIndex holding the place in it. With no mission running, Interact hands this NPC and the
 * index to the offer panel, which calls back GetMissionData for the text and, on accept,
 * GiveMission to start the hunt. Once the manager says the hunt can be turned in, Interact turns
 * it in and advances the index, so the next use offers the following mission.
 */
using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The hunting master: using him turns in a finished mission (and moves on to the next of the list),
/// reminds the player of the running one, or, with none running, opens the mission offer.</summary>
public sealed class HuntingMasterNPC : Component, IInteractable
{
    public int missionIndex;

    private Animator? animator;

    protected override void OnCreated() => animator = GetComponent<Animator>();

    public void Interact()
    {
        if (Singleton.Live(HuntModeManager.Instance) is not { } hunt) return;
        animator?.SetTrigger("talk");
        var banner = Singleton.Live(ObjectiveUIManager.instance);
        if (hunt.missionAccepted)
        {
            if (hunt.CanTurnInMission())
            {
                hunt.TurnInMission();
                missionIndex++;
                // Wraps to the start after the last mission: with three missions, index 2 becomes
                // 3 and then 0.
                if (missionIndex >= hunt.availableMissions.Count) missionIndex = 0;
                var sounds = Singleton.Live(SoundManager.Instance);
                sounds?.PlayAICheers();
                if (banner is not null)
                {
                    // HideProgress also switches off the banner object, so it runs before the
                    // message that switches it on again.
                    banner.HideProgress();
                    banner.ShowObjective("Mission completed! Reward received.");
                }
                sounds?.PlayMissionCompleted();
                return;
            }
            if (hunt.currentMission is not { } running) return;
            banner?.ShowObjective(string.Format(CultureInfo.InvariantCulture, "Hunt {0}. ", running.requiredAmount)
                + string.Format(CultureInfo.InvariantCulture, "Progress: {0}/{1}", hunt.currentProgress, running.requiredAmount));
            return;
        }
        Singleton.Live(MissionOfferPanelUI.instance)?.ShowMission(this, missionIndex);
    }

    public void GiveMission(int index)
    {
        animator?.SetTrigger("talk");
        // The index is checked before it is stored, so a refused one leaves missionIndex and the
        // running hunt unchanged.
        if (Singleton.Live(HuntModeManager.Instance) is not { } hunt || index < 0 || index >= hunt.availableMissions.Count) return;
        missionIndex = index;
        var mission = hunt.availableMissions[index];
        hunt.AcceptMission(mission);
        Singleton.Live(ObjectiveUIManager.instance)?.ShowObjective(mission.missionTitle + ": " + mission.description);
    }

    public HuntMission? GetMissionData()
    {
        if (Singleton.Live(HuntModeManager.Instance) is not { } hunt) return null;
        // On null the offer panel returns before it opens or stops game time.
        return missionIndex >= 0 && missionIndex < hunt.availableMissions.Count ? hunt.availableMissions[missionIndex] : null;
    }

    public void TurnInMission() => Singleton.Live(HuntModeManager.Instance)?.TurnInMission();
}
