namespace Wildtrail.Game;

/// <summary>What an animal is doing; the name is what the state-change log prints.</summary>
public enum AnimalState
{
    Wandering = 0,
    Chasing = 1,
    Attacking = 2,
    FrightenedRun = 3,
    Dead = 4,
}
