namespace Wildtrail.Engine;

/// <summary>Counts since the physics world began, for benchmarks that compare the work behind a step's cost:
/// steps taken, bodies taking part summed over the steps, and contacts found summed over the steps.</summary>
public readonly record struct PhysicsTotals(long Steps, long BodySteps, long Contacts);
