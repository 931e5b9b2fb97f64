using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>A square height field: <see cref="Resolution"/>² samples spread over <see cref="Size"/> world units,
/// with a colour per sample for painting grass, dirt and road.</summary>
public sealed class TerrainData
{
    public TerrainData(int resolution, float size)
    {
        if (resolution < 2) throw new ArgumentOutOfRangeException(nameof(resolution));
        Resolution = resolution;
        Size = size;
        Heights = new float[resolution, resolution];
        Colors = new Color[resolution, resolution];
    }

    public int Resolution { get; }
    public float Size { get; }

    /// <summary>Heights[x, z] in world units above the terrain's origin.</summary>
    public float[,] Heights { get; }
    public Color[,] Colors { get; }

    public float CellSize => Size / (Resolution - 1);

    /// <summary>Bilinear height at local x, z (0..Size); outside the field the edge height holds.</summary>
    public float HeightAt(float x, float z)
    {
        float fx = Math.Clamp(x / CellSize, 0, Resolution - 1.001f);
        float fz = Math.Clamp(z / CellSize, 0, Resolution - 1.001f);
        int ix = (int)fx, iz = (int)fz;
        float tx = fx - ix, tz = fz - iz;
        float h00 = Heights[ix, iz], h10 = Heights[ix + 1, iz], h01 = Heights[ix, iz + 1], h11 = Heights[ix + 1, iz + 1];
        return (h00 * (1 - tx) + h10 * tx) * (1 - tz) + (h01 * (1 - tx) + h11 * tx) * tz;
    }

    public Vector3 NormalAt(float x, float z)
    {
        float e = CellSize * 0.5f;
        float dx = HeightAt(x + e, z) - HeightAt(x - e, z);
        float dz = HeightAt(x, z + e) - HeightAt(x, z - e);
        return Vector3.Normalize(new Vector3(-dx, 2 * e, -dz));
    }
}
