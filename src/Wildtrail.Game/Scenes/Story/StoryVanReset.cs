using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes.Templates;
using static Wildtrail.Game.Scenes.StoryLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>Where the story level sets a stuck or overturned van back on its wheels: on the road nearest to it,
/// facing the way it was going, never past a road block that still stands, and on a stretch where nothing else is
/// (a thrown log, the player), stepping back down the road until one is free.</summary>
public static class StoryVanReset
{
    private const float StepBack = 4f;
    private const int Tries = 6;

    /// <summary>Clear of a shut block's zone by this much more than half the van's length.</summary>
    private const float BlockMargin = 1.5f;

    /// <param name="records">Each zone's mission record, in the zones' order.</param>
    public static void Wire(LevelContext level, IReadOnlyList<RoadCheck> zones, IReadOnlyList<MissionObstacles> records)
    {
        if (level.VanController is not { } van) return;
        van.ResetPlacement = (at, facing) => Placement(level, zones, records, van.GameObject, at, facing);
    }

    private static (Vector3, Quaternion) Placement(LevelContext level, IReadOnlyList<RoadCheck> zones, IReadOnlyList<MissionObstacles> records,
        GameObject van, Vector3 at, Vector3 facing)
    {
        float along = MathF.Max(0f, NearestOnRoad(new Vector2(at.X, at.Z)).along);
        for (int i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            if (!zone.IsAlive() || zone.missionCompleted || zone.GetComponent<BoxCollider>() is not { } box) continue;
            // a block cleared in an earlier run was taken away at the checkpoint load; its zone never fired
            if (records[i].obstacles is not { Count: > 0 }) continue;
            float zoneStart = NearestOnRoad(new Vector2(zone.Transform.Position.X, zone.Transform.Position.Z)).along - box.Size.Z / 2f;
            along = MathF.Min(along, zoneStart - VanClearance.HalfLength - BlockMargin);
        }

        (Vector3, Quaternion)? first = null;
        for (int i = 0; i < Tries; i++)
        {
            var (point, direction) = PointAlongRoad(MathF.Max(0f, along - i * StepBack));
            var heading = Vector2.Dot(direction, new Vector2(facing.X, facing.Z)) >= 0f ? direction : -direction;
            var forward = new Vector3(heading.X, 0f, heading.Y);
            var pose = (VanClearance.SetDownAt(level, point), MathUtil.LookRotation(forward, Vector3.UnitY));
            first ??= pose;
            if (VanClearance.IsClear(level.World, van, pose.Item1, forward)) return pose;
        }
        return first!.Value;
    }
}
