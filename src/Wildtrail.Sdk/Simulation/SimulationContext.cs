namespace Wildtrail.Sdk.Simulation;

/// <summary>What the host gives the simulated services: where their files live, the run's seed, whether the
/// device is reachable, how to reach the app's main thread, and where to log.</summary>
public sealed record SimulationContext
{
    public required string DataDir { get; init; }
    public int? Seed { get; init; }
    public required Func<bool> IsReachable { get; init; }

    /// <summary>Runs a callback on the app's main thread at its next frame (the mediation SDK delivers there).</summary>
    public required Action<Action> PostToMainThread { get; init; }

    public required ISdkLog Log { get; init; }
}
