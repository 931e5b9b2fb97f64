using System.Numerics;

namespace Wildtrail.Game.Scenes;

/// <summary>
/// Where things stand on the hunting ground (x, z; heights come from the terrain). The camp and the lodge sit
/// in the middle; a dirt track loops out through the four hunting grounds: the rabbit meadows to the east, the
/// deer's forest edge to the north, the wolves' hills to the west and the buffalo's lake shore to the south.
/// </summary>
public static class HuntingLevelLayout
{
    public const float TerrainSize = 720f;
    public static readonly Vector3 TerrainOrigin = new(-360f, 0f, -360f);
    /// <summary>How far in from the ground's edge the unseen fence stands: a little beyond where the animals' walkable area ends.</summary>
    public const float EdgeFenceInset = 24f;

    public static readonly Vector2 PlayerSpawn = new(14f, -6f);
    /// <summary>Facing the hunting master, whose offer opens as the player walks up to him.</summary>
    public const float PlayerSpawnYaw = 47f;

    public static readonly Vector2 CampCentre = new(-4f, -2f);
    public static readonly Vector2 Tent = new(-12f, 4f);
    public static readonly Vector2 CampFire = new(-4f, -3f);
    public static readonly Vector2 VanParking = new(6f, -14f);
    public const float VanParkingYaw = 90f;

    /// <summary>The hunting master's lodge: its porch faces the camp (-X).</summary>
    public static readonly Vector2 Lodge = new(36f, 6f);
    public const float LodgeYaw = -90f;
    public static readonly Vector2 HuntingMaster = new(29.5f, 6f);

    /// <summary>The supply point by the camp: its table, and the rewarded ammunition zone beside it.</summary>
    public static readonly Vector2 AmmoSupply = new(-14f, -12f);

    /// <summary>Nobody shoots near people: the camp's and the lodge's safe zones (centre, radius).</summary>
    public static readonly (Vector2 centre, float radius)[] SafeZones = [(CampCentre, 16f), (Lodge, 14f)];

    /// <summary>Centre line of the dirt track, a closed loop from the camp through the four grounds.</summary>
    public static readonly Vector2[] Track =
    [
        new(12f, -24f), new(70f, -30f), new(130f, -18f), new(190f, 20f), new(200f, 90f), new(160f, 150f),
        new(90f, 185f), new(10f, 190f), new(-70f, 170f), new(-140f, 130f), new(-195f, 60f), new(-200f, -20f),
        new(-165f, -95f), new(-95f, -150f), new(-20f, -170f), new(55f, -150f), new(60f, -80f), new(12f, -24f),
    ];

    /// <summary>A spur from the camp up past the lodge to the northern loop.</summary>
    public static readonly Vector2[] Spur = [new(12f, -24f), new(20f, 30f), new(14f, 110f), new(10f, 190f)];

    public const float TrackWidth = 7f;

    /// <summary>The lake in the south, its centre and radius at the waterline.</summary>
    public static readonly Vector2 Lake = new(-30f, -245f);
    public const float LakeRadius = 62f;
    public const float WaterLevel = -1.2f;

    public static readonly Vector2 Meadows = new(150f, 40f);
    public static readonly Vector2 ForestEdge = new(60f, 150f);
    public static readonly Vector2 Hills = new(-160f, 40f);
    public static readonly Vector2 LakeShore = new(-40f, -175f);

    /// <summary>Where each kind lives: the centre of its spawn points and its marker.</summary>
    public static readonly (string animalId, Vector2 centre, float spread)[] Grounds =
    [
        ("rabbit", Meadows, 40f),
        ("deer", ForestEdge, 45f),
        ("wolf", Hills, 40f),
        ("buffalo", LakeShore, 45f),
    ];

    /// <summary>Nearest distance from a ground point to the track or its spur.</summary>
    public static float DistanceToTrack(Vector2 p) => MathF.Min(NearestOnLine(p, Track).distance, NearestOnLine(p, Spur).distance);

    /// <summary>The point of the track or its spur nearest to a ground point.</summary>
    public static Vector2 NearestOnTrack(Vector2 p)
    {
        var onTrack = NearestOnLine(p, Track);
        var onSpur = NearestOnLine(p, Spur);
        return onTrack.distance <= onSpur.distance ? onTrack.point : onSpur.point;
    }

    private static (Vector2 point, float distance) NearestOnLine(Vector2 p, Vector2[] line)
    {
        var best = (point: line[0], distance: float.MaxValue);
        for (int i = 0; i + 1 < line.Length; i++)
        {
            var a = line[i];
            var ab = line[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            var point = a + ab * t;
            float distance = Vector2.Distance(p, point);
            if (distance < best.distance) best = (point, distance);
        }
        return best;
    }
}
