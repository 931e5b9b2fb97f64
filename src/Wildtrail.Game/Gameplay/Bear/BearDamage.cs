using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Sits on the bear's animated object; its attack clips call <see cref="DealDamage"/> at the moment of the blow.</summary>
public sealed class BearDamage : Component
{
    public int damage = 20;
    public BearAI? bear;

    protected override void OnCreated() => bear = GetComponentInParent<BearAI>();

    public void DealDamage()
    {
        // A blow still swinging when the bear is shot lands on nobody.
        if (!bear.IsAlive() || bear.isDead || !bear.player.IsAlive()) return;
        // Nor on a player sitting in the van: the van hides the player's object and carries it at the driver's
        // door, where a bear walking up to the van could otherwise reach it.
        if (!bear.player.GameObject.ActiveInHierarchy) return;
        if (Vector3.Distance(Transform.Position, bear.player.Position) > bear.attackRange) return;
        bear.player.GameObject.GetComponent<PlayerHealth>()?.GetDamage(damage);
    }
}
