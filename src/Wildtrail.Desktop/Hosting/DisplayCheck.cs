namespace Wildtrail.Desktop.Hosting;

/// <summary>raylib crashes when it opens a window with no display, so the host asks first.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "no display: run under xvfb-run -a or pass --headless";

    public static bool HasDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
               !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
