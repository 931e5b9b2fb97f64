using System.Numerics;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>
/// The shape of the hunting ground as functions of x, z: gentle land around the camp, open rolling meadows in
/// the east, hills in the west, a lake bowl in the south and a wooded rim that closes the world in. The track
/// and the camp are levelled. The terrain, the planting and the tests read the same functions.
/// </summary>
public static class HuntingGroundShape
{
    public const int Seed = 31877;

    public const float CampClearingRadius = 34f;
    public const float TrackClearance = TrackWidth / 2f + 3.5f;

    private static readonly SceneryNoise Noise = new(Seed);

    public static float DistanceToCamp(Vector2 p) => MathF.Min(Vector2.Distance(p, CampCentre), Vector2.Distance(p, Lodge));

    /// <summary>Ground height above the terrain origin at world x, z.</summary>
    public static float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        float dTrack = DistanceToTrack(p);
        float dCamp = DistanceToCamp(p);

        float rolling = 2.2f * Noise.Fractal(x, z, 60f, 3, 1);
        float hills = 26f * Blob(p, Hills, 120f) * (0.55f + 0.45f * Noise.Value(x, z, 45f, 2))
                      + 9f * MathF.Max(0f, Noise.Fractal(x, z, 90f, 2, 3) + 0.1f);
        float meadow = 1f - 0.6f * Blob(p, Meadows, 110f);
        float ground = rolling * meadow + hills * meadow;

        float lake = SmoothStep(LakeRadius + 45f, LakeRadius - 20f, Vector2.Distance(p, Lake));
        ground = ground * (1f - lake) + (WaterLevel - 3.5f) * lake;

        float rim = 34f * SmoothStep(0.74f, 1f, EdgeCloseness(x, z)) * (0.7f + 0.6f * Noise.Value(x, z, 50f, 4));
        ground += rim;

        // The track and the camp are levelled to a smoothed version of the land around them.
        float flat = MathF.Max(SmoothStep(TrackWidth / 2f + 8f, TrackWidth / 2f + 0.5f, dTrack), SmoothStep(CampClearingRadius + 12f, CampClearingRadius - 8f, dCamp));
        if (flat <= 0f) return ground;
        float level = 1.2f * Noise.Fractal(x, z, 140f, 2, 5) + 0.5f * hills * meadow + rim;
        level = MathF.Max(level, WaterLevel + 1.4f);
        if (dCamp < CampClearingRadius + 12f) level = MathF.Max(level * SmoothStep(CampClearingRadius - 8f, CampClearingRadius + 12f, dCamp), 0f);
        return ground + (level - ground) * flat;
    }

    /// <summary>0 on open ground, 1 deep in the woods.</summary>
    public static float ForestDensity(Vector2 p)
    {
        if (DistanceToTrack(p) < TrackClearance || DistanceToCamp(p) < CampClearingRadius) return 0f;
        if (Vector2.Distance(p, Lake) < LakeRadius + 18f) return 0f;
        float north = SmoothStep(120f, 200f, p.Y);
        float edge = SmoothStep(0.6f, 0.9f, EdgeCloseness(p.X, p.Y));
        float hillWood = 0.55f * Blob(p, Hills, 150f) * Noise.Value(p.X, p.Y, 35f, 11);
        float clumps = 0.7f * SmoothStep(0.62f, 0.8f, Noise.Value(p.X, p.Y, 60f, 12));
        float open = 1f - Blob(p, Meadows, 95f) - 0.8f * Blob(p, LakeShore, 70f);
        float density = MathF.Max(MathF.Max(north, edge), MathF.Max(hillWood, clumps)) * Math.Clamp(open, 0f, 1f);
        density *= SmoothStep(TrackClearance, TrackClearance + 12f, DistanceToTrack(p));
        return Math.Clamp(density, 0f, 1f);
    }

    public static bool UnderWater(Vector2 p) => Vector2.Distance(p, Lake) < LakeRadius;

    public static float SmoothStep(float edge0, float edge1, float x) => StoryGroundShape.SmoothStep(edge0, edge1, x);

    /// <summary>1 at <paramref name="centre"/>, fading smoothly to 0 at <paramref name="radius"/>.</summary>
    public static float Blob(Vector2 p, Vector2 centre, float radius) => SmoothStep(radius, 0f, Vector2.Distance(p, centre));

    /// <summary>0 in the middle of the terrain, 1 at its edge; rounded at the corners.</summary>
    public static float EdgeCloseness(float x, float z)
    {
        float half = TerrainSize / 2f;
        float u = MathF.Abs(x - (TerrainOrigin.X + half)) / half;
        float v = MathF.Abs(z - (TerrainOrigin.Z + half)) / half;
        return MathF.Pow(u * u * u * u + v * v * v * v, 0.25f);
    }
}
