using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Lowers a rifle while the rifle is inside this volume. Only the look changes: a lowered rifle still fires.</summary>
public sealed class SafeZone : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Shootable)) return;
        World.Log.Info("Entering Safe Zone...");
        other.GetComponent<SniperGun>()?.GunHide(true);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Shootable)) return;
        other.GetComponent<SniperGun>()?.GunHide(false);
    }
}
