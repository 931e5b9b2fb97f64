/*
 * Generates the same hilly test world on every call, since heights come from a fixed formula and
 * scenery from a fixed seed. Height is the one source of ground level: the terrain grid, the
 * scenery, the placed animals and the moving prey all use it, so they agree. Build puts together
 * terrain, colliders and a configured surface, but leaves it to the caller to run the surface's
 * own Build, which lets that cost be timed apart.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Bench.Navigation;

/// <summary>
/// A hunting ground of the size the game's is built to: 800 m square of rolling hills with a few steep
/// knolls, a lake, and thousands of trees and rocks as static colliders, under one walkable surface.
/// </summary>
internal static class HuntingGround
{
    public const float Size = 800f;
    public const int Resolution = 401;
    public const float WaterLevel = 1.5f;
    public static readonly Vector2 Lake = new(160f, -120f);

    public static float Height(float x, float z)
    {
        float h = 6f + 5f * MathF.Sin(x * 0.011f) * MathF.Cos(z * 0.009f) + 2.5f * MathF.Sin(x * 0.031f + z * 0.027f);
        // Steep knolls the animals must go round.
        for (int i = 0; i < 6; i++)
        {
            var knoll = new Vector2(-300f + i * 110f, 200f - i * 70f);
            // A knoll adds 14 m at its centre and about 5 m at 14 m out (14/e, where the squared
            // distance is 200), then fades smoothly to nothing.
            h += 14f * MathF.Exp(-Vector2.DistanceSquared(new Vector2(x, z), knoll) / 200f);
        }
        float lake = Vector2.Distance(new Vector2(x, z), Lake);
        // The bowl is a cone, 10 m deep at the centre, 5 m at 35 m and 0 at 70 m, so there is no
        // step at its rim.
        if (lake < 70f) h -= 10f * (1f - lake / 70f);
        return h;
    }

    /// <summary>Builds the ground with <paramref name="trees"/> trunks and <paramref name="rocks"/> boulders.</summary>
    public static NavMeshSurface Build(World world, int trees, int rocks)
    {
        var terrainObject = world.CreateObject("Terrain");
        terrainObject.IsStatic = true;
        terrainObject.Layer = Layers.Ground;
        // This shift must match the one in the height loop: sample 0 lies at -400 on both axes in
        // both places.
        terrainObject.Transform.Position = new Vector3(-Size / 2f, 0f, -Size / 2f);
        var data = new TerrainData(Resolution, Size);
        for (int x = 0; x < Resolution; x++)
            for (int z = 0; z < Resolution; z++)
                data.Heights[x, z] = Height(-Size / 2f + x * data.CellSize, -Size / 2f + z * data.CellSize);
        var terrain = terrainObject.AddComponent<Terrain>();
        terrain.Data = data;
        terrainObject.AddComponent<TerrainCollider>().Terrain = terrain;

        var scenery = world.CreateObject("Scenery");
        var random = new Random(17);
        for (int i = 0; i < trees + rocks; i++)
        {
            var at = new Vector2((float)random.NextDouble() * (Size - 20f) - Size / 2f + 10f, (float)random.NextDouble() * (Size - 20f) - Size / 2f + 10f);
            // A spot near the lake is dropped, not drawn again, so the world can hold fewer
            // obstacles than asked for.
            if (Vector2.Distance(at, Lake) < 75f) continue;
            var ground = new Vector3(at.X, Height(at.X, at.Y), at.Y);
            var obstacle = world.CreateObject(i < trees ? "Tree" : "Rock", scenery.Transform);
            obstacle.IsStatic = true;
            obstacle.Transform.Position = ground;
            if (i < trees)
            {
                var trunk = obstacle.AddComponent<CapsuleCollider>();
                trunk.Radius = 0.2f + (float)random.NextDouble() * 0.25f;
                trunk.Height = 5f;
                trunk.Center = new Vector3(0f, 2.2f, 0f);
            }
            else
            {
                var stone = obstacle.AddComponent<SphereCollider>();
                stone.Radius = 0.6f + (float)random.NextDouble() * 1.2f;
                stone.Center = new Vector3(0f, -0.2f, 0f);
            }
        }

        var surface = world.CreateObject("Walkable").AddComponent<NavMeshSurface>();
        surface.Terrain = terrain;
        surface.ObstacleLayers = 1 << Layers.Default;
        surface.WaterLevel = WaterLevel;
        return surface;
    }
}
