namespace Wildtrail.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public int? Scene { get; init; }
    public bool Offline { get; init; }
    public int? Seed { get; init; }

    /// <summary>Run this many frames on a fixed 1/60 s step, then exit.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG written after the last of <see cref="Frames"/>.</summary>
    public string? Screenshot { get; init; }

    public bool Headless { get; init; }

    /// <summary>Every log line on the console; otherwise only warnings and errors (the log file keeps all).</summary>
    public bool Verbose { get; init; }
    public bool Help { get; init; }
}
