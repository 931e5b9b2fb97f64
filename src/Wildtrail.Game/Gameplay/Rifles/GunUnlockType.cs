namespace Wildtrail.Game;

/// <summary>How a gun is unlocked.</summary>
public enum GunUnlockType
{
    Free = 0,
    Coins = 1,
}
