namespace Wildtrail.Game.Scenes;

/// <summary>What the run panels say their retry and restart buttons do, which differs by level: the story keeps
/// checkpoints and cleared roads, the hunting ground keeps only the coins.</summary>
/// <param name="Retry">The retry button's caption; null where it depends on a saved checkpoint.</param>
public sealed record RunCaptions(string? Retry, string Restart)
{
    public static readonly RunCaptions Story = new(null, "Start over at the camp. Roads you cleared stay clear.");

    public static readonly RunCaptions Hunting = new("Back to the camp with your coins. Take a mission again.",
        "Start over at the camp. Your coins are kept.");
}
