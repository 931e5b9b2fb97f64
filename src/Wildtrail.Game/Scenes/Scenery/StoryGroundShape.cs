using System.Numerics;
using static Wildtrail.Game.Scenes.StoryLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>
/// The shape of the story level's ground as functions of x, z: gentle rolling land, flattened under the
/// camp and along the road, rising into high hills towards the edges so the world feels closed in.
/// The terrain, the forest and the tests all read the same functions.
/// </summary>
public static class StoryGroundShape
{
    public const int Seed = 20417;

    /// <summary>Middle of the camp clearing: the tent, fire, log pile, table and van spot lie around it.</summary>
    public static readonly Vector2 CampCentre = new(-3.5f, 1f);

    /// <summary>No trees within this distance of <see cref="CampCentre"/>.</summary>
    public const float CampClearingRadius = 19f;

    /// <summary>No trees within this distance of the road's centre line.</summary>
    public const float RoadClearance = RoadWidth / 2f + 3f;

    /// <summary>Extra room left around the road blocks (fallen logs, the tree to tow, the rock, the bear).</summary>
    public const float RoadBlockClearance = 11f;

    public const float MudRadius = 6.5f;

    private const float CampFlatRadius = 21f;
    private static readonly SceneryNoise Noise = new(Seed);

    public static readonly Vector2[] RoadBlocks = [LogBlock, TowTreeBlock, RockBlock, BearBlock, EndTrigger];

    public static float DistanceToCamp(Vector2 p) => Vector2.Distance(p, CampCentre);

    /// <summary>Ground height above the terrain origin at world x, z.</summary>
    public static float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        float dRoad = DistanceToRoad(p);
        float dCamp = DistanceToCamp(p);

        // The broad swell the road follows: gentle enough to drive, faded out to a level camp.
        float swell = 4f * (Noise.Value(x, z, 120f, 1) * 2f - 1f) * SmoothStep(12f, 70f, dCamp);

        float wild = MathF.Min(
            SmoothStep(RoadWidth / 2f + 1.5f, RoadWidth / 2f + 17f, dRoad),
            SmoothStep(CampFlatRadius, CampFlatRadius + 14f, dCamp));
        if (wild <= 0f) return swell;

        float rolling = 1.6f * Noise.Fractal(x, z, 30f, 3, 3);
        float hills = 8f * MathF.Max(0f, Noise.Fractal(x, z, 75f, 2, 5) + 0.25f);
        float play = MathF.Min(dRoad, dCamp);
        float rise = 26f * SmoothStep(30f, 140f, play) + 28f * SmoothStep(0.72f, 1f, EdgeCloseness(x, z));
        rise *= 0.7f + 0.6f * Noise.Value(x, z, 55f, 9);
        // The rim climbs over a wider band than the small hills, so where the road ends near the edge
        // it meets a wooded slope rather than a cliff.
        float climb = MathF.Min(SmoothStep(RoadWidth / 2f + 2f, RoadWidth / 2f + 42f, dRoad), SmoothStep(CampFlatRadius, CampFlatRadius + 40f, dCamp));
        return swell + wild * (rolling + hills) + climb * rise;
    }

    /// <summary>0 on open ground, 1 deep in the woods: trees thicken away from the road and camp.</summary>
    public static float ForestDensity(Vector2 p)
    {
        float dRoad = DistanceToRoad(p);
        float dCamp = DistanceToCamp(p);
        if (dRoad < RoadClearance || dCamp < CampClearingRadius) return 0f;
        foreach (var block in RoadBlocks)
            if (Vector2.Distance(p, block) < RoadBlockClearance) return 0f;
        float open = MathF.Min(SmoothStep(RoadClearance, 30f, dRoad), SmoothStep(CampClearingRadius, 36f, dCamp));
        float patches = 0.55f + 0.45f * Noise.Value(p.X, p.Y, 45f, 21);
        return Math.Clamp(0.25f + 0.75f * open, 0f, 1f) * patches;
    }

    public static float MudAmount(Vector2 p)
    {
        float best = 0f;
        foreach (var m in MudZones)
        {
            float d = Vector2.Distance(p, m) + (Noise.Value(p.X, p.Y, 3f, 31) - 0.5f) * 2.5f;
            best = MathF.Max(best, SmoothStep(MudRadius, MudRadius * 0.45f, d));
        }
        return best;
    }

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>0 in the middle of the terrain, 1 at its edge; rounded at the corners so the rim has no crease.</summary>
    private static float EdgeCloseness(float x, float z)
    {
        float half = TerrainSize / 2f;
        float u = MathF.Abs(x - (TerrainOrigin.X + half)) / half;
        float v = MathF.Abs(z - (TerrainOrigin.Z + half)) / half;
        return MathF.Pow(u * u * u * u + v * v * v * v, 0.25f);
    }
}
