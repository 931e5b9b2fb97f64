/*
 * Carries one hunting mission at a time from acceptance to reward. AcceptMission starts it,
 * CollectDeadAnimal loads matching carcasses until the required number is reached, and
 * TurnInMission unloads them, pays and clears the state so another can be accepted. Progress, the
 * carcass counts and the used storage are separate figures that these methods must keep in step.
 * The banner and the marker are optional: the mission logic runs the same without them.
 */
using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The hunting level's bookkeeper: the master's mission list, the accepted mission and its progress,
/// and the van's storage of carcasses. Its presence marks a level as a hunting level. Nothing here is saved.
/// The van only takes the carcasses the running mission still needs, so storage can never fill up with
/// carcasses that no turn-in unloads; the rest stay where they fell.</summary>
public sealed class HuntModeManager : Component
{
    public static HuntModeManager? Instance;

    public List<HuntMission> availableMissions = new();
    public HuntMission? currentMission;
    public int currentProgress;
    /// <summary>
    /// Read together with missionReadyToTurnIn: both false means no mission, accepted alone means
    /// the hunt is on, both true means the carcasses wait to be turned in.
    /// </summary>
    public bool missionAccepted;
    public bool missionReadyToTurnIn;
    public int maxStorage = 5;
    public int usedStorage;
    /// <summary>
    /// Carcasses in the van, counted per animal id; ids differing in case are separate kinds.
    /// </summary>
    public Dictionary<string, int> collectedAnimals = new(StringComparer.Ordinal);
    public int playerCash;
    public GameObject? crossHair;
    public MissionMarkerActivator? M_Marker;

    protected override void OnCreated() => Singleton.ClaimSceneBound(ref Instance, this);

    /// <summary>
    /// Gives a clone an empty dictionary of its own, so its counts stay apart from those of the
    /// component it was cloned from.
    /// </summary>
    protected override void OnCloned() => collectedAnimals = new Dictionary<string, int>(StringComparer.Ordinal);

    public void AcceptMission(HuntMission mission)
    {
        // A running mission, even one ready to turn in, blocks a new one until TurnInMission
        // clears the flag.
        if (missionAccepted)
        {
            World.Log.Info("Mission already active.");
            return;
        }
        currentMission = mission;
        missionAccepted = true;
        missionReadyToTurnIn = false;
        currentProgress = 0;
        Banner?.ShowProgress(Progress(0, mission.requiredAmount));
        World.Log.Info("Accepted mission: " + mission.missionTitle);
        if (M_Marker.IsAlive()) M_Marker.Enabled = true;
    }

    /// <summary>Loads the carcass when the running mission still needs it and it fits; true when it was stored.</summary>
    public bool CollectDeadAnimal(Animal? animal)
    {
        if (!animal.IsAlive() || animal.data is not { } kind) return false;
        // Passing this check also proves currentMission is not null, which the code further down
        // relies on.
        if (!StillNeeded(kind.animalId))
        {
            World.Log.Info($"{kind.animalName} is not needed for the current mission. Left where it fell.");
            // The first text is for a hunt in progress that wants another kind; the second covers
            // both no mission and one already filled.
            Banner?.ShowObjective(missionAccepted && !missionReadyToTurnIn
                ? $"This mission needs no {kind.animalName}."
                : "Take a mission from the Hunting Master to load this carcass.");
            return false;
        }
        int space = kind.inventorySpaceRequired;
        // An exact fit is accepted: with a capacity of 5, a carcass of 3 loads at 2 used, but at 3
        // used it would need 6 and is refused.
        if (usedStorage + space > maxStorage)
        {
            World.Log.Info("Van Storage Full. Cannot collect animal.");
            Banner?.ShowObjective("Van Storage Full. Cannot collect animal.");
            return false;
        }

        // Storage and count change only after every refusal has returned, so a rejected carcass
        // leaves no trace in either.
        usedStorage += space;
        collectedAnimals[kind.animalId] = collectedAnimals.GetValueOrDefault(kind.animalId) + 1;
        World.Log.Info($"Collected {kind.animalId}. Storage: {Decimal(usedStorage)}/{Decimal(maxStorage)}");

        var mission = currentMission!;
        currentProgress++;
        World.Log.Info($"Mission Progress: {Decimal(currentProgress)}/{Decimal(mission.requiredAmount)}");
        // With 3 required, the first two carcasses return here and the third goes on to mark the
        // mission ready.
        if (currentProgress < mission.requiredAmount)
        {
            Banner?.ShowProgress(Progress(currentProgress, mission.requiredAmount));
            return true;
        }
        currentProgress = mission.requiredAmount;
        missionReadyToTurnIn = true;
        if (Banner is { } banner)
        {
            banner.ShowProgress(Progress(mission.requiredAmount, mission.requiredAmount));
            banner.ShowObjective("Mission complete! Return to Hunting Master.");
        }
        // The marker, switched on at acceptance, goes off once nothing more has to be hunted.
        if (M_Marker.IsAlive()) M_Marker.Enabled = false;
        return true;
    }

    /// <summary>
    /// Besides the ready flag, the stored count must cover the requirement, because TurnInMission
    /// reads the target's entry directly and a missing key would throw.
    /// </summary>
    public bool CanTurnInMission() =>
        missionAccepted && currentMission is not null && missionReadyToTurnIn &&
        collectedAnimals.TryGetValue(currentMission.targetAnimalId, out int count) && count >= currentMission.requiredAmount;

    public void TurnInMission()
    {
        if (!CanTurnInMission())
        {
            World.Log.Info("Mission cannot be turned in yet.");
            return;
        }
        var mission = currentMission!;
        int n = mission.requiredAmount;
        string target = mission.targetAnimalId;
        int left = collectedAnimals[target] - n;
        // Drops the entry when none are left, so a used-up kind does not linger with a count of 0.
        if (left <= 0) collectedAnimals.Remove(target);
        else collectedAnimals[target] = left;
        // Frees space by TableSpace, while loading added inventorySpaceRequired, so the two must
        // agree per kind: two rabbits free 2 units. The product is taken as long so it cannot
        // wrap, and the result stops at 0.
        usedStorage = (int)Math.Max(0L, usedStorage - (long)n * TableSpace(target));

        Singleton.Live(CoinManager.Instance)?.AddCoins(mission.rewardCash);
        World.Log.Info($"Mission turned in! Earned {Decimal(mission.rewardCash)} coins");
        World.Log.Info($"Player Cash: ${Decimal(playerCash)}");
        Banner?.HideProgress();

        // Cleared last, once the reward is paid; from here AcceptMission works again and carcasses
        // are refused until it is called.
        currentMission = null;
        currentProgress = 0;
        missionAccepted = false;
        missionReadyToTurnIn = false;
    }

    public int GetAnimalCount(string animalId) => collectedAnimals.GetValueOrDefault(animalId);

    public void UpgradeStorage(int extraSpace)
    {
        maxStorage += extraSpace;
        World.Log.Info($"Storage upgraded. New Capacity: {Decimal(maxStorage)}");
    }

    public void ActivateCrosshair(bool choice) => crossHair?.SetActive(choice);

    /// <summary>
    /// Only logs the kill; storage and progress wait for CollectDeadAnimal.
    /// </summary>
    public void OnAnimalKilled(Animal? animal)
    {
        if (animal.IsAlive() && animal.data is { } kind) World.Log.Info(kind.animalName + " is dead. Waiting for player to collect.");
    }

    /// <summary>Storage units a turn-in frees per carcass; the level's animal data carry the same values.</summary>
    public static int TableSpace(string animalId) => animalId switch
    {
        "rabbit" => 1,
        "wolf" => 3,
        "deer" => 3,
        "buffalo" => 4,
        _ => 1,
    };

    /// <summary>
    /// False as soon as the mission is ready to turn in, so surplus carcasses of the right kind are
    /// refused too.
    /// </summary>
    private bool StillNeeded(string animalId) =>
        missionAccepted && currentMission is not null && !missionReadyToTurnIn && animalId == currentMission.targetAnimalId;

    /// <summary>
    /// Looked up at each use rather than kept, so callers get null when no live banner exists.
    /// </summary>
    private static ObjectiveUIManager? Banner => Singleton.Live(ObjectiveUIManager.instance);

    private static string Progress(int done, int required) => $"Progress: {Decimal(done)}/{Decimal(required)}";

    /// <summary>
    /// Invariant culture keeps the figures written alike whatever the machine's regional settings.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
