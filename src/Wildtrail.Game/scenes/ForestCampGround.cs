namespace Wildtrail.Game.Scenes;

/// <summary>Builds the story level's scenery: terrain, trees, tent, camp fire spot, road, sun and sky.</summary>
public static class ForestCampGround
{
    public static void Build(LevelContext level) { }
}
