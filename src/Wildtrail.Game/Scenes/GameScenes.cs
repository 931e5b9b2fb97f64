using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>Registers every scene of the game by build index, and makes what every scene shares.</summary>
public static class GameScenes
{
    public static void Register(World world)
    {
        StoreNoticeHud.Build(world);
        world.Scenes.Register(SceneIndices.MainMenu, MenuPlaceholderScene.Name, MenuPlaceholderScene.Build);
        world.Scenes.Register(SceneIndices.StoryLevel, StoryLevelScene.Name, StoryLevelScene.Build);
        world.Scenes.Register(SceneIndices.HuntingLevel, HuntingLevelScene.Name, HuntingLevelScene.Build);
    }

    /// <summary>The scene the game starts in: the splash once it exists, else the first registered.</summary>
    public static int StartScene(World world) =>
        world.Scenes.IsRegistered(SceneIndices.Splash) ? SceneIndices.Splash : world.Scenes.RegisteredIndices.First();
}
