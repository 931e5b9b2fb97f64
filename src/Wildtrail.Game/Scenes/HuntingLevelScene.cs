using Wildtrail.Engine;
using Wildtrail.Game.Scenes.Templates;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>Build index 3: the hunting ground, its camp, the hunting master's lodge and the wild animals.</summary>
public static class HuntingLevelScene
{
    public const string Name = "HuntingLevel";

    public static void Build(World world)
    {
        var level = new LevelContext(world);
        HuntingGround.Build(level);
        PlayerRig.Build(level, level.OnGround(PlayerSpawn.X, PlayerSpawn.Y), PlayerSpawnYaw);
        CamperVanBuilder.Build(level, VanParking, VanParkingYaw);
        GameplayHud.Build(level, RunCaptions.Hunting);
        CamperVanHud.Build(level);
        HuntingContent.Build(level);
    }
}
