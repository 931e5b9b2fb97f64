namespace Wildtrail.Game.Scenes.Templates;

/// <summary>The camper van: body, wheels, controller, chase camera, enter/exit.</summary>
public static class CamperVanBuilder
{
    public static void Build(LevelContext level) { }
}
