using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>Samples a level's ground shape and paint into terrain data and places it as the level's terrain.</summary>
public static class GroundTerrain
{
    /// <param name="paint">Colour at world x, z, given the slope there (rise over run) and the height.</param>
    public static TerrainData Sample(int resolution, float size, Vector3 origin, Func<float, float, float> height,
        Func<float, float, float, float, Color> paint)
    {
        var data = new TerrainData(resolution, size);
        float cell = data.CellSize;
        for (int x = 0; x < resolution; x++)
        for (int z = 0; z < resolution; z++)
            data.Heights[x, z] = height(origin.X + x * cell, origin.Z + z * cell);

        for (int x = 0; x < resolution; x++)
        for (int z = 0; z < resolution; z++)
        {
            float dx = data.Heights[Math.Min(x + 1, resolution - 1), z] - data.Heights[Math.Max(x - 1, 0), z];
            float dz = data.Heights[x, Math.Min(z + 1, resolution - 1)] - data.Heights[x, Math.Max(z - 1, 0)];
            float slope = MathF.Sqrt(dx * dx + dz * dz) / (2f * cell);
            data.Colors[x, z] = paint(origin.X + x * cell, origin.Z + z * cell, slope, data.Heights[x, z]);
        }
        return data;
    }

    public static Terrain Place(LevelContext level, Vector3 origin, TerrainData data)
    {
        var go = level.World.CreateObject("Terrain");
        go.IsStatic = true;
        go.Layer = Layers.Ground;
        go.Transform.Position = origin;
        var terrain = go.AddComponent<Terrain>();
        terrain.Data = data;
        go.AddComponent<TerrainCollider>().Terrain = terrain;
        level.Terrain = terrain;
        return terrain;
    }
}
