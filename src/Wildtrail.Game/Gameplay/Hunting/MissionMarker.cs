using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A world marker for one animal kind; its first child is the visible part, hidden while the player or
/// the van is inside the marker's volume.</summary>
public sealed class MissionMarker : Component
{
    public string markerid = "";

    protected override void OnTriggerEntered(Collider other)
    {
        if (IsVisitor(other)) ShowVisiblePart(false);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (IsVisitor(other)) ShowVisiblePart(true);
    }

    private static bool IsVisitor(Collider other) =>
        other.GameObject.CompareTag(Tags.Player) || other.GameObject.CompareTag(Tags.Van);

    private void ShowVisiblePart(bool show)
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(show);
    }
}
