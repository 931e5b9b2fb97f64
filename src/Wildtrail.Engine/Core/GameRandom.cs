using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>The one seedable source of random numbers.</summary>
public sealed class GameRandom
{
    private readonly Random rng;

    public GameRandom(int? seed) => rng = seed is { } s ? new Random(s) : new Random();

    /// <summary>Uniform in [0, 1] with both ends reachable.</summary>
    public float Value => (float)(rng.NextInt64(0, (1L << 24) + 1) / (double)(1 << 24));

    /// <summary>Uniform float with both ends reachable.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
