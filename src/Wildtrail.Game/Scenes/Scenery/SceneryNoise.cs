namespace Wildtrail.Game.Scenes;

/// <summary>Seeded hash noise for the scenery, so the level comes out the same every run whatever the
/// game's random stream has done (World.Random stays for gameplay).</summary>
public readonly struct SceneryNoise(int seed)
{
    /// <summary>A repeatable 0..1 value for an integer cell and a channel.</summary>
    public float Hash(int x, int z, int channel = 0)
    {
        unchecked
        {
            uint h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)z * 0xC2B2AE3Du;
            h ^= (uint)channel * 0x27D4EB2Fu;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Smooth value noise in 0..1 with features about <paramref name="scale"/> world units apart.</summary>
    public float Value(float x, float z, float scale, int channel = 0)
    {
        float fx = x / scale, fz = z / scale;
        int ix = (int)MathF.Floor(fx), iz = (int)MathF.Floor(fz);
        float tx = Smooth(fx - ix), tz = Smooth(fz - iz);
        float a = Hash(ix, iz, channel), b = Hash(ix + 1, iz, channel);
        float c = Hash(ix, iz + 1, channel), d = Hash(ix + 1, iz + 1, channel);
        return (a + (b - a) * tx) * (1 - tz) + (c + (d - c) * tx) * tz;
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> layers, each half the size and weight; about -1..1.</summary>
    public float Fractal(float x, float z, float scale, int octaves, int channel = 0)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += (Value(x, z, scale, channel + i * 7) * 2f - 1f) * weight;
            total += weight;
            weight *= 0.5f;
            scale *= 0.5f;
        }
        return sum / total;
    }

    private static float Smooth(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
}
