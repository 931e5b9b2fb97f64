namespace Wildtrail.Game;

/// <summary>One rifle of the player's inventory and its unlocked and equipped flags.</summary>
public sealed class SniperInventoryItem
{
    public SniperData? sniperData;
    public bool unlocked;
    public bool equipped;
}
