using Wildtrail.Engine;

namespace Wildtrail.Packages.Waypoints;

/// <summary>The UI pieces of one target's marker.</summary>
internal sealed class WaypointMarker(GameObject root, UIRect rect, Image icon, Text distance)
{
    public GameObject Root { get; } = root;
    public UIRect Rect { get; } = rect;
    public Image Icon { get; } = icon;
    public Text Distance { get; } = distance;

    /// <summary>What the caption was last made from, so it is rebuilt only when the whole metres or the label change.</summary>
    public (int metres, string label, bool showDistance)? CaptionOf { get; set; }
}
