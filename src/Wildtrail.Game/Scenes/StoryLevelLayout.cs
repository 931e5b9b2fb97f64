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
    /// <summary>How far in from the ground's edge the unseen fence stands: well past the road's end, up on the rim.</summary>
    public const float EdgeFenceInset = 12f;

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
    /// <summary>Each block sits on the centre line, so the boulders that squeeze the road there stand either side of it alike.</summary>
    public static readonly Vector2 LogBlock = new(7.4f, 34f);
    public static readonly Vector2 TowTreeBlock = new(18f, 80f);
    public static readonly Vector2 RockBlock = new(31.12f, 112f);
    public static readonly Vector2 BearBlock = new(31.6f, 140f);
    public static readonly Vector2 EndTrigger = new(18f, 178f);

    /// <summary>The woods close in on the road this far from its centre line, and ring the camp at
    /// <see cref="CampWoodsRadius"/>: the van can leave the camp only by the road and cannot leave the road.</summary>
    public const float WoodsHalfWidth = 9.5f;
    public const float CampWoodsRadius = 22f;

    /// <summary>Where boulders squeeze the road at a block: half the width left open beside the block's
    /// centre and half the length of road they line. Each block's obstacles span the gap but for less than a
    /// van's width on either side, so the van passes only once the block is cleared. The blocks the van shoves
    /// (the freed rock, the barricade) leave less than a van's width even when shoved against one side, and the
    /// gate runs on until they are out of their zone, so the van cannot slip past one still counted there.</summary>
    public readonly record struct RoadGate(Vector2 Centre, float HalfWidth, float HalfLength);

    public static readonly RoadGate[] Gates =
    [
        new(LogBlock, 3.1f, 2.6f),
        new(TowTreeBlock, 4.4f, 2.2f),
        new(RockBlock, 2.4f, 5.4f),
        new(BearBlock, 3.3f, 4.6f),
    ];

    /// <summary>Nearest distance from a ground point to the road's centre line.</summary>
    public static float DistanceToRoad(Vector2 p) => NearestOnRoad(p).distance;

    /// <summary>Length of the centre line from the camp to the end.</summary>
    public static float RoadLength
    {
        get
        {
            float length = 0f;
            for (int i = 0; i + 1 < Road.Length; i++) length += Vector2.Distance(Road[i], Road[i + 1]);
            return length;
        }
    }

    /// <summary>The centre-line point nearest to <paramref name="p"/>: how far along the road it lies, the way the
    /// road runs there and how far <paramref name="p"/> is from it.</summary>
    public static (float along, Vector2 point, Vector2 direction, float distance) NearestOnRoad(Vector2 p)
    {
        var best = (along: 0f, point: Road[0], direction: Vector2.UnitY, distance: float.MaxValue);
        float start = 0f;
        for (int i = 0; i + 1 < Road.Length; i++)
        {
            var a = Road[i];
            var ab = Road[i + 1] - a;
            float length = ab.Length();
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            var on = a + ab * t;
            float d = Vector2.Distance(p, on);
            if (d < best.distance) best = (start + t * length, on, ab / length, d);
            start += length;
        }
        return best;
    }

    /// <summary>The centre-line point <paramref name="along"/> metres from the road's start and the way the road
    /// runs there; past either end the line runs straight on.</summary>
    public static (Vector2 point, Vector2 direction) PointAlongRoad(float along)
    {
        for (int i = 0; i + 1 < Road.Length; i++)
        {
            var a = Road[i];
            var ab = Road[i + 1] - a;
            float length = ab.Length();
            if (along <= length || i + 2 == Road.Length) return (a + ab / length * along, ab / length);
            along -= length;
        }
        return (Road[0], Vector2.UnitY);
    }
}
