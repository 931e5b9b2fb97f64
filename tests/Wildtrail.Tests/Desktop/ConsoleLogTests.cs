/*
 * Runs the built game headless for five frames as a child process, once plain and once with
 * --verbose, then looks for the same scene line in its standard error and in the log file in its
 * data folder.
 */
using System.Diagnostics;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Desktop;

/// <summary>The console is for what needs the player's attention; the log file keeps the whole story.</summary>
public class ConsoleLogTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("wildtrail-console-").FullName;

    public void Dispose()
    {
        TempDir.Delete(dataDir);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Information_lines_reach_the_console_only_when_verbose_and_the_file_always(bool verbose)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { ScreenRunner.DesktopDll, "--headless", "--frames", "5", "--scene", "1", "--data-dir", dataDir },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (verbose) psi.ArgumentList.Add("--verbose");
        using var game = Process.Start(psi)!;
        // This read is started but not awaited, so both pipes drain together; a full, unread pipe
        // would block the game and it would never exit.
        var console = game.StandardError.ReadToEndAsync();
        await game.StandardOutput.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not finish its frames");

        Assert.Equal(0, game.ExitCode);
        // Comparing with the flag tests both ways: the line must be there when verbose and missing
        // when not.
        Assert.Equal(verbose, (await console).Contains("Scene loaded: 1 "));
        Assert.Contains(File.ReadAllLines(Path.Combine(dataDir, "wildtrail.log")), l => l.Contains("Scene loaded: 1 "));
    }
}
