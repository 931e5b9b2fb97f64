/*
 * Runs the desktop program as a child process and hands back its exit code and console text.
 * Unavailable is the gate: the screen attributes turn its reason into a skip, and Run relies on it
 * having returned null. Both decide by the same two checks, a display variable that is set or
 * xvfb-run on the PATH.
 */
using System.Diagnostics;

namespace Wildtrail.Tests.Desktop;

/// <summary>Starts the built desktop executable on the display if there is one, else under xvfb-run.</summary>
public static class ScreenRunner
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(4);

    public static string DesktopDll => Path.Combine(AppContext.BaseDirectory, "Wildtrail.Desktop.dll");

    /// <summary>Why no window can be opened here, or null when one can.</summary>
    public static string? Unavailable()
    {
        if (HasDisplay() || FindOnPath("xvfb-run") is not null) return null;
        return "no display (DISPLAY / WAYLAND_DISPLAY unset) and no xvfb-run on PATH";
    }

    public static (int exitCode, string output) Run(params string[] args)
    {
        // With -a xvfb-run picks a free display number, and -s passes the screen size and depth to
        // the virtual server. "dotnet" comes last so that the DLL and its arguments can follow in
        // either branch.
        var psi = HasDisplay()
            ? new ProcessStartInfo("dotnet")
            : new ProcessStartInfo(FindOnPath("xvfb-run")!) { ArgumentList = { "-a", "-s", "-screen 0 1280x720x24", "dotnet" } };
        psi.ArgumentList.Add(DesktopDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        psi.WorkingDirectory = AppContext.BaseDirectory;

        using var process = Process.Start(psi)!;
        // Both pipes are drained while the child runs; if one filled up unread, the child would
        // block on writing and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(HangGuard))
        {
            // Under xvfb-run the game is a descendant of the process started here, so the whole
            // tree has to go.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"desktop host still running after {HangGuard.TotalMinutes} minutes: {string.Join(' ', args)}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            // An empty entry would combine to the bare name and so look in the current directory.
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
