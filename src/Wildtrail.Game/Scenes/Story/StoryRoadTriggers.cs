using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.StoryLevelLayout;
using static Wildtrail.Game.Scenes.StoryParts;

namespace Wildtrail.Game.Scenes;

/// <summary>Volumes across the road that react to the van or the player: the tyre reminder where the van
/// leaves the camp, the mud that bogs it down and the end of the road.</summary>
public static class StoryRoadTriggers
{
    /// <summary>Shown each time the van leaves the camp, tyres filled or not, so it must read right either way.</summary>
    public const string TyreReminder = "Tyres filled? The forest road starts here.";

    public static void Build(LevelContext level, int triggerLayer)
    {
        var reminder = Volume(level, "VanTrigger_Tyres", VanTriggerZone, new Vector3(RoadWidth + 3f, 4f, 3f), triggerLayer);
        reminder.AddComponent<VanTrigger>().objectiveUI = TyreReminder;

        for (int i = 0; i < MudZones.Length; i++)
            Volume(level, "Mud_" + (i + 1), MudZones[i], new Vector3(RoadWidth + 3f, 4f, 7f), triggerLayer).AddComponent<carStuck>();

        Volume(level, "FinalTrigger", EndTrigger, new Vector3(RoadWidth + 8f, 6f, 6f), triggerLayer).AddComponent<FinalTrigger>();
    }

    private static GameObject Volume(LevelContext level, string name, Vector2 centre, Vector3 size, int triggerLayer)
    {
        var go = Prop(level.World, name, level.OnGround(centre.X, centre.Y), StoryRoadBlocks.RoadYaw(centre));
        go.Layer = triggerLayer;
        Box(go, new Vector3(0f, size.Y / 2f - 0.5f, 0f), size, trigger: true);
        return go;
    }
}
