namespace Wildtrail.Game;

/// <summary>One kind of animal, shared read-only by every animal of that kind. Missions, van storage and
/// markers know the kind by <see cref="animalId"/> (exact, case-sensitive).</summary>
public sealed class AnimalData
{
    public string animalId = "";
    public string animalName = "";
    public AnimalBehaviorType behaviorType = AnimalBehaviorType.NotWild;
    public int maxHealth = 50;

    /// <summary>Van storage units one carcass takes.</summary>
    public int inventorySpaceRequired = 1;
}
