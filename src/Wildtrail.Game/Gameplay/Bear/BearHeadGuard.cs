using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A solid ball round the bear's head, so a player walking into its face stops before the head can rear
/// up into the lens; it goes with the rest of the bear's body when the bear dies.</summary>
public sealed class BearHeadGuard : Component
{
    public BearAI? bear;
    public Collider? guard;

    protected override void OnUpdate()
    {
        if (!bear.IsAlive() || !bear.isDead) return;
        if (guard.IsAlive()) guard.Enabled = false;
        Enabled = false;
    }
}
