using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>Builds the build index 1 until the main menu exists.</summary>
public static class MenuPlaceholderScene
{
    public const string Name = "MainMenu";

    public static void Build(World world) { }
}
