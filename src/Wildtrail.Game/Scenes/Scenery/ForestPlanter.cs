/*
 * Scatters trees, bushes, rocks and stumps under one forest root. Cells walks a grid over the
 * terrain and yields a jittered point per cell near the road or camp; the planting passes reject
 * points by clearance and chance, then hand the rest to ForestModels. Every random choice is a
 * hash of the cell's indices and a channel number, so a plant does not depend on the order of
 * planting. Channels must stay distinct between uses, or the choices become correlated.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.StoryLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>Plants the forest on a jittered grid from seeded noise: nothing in the road corridor, the camp
/// clearing or around the road blocks, thicker woods the further from the road.</summary>
public static class ForestPlanter
{
    public const string ForestName = "Forest";

    /// <summary>Trees farther than this from the road and camp are hidden by hills, nearer trees and fog.</summary>
    private const float PlantingReach = 80f;
    private const float TreeCell = 8f;
    private const float BushCell = 6f;
    private const float RockCell = 14f;
    private const float Margin = 6f;

    private static readonly SceneryNoise Noise = new(StoryGroundShape.Seed + 2);

    public static GameObject Plant(LevelContext level, SceneryPalette palette)
    {
        var forest = SceneryParts.Root(level.World, ForestName, Vector3.Zero);
        PlantTrees(level, palette, forest);
        PlantUndergrowth(level, palette, forest);
        return forest;
    }

    private static void PlantTrees(LevelContext level, SceneryPalette palette, GameObject forest)
    {
        foreach (var (cell, p) in Cells(TreeCell, 0))
        {
            float density = StoryGroundShape.ForestDensity(p);
            // The chance of a tree follows the density: 0.4 fills about 38 percent of cells, and
            // full density still leaves about 5 percent empty.
            if (density <= 0f || Noise.Hash(cell.X, cell.Y, 1) > density * 0.95f) continue;
            PlantTree(level, palette, forest, cell, p, 0);
            // Deep woods get a second tree in the same cell.
            var second = p + new Vector2(Noise.Hash(cell.X, cell.Y, 8) - 0.5f, Noise.Hash(cell.X, cell.Y, 9) - 0.5f) * TreeCell * 0.9f;
            // The second tree's chance grows from 0 at density 0.6 to 0.64 at density 1. Its point
            // can be up to 3.6 away on each axis, so the density is checked again there to keep it
            // out of cleared ground.
            if (density > 0.6f && Noise.Hash(cell.X, cell.Y, 10) < (density - 0.6f) * 1.6f && StoryGroundShape.ForestDensity(second) > 0f)
                PlantTree(level, palette, forest, cell, second, 11);
        }
    }

    /// <summary>
    /// The channel offset separates the two trees of a cell: the first draws on channels 2 to 5,
    /// the second on 13 to 16. With equal offsets they would be twins.
    /// </summary>
    private static void PlantTree(LevelContext level, SceneryPalette palette, GameObject forest, (int X, int Y) cell, Vector2 p, int channel)
    {
        float kind = Noise.Hash(cell.X, cell.Y, channel + 2);
        float size = Noise.Hash(cell.X, cell.Y, channel + 3);
        float yaw = Noise.Hash(cell.X, cell.Y, channel + 4) * 360f;
        int shade = (int)(Noise.Hash(cell.X, cell.Y, channel + 5) * 16f);
        var ground = level.OnGround(p.X, p.Y);
        // Leafy trees grow where there is light: more of them near the road.
        float broadleafShare = 0.2f + 0.25f * StoryGroundShape.SmoothStep(40f, StoryGroundShape.RoadClearance, DistanceToRoad(p));
        // The share of leafy trees is 0.2 far from the road and 0.45 at the clearance line. Leafy
        // trees are 6 to 12 tall, conifers 8 to 18.
        if (kind < broadleafShare) ForestModels.Broadleaf(forest, palette, ground, 6f + size * 6f, yaw, shade);
        else ForestModels.Conifer(forest, palette, ground, 8f + size * 10f, yaw, shade);
    }

    private static void PlantUndergrowth(LevelContext level, SceneryPalette palette, GameObject forest)
    {
        foreach (var (cell, p) in Cells(BushCell, 20))
        {
            float dRoad = DistanceToRoad(p);
            // Bushes may creep 3 inside the edge of the camp clearing, unlike the rocks and stumps
            // below.
            if (dRoad < RoadWidth / 2f + 1.8f || StoryGroundShape.DistanceToCamp(p) < StoryGroundShape.CampClearingRadius - 3f) continue;
            if (NearRoadBlock(p) || MathF.Min(dRoad, StoryGroundShape.DistanceToCamp(p)) > 45f) continue;
            // The product of a rising and a falling step makes a band along the road: the chance
            // peaks at 0.3 between 16 and 20 from it and drops to 0.08 on both sides.
            float chance = 0.08f + 0.22f * StoryGroundShape.SmoothStep(RoadWidth, 16f, dRoad) * StoryGroundShape.SmoothStep(40f, 20f, dRoad);
            if (Noise.Hash(cell.X, cell.Y, 21) > chance) continue;
            float size = 0.8f + Noise.Hash(cell.X, cell.Y, 22) * 1.1f;
            // Sunk deeper on a slope so the downhill side does not float.
            float sink = 0.1f + (1f - GroundNormal(level, p).Y) * size * 2f;
            // The sink is passed as a negative height offset. A size 1 bush where the normal's y
            // is 0.9 goes down by 0.3.
            ForestModels.Bush(forest, palette, level.OnGround(p.X, p.Y, -sink), size, Noise.Hash(cell.X, cell.Y, 23) * 360f, cell.X + cell.Y);
        }
        foreach (var (cell, p) in Cells(RockCell, 40))
        {
            float dRoad = DistanceToRoad(p);
            if (dRoad < RoadWidth / 2f + 2.5f || StoryGroundShape.DistanceToCamp(p) < StoryGroundShape.CampClearingRadius || NearRoadBlock(p)) continue;
            float roll = Noise.Hash(cell.X, cell.Y, 41);
            float yaw = Noise.Hash(cell.X, cell.Y, 43) * 360f;
            // One roll decides between the two kinds: 22 percent of the remaining cells get a
            // rock, the next 8 percent a stump, the rest nothing.
            if (roll < 0.22f)
                ForestModels.Rock(forest, palette, level.OnGround(p.X, p.Y), 0.5f + Noise.Hash(cell.X, cell.Y, 42) * 1.6f, yaw, cell.X * 3 + cell.Y);
            else if (roll < 0.3f)
                ForestModels.Stump(forest, palette, level.OnGround(p.X, p.Y, -0.05f), 0.5f + Noise.Hash(cell.X, cell.Y, 42) * 0.4f, yaw);
        }
    }

    private static Vector3 GroundNormal(LevelContext level, Vector2 p)
    {
        var terrain = level.Terrain;
        // Without terrain data the ground counts as level, so a bush sinks by just the base 0.1.
        if (terrain?.Data is null) return Vector3.UnitY;
        var o = terrain.Transform.Position;
        // The terrain data is addressed from its own corner, so the terrain's position is
        // subtracted first.
        return terrain.Data.NormalAt(p.X - o.X, p.Y - o.Z);
    }

    private static bool NearRoadBlock(Vector2 p)
    {
        foreach (var block in StoryGroundShape.RoadBlocks)
            if (Vector2.Distance(p, block) < StoryGroundShape.RoadBlockClearance) return true;
        return false;
    }

    /// <summary>Jittered cell centres within planting reach of the road and camp.</summary>
    private static IEnumerable<((int X, int Y) cell, Vector2 point)> Cells(float cellSize, int channel)
    {
        float min = TerrainOrigin.X + Margin, max = TerrainOrigin.X + TerrainSize - Margin;
        float minZ = TerrainOrigin.Z + Margin, maxZ = TerrainOrigin.Z + TerrainSize - Margin;
        // Rounding down leaves a strip narrower than one cell unplanted at the far edges.
        int n = (int)((max - min) / cellSize), nz = (int)((maxZ - minZ) / cellSize);
        for (int i = 0; i < n; i++)
        for (int k = 0; k < nz; k++)
        {
            var jitter = new Vector2(Noise.Hash(i, k, channel + 100), Noise.Hash(i, k, channel + 101));
            // The jitter spans the whole cell, so points in neighbouring cells can come close
            // together.
            var p = new Vector2(min + (i + jitter.X) * cellSize, minZ + (k + jitter.Y) * cellSize);
            if (MathF.Min(DistanceToRoad(p), StoryGroundShape.DistanceToCamp(p)) > PlantingReach) continue;
            yield return ((i, k), p);
        }
    }
}
