using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>On the game-over panel, read each time it opens: what ended the run, so a player who starved learns
/// that the camp fire would have saved them; and, where the level has checkpoints, where retry goes (the last
/// checkpoint when one is saved, else the start of the level).</summary>
public sealed class GameOverCaptions : Component
{
    public const string Attacked = "The wild got the better of you this time.";
    public const string Exhausted = "You ran out of energy. Cook and eat at the camp fire to fill it up.";
    public const string ToCheckpoint = "Back to your last checkpoint.";
    public const string ToStart = "No checkpoint yet: back to the camp.";

    public Text? cause;

    /// <summary>Unset where retry always goes to the same place, which its caption then says once.</summary>
    public Text? retry;

    protected override void OnEnabled()
    {
        if (cause.IsAlive()) cause.Value = Singleton.Live(GameManager.instance) is { isEnergyEnded: true } ? Exhausted : Attacked;
        if (retry.IsAlive()) retry.Value = SaveSystem.HasCheckpoint(World.Store) ? ToCheckpoint : ToStart;
    }
}
