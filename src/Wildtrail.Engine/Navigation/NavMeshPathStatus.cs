namespace Wildtrail.Engine;

/// <summary>How far an agent's path gets.</summary>
public enum NavMeshPathStatus
{
    /// <summary>It ends at the destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached; it ends at the nearest point that can.</summary>
    Partial,

    /// <summary>No path: no reachable point near the destination, or the agent is off the surface.</summary>
    Invalid,
}
