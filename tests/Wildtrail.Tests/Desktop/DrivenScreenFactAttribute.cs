namespace Wildtrail.Tests.Desktop;

/// <summary>Needs Xvfb and xdotool to run the game on a screen of its own and drive it.</summary>
public sealed class DrivenScreenFactAttribute : FactAttribute
{
    public DrivenScreenFactAttribute()
    {
        foreach (var tool in new[] { "Xvfb", "xdotool" })
            if (!OnPath(tool)) Skip = $"{tool} is not on PATH";
    }

    private static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => d.Length > 0 && File.Exists(Path.Combine(d, name)));
}
