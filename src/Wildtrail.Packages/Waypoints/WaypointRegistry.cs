namespace Wildtrail.Packages.Waypoints;

/// <summary>The world's enabled targets; each <see cref="Waypoint"/> signs itself in and out.</summary>
public sealed class WaypointRegistry
{
    private readonly List<Waypoint> targets = new();

    public IReadOnlyList<Waypoint> Targets => targets;

    internal void Add(Waypoint target)
    {
        if (!targets.Contains(target)) targets.Add(target);
    }

    internal void Remove(Waypoint target) => targets.Remove(target);
}
