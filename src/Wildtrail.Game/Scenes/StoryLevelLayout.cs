using System.Numerics;

namespace Wildtrail.Game.Scenes;

/// <summary>
/// Where things stand in the story level (x, z on the ground; heights come from the terrain).
/// The camp is at the origin; the road leaves the camp northwards (+Z) through the forest, past the
/// road blocks in mission order, to the end trigger.
/// </summary>
public static class StoryLevelLayout
{
    public const float TerrainSize = 400f;
    public static readonly Vector3 TerrainOrigin = new(-200f, 0f, -200f);

    public static readonly Vector2 PlayerSpawn = new(-2f, -6f);
    public const float PlayerSpawnYaw = 0f;

    public static readonly Vector2 Tent = new(-9f, 4f);
    public static readonly Vector2 CampFire = new(-2f, 2f);
    public static readonly Vector2 LogPile = new(-10f, -6f);
    public static readonly Vector2 AmmoCrate = new(-13f, -3f);
    public static readonly Vector2 AirNozzle = new(3f, 8f);
    public static readonly Vector2 VanParking = new(6f, -2f);
    public const float VanParkingYaw = 0f;

    /// <summary>Centre line of the road, from the camp to the end; the ground is flattened along it.</summary>
    public static readonly Vector2[] Road =
    [
        new(6f, -12f), new(6f, 20f), new(9f, 50f), new(18f, 80f), new(30f, 105f),
        new(34f, 130f), new(28f, 155f), new(18f, 178f),
    ];

    public const float RoadWidth = 7f;

    /// <summary>Where the van first drives off the camp (the tyre objective).</summary>
    public static readonly Vector2 VanTriggerZone = new(6f, 12f);

    /// <summary>Muddy stretch where the van bogs down.</summary>
    public static readonly Vector2[] MudZones = [new(9f, 52f), new(12f, 62f)];

    /// <summary>Road blocks in mission order: fallen logs, a tree to tow, a rock, the bear.</summary>
    public static readonly Vector2 LogBlock = new(7f, 34f);
    public static readonly Vector2 TowTreeBlock = new(18f, 80f);
    public static readonly Vector2 RockBlock = new(31f, 112f);
    public static readonly Vector2 BearBlock = new(33f, 140f);
    public static readonly Vector2 EndTrigger = new(18f, 178f);

    /// <summary>Nearest distance from a ground point to the road's centre line.</summary>
    public static float DistanceToRoad(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < Road.Length; i++)
        {
            var a = Road[i];
            var ab = Road[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
