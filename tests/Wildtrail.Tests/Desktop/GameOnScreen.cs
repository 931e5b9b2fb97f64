using System.Diagnostics;
using System.Text.Json;
using Raylib_cs;
using Wildtrail.Sdk.Simulation;
using Xunit.Abstractions;

namespace Wildtrail.Tests.Desktop;

/// <summary>
/// The game in a real window on a virtual screen of its own, driven as a player would with xdotool: keys held
/// for a moment, the mouse moved and pressed. Its log is what it writes to standard error. Disposing it shows the
/// log in the test's output and ends what is still running.
/// </summary>
internal sealed class GameOnScreen : IDisposable
{
    public static readonly TimeSpan StepGuard = TimeSpan.FromMinutes(2);

    private readonly ITestOutputHelper output;
    private readonly Process xvfb;
    private readonly Process game;
    private readonly string display;
    private readonly List<string> lines = new();
    private string? window;

    /// <param name="screenshot">Where the last frame goes; without one the game runs as a player starts it, with
    /// no set number of frames, and keeps track of its window's focus.</param>
    /// <param name="networks">Changes the simulated networks' settings, written to the data folder before the start.</param>
    public GameOnScreen(ITestOutputHelper output, string dataDir, string? screenshot, Action<NetworkSettings> networks, params string[] args)
    {
        this.output = output;
        Directory.CreateDirectory(dataDir);
        var settings = new NetworkSettings();
        networks(settings);
        File.WriteAllText(Path.Combine(dataDir, SettingsFile.FileName), JsonSerializer.Serialize(settings, SettingsFile.Json));

        xvfb = Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"]);
        display = ":" + xvfb.StandardOutput.ReadLine();
        // The driver waits on the game's information lines, which only a verbose console carries.
        string[] frames = screenshot is null ? [] : ["--frames", "100000000", "--screenshot", screenshot];
        game = Start("dotnet", [ScreenRunner.DesktopDll, .. args, .. frames, "--data-dir", dataDir, "--seed", "1", "--verbose"], display);
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (lines) lines.Add(e.Data);
        };
        game.BeginErrorReadLine();
        game.OutputDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
    }

    public string Log
    {
        get { lock (lines) return string.Join('\n', lines); }
    }

    /// <summary>Waits for a log line starting with <paramref name="start"/>, running <paramref name="retry"/> between looks.</summary>
    public void WaitFor(string start, Action? retry = null)
    {
        var clock = Stopwatch.StartNew();
        while (!Has(start))
        {
            Assert.True(clock.Elapsed < StepGuard, $"the game never logged '{start}'");
            retry?.Invoke();
            Thread.Sleep(100);
        }
    }

    public bool Has(string start)
    {
        lock (lines) return lines.Exists(l => l.StartsWith(start, StringComparison.Ordinal));
    }

    /// <summary>Puts the pointer over the window (the game then has the mouse) at a point of it.</summary>
    public void MouseTo(int x, int y) => Xdotool("mousemove", "--window", Window(), x.ToString(), y.ToString());

    /// <summary>Where the pointer is on the virtual screen.</summary>
    public (int x, int y) MouseLocation()
    {
        var fields = Shell("getmouselocation", "--shell");
        return (int.Parse(fields["X"]), int.Parse(fields["Y"]));
    }

    /// <summary>Moves the mouse by a number of pixels: with the cursor captured, that turns the view.</summary>
    public void MouseBy(int dx, int dy) => Xdotool("mousemove_relative", "--", dx.ToString(), dy.ToString());

    /// <summary>Presses the left button at a point and holds it long enough for a frame to see it.</summary>
    public void ClickAt(int x, int y)
    {
        MouseTo(x, y);
        Xdotool("mousedown", "1");
        Thread.Sleep(250);
        Xdotool("mouseup", "1");
    }

    /// <summary>Resizes the game's window, as a player dragging its corner would.</summary>
    public void Resize(int width, int height) => Xdotool("windowsize", Window(), width.ToString(), height.ToString());

    /// <summary>Where the game's window is on the virtual screen, and its size.</summary>
    public (int x, int y, int width, int height) WindowGeometry()
    {
        var fields = Shell("getwindowgeometry", "--shell", Window());
        return (int.Parse(fields["X"]), int.Parse(fields["Y"]), int.Parse(fields["WIDTH"]), int.Parse(fields["HEIGHT"]));
    }

    /// <summary>Taps a key: down and up again at once, between two of the game's frames.</summary>
    public void Tap(string key) => Xdotool("key", key);

    public void KeyDown(string key) => Xdotool("keydown", key);

    public void KeyUp(string key) => Xdotool("keyup", key);

    /// <summary>Gives the keyboard focus to the screen itself, as a click on another window would.</summary>
    public void FocusAway() => Xdotool("windowfocus", Xdotool("search", "--maxdepth", "0", "--name", "").Trim());

    public void FocusBack() => Xdotool("windowfocus", Window());

    /// <summary>Gives the window the focus and presses the left button at once, as a click on a window behind
    /// another does, and holds it long enough for a frame to see it.</summary>
    public void ClickBackIn()
    {
        Xdotool("windowfocus", Window(), "mousedown", "1");
        Thread.Sleep(250);
        Xdotool("mouseup", "1");
    }

    /// <summary>Asks the game to quit as a desktop does, and waits for its last frame's screenshot (if it was
    /// started with one) and its exit.</summary>
    public void Quit(string? screenshot)
    {
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString()])) kill.WaitForExit();
        if (screenshot is not null) WaitFor("Screenshot saved to " + Path.GetFullPath(screenshot));
        Assert.True(game.WaitForExit(StepGuard), "the game did not quit");
        Assert.Equal(0, game.ExitCode);
    }

    /// <summary>Settings with no app-open ads: the first would come up a few seconds in, over whatever a test
    /// looks at.</summary>
    public static void NoAppOpenAds(NetworkSettings s)
    {
        s.MobileAds.AppOpen.FillRate = 0;
        s.Mediation.AppOpen.FillRate = 0;
    }

    /// <summary>The red, green and blue of one pixel of a saved screenshot.</summary>
    public static (int r, int g, int b) Pixel(string png, int x, int y)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var c = Raylib.GetImageColor(image, x, y);
            return (c.R, c.G, c.B);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        output.WriteLine(Log);
        if (!game.HasExited) game.Kill(entireProcessTree: true);
        game.Dispose();
        if (!xvfb.HasExited) xvfb.Kill();
        xvfb.Dispose();
    }

    private string Window() =>
        window ??= Xdotool("search", "--sync", "--name", "^Wildtrail$").Trim().Split('\n')[0];

    /// <summary>The NAME=value lines xdotool prints with --shell.</summary>
    private Dictionary<string, string> Shell(params string[] args) =>
        Xdotool(args).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=')).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => kv[1]);

    private string Xdotool(params string[] args)
    {
        using var p = Start("xdotool", args, display);
        var text = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(StepGuard), "xdotool hung");
        return text;
    }

    private static Process Start(string file, string[] args, string? display = null)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display is not null) psi.Environment["DISPLAY"] = display;
        return Process.Start(psi)!;
    }
}
