using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A story pick-up: the van key, the hunting gun, its ammunition, or anything else by name.
/// Each points the player to the next step through the objective banner.</summary>
public sealed class Collectable : Component, IInteractable
{
    public string itemName = "";

    public void Interact()
    {
        World.Log.Info(itemName + " collected");
        var banner = Singleton.Live(ObjectiveUIManager.instance);
        switch (itemName)
        {
            case "Key":
                banner?.ShowObjective("Look for the Hunting Gun near the logs");
                break;
            case "Gun":
                if (Singleton.Live(GameManager.instance) is { } game) game.canUseGun = true;
                banner?.ShowObjective("Take Ammo as well.");
                break;
            case "Ammo":
                banner?.ShowObjective("Cook Something to eat.s");
                if (GetComponent<Ammo>() is { } ammo) Singleton.Live(GameManager.instance)?.AddAmmo(ammo.ammoAmount);
                break;
        }
        World.Destroy(GameObject);
    }
}
