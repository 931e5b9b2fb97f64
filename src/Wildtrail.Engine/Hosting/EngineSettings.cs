namespace Wildtrail.Engine;

/// <summary>How a world is started: where its data lives, the random seed, simulated offline, the wall clock.</summary>
public sealed record EngineSettings
{
    public required string DataDir { get; init; }
    public int? Seed { get; init; }
    public bool Offline { get; init; }
    public bool LogToConsole { get; init; } = true;

    /// <summary>The calendar date and time of day; tests give one they can set.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>$XDG_DATA_HOME/wildtrail, else ~/.local/share/wildtrail.</summary>
    public static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "wildtrail");
    }
}
