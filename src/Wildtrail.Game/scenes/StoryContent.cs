namespace Wildtrail.Game.Scenes;

/// <summary>Builds the story level's pick-ups, road blocks, mission zones and the story managers.</summary>
public static class StoryContent
{
    public static void Build(LevelContext level) { }
}
