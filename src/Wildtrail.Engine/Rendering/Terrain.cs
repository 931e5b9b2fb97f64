namespace Wildtrail.Engine;

/// <summary>Places a height field in the world with its corner at this object's position (no rotation).</summary>
public sealed class Terrain : Component
{
    public TerrainData? Data { get; set; }

    /// <summary>World height of the ground at world x, z (the terrain's own height where outside it).</summary>
    public float SampleHeight(float worldX, float worldZ)
    {
        if (Data is null) return Transform.Position.Y;
        var o = Transform.Position;
        return o.Y + Data.HeightAt(worldX - o.X, worldZ - o.Z);
    }
}
