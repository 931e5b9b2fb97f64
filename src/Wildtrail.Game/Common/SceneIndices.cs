namespace Wildtrail.Game;

/// <summary>Build indices of the scenes, and the splash scene's name.</summary>
public static class SceneIndices
{
    public const string SplashName = "Splash";

    public const int Splash = 0;
    public const int MainMenu = 1;
    public const int StoryLevel = 2;
    public const int HuntingLevel = 3;
}
