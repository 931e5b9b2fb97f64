using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The scene's one way into the mini-games, so any object can start one with its own win action.</summary>
public sealed class MinigameManager : Component
{
    public static MinigameManager? instance;

    public TapMiniGame? tapMiniGame;

    protected override void OnCreated() => Singleton.ClaimSceneBound(ref instance, this);

    public void StartMiniGameTapTap(Action? onWin)
    {
        if (tapMiniGame.IsAlive()) tapMiniGame.StartMiniGame(onWin);
        else World.Log.Warning("No tap mini-game in the scene");
    }
}
