using System.Runtime.InteropServices;

namespace Wildtrail.Desktop.Hosting;

/// <summary>raylib crashes when it opens a window with no display, so the host asks first.</summary>
public static partial class DisplayCheck
{
    public const string NoDisplayMessage = "no display: run under xvfb-run -a or pass --headless";

    public static bool HasDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return XServerAnswers();
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>DISPLAY may name a server that is gone (a stale Xvfb number); raylib would crash on it too.</summary>
    private static bool XServerAnswers()
    {
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // without libX11 we cannot ask; let the window try
            return true;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
