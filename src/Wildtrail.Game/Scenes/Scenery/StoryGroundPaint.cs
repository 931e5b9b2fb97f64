using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.StoryLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>Colours of the ground: grass, darker forest floor, rock on steep banks, the dirt road with worn
/// edges, bare earth around the camp, gravel under the van and mud on the muddy stretch.</summary>
public static class StoryGroundPaint
{
    private static readonly SceneryNoise Noise = new(StoryGroundShape.Seed + 1);

    private static readonly Color GrassLight = new(0.46f, 0.56f, 0.25f);
    private static readonly Color GrassDeep = new(0.30f, 0.45f, 0.18f);
    private static readonly Color ForestFloor = new(0.21f, 0.27f, 0.13f);
    private static readonly Color Needles = new(0.31f, 0.26f, 0.16f);
    private static readonly Color Rock = new(0.37f, 0.37f, 0.31f);
    private static readonly Color FarCanopy = new(0.15f, 0.27f, 0.13f);
    private static readonly Color Dirt = new(0.52f, 0.42f, 0.29f);
    private static readonly Color DirtDark = new(0.42f, 0.33f, 0.22f);
    private static readonly Color BareEarth = new(0.45f, 0.38f, 0.26f);
    private static readonly Color Gravel = new(0.50f, 0.47f, 0.41f);
    private static readonly Color Mud = new(0.26f, 0.19f, 0.12f);

    /// <summary>The colour at world x, z; <paramref name="slope"/> is rise over run there.</summary>
    public static Color At(float x, float z, float slope)
    {
        var p = new Vector2(x, z);
        float dRoad = DistanceToRoad(p);
        float dCamp = StoryGroundShape.DistanceToCamp(p);

        var c = Color.Lerp(GrassDeep, GrassLight, Noise.Value(x, z, 14f, 1));
        float woods = MathF.Min(StoryGroundShape.SmoothStep(RoadWidth, 32f, dRoad), StoryGroundShape.SmoothStep(16f, 38f, dCamp));
        var floor = Color.Lerp(ForestFloor, Needles, Noise.Value(x, z, 9f, 2));
        c = Color.Lerp(c, floor, woods * (0.55f + 0.45f * Noise.Value(x, z, 40f, 3)));
        // Beyond the planted woods the hills are painted as canopy, so from afar they still read as forest.
        float far = StoryGroundShape.SmoothStep(40f, 90f, MathF.Min(dRoad, dCamp));
        c = Color.Lerp(c, Color.Lerp(FarCanopy, GrassDeep, Noise.Value(x, z, 18f, 8) * 0.5f), far * 0.85f);
        c = Color.Lerp(c, Rock, StoryGroundShape.SmoothStep(0.9f, 1.6f, slope) * (1f - far * 0.5f));

        float ragged = (Noise.Value(x, z, 4f, 4) - 0.5f) * 3.5f;
        float earth = StoryGroundShape.SmoothStep(7.5f, 3.5f, Vector2.Distance(p, CampFire) + ragged);
        c = Color.Lerp(c, Color.Lerp(BareEarth, DirtDark, Noise.Value(x, z, 3f, 5) * 0.6f), earth * 0.85f);

        float parked = ParkingAmount(p, ragged);
        c = Color.Lerp(c, Gravel, parked);

        float road = StoryGroundShape.SmoothStep(RoadWidth / 2f + 1.4f, RoadWidth / 2f - 1.2f, dRoad + ragged * 0.5f);
        var dirt = Color.Lerp(Dirt, DirtDark, Noise.Value(x, z, 2.5f, 6) * 0.7f + StoryGroundShape.SmoothStep(1.5f, 0f, dRoad) * 0.25f);
        c = Color.Lerp(c, dirt, road);

        c = Color.Lerp(c, Mud, StoryGroundShape.MudAmount(p));
        return c.Scale(0.93f + 0.14f * Noise.Value(x, z, 1.7f, 7)) with { A = 1f };
    }

    private static float ParkingAmount(Vector2 p, float ragged)
    {
        var d = Vector2.Abs(p - VanParking);
        float outside = MathF.Max(d.X - 2.6f, d.Y - 4.2f) + ragged * 0.3f;
        return StoryGroundShape.SmoothStep(1.2f, -0.6f, outside) * 0.85f;
    }
}
