using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.StoryLevelLayout;
using static Wildtrail.Game.Scenes.StoryParts;

namespace Wildtrail.Game.Scenes;

/// <summary>The road blocks in mission order, each inside a road-check zone that spans the road: the fallen
/// logs the player carries away, then the blocks of the tow, rock and bear sections.</summary>
public static class StoryRoadBlocks
{
    private const float ZoneAcross = RoadWidth + 5f;
    private const float ZoneHeight = 5f;
    private const string LogZoneName = "RoadCheck_Logs";

    /// <summary>Thick enough that the van's front meets a log rather than its wheels riding up onto it.</summary>
    public const float LogRadius = 0.36f;

    /// <summary>The logs' zone spans the road between the gate's boulders, short of a log's thickness along each
    /// side: a log thrown from the road's edge lands on the boulders or against them, out of the van's way, and
    /// must not hold the road shut.</summary>
    private static readonly float LogZoneAcross = 2f * (Array.Find(Gates, g => g.Centre == LogBlock).HalfWidth - 2f * LogRadius);

    /// <summary>The mission records and the zones, in mission order.</summary>
    public static (List<MissionObstacles> records, List<RoadCheck> zones) Build(LevelContext level, StoryPalette palette, int usableLayer, int triggerLayer)
    {
        List<RoadCheck> zones =
        [
            Zone(level, LogZoneName, LogBlock, LogZoneAcross, 7f, triggerLayer),
            Zone(level, "RoadCheck_Tree", TowTreeBlock, ZoneAcross, 9f, triggerLayer),
            Zone(level, "RoadCheck_Rock", RockBlock, ZoneAcross, 8f, triggerLayer),
            Zone(level, "RoadCheck_Barricade", BearBlock, ZoneAcross, 8f, triggerLayer),
        ];
        List<MissionObstacles> records =
        [
            new() { missionIndex = 0, obstacles = FallenLogs(level, palette, usableLayer) },
            new() { missionIndex = 1, obstacles = StoryTowBlock.Build(level, palette, usableLayer, zones[1]) },
            new() { missionIndex = 2, obstacles = StoryRockBlock.Build(level, palette, usableLayer) },
            new() { missionIndex = 3, obstacles = StoryBearBlock.Build(level, palette) },
        ];
        for (int i = 0; i < zones.Count; i++)
        {
            var spent = zones[i].GameObject.AddComponent<SpentRoadBlock>();
            spent.zone = zones[i];
            spent.obstacles = [.. records[i].obstacles!];
            spent.sinkWhenCleared = zones[i].Name != LogZoneName;
        }
        return (records, zones);
    }

    /// <summary>Yaw in degrees of the road's direction at the point of the centre line nearest to <paramref name="p"/>.</summary>
    public static float RoadYaw(Vector2 p)
    {
        var direction = NearestOnRoad(p).direction;
        return MathF.Atan2(direction.X, direction.Y) * MathUtil.Rad2Deg;
    }

    private static RoadCheck Zone(LevelContext level, string name, Vector2 centre, float across, float along, int triggerLayer)
    {
        var zone = Prop(level.World, name, level.OnGround(centre.X, centre.Y), RoadYaw(centre));
        zone.Layer = triggerLayer;
        Box(zone, new Vector3(0f, ZoneHeight / 2f - 0.5f, 0f), new Vector3(across, ZoneHeight, along), trigger: true);
        return zone.AddComponent<RoadCheck>();
    }

    /// <summary>Three logs across the road between the gate's boulders, lying still until the player first throws
    /// them. Each is too thick for the van to climb and long enough on its own to leave less than a van's width at
    /// either end, so the road is shut until the last one is gone.</summary>
    private static List<GameObject> FallenLogs(LevelContext level, StoryPalette palette, int usableLayer)
    {
        float yaw = RoadYaw(LogBlock);
        var road = MathUtil.FromEuler(0f, yaw, 0f);
        (Vector3 offset, float turn, float length)[] logs =
        [
            (new Vector3(-0.1f, 0f, -1.15f), 4f, 3.2f),
            (new Vector3(0.1f, 0f, 0f), -5f, 3.1f),
            (new Vector3(-0.05f, 0f, 1.15f), 3f, 3.2f),
        ];
        var result = new List<GameObject>();
        for (int i = 0; i < logs.Length; i++)
        {
            var (offset, turn, length) = logs[i];
            var at = Vector3.Transform(offset, road);
            const float radius = LogRadius;
            var log = Prop(level.World, "Log_" + (i + 1), level.OnGround(LogBlock.X + at.X, LogBlock.Y + at.Z, radius), yaw + turn);
            log.Tag = Tags.Obstacle;
            log.Layer = usableLayer;
            Shape(log, "Trunk", Primitive.Cylinder, i % 2 == 0 ? palette.Bark : palette.DarkBark, Vector3.Zero,
                new Vector3(radius * 2f, length, radius * 2f), new Vector3(0f, 0f, 90f));
            for (int end = -1; end <= 1; end += 2)
                Shape(log, "Cut", Primitive.Cylinder, palette.CutWood, new Vector3(end * length / 2f, 0f, 0f),
                    new Vector3(radius * 1.8f, 0.02f, radius * 1.8f), new Vector3(0f, 0f, 90f));
            Shape(log, "Moss", Primitive.Box, palette.Moss, new Vector3(length * 0.15f, radius * 0.85f, 0f), new Vector3(length * 0.35f, 0.05f, radius * 1.1f));
            Box(log, Vector3.Zero, new Vector3(length, radius * 2f, radius * 2f));
            Body(log, mass: 2f, kinematic: true);
            log.AddComponent<LogInteractable>();
            result.Add(log);
        }
        return result;
    }
}
