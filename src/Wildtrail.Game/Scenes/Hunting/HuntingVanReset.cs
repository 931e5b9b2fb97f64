using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes.Templates;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>Where the hunting ground sets a stuck or overturned van back on its wheels: where it is when there is
/// room for it there, else at the first spot with room on the way to the nearest point of the track, which the
/// woods keep clear of, and never in water deeper than a person can wade; facing the way it was going. A van reset
/// again from where the last reset left it (wedged on a slope, it slid back into the same trees) is taken on towards
/// the track, a step more with each repeat.</summary>
public static class HuntingVanReset
{
    private const float Step = 3f;

    /// <summary>A reset asked for within this of where the last one set the van down is a repeat.</summary>
    private const float SameSpot = 2.5f;

    public static void Wire(LevelContext level)
    {
        if (level.VanController is not { } van) return;
        var repeats = new Repeats();
        van.ResetPlacement = (at, facing) =>
        {
            var (centre, rotation) = Placement(level, van.GameObject, at, facing, repeats.Count(new Vector2(at.X, at.Z)));
            repeats.SetDownAt(new Vector2(centre.X, centre.Z));
            return (centre, rotation);
        };
    }

    private static (Vector3, Quaternion) Placement(LevelContext level, GameObject van, Vector3 at, Vector3 facing, int stepsOn)
    {
        var flat = new Vector3(facing.X, 0f, facing.Z);
        // a van standing on its nose or tail has no heading left to keep
        var forward = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var rotation = MathUtil.LookRotation(forward, Vector3.UnitY);
        var from = new Vector2(at.X, at.Z);
        var track = NearestOnTrack(from);
        int steps = (int)MathF.Ceiling(Vector2.Distance(from, track) / Step);
        for (int i = stepsOn; i < steps; i++)
        {
            var spot = Vector2.Lerp(from, track, i / (float)steps);
            if (HuntingGroundShape.Height(spot.X, spot.Y) < WaterLevel - LakeShoreFence.MaxWadingDepth) continue;
            var centre = VanClearance.SetDownAt(level, spot);
            if (VanClearance.IsClear(level.World, van, centre, forward)) return (centre, rotation);
        }
        return (VanClearance.SetDownAt(level, track), rotation);
    }

    private sealed class Repeats
    {
        private Vector2? last;
        private int count;

        /// <summary>How many resets in a row, before this one, left the van where it asks from now.</summary>
        public int Count(Vector2 from)
        {
            count = last is { } spot && Vector2.Distance(spot, from) < SameSpot ? count + 1 : 0;
            return count;
        }

        public void SetDownAt(Vector2 spot) => last = spot;
    }
}
