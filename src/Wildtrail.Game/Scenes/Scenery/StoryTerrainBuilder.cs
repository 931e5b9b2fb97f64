using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.StoryLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>Samples <see cref="StoryGroundShape"/> and <see cref="StoryGroundPaint"/> into the level's terrain.</summary>
public static class StoryTerrainBuilder
{
    public const int Resolution = 201;

    public static TerrainData BuildData()
    {
        var data = new TerrainData(Resolution, TerrainSize);
        float cell = data.CellSize;
        for (int x = 0; x < Resolution; x++)
        for (int z = 0; z < Resolution; z++)
            data.Heights[x, z] = StoryGroundShape.Height(TerrainOrigin.X + x * cell, TerrainOrigin.Z + z * cell);

        for (int x = 0; x < Resolution; x++)
        for (int z = 0; z < Resolution; z++)
        {
            float dx = data.Heights[Math.Min(x + 1, Resolution - 1), z] - data.Heights[Math.Max(x - 1, 0), z];
            float dz = data.Heights[x, Math.Min(z + 1, Resolution - 1)] - data.Heights[x, Math.Max(z - 1, 0)];
            float slope = MathF.Sqrt(dx * dx + dz * dz) / (2f * cell);
            data.Colors[x, z] = StoryGroundPaint.At(TerrainOrigin.X + x * cell, TerrainOrigin.Z + z * cell, slope);
        }
        return data;
    }

    public static Terrain Build(LevelContext level)
    {
        var go = level.World.CreateObject("Terrain");
        go.IsStatic = true;
        go.Layer = Layers.Ground;
        go.Transform.Position = TerrainOrigin;
        var terrain = go.AddComponent<Terrain>();
        terrain.Data = BuildData();
        go.AddComponent<TerrainCollider>().Terrain = terrain;
        level.Terrain = terrain;
        return terrain;
    }
}
