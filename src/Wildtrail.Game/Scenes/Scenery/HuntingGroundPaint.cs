/*
 * Computes the ground colour at a point by blending layers over a grass base, each by a weight
 * from noise, distance, slope or height. Order matters: a later layer covers earlier ones, so the
 * track stays visible across forest floor and camp earth. At has the signature that
 * GroundTerrain.Sample expects for its paint function, which passes slope as rise over run. Noise
 * channels 1 to 8 keep the patterns independent.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>Colours of the hunting ground: meadow grass with flowers, darker forest floor, rock on the steep
/// hills, sand and mud on the lake shore, the lake bed under the water, the dirt track and the camp's bare earth.</summary>
public static class HuntingGroundPaint
{
    private static readonly SceneryNoise Noise = new(HuntingGroundShape.Seed + 1);

    private static readonly Color GrassLight = new(0.50f, 0.60f, 0.27f);
    private static readonly Color GrassDeep = new(0.31f, 0.47f, 0.19f);
    private static readonly Color MeadowGold = new(0.66f, 0.64f, 0.30f);
    private static readonly Color Flowers = new(0.72f, 0.58f, 0.62f);
    private static readonly Color ForestFloor = new(0.22f, 0.28f, 0.14f);
    private static readonly Color Rock = new(0.42f, 0.41f, 0.36f);
    private static readonly Color Sand = new(0.70f, 0.63f, 0.46f);
    private static readonly Color Mud = new(0.33f, 0.27f, 0.18f);
    private static readonly Color LakeBed = new(0.23f, 0.27f, 0.22f);
    private static readonly Color Dirt = new(0.53f, 0.43f, 0.30f);
    private static readonly Color DirtDark = new(0.43f, 0.34f, 0.23f);
    private static readonly Color BareEarth = new(0.46f, 0.39f, 0.27f);

    public static Color At(float x, float z, float slope, float height)
    {
        var p = new Vector2(x, z);
        var c = Color.Lerp(GrassDeep, GrassLight, Noise.Value(x, z, 16f, 1));
        float meadow = HuntingGroundShape.Blob(p, Meadows, 120f);
        c = Color.Lerp(c, Color.Lerp(MeadowGold, GrassLight, Noise.Value(x, z, 9f, 2)), meadow * 0.55f);
        // Flowers appear just where the noise exceeds 0.72, in patches, and cover at most half the
        // colour.
        c = Color.Lerp(c, Flowers, meadow * HuntingGroundShape.SmoothStep(0.72f, 0.9f, Noise.Value(x, z, 5f, 3)) * 0.5f);
        c = Color.Lerp(c, ForestFloor, HuntingGroundShape.ForestDensity(p) * 0.8f);
        c = Color.Lerp(c, Rock, HuntingGroundShape.SmoothStep(0.65f, 1.2f, slope));

        // The edges run from high to low, so the weight is 0 from 1.6 above the water and 1 from
        // 0.2 above it downwards.
        float shore = HuntingGroundShape.SmoothStep(WaterLevel + 1.6f, WaterLevel + 0.2f, height);
        c = Color.Lerp(c, Color.Lerp(Sand, Mud, Noise.Value(x, z, 6f, 4) * 0.7f), shore);
        c = Color.Lerp(c, LakeBed, HuntingGroundShape.SmoothStep(WaterLevel, WaterLevel - 1.5f, height));

        // Shifts the distances below by up to 1.75 either way, which frays the otherwise circular
        // borders.
        float ragged = (Noise.Value(x, z, 4f, 5) - 0.5f) * 3.5f;
        float earth = HuntingGroundShape.SmoothStep(9f, 4f, Vector2.Distance(p, CampFire) + ragged)
                      + HuntingGroundShape.SmoothStep(10f, 5f, Vector2.Distance(p, HuntingMaster + new Vector2(2f, 0f)) + ragged);
        // The two patches are summed and can exceed 1 where they overlap, hence the clamp.
        c = Color.Lerp(c, Color.Lerp(BareEarth, DirtDark, Noise.Value(x, z, 3f, 6) * 0.6f), Math.Clamp(earth, 0f, 1f) * 0.85f);

        float track = HuntingGroundShape.SmoothStep(TrackWidth / 2f + 1.4f, TrackWidth / 2f - 1.2f, DistanceToTrack(p) + ragged * 0.5f);
        var dirt = Color.Lerp(Dirt, DirtDark, Noise.Value(x, z, 2.5f, 7) * 0.7f);
        c = Color.Lerp(c, dirt, track);
        // Varies brightness between 0.93 and 1.07, then sets alpha so that scaling cannot alter
        // it.
        return c.Scale(0.93f + 0.14f * Noise.Value(x, z, 1.7f, 8)) with { A = 1f };
    }
}
