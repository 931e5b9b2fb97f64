/*
 * Passes the ground's height and paint functions to GroundTerrain for sampling. Build samples
 * afresh on each call and places the result at the same TerrainOrigin that BuildData sampled from;
 * the two must agree.
 */
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>Samples <see cref="HuntingGroundShape"/> and <see cref="HuntingGroundPaint"/> into the hunting level's terrain.</summary>
public static class HuntingTerrainBuilder
{
    public const int Resolution = 361;

    public static TerrainData BuildData() =>
        GroundTerrain.Sample(Resolution, TerrainSize, TerrainOrigin, HuntingGroundShape.Height, HuntingGroundPaint.At);

    public static Terrain Build(LevelContext level) => GroundTerrain.Place(level, TerrainOrigin, BuildData());
}
