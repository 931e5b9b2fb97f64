using System.Diagnostics;
using System.Text.Json;
using Wildtrail.Desktop.Ads;
using Wildtrail.Sdk.Simulation;
using Wildtrail.Tests.Support;
using Xunit.Abstractions;

namespace Wildtrail.Tests.Desktop;

/// <summary>Plays the story level in a real window on a virtual screen of its own: pauses with Escape,
/// sees the interstitial card come up over the pause panel, and closes it with its close button.</summary>
public class AdCardWindowTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan StepGuard = TimeSpan.FromMinutes(2);

    private readonly string workDir = Directory.CreateTempSubdirectory("wildtrail-adcard-").FullName;

    public void Dispose() => TempDir.Delete(workDir);

    [AdCardScreenFact]
    public void Pausing_shows_the_interstitial_card_and_its_close_button_returns_to_the_pause_panel()
    {
        var dataDir = Path.Combine(workDir, "data");
        var shot = Path.Combine(workDir, "after-close.png");
        WriteSettings(dataDir);

        using var xvfb = Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"]);
        var display = ":" + xvfb.StandardOutput.ReadLine();
        var game = Start("dotnet", [ScreenRunner.DesktopDll, "--scene", "2", "--frames", "100000000", "--screenshot", shot,
            "--data-dir", dataDir, "--seed", "1"], display);
        var log = new GameLog(game);
        try
        {
            log.WaitFor("Interstitial loaded");
            var window = Xdotool(display, "search", "--sync", "--name", "^Wildtrail$").Trim().Split('\n')[0];
            Xdotool(display, "mousemove", "--window", window, "640", "360");
            Xdotool(display, "keydown", "Escape");
            log.WaitFor("Ad card shown: Interstitial from Mediation network", then: () => Xdotool(display, "keyup", "Escape"));

            // the close button answers once its count has run; a click on it before then does nothing
            var close = AdCardLayout.For(1280, 720).CloseCentre;
            log.WaitFor("Interstitial dismissed", retry: () =>
                Xdotool(display, "mousemove", "--window", window, ((int)close.X).ToString(), ((int)close.Y).ToString(), "click", "1"));

            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString()])) kill.WaitForExit();
            log.WaitFor("Screenshot saved to " + Path.GetFullPath(shot));
            Assert.True(game.WaitForExit(StepGuard), "the game did not quit");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            output.WriteLine(log.Text);
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.Dispose();
            if (!xvfb.HasExited) xvfb.Kill();
        }

        Assert.Empty(LoggedErrors.Unexpected(log.Text));
        Assert.DoesNotContain("Interstitial Ad is Clicked", log.Text);
        Assert.True(File.Exists(shot));
    }

    /// <summary>Interstitials that always fill and can be closed after a second.</summary>
    private static void WriteSettings(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var settings = new NetworkSettings();
        settings.Mediation.Interstitial.FillRate = 1;
        settings.Mediation.Interstitial.CloseAfterSeconds = 1;
        settings.Mediation.InitLatencyMs = 100;
        settings.Mediation.Interstitial.LoadLatencyMs = 100;
        File.WriteAllText(Path.Combine(dataDir, SettingsFile.FileName), JsonSerializer.Serialize(settings, SettingsFile.Json));
    }

    private static Process Start(string file, string[] args, string? display = null)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display is not null) psi.Environment["DISPLAY"] = display;
        return Process.Start(psi)!;
    }

    private static string Xdotool(string display, params string[] args)
    {
        using var p = Start("xdotool", args, display);
        var text = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(StepGuard), "xdotool hung");
        return text;
    }

    /// <summary>The game's log as it writes it to standard error.</summary>
    private sealed class GameLog
    {
        private readonly List<string> lines = new();

        public GameLog(Process game)
        {
            game.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is null) return;
                lock (lines) lines.Add(e.Data);
            };
            game.BeginErrorReadLine();
            game.OutputDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
        }

        public string Text
        {
            get { lock (lines) return string.Join('\n', lines); }
        }

        /// <summary>Waits for a line starting with <paramref name="start"/>, running <paramref name="retry"/>
        /// between looks; <paramref name="then"/> runs once it is there.</summary>
        public void WaitFor(string start, Action? retry = null, Action? then = null)
        {
            var clock = Stopwatch.StartNew();
            while (!Has(start))
            {
                Assert.True(clock.Elapsed < StepGuard, $"the game never logged '{start}'");
                retry?.Invoke();
                Thread.Sleep(100);
            }
            then?.Invoke();
        }

        private bool Has(string start)
        {
            lock (lines) return lines.Exists(l => l.StartsWith(start, StringComparison.Ordinal));
        }
    }
}

/// <summary>Needs Xvfb and xdotool to run the game on a screen of its own and drive it.</summary>
public sealed class AdCardScreenFactAttribute : FactAttribute
{
    public AdCardScreenFactAttribute()
    {
        foreach (var tool in new[] { "Xvfb", "xdotool" })
            if (!OnPath(tool)) Skip = $"{tool} is not on PATH";
    }

    private static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => d.Length > 0 && File.Exists(Path.Combine(d, name)));
}
