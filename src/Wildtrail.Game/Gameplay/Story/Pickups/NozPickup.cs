using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The air nozzle. Once taken it stays taken for the rest of the run, across scene loads.</summary>
public sealed class NozPickup : Component, IInteractable
{
    public static bool playerHasNozzle;

    public void Interact()
    {
        playerHasNozzle = true;
        GameObject.SetActive(false);
        World.Log.Info("Nozzle collected!");
    }
}
