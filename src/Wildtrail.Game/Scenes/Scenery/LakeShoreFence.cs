using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>An unseen fence around the lake where the water gets deeper than a person can wade, so the player and
/// the van stop in the shallows instead of walking the lake bed under the water. It is on "Ignore Raycast":
/// shots, the look ray and the chase camera pass through it, and the animals' walkable area never reaches it.</summary>
public static class LakeShoreFence
{
    public const float MaxWadingDepth = 0.8f;
    private const int Sections = 96;
    private const float Thickness = 0.6f;
    /// <summary>Unseen, so it can stand well above the shore: a van at full speed leaves a steep bank in the air
    /// and flew over a fence 3 m high.</summary>
    private const float Height = 12f;

    /// <summary>Where the water first gets deeper than <see cref="MaxWadingDepth"/>, going in from the shore,
    /// at evenly spaced bearings round the lake.</summary>
    public static Vector2[] Line()
    {
        var line = new Vector2[Sections];
        for (int i = 0; i < Sections; i++)
        {
            float angle = MathF.Tau * i / Sections;
            var outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float d = LakeRadius + 45f;
            while (d > 0f && HuntingGroundShape.Height(Lake.X + outward.X * d, Lake.Y + outward.Y * d) >= WaterLevel - MaxWadingDepth) d -= 0.25f;
            line[i] = Lake + outward * d;
        }
        return line;
    }

    public static void Build(LevelContext level)
    {
        var fence = SceneryParts.Root(level.World, "LakeShoreFence", Vector3.Zero);
        var line = Line();
        for (int i = 0; i < line.Length; i++)
        {
            var a = line[i];
            var b = line[(i + 1) % line.Length];
            var middle = (a + b) / 2f;
            var along = b - a;
            var section = SceneryParts.Root(level.World, "Section", level.OnGround(middle.X, middle.Y), MathF.Atan2(along.X, along.Y) * MathUtil.Rad2Deg, fence.Transform);
            section.Layer = Layers.IgnoreRaycast;
            // a little longer than the gap, so neighbouring sections overlap at the bends
            SceneryParts.Solid(section, new Vector3(0f, Height / 2f - 1f, 0f), new Vector3(Thickness, Height, along.Length() + Thickness));
        }
    }
}
