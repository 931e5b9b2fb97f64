using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>On the game-over panel: says what ended the run, read each time the panel opens, so a player who
/// starved learns that the camp fire would have saved them.</summary>
public sealed class GameOverCause : Component
{
    public const string Attacked = "The wild got the better of you this time.";
    public const string Exhausted = "You ran out of energy. Cook and eat at the camp fire to fill it up.";

    public Text? caption;

    protected override void OnEnabled()
    {
        if (caption.IsAlive()) caption.Value = Singleton.Live(GameManager.instance) is { isEnergyEnded: true } ? Exhausted : Attacked;
    }
}
