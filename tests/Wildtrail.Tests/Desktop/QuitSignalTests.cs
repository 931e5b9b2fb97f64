using System.Diagnostics;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Desktop;

/// <summary>A terminal's Ctrl+C or a session's SIGTERM must end the game the normal way, store saved.</summary>
public class QuitSignalTests : IDisposable
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);

    private readonly string dataDir = Directory.CreateTempSubdirectory("wildtrail-signal-").FullName;

    public void Dispose()
    {
        TempDir.Delete(dataDir);
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public async Task A_signal_quits_at_the_next_frame_and_exits_cleanly(string signal)
    {
        // other systems have no POSIX signals to send
        if (!OperatingSystem.IsLinux()) return;
        // A shell's background job starts with Ctrl+C ignored, and a program that inherits that keeps ignoring
        // it (the runtime installs no handler then), so a test run started that way hung here. The game is
        // started as from a terminal, with SIGINT at its default.
        var psi = new ProcessStartInfo("env")
        {
            ArgumentList = { "--default-signal=INT", "dotnet", ScreenRunner.DesktopDll, "--headless", "--frames", "100000000", "--data-dir", dataDir, "--verbose" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var game = Process.Start(psi)!;
        try
        {
            // once a scene is loaded the handlers are in place
            string? line;
            while ((line = game.StandardError.ReadLine()) is not null && !line.StartsWith("Scene loaded", StringComparison.Ordinal)) { }
            Assert.NotNull(line);

            using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString()])) kill.WaitForExit();
            var rest = game.StandardError.ReadToEndAsync();
            Assert.True(game.WaitForExit(HangGuard), "the game ignored the signal");

            Assert.Equal(0, game.ExitCode);
            Assert.Contains($"Quitting on SIG{signal}", await rest);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }
}
