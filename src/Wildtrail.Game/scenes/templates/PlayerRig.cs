using System.Numerics;

namespace Wildtrail.Game.Scenes.Templates;

/// <summary>The walking player: body, camera rig, log hold point, gun holder.</summary>
public static class PlayerRig
{
    public static void Build(LevelContext level, Vector3 position, float yawDegrees) { }
}
