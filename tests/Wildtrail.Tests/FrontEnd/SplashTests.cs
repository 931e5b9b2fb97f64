/*
 * Checks the splash's progress bar, its no-internet panel and the load of the menu by running a
 * counted number of frames. Start() builds the scene through Rig.Build and sets the simulated
 * connection before a test runs its frames; Seconds() turns time into frames and OnMenu() tells
 * whether the load has happened. The expected moments follow from three figures: the bar is full
 * at 14 s, the panel may show past 30 % (4.2 s), and the menu loads one second after a full bar if
 * there is a connection.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Engine;

namespace Wildtrail.Tests.FrontEnd;

/// <summary>The splash with its default 14 s bar on a clock of 1/64 s frames (64 frames a second exactly).</summary>
public sealed class SplashTests
{
    /// <summary>
    /// A 64th of a second is a power of two, so frame times add up in floating point without
    /// rounding error.
    /// </summary>
    private const int PerSecond = 64;

    private sealed class Rig
    {
        public Splash Splash = null!;
        public Image Bar = null!;
        public Text Percent = null!;
        public GameObject NoInternet = null!;

        /// <summary>
        /// Serves as the scene builder; the rig's fields are null until it has run. The panel
        /// starts hidden, so a test that finds it active knows the splash showed it.
        /// </summary>
        public void Build(World world)
        {
            var canvas = world.CreateObject("Canvas");
            Bar = world.CreateObject("loadingSlider", canvas.Transform).AddComponent<Image>();
            Percent = world.CreateObject("loadingBarText", canvas.Transform).AddComponent<Text>();
            NoInternet = world.CreateObject("noInternetPanel", canvas.Transform);
            NoInternet.SetActive(false);
            Splash = canvas.AddComponent<Splash>();
            Splash.loadingSlider = Bar;
            Splash.loadingBarText = Percent;
            Splash.noInternetPanel = NoInternet;
        }
    }

    private static (EngineWorld w, Rig rig) Start(bool online)
    {
        var rig = new Rig();
        var w = new EngineWorld(rig.Build, frameTime: 1f / PerSecond);
        if (online) w.World.Device.SimulatedReachability = NetworkReachability.ViaLocalArea;
        else w.World.Device.SimulateOffline = true;
        return (w, rig);
    }

    /// <summary>
    /// Rounds to whole frames, so 0.75 s is 48 frames and a tiny float error can't lose one.
    /// </summary>
    private static void Seconds(EngineWorld w, float seconds) => w.Frames((int)MathF.Round(seconds * PerSecond));

    private static bool OnMenu(EngineWorld w) => w.World.Scenes.ActiveIndex == 1;

    /// <summary>Frames run (the first frame counts its own time too) and what the bar then shows.</summary>
    public static TheoryData<int, string> Readings => new()
    {
        { 1, "00%" },
        { PerSecond, "07%" },
        { 6 * PerSecond, "42%" },
        { 888, "99%" },
        { 14 * PerSecond, "100%" },
        { 20 * PerSecond, "100%" },
    };

    /// <summary>
    /// The percent is cut, not rounded: 6 s of 14 is 42.86 % and reads "42%", and 888 frames are
    /// 13.875 s, 99.1 %, and read "99%".
    /// </summary>
    [Theory]
    [MemberData(nameof(Readings))]
    public void The_bar_fills_over_the_wait_and_the_text_shows_the_whole_percent_with_two_digits(int frames, string text)
    {
        var (w, rig) = Start(online: false);
        using var _ = w;
        w.Frames(frames);
        Assert.Equal(text, rig.Percent.Value);
        // Past 14 s the fill stays at 1, as the 20 s row shows.
        Assert.Equal(MathF.Min(1f, frames / (float)PerSecond / 14f), rig.Bar.FillAmount, 5);
    }

    [Fact]
    public void Online_the_menu_loads_one_second_after_the_bar_is_full_and_the_panel_never_shows()
    {
        var (w, rig) = Start(online: true);
        using var _ = w;
        Seconds(w, 14f);
        Assert.Equal("100%", rig.Percent.Value);
        Assert.False(rig.NoInternet.ActiveSelf);
        // The bar is full at frame 896 and the load is due at frame 960, so 63 more frames must
        // not be enough and the 64th must be.
        w.Frames(PerSecond - 1);
        Assert.False(OnMenu(w));
        w.Frames(1);
        Assert.True(OnMenu(w));
    }

    [Fact]
    public void Offline_the_panel_shows_past_30_percent_the_bar_waits_full_and_the_connection_coming_back_loads_the_menu()
    {
        var (w, rig) = Start(online: false);
        using var _ = w;
        // 4.2 s is 30 % exactly (frame 268.8); the gate looks only past it.
        w.Frames(268);
        Assert.False(rig.NoInternet.ActiveSelf);
        w.Frames(1);
        Assert.True(rig.NoInternet.ActiveSelf);

        // Offline, a full bar starts no load however long it waits; here some 34 s have passed.
        Seconds(w, 30f);
        Assert.Equal("100%", rig.Percent.Value);
        Assert.False(OnMenu(w));

        w.World.Device.SimulateOffline = false;
        w.World.Device.SimulatedReachability = NetworkReachability.ViaCarrierData;
        // One frame is enough to notice the connection and hide the panel; the one-second wait
        // before the load still follows.
        w.Frames(1);
        Assert.False(rig.NoInternet.ActiveSelf);
        Seconds(w, 1f);
        Assert.True(OnMenu(w));
    }

    [Fact]
    public void Try_again_restarts_the_bar_and_hides_the_panel_until_the_bar_passes_30_percent_again()
    {
        var (w, rig) = Start(online: false);
        using var _ = w;
        Seconds(w, 8f);
        Assert.True(rig.NoInternet.ActiveSelf);

        rig.Splash.OnClick_TryAgain();
        // The reset shows at once, before another frame runs.
        Assert.Equal("00%", rig.Percent.Value);
        Assert.Equal(0f, rig.Bar.FillAmount);
        Assert.False(rig.NoInternet.ActiveSelf);
        // 4 s of 14 is 28.6 %, still under the gate; half a second more makes 32.1 % and the panel
        // returns.
        Seconds(w, 4f);
        Assert.Equal("28%", rig.Percent.Value);
        Assert.False(rig.NoInternet.ActiveSelf);
        Seconds(w, 0.5f);
        Assert.True(rig.NoInternet.ActiveSelf);
    }

    [Fact]
    public void A_load_under_way_goes_on_after_try_again_and_is_not_started_twice()
    {
        var (w, rig) = Start(online: true);
        using var _ = w;
        // Half a second into the wait after the full bar, so the load is already under way when
        // the connection goes and the bar is restarted.
        Seconds(w, 14.5f);
        w.World.Device.SimulateOffline = true;
        rig.Splash.OnClick_TryAgain();
        int loads = w.World.Scenes.LoadCount;
        Seconds(w, 0.5f);
        Assert.True(OnMenu(w));
        // Exactly one more load: the restart neither cancels the pending one nor adds a second.
        Assert.Equal(loads + 1, w.World.Scenes.LoadCount);
    }

    [Fact]
    public void Stopped_time_holds_the_bar_and_the_wait()
    {
        var (w, rig) = Start(online: true);
        using var _ = w;
        // A quarter of the one-second wait is used up here. The 5 s of frames at time scale 0 add
        // nothing to it, so the last 0.75 s is still needed.
        Seconds(w, 14.25f);
        w.World.Time.TimeScale = 0f;
        Seconds(w, 5f);
        Assert.False(OnMenu(w));
        w.World.Time.TimeScale = 1f;
        Seconds(w, 0.75f);
        Assert.True(OnMenu(w));
    }
}
