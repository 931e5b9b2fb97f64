namespace Wildtrail.Game;

/// <summary>Build indices of the scenes.</summary>
public static class SceneIndices
{
    public const int Splash = 0;
    public const int MainMenu = 1;
    public const int StoryLevel = 2;
    public const int HuntingLevel = 3;

    /// <summary>The splash scene's name, which the ads kit tests.</summary>
    public const string SplashName = "Splash";
}
