using System.Runtime.InteropServices;

namespace Wildtrail.Desktop.Hosting;

/// <summary>raylib crashes when it opens a window with no display, so the host asks first.</summary>
public static partial class DisplayCheck
{
    public const string NoDisplayMessage = "no display: run under xvfb-run -a or pass --headless";

    public static bool HasDisplay() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || HasXDisplay(Environment.GetEnvironmentVariable, XServerAnswers);

    /// <summary>The raylib build here speaks X11 only: a Wayland session counts when it also offers an X server
    /// (XWayland sets DISPLAY); WAYLAND_DISPLAY alone would leave raylib to crash.</summary>
    public static bool HasXDisplay(Func<string, string?> environment, Func<bool> xServerAnswers) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) && xServerAnswers();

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
