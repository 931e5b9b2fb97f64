/*
 * Builds the story level over one shared LevelContext: the ground comes first because the player's
 * spawn height is read from it, and StoryContent last because it wires up the player, van and HUD.
 */
using Wildtrail.Engine;
using Wildtrail.Game.Scenes.Templates;

namespace Wildtrail.Game.Scenes;

/// <summary>Build index 2: the forest camp and the story road.</summary>
public static class StoryLevelScene
{
    public const string Name = "StoryLevel";

    public static void Build(World world)
    {
        var level = new LevelContext(world);
        ForestCampGround.Build(level);
        PlayerRig.Build(level, level.OnGround(StoryLevelLayout.PlayerSpawn.X, StoryLevelLayout.PlayerSpawn.Y), StoryLevelLayout.PlayerSpawnYaw);
        CamperVanBuilder.Build(level);
        GameplayHud.Build(level, RunCaptions.Story);
        CamperVanHud.Build(level);
        StoryContent.Build(level);
    }
}
