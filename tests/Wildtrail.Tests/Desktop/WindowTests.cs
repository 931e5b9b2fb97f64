using Raylib_cs;
using Wildtrail.Desktop.Audio;
using Wildtrail.Tests.Support;
using Xunit.Abstractions;

namespace Wildtrail.Tests.Desktop;

/// <summary>Opens the real window for every scene and checks that it drew something and logged no error.
/// Where no window can be opened the tests are reported as skipped, with the reason.</summary>
public class WindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string workDir = Directory.CreateTempSubdirectory("wildtrail-window-").FullName;

    public void Dispose()
    {
        TempDir.Delete(workDir);
    }

    public static IEnumerable<object[]> Scenes() => DesktopScenes.Registered().Select(i => new object[] { i });

    [ScreenTheory]
    [MemberData(nameof(Scenes))]
    public void Scene_DrawsAVaryingPicture_AndLogsNoError(int scene)
    {
        var shot = Path.Combine(workDir, "shots", $"scene{scene}.png");
        var dataDir = Path.Combine(workDir, "data");

        var (exitCode, text) = ScreenRunner.Run("--scene", scene.ToString(), "--frames", "90", "--screenshot", shot, "--data-dir", dataDir, "--seed", "1");

        output.WriteLine(text);
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{text}");
        Assert.True(File.Exists(shot), "no screenshot written");
        Assert.True(DistinctColours(shot) >= 16, "the screenshot is (nearly) one flat colour");
        var errors = LoggedErrors.Unexpected(File.ReadAllLines(Path.Combine(dataDir, "wildtrail.log")));
        Assert.True(errors.Count == 0, string.Join('\n', errors));
        AssertQuietConsole(text);
    }

    /// <summary>Without --verbose the console carries warnings and errors only (the game's and the window
    /// library's), and a machine without sound says so in one line rather than in the sound library's words.</summary>
    private static void AssertQuietConsole(string console)
    {
        string[] serious = ["[warning] ", "[error] ", "WARNING: ", "ERROR: "];
        var lines = console.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var chatter = lines.Where(l => !serious.Any(p => l.StartsWith(p, StringComparison.Ordinal))).ToList();
        Assert.True(chatter.Count == 0, "console lines that are not warnings or errors:\n" + string.Join('\n', chatter));
        Assert.True(lines.Count(l => l.Contains(AudioBackend.SilentLine)) <= 1, console);
    }

    [ScreenFact]
    public void BadFlag_ExitsWithUsageCode_BeforeOpeningAWindow()
    {
        var (exitCode, text) = ScreenRunner.Run("--scene", "two");

        Assert.Equal(2, exitCode);
        Assert.Contains("--scene needs a whole number", text);
    }

    /// <summary>Distinct colours on a 40 × 24 grid of samples across the picture.</summary>
    private static int DistinctColours(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, "the screenshot is not a readable PNG");
            var seen = new HashSet<(byte, byte, byte)>();
            for (int gx = 0; gx < 40; gx++)
                for (int gy = 0; gy < 24; gy++)
                {
                    var c = Raylib.GetImageColor(image, gx * image.Width / 40, gy * image.Height / 24);
                    seen.Add((c.R, c.G, c.B));
                }
            return seen.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
