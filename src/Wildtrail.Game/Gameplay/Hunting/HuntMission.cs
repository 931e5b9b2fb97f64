namespace Wildtrail.Game;

/// <summary>One hunting mission of the master's list: hunt <see cref="requiredAmount"/> of one kind for a reward.</summary>
public sealed class HuntMission
{
    public string missionTitle = "";
    public string description = "";

    /// <summary>The <see cref="AnimalData.animalId"/> of the kind to hunt (exact match).</summary>
    public string targetAnimalId = "";
    public int requiredAmount = 1;
    public int rewardCash = 5;
}
