using Wildtrail.Tests.Support;
using Xunit.Abstractions;

namespace Wildtrail.Tests.Desktop;

/// <summary>Looking around with the mouse in a real window, driven as a player would.</summary>
public class MouseLookWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string workDir = Directory.CreateTempSubdirectory("wildtrail-look-").FullName;

    public void Dispose() => TempDir.Delete(workDir);

    [DrivenScreenFact]
    public void Shrinking_the_window_past_the_pointer_and_back_leaves_the_view_where_it_was()
    {
        var shot = Path.Combine(workDir, "after-resize.png");
        using var game = new GameOnScreen(output, Path.Combine(workDir, "data"), shot, s =>
        {
            s.MobileAds.AppOpen.FillRate = 0;
            s.Mediation.AppOpen.FillRate = 0;
        }, "--scene", "3");

        game.WaitFor("Scene loaded: 3");
        Thread.Sleep(1000);
        // the pointer, at the middle of the screen, is left outside the small window and comes back in
        game.Resize(200, 120);
        Thread.Sleep(800);
        game.Resize(1280, 720);
        Thread.Sleep(800);
        game.Quit(shot);

        // the hunter still faces the lodge: below the horizon, left of the rifle, lies the ground, not the sky
        var (r, g, b) = GameOnScreen.Pixel(shot, 400, 560);
        Assert.True(b < g || b < r, $"the view turned to the sky: {r}, {g}, {b}");
        Assert.Empty(LoggedErrors.Unexpected(game.Log));
    }
}
