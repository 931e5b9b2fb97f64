namespace Wildtrail.Engine;

/// <summary>Counts since the physics world began, for benchmarks that compare the work behind a step's cost:
/// bodies taking part and contacts found, each summed over the steps.</summary>
public readonly record struct PhysicsTotals(long BodySteps, long Contacts);
