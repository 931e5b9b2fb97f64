using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The fallen tree: using it ties the far end of a led-out tow line to it.</summary>
public sealed class TreeIntractable : Component, IInteractable
{
    public TowCable? towCable;

    public void Interact()
    {
        World.Log.Info("InteractTree");
        if (towCable.IsAlive()) towCable.ConnectToTree();
        else World.Log.Warning("Tree has no tow cable");
    }
}
