/*
 * Makes one animal spawner for each entry of the layout's Grounds and gives it spawn points found
 * by seeded random tries. Build walks the entries, Points proposes places in a circle, and
 * IsOpenGround accepts or refuses each. The terrain must exist before Build runs, since heights
 * and slopes are read from it, and the templates need an entry for each animal id in Grounds.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>A spawner per kind over its own ground, with spawn points scattered on open, gentle ground around the
/// ground's centre (never in the lake, on a steep bank, on the track or in the camp).</summary>
public static class HuntingSpawners
{
    public const int PointsPerKind = 10;
    private static readonly SceneryNoise Noise = new(HuntingGroundShape.Seed + 7);

    public static List<AnimalSpawner> Build(LevelContext level, IReadOnlyDictionary<string, GameObject> templates)
    {
        var spawners = new List<AnimalSpawner>();
        int channel = 0;
        foreach (var (animalId, centre, spread) in Grounds)
        {
            var go = level.World.CreateObject("Spawner_" + animalId);
            go.Transform.Position = level.OnGround(centre.X, centre.Y);
            var spawner = go.AddComponent<AnimalSpawner>();
            spawner.animalPrefab = templates[animalId];
            // The channel goes 10, 20, 30, 40, so each kind gets its own scatter. Points is lazy
            // and creates objects as it is enumerated; ToArray runs it exactly once.
            spawner.spawnPoints = Points(level, go, centre, spread, channel += 10).ToArray();
            spawner.maxAnimals = 5;
            spawner.respawnDelay = 8f;
            spawner.spawnOnStart = true;
            spawners.Add(spawner);
        }
        return spawners;
    }

    private static IEnumerable<Transform?> Points(LevelContext level, GameObject spawner, Vector2 centre, float spread, int channel)
    {
        int made = 0;
        // Refused places use up attempts too, so crowded ground can yield fewer than ten points,
        // but the loop ends after 200.
        for (int attempt = 0; made < PointsPerKind && attempt < 200; attempt++)
        {
            float angle = Noise.Hash(attempt, 0, channel) * MathF.Tau;
            // The square root spreads points evenly by area instead of bunching them at the
            // centre: a hash of 0.25 gives half the spread, and that inner circle holds a quarter
            // of the area.
            float distance = spread * MathF.Sqrt(Noise.Hash(attempt, 1, channel));
            var p = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            if (!IsOpenGround(level, p)) continue;
            var point = level.World.CreateObject("SpawnPoint" + made, spawner.Transform);
            point.Transform.Position = level.OnGround(p.X, p.Y);
            point.Transform.Rotation = MathUtil.FromEuler(0f, Noise.Hash(attempt, 2, channel) * 360f, 0f);
            made++;
            yield return point.Transform;
        }
    }

    public static bool IsOpenGround(LevelContext level, Vector2 p)
    {
        if (HuntingGroundShape.UnderWater(p) || HuntingGroundShape.Height(p.X, p.Y) < WaterLevel + 0.4f) return false;
        // The track is kept clear by its full width on either side of the centre line, 7 units,
        // not half of it.
        if (DistanceToTrack(p) < TrackWidth || HuntingGroundShape.DistanceToCamp(p) < HuntingGroundShape.CampClearingRadius) return false;
        if (HuntingGroundShape.ForestDensity(p) > 0.5f) return false;
        var terrain = level.Terrain;
        if (terrain?.Data is not { } data) return true;
        var o = terrain.Transform.Position;
        // The normal is looked up relative to the terrain's own position, so that is subtracted
        // first. An upward part of 0.85 allows slopes up to about 32 degrees.
        return data.NormalAt(p.X - o.X, p.Y - o.Z).Y > 0.85f;
    }
}
