namespace Wildtrail.Game.Scenes;

/// <summary>Builds the story level's heads-up display, panels and the run's managers.</summary>
public static class GameplayHud
{
    public static void Build(LevelContext level) { }
}
