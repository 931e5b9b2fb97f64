using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>Registers every scene of the game by build index, makes what every scene shares, and starts a run.</summary>
public static class GameScenes
{
    public static void Register(World world)
    {
        StoreNoticeHud.Build(world);
        world.Scenes.Register(SceneIndices.Splash, SceneIndices.SplashName, SplashScene.Build);
        world.Scenes.Register(SceneIndices.MainMenu, MainMenuScene.Name, MainMenuScene.Build);
        world.Scenes.Register(SceneIndices.StoryLevel, StoryLevelScene.Name, StoryLevelScene.Build);
        world.Scenes.Register(SceneIndices.HuntingLevel, HuntingLevelScene.Name, HuntingLevelScene.Build);
    }

    /// <summary>The scene a run starts in: the splash.</summary>
    public const int StartScene = SceneIndices.Splash;

    /// <summary>Loads the first scene of a run. A run that starts past the splash (to test a scene) gets the
    /// run-long objects the splash would have made, so every scene finds them either way.</summary>
    public static void Launch(World world, int buildIndex)
    {
        if (buildIndex != SceneIndices.Splash) KeptObjects.Build(world);
        world.Scenes.LoadNow(buildIndex);
    }
}
