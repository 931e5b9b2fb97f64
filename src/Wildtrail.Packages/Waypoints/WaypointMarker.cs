using Wildtrail.Engine;

namespace Wildtrail.Packages.Waypoints;

/// <summary>The UI pieces of one target's marker.</summary>
internal sealed class WaypointMarker(GameObject root, UIRect rect, Image icon, Text distance)
{
    public GameObject Root { get; } = root;
    public UIRect Rect { get; } = rect;
    public Image Icon { get; } = icon;
    public Text Distance { get; } = distance;
}
