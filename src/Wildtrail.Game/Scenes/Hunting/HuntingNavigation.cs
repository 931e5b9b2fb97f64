using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>The walkable area the animals move on: the whole ground inside the wooded rim, less steep banks,
/// the lake and whatever stands on the ground (trees, rocks, the lodge, the tent).</summary>
public static class HuntingNavigation
{
    /// <summary>How far in from the terrain's edge the walkable area ends; the rim beyond is too steep anyway.</summary>
    private const float EdgeMargin = 30f;

    public static NavMeshSurface Build(LevelContext level)
    {
        var go = level.World.CreateObject("NavMesh");
        var surface = go.AddComponent<NavMeshSurface>();
        surface.Terrain = level.Terrain;
        surface.Min = new Vector2(TerrainOrigin.X + EdgeMargin, TerrainOrigin.Z + EdgeMargin);
        surface.Max = new Vector2(TerrainOrigin.X + TerrainSize - EdgeMargin, TerrainOrigin.Z + TerrainSize - EdgeMargin);
        surface.CellSize = 1.5f;
        surface.MaxSlopeDegrees = 33f;
        surface.AgentRadius = 0.5f;
        surface.ObstacleLayers = (1 << Layers.Default) | (1 << Layers.Interactable);
        surface.WaterLevel = WaterLevel;
        // Built by the first animal's query, once the level's colliders are in the world.
        return surface;
    }
}
