using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>Four unseen walls a little in from the edge of a level's ground, so the player and the van stop up on
/// the rim instead of walking off the end of the world. Like the lake's fence they are on "Ignore Raycast": shots,
/// the look ray and the chase camera pass through them.</summary>
public static class TerrainEdgeFence
{
    // thick enough that the van at full speed cannot pass through between two physics steps
    private const float Thickness = 6f;
    private const float ClearAbove = 40f;
    private const float SampleSpacing = 4f;

    public static void Build(LevelContext level, Vector3 origin, float size, float inset)
    {
        float min = inset, max = size - inset;
        var (lowest, highest) = HeightsAlong(level, origin, min, max);
        float bottom = lowest - 10f, top = highest + ClearAbove;
        var fence = SceneryParts.Root(level.World, "EdgeFence", Vector3.Zero);
        float span = max - min + 2f * Thickness;
        float middle = (min + max) / 2f;
        Wall(level, fence, "North", origin + new Vector3(middle, 0f, max + Thickness / 2f), new Vector3(span, 0f, Thickness), bottom, top);
        Wall(level, fence, "South", origin + new Vector3(middle, 0f, min - Thickness / 2f), new Vector3(span, 0f, Thickness), bottom, top);
        Wall(level, fence, "East", origin + new Vector3(max + Thickness / 2f, 0f, middle), new Vector3(Thickness, 0f, span), bottom, top);
        Wall(level, fence, "West", origin + new Vector3(min - Thickness / 2f, 0f, middle), new Vector3(Thickness, 0f, span), bottom, top);
    }

    private static void Wall(LevelContext level, GameObject fence, string name, Vector3 centre, Vector3 footprint, float bottom, float top)
    {
        var wall = SceneryParts.Root(level.World, name, centre with { Y = bottom }, parent: fence.Transform);
        wall.Layer = Layers.IgnoreRaycast;
        SceneryParts.Solid(wall, new Vector3(0f, (top - bottom) / 2f, 0f), footprint with { Y = top - bottom });
    }

    /// <summary>The lowest and highest ground along the fence's line.</summary>
    private static (float lowest, float highest) HeightsAlong(LevelContext level, Vector3 origin, float min, float max)
    {
        float lowest = float.MaxValue, highest = float.MinValue;
        for (float d = min; d <= max; d += SampleSpacing)
            foreach (var (x, z) in new[] { (d, min), (d, max), (min, d), (max, d) })
            {
                float y = level.OnGround(origin.X + x, origin.Z + z).Y;
                lowest = MathF.Min(lowest, y);
                highest = MathF.Max(highest, y);
            }
        return (lowest, highest);
    }
}
