using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Hurts the walking player once each time the player's body enters this volume (the animal's bite or
/// horns). A dead animal hurts nobody: the player walks right up to a carcass to collect it.</summary>
public sealed class AnimalAttackTrigger : Component
{
    private Animal? _animal;

    protected override void OnCreated() => _animal = GetComponentInParent<Animal>();

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || !_animal.IsAlive() || _animal.isDead) return;
        other.GetComponent<PlayerHealth>()?.GetDamage(_animal._attackDamage);
    }
}
