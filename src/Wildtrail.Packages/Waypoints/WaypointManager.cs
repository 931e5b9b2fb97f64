using Wildtrail.Engine;

namespace Wildtrail.Packages.Waypoints;

/// <summary>Draws on-screen markers for targets, projected through a chosen camera.</summary>
public class WaypointManager : Component
{
    public Camera? ProjectionCamera { get; set; }
}
