/*
 * Samples the ground's height and colour functions into terrain data, then places it at the same
 * origin it was sampled from, so world positions agree.
 */
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.StoryLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>Samples <see cref="StoryGroundShape"/> and <see cref="StoryGroundPaint"/> into the level's terrain.</summary>
public static class StoryTerrainBuilder
{
    public const int Resolution = 201;

    /// <summary>
    /// The sampler's fourth argument is ignored: colour needs only position and slope.
    /// </summary>
    public static TerrainData BuildData() =>
        GroundTerrain.Sample(Resolution, TerrainSize, TerrainOrigin, StoryGroundShape.Height, (x, z, slope, _) => StoryGroundPaint.At(x, z, slope));

    public static Terrain Build(LevelContext level) => GroundTerrain.Place(level, TerrainOrigin, BuildData());
}
