using System.Collections;
using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The mission offer: stops game time, shows the master's current mission with its reward and types
/// the description out in real time. Its typewriter runs on this object, which stays active while the panel
/// itself is hidden.</summary>
public sealed class MissionOfferPanelUI : Component
{
    public static MissionOfferPanelUI? instance;

    public GameObject? panelRoot;
    public GameObject? OtherCanvas;
    public Text? titleText;
    public Text? descriptionText;
    public Text? rewardText;
    public Button? acceptButton;
    public Button? rejectButton;
    public float typingSpeed = 0.03f;

    /// <summary>The offer is on screen (and holds the game's time and cursor).</summary>
    public bool IsOpen => panelRoot is { ActiveInHierarchy: true };

    private HuntingMasterNPC? currentNPC;
    private int currentMissionIndex;
    private RoutineHandle? typingCoroutine;

    protected override void OnCreated()
    {
        instance = this;
        panelRoot?.SetActive(false);
    }

    public void ShowMission(HuntingMasterNPC? npc, int missionIndex)
    {
        if (!npc.IsAlive() || npc.GetMissionData() is not { } mission) return;
        currentNPC = npc;
        currentMissionIndex = missionIndex;
        if (titleText is not null) titleText.Value = mission.missionTitle;
        if (rewardText is not null) rewardText.Value = "Reward: $" + mission.rewardCash.ToString(CultureInfo.InvariantCulture);
        StopRoutine(typingCoroutine);
        typingCoroutine = StartRoutine(TypeText(mission.description));
        panelRoot?.SetActive(true);
        OtherCanvas?.SetActive(false);
        World.Time.TimeScale = 0f;
    }

    public void AcceptMission()
    {
        if (currentNPC.IsAlive()) currentNPC.GiveMission(currentMissionIndex);
        ClosePanel();
    }

    public void RejectMission()
    {
        Singleton.Live(ObjectiveUIManager.instance)?.ShowObjective("Mission rejected.");
        ClosePanel();
    }

    /// <summary>Time comes back unless the run was paused or ended meanwhile: those panels keep it stopped.</summary>
    public void ClosePanel()
    {
        StopRoutine(typingCoroutine);
        typingCoroutine = null;
        panelRoot?.SetActive(false);
        currentNPC = null;
        if (Singleton.Live(GameManager.instance) is not { IsRunHalted: true }) World.Time.TimeScale = 1f;
        OtherCanvas?.SetActive(true);
    }

    private IEnumerator TypeText(string description)
    {
        if (descriptionText is null) yield break;
        descriptionText.Value = "";
        var wait = new WaitRealSeconds(typingSpeed);
        foreach (char letter in description)
        {
            descriptionText.Value += letter;
            yield return wait;
        }
    }
}
