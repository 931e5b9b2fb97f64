/*
 * Scatters trees, bushes and boulders under one root object in three passes. Each pass draws
 * jittered points from Cells, drops those that the ground shape or a noise draw rules out, and
 * hands the rest to ForestModels at ground height. The last argument of Noise.Hash is a channel
 * that keeps the draws for one cell apart, so a new draw needs a number not yet used.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>Plants the hunting ground from seeded noise: woods thick in the north, on the hills and along the
/// rim, clumps elsewhere, bushes along the forest edges and boulders on the hills; nothing on the track, in the
/// camp or in the lake.</summary>
public static class HuntingPlanter
{
    public const string ForestName = "Forest";

    private const float TreeCell = 10f;
    private const float BushCell = 9f;
    private const float RockCell = 18f;
    private const float Margin = 8f;

    private static readonly SceneryNoise Noise = new(HuntingGroundShape.Seed + 2);

    public static GameObject Plant(LevelContext level, SceneryPalette palette)
    {
        var forest = SceneryParts.Root(level.World, ForestName, Vector3.Zero);
        foreach (var (cell, p) in Cells(TreeCell, 0))
        {
            float density = HuntingGroundShape.ForestDensity(p);
            // The density serves as the chance of a tree: at 0.3 a hash of 0.2 plants one and 0.5
            // does not. Cells at 0.05 or less stay bare whatever the draw.
            if (density <= 0.05f || Noise.Hash(cell.X, cell.Y, 1) > density) continue;
            float size = Noise.Hash(cell.X, cell.Y, 3);
            float yaw = Noise.Hash(cell.X, cell.Y, 4) * 360f;
            int shade = (int)(Noise.Hash(cell.X, cell.Y, 5) * 16f);
            var ground = level.OnGround(p.X, p.Y);
            if (Noise.Hash(cell.X, cell.Y, 2) < 0.3f) ForestModels.Broadleaf(forest, palette, ground, 7f + size * 6f, yaw, shade);
            else ForestModels.Conifer(forest, palette, ground, 9f + size * 10f, yaw, shade);
        }
        foreach (var (cell, p) in Cells(BushCell, 20))
        {
            float density = HuntingGroundShape.ForestDensity(p);
            // Bushes grow where the woods thin out: the forest edges.
            float edge = density * (1f - density) * 4f;
            // The edge value peaks at 1 where density is 0.5 and falls to 0 at densities 0 and 1.
            // A density of 0.9 gives 0.36, so a hash above 0.18 skips the cell.
            if (edge <= 0.1f || Noise.Hash(cell.X, cell.Y, 21) > edge * 0.5f) continue;
            float size = 0.8f + Noise.Hash(cell.X, cell.Y, 22) * 1.2f;
            ForestModels.Bush(forest, palette, level.OnGround(p.X, p.Y, -0.15f), size, Noise.Hash(cell.X, cell.Y, 23) * 360f, cell.X + cell.Y);
        }
        foreach (var (cell, p) in Cells(RockCell, 40))
        {
            // This pass does not ask ForestDensity, so it has to keep the track, camp and water
            // free by its own tests.
            if (DistanceToTrack(p) < HuntingGroundShape.TrackClearance || HuntingGroundShape.DistanceToCamp(p) < HuntingGroundShape.CampClearingRadius
                || HuntingGroundShape.UnderWater(p)) continue;
            float chance = 0.08f + 0.5f * HuntingGroundShape.Blob(p, Hills, 140f);
            if (Noise.Hash(cell.X, cell.Y, 41) > chance) continue;
            ForestModels.Rock(forest, palette, level.OnGround(p.X, p.Y), 0.6f + Noise.Hash(cell.X, cell.Y, 42) * 2f,
                Noise.Hash(cell.X, cell.Y, 43) * 360f, cell.X * 3 + cell.Y);
        }
        return forest;
    }

    /// <summary>Jittered cell centres over the terrain, inside its margin.</summary>
    private static IEnumerable<((int X, int Y) cell, Vector2 point)> Cells(float cellSize, int channel)
    {
        float min = TerrainOrigin.X + Margin, minZ = TerrainOrigin.Z + Margin;
        // The cast drops a part cell at the far edge: a terrain of 400 with cells of 18 would give
        // 21 cells and leave 6 units unplanted.
        int n = (int)((TerrainSize - 2f * Margin) / cellSize);
        for (int i = 0; i < n; i++)
        for (int k = 0; k < n; k++)
        {
            // With pass channels 0, 20 and 40 the jitter uses 100 to 141, clear of the channels
            // the passes draw from themselves.
            var jitter = new Vector2(Noise.Hash(i, k, channel + 100), Noise.Hash(i, k, channel + 101));
            yield return ((i, k), new Vector2(min + (i + jitter.X) * cellSize, minZ + (k + jitter.Y) * cellSize));
        }
    }
}
