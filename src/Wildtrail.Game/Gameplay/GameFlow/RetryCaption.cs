using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>On the game-over panel: says where the retry button takes the player, which is the last checkpoint
/// when one is saved and otherwise the start of the level, read each time the panel opens.</summary>
public sealed class RetryCaption : Component
{
    public const string ToCheckpoint = "Back to your last checkpoint.";
    public const string ToStart = "No checkpoint yet: back to the camp.";

    public Text? caption;

    protected override void OnEnabled()
    {
        if (caption.IsAlive()) caption.Value = SaveSystem.HasCheckpoint(World.Store) ? ToCheckpoint : ToStart;
    }
}
