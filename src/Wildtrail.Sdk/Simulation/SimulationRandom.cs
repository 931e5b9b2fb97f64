namespace Wildtrail.Sdk.Simulation;

/// <summary>The draws that decide fills and sources, shared by the services' threads. Seeded from the run's
/// seed so a run can be replayed; each network draws from its own sequence, so one network's traffic does
/// not change what the other serves.</summary>
public sealed class SimulationRandom
{
    private readonly Random rng;
    private readonly object gate = new();

    public SimulationRandom(int? seed, int stream) =>
        rng = seed is { } s ? new Random(HashCode.Combine(s, stream)) : new Random();

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble()
    {
        lock (gate) return rng.NextDouble();
    }

    /// <summary>Uniform in [0, count).</summary>
    public int Next(int count)
    {
        lock (gate) return count <= 1 ? 0 : rng.Next(count);
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    /// <summary>True with probability <paramref name="rate"/>; a rate of 1 always fills and 0 never does.</summary>
    public bool Chance(double rate) => rate >= 1 || (rate > 0 && NextDouble() < rate);
}
