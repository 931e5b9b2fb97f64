/*
 * Calls the program's Main inside the test process and judges it by the exit code it returns and,
 * for headless runs, by the log it leaves in its data directory. The test instance owns one
 * temporary directory, which Dispose removes. The scene numbers to run come from DesktopScenes,
 * which asks a short-lived world instead of keeping a list here, so a newly registered scene is
 * covered without touching the tests.
 */
using Wildtrail.Desktop;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Desktop;

/// <summary>The executable's entry point, run in-process for the cases that never open a window.</summary>
public class ProgramTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("wildtrail-program-").FullName;

    public void Dispose()
    {
        TempDir.Delete(dataDir);
    }

    [Theory]
    [InlineData("--frames", "none")]
    [InlineData("--bogus")]
    public void BadFlags_ExitWithUsageCode(params string[] args) =>
        Assert.Equal(Program.ExitBadUsage, Program.Main(args));

    [Fact]
    public void UnregisteredScene_ExitsWithUsageCode()
    {
        // 77 parses as a number, so this gets past flag parsing and fails only because no scene
        // has that index.
        int code = Program.Main(["--headless", "--frames", "1", "--data-dir", dataDir, "--scene", "77"]);

        Assert.Equal(Program.ExitBadUsage, code);
    }

    [Fact]
    public void Headless_RunsEveryRegisteredSceneForItsFrames_AndLogsNoError()
    {
        foreach (var scene in DesktopScenes.Registered())
        {
            // Each scene gets its own directory, so the log read below holds that run's lines and
            // no other's.
            var dir = Path.Combine(dataDir, "scene" + scene);
            int code = Program.Main(["--headless", "--frames", "30", "--data-dir", dir, "--scene", scene.ToString(), "--seed", "1"]);

            Assert.Equal(Program.ExitOk, code);
            var log = File.ReadAllLines(Path.Combine(dir, "wildtrail.log"));
            // The space after the number matters: without it, a search for scene 1 would also
            // match a line about scene 12.
            Assert.Contains(log, l => l.Contains($"Scene loaded: {scene} "));
            Assert.DoesNotContain(log, l => l.Contains("[error]"));
        }
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(":9871", null)] // names a server that is not running
    [InlineData(null, "wayland-0")] // raylib here speaks only X11
    public void WithoutADisplay_AWindowRunExitsWithItsOwnCode(string? fakeDisplay, string? fakeWayland)
    {
        // Windows and macOS always have a desktop; the display variables only matter on Linux
        if (!OperatingSystem.IsLinux()) return;
        // Environment variables belong to the whole process, so the old values are kept here and
        // put back in the finally block even when the assertion fails. Setting a variable to null
        // removes it, which is how the first case runs with neither display named.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", fakeDisplay);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", fakeWayland);

            int code = Program.Main(["--frames", "1", "--data-dir", dataDir]);

            Assert.Equal(Program.ExitNoDisplay, code);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }
}

public static class DesktopScenes
{
    /// <summary>The build indices the game registers, asked of a throwaway world.</summary>
    public static List<int> Registered()
    {
        var dir = Directory.CreateTempSubdirectory("wildtrail-scenes-").FullName;
        try
        {
            // The world is disposed on leaving the try block, before the finally block deletes its
            // directory. ToList copies the indices first, so the result outlives the world.
            using var world = new World(new EngineSettings { DataDir = dir, LogToConsole = false });
            GameScenes.Register(world);
            return world.Scenes.RegisteredIndices.ToList();
        }
        finally
        {
            TempDir.Delete(dir);
        }
    }
}
