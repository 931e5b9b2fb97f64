using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A rock that holds fast until the player wins the tap game, then is an ordinary body to push.
/// Using it while the game runs gives up that game.</summary>
public sealed class RockInteractable : Component, IInteractable
{
    public Rigidbody? rb;
    public bool activated;

    protected override void OnFirstFrame()
    {
        rb = GetComponent<Rigidbody>();
        if (rb is not null) rb.IsKinematic = true;
    }

    public void Interact()
    {
        if (activated) return;
        if (Singleton.Live(MinigameManager.instance) is not { } minigames) return;
        if (minigames.tapMiniGame.IsAlive() && minigames.tapMiniGame.IsActive())
        {
            minigames.tapMiniGame.HideMiniGame();
            World.Log.Info("Minigame cancelled");
            return;
        }
        World.Log.Info("Interacted with Rock");
        minigames.StartMiniGameTapTap(() =>
        {
            World.Log.Info("Rock can now be pushed");
            Activate();
        });
    }

    private void Activate()
    {
        activated = true;
        if (rb.IsAlive()) rb.IsKinematic = false;
        World.Log.Info("Rock can now be pushed");
    }
}
