namespace Wildtrail.Game;

/// <summary>Whether a kind of animal notices and attacks the player or only runs when hit.</summary>
public enum AnimalBehaviorType
{
    NotWild = 0,
    Wild = 1,
}
