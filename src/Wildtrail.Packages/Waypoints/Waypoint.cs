using Wildtrail.Engine;

namespace Wildtrail.Packages.Waypoints;

/// <summary>A world object that gets an on-screen marker while it is active and enabled.</summary>
public class Waypoint : Component
{
    /// <summary>Built-in icon name the renderer draws on the marker.</summary>
    public string IconName { get; set; } = "pin";
    public Color Color { get; set; } = new(1f, 0.82f, 0.2f);
    public string Label { get; set; } = "";
    public bool ShowDistance { get; set; } = true;

    /// <summary>Lifts the marker above the object's origin (a marker on the feet reads badly).</summary>
    public float HeightOffset { get; set; } = 1.5f;

    protected override void OnEnabled() => World.GetService<WaypointRegistry>().Add(this);

    protected override void OnDisabled() => World.GetService<WaypointRegistry>().Remove(this);
}
