using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The hook at the van's rear: using it leads the tow line out to the player.</summary>
public sealed class TowHookInteract : Component, IInteractable
{
    public TowCable? towCable;

    public void Interact()
    {
        if (towCable.IsAlive()) towCable.StartTow();
        else World.Log.Warning("Tow hook has no cable");
    }
}
