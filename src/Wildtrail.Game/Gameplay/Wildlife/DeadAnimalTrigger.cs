using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The carcass trigger the animal switches on at death: the walking player touching it hands the
/// carcass to the hunting manager. A carcass the van does not take stays where it fell, to be collected later;
/// in a level without a hunting manager carcasses are simply removed.</summary>
public sealed class DeadAnimalTrigger : Component
{
    private const float RemoveDelay = 0.1f;

    private Animal? animal;
    private bool collected;

    protected override void OnCreated() => animal = GetComponentInParent<Animal>();

    protected override void OnTriggerEntered(Collider other)
    {
        if (collected || !other.GameObject.CompareTag(Tags.Player) || !animal.IsAlive() || animal.data is null) return;
        if (Singleton.Live(HuntModeManager.Instance) is { } hunt && !hunt.CollectDeadAnimal(animal)) return;
        collected = true;
        Singleton.Live(SoundManager.Instance)?.PlayPickup();
        GameObject.SetActive(false);
        Destroy(animal.GameObject, RemoveDelay);
    }
}
