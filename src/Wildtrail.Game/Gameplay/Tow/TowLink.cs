using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The rope's pull: while the cable is tied to the tree and the rope is taut, a damped spring draws the
/// tree toward the hook and the van back toward the tree, so driving away drags the tree along. A slack rope
/// pulls nothing, and the rope never pushes.</summary>
public sealed class TowLink : Component
{
    public TowCable? towCable;
    public Rigidbody? treeBody;
    public Rigidbody? vanBody;

    /// <summary>The road check over the tree's block. Once it is cleared the rope lets go: a tree still tied
    /// would be dragged into the road blocks ahead, where it counts as an obstacle again.</summary>
    public RoadCheck? treeZone;

    /// <summary>Hook to tree, metres, before the rope goes taut.</summary>
    public float ropeLength = 6f;

    /// <summary>Newtons per metre of stretch beyond the rope's length.</summary>
    public float stiffness = 5000f;

    /// <summary>Newtons per metre per second of the ends moving apart; keeps the tree from bouncing on the rope.</summary>
    public float damping = 2000f;

    /// <summary>A snatch from a fast van is capped so the tree is never flung.</summary>
    public float maxForce = 12000f;

    /// <summary>Span in the previous step while taut; how fast the ends part is read from it, whatever moves them.</summary>
    private float? lastTautSpan;

    protected override void OnPhysicsStep()
    {
        if (treeZone is { missionCompleted: true } && towCable.IsAlive() && towCable.connectedToTree) towCable.ResetTow();
        float? span = TautSpan(out var hook, out var tied);
        float? previous = lastTautSpan;
        lastTautSpan = span;
        if (span is not { } distance) return;

        var along = (hook - tied) / distance;
        float stretch = distance - ropeLength;
        float separating = previous is { } before ? (distance - before) / TimeState.FixedDeltaTime : 0f;
        float pull = Math.Clamp(stiffness * stretch + damping * separating, 0f, maxForce);
        if (!float.IsFinite(pull) || pull <= 0f) return;

        if (treeBody.IsAlive())
        {
            // A fallen tree lies fast until the rope first pulls it.
            treeBody.IsKinematic = false;
            treeBody.AddForceAtPosition(along * pull, tied);
        }
        if (vanBody.IsAlive()) vanBody.AddForceAtPosition(-along * pull, hook);
    }

    /// <summary>Hook-to-tree distance while the rope is tied and longer than its length, else none.</summary>
    private float? TautSpan(out Vector3 hook, out Vector3 tied)
    {
        hook = tied = Vector3.Zero;
        if (!towCable.IsAlive() || !towCable.isActive || !towCable.connectedToTree) return null;
        if (!towCable.towHook.IsAlive() || !towCable.tree.IsAlive()) return null;
        hook = towCable.towHook.Position;
        tied = towCable.tree.Position;
        float distance = Vector3.Distance(hook, tied);
        return distance > ropeLength && float.IsFinite(distance) ? distance : null;
    }
}
