using Raylib_cs;
using Wildtrail.Desktop.Ads;
using Wildtrail.Desktop.Audio;
using Wildtrail.Desktop.CommandLine;
using Wildtrail.Desktop.Input;
using Wildtrail.Desktop.Rendering;
using Wildtrail.Desktop.Ui;
using Wildtrail.Engine;

namespace Wildtrail.Desktop.Hosting;

/// <summary>The window: each frame feeds input, steps the world, draws the views and the UI, plays audio.</summary>
public sealed class DesktopHost
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int MinWidth = 960;
    public const int MinHeight = 540;
    public const string Title = "Wildtrail";
    private const float FixedFrameTime = 1f / 60f;

    private readonly World world;
    private readonly LaunchOptions options;

    public DesktopHost(World world, LaunchOptions options)
    {
        this.world = world;
        this.options = options;
    }

    /// <summary>The figures of the last fixed run (<c>--frames</c>), for the log line and benchmarks.</summary>
    public FrameReport? Report { get; private set; }

    private const int MinPacedHertz = 30;
    private const int MaxPacedHertz = 500;

    /// <summary>Runs until the window closes, the game quits or the frame count is reached; returns the exit code.</summary>
    public int Run()
    {
        bool fixedRun = options.Frames is not null;
        var flags = ConfigFlags.ResizableWindow;
        if (!fixedRun) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        SoftwareRendererThreads.Limit();
        Raylib.InitWindow(Width, Height, Title);
        // a display that cannot give a window (no OpenGL, say) leaves raylib without one; any further call would crash
        if (!Raylib.IsWindowReady())
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            Console.Error.WriteLine($"wildtrail: no window could be opened on display '{display}'; run under xvfb-run -a or pass --headless");
            return Program.ExitNoDisplay;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        // Below this the HUD, which shrinks to fit the window, would get too small to read.
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        if (!fixedRun) PaceToDisplay();
        try
        {
            return Loop(fixedRun);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Frames as fast as the display shows them: a 144 Hz monitor gets 144, not a fixed 60; a display that
    /// reports no sensible rate leaves the frame rate free.</summary>
    private void PaceToDisplay()
    {
        int hertz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        int target = hertz is >= MinPacedHertz and <= MaxPacedHertz ? hertz : 0;
        Raylib.SetTargetFPS(target);
        world.Log.Info(target > 0 ? $"Frame rate paced to the display's {target} Hz" : $"Display reports {hertz} Hz; frame rate left free");
    }

    private int Loop(bool fixedRun)
    {
        using var targets = new RenderTargetCache();
        using var scene = new SceneRenderer(targets);
        using var ui = new UiRenderer(world.Log, targets);
        using var audio = new AudioBackend(world.Log);
        using var ads = new AdOverlay(world);
        var input = new DesktopInput();
        var overlay = new StatsOverlay();
        var recorder = options.Frames is { } total ? new FrameRecorder(total) : null;
        if (!scene.ShaderReady) world.Log.Warning("Lighting shader failed to compile; meshes draw with raylib's default look");

        bool focused = Advance(fixedRun, Raylib.IsWindowFocused(), input, ads, overlay);
        int frame = 0;
        int exitCode = 0;
        double frameStart = Raylib.GetTime();
        double warmStart = frameStart;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        while (!Raylib.WindowShouldClose() && (options.Frames is not { } n || frame < n))
        {
            Raylib.BeginDrawing();
            ui.Prepare(world);
            if (!scene.Render(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight())) Raylib.ClearBackground(Raylib_cs.Color.Black);
            ui.Draw();
            ads.Draw();
            overlay.Draw(ui.Font);
            bool last = world.QuitRequested || (options.Frames is { } count && frame == count - 1);
            if (last && options.Screenshot is { } path)
            {
                var error = FrameCapture.Save(path);
                if (error is null) world.Log.Info($"Screenshot saved to {Path.GetFullPath(path)}");
                else
                {
                    world.Log.Error(error);
                    exitCode = 1;
                }
            }
            if (!last)
            {
                // A software renderer fills this frame's pixels on its own threads until the swap; the next
                // frame's state is worked out meanwhile instead of before the drawing starts. What is drawn
                // thus lags the input by one frame, as with any renderer that queues a frame.
                Rlgl.DrawRenderBatchActive();
                GlFlush.Run();
                focused = Advance(fixedRun, focused, input, ads, overlay);
            }
            Raylib.EndDrawing();
            targets.EndFrame();
            audio.Update(world, Held(fixedRun, focused, ads));

            double now = Raylib.GetTime();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            recorder?.Record(frame, now - frameStart, allocated - allocatedBefore, scene.LastFrame);
            overlay.Add(now - frameStart, scene.LastFrame);
            frameStart = now;
            allocatedBefore = allocated;
            frame++;
            if (frame == FrameRecorder.WarmUpFrames) warmStart = now;
            if (last) break;
        }
        if (recorder?.Report() is { } report)
        {
            Report = report;
            world.Log.Info(report.LogLine);
        }
        else if (!fixedRun) LogAverageFrameRate(frame - FrameRecorder.WarmUpFrames, Raylib.GetTime() - warmStart);
        return exitCode;
    }

    /// <summary>Feeds the input read at the last swap to the world and steps it to the state drawn next.</summary>
    private bool Advance(bool fixedRun, bool focused, DesktopInput input, AdOverlay ads, StatsOverlay overlay)
    {
        if (!fixedRun) focused = TrackFocus(focused);
        input.Update(world);
        if (input.WasPressed(KeyboardKey.F3)) overlay.Toggle();
        if (input.WasPressed(KeyboardKey.F11)) ToggleFullScreen();
        float delta = fixedRun ? FixedFrameTime : Raylib.GetFrameTime();
        // as a phone pauses an ad's video while the app is away, a card's count waits for the window to come back
        ads.Update(input, Away(fixedRun, focused) ? 0f : delta);
        // the frame still runs while held (the networks' callbacks, the UI), with no time passing
        world.Step(Held(fixedRun, focused, ads) ? 0f : delta);
        return focused;
    }

    /// <summary>The window fills its monitor, without borders, or goes back to the size and place it had.</summary>
    private void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        world.Log.Info(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "Window fills the screen" : "Window back to its own size");
    }

    /// <summary>As a phone holds an app in the background or behind a full-screen ad, the game stands still while
    /// the window is away or a card covers it.</summary>
    private static bool Held(bool fixedRun, bool focused, AdOverlay ads) => ads.CoversTheGame || Away(fixedRun, focused);

    /// <summary>A run of a set number of frames is never away, whatever has the focus.</summary>
    private static bool Away(bool fixedRun, bool focused) => !fixedRun && !focused;

    /// <summary>The app is in the foreground while its window has the focus and is not minimised.</summary>
    private bool TrackFocus(bool wasFocused)
    {
        bool now = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (now == wasFocused) return now;
        if (now) world.SendAppForeground();
        else world.SendAppBackground();
        return now;
    }

    private void LogAverageFrameRate(int frames, double seconds)
    {
        if (frames <= 0 || seconds <= 0) return;
        world.Log.Info($"Average frame rate: {frames / seconds:0.0} fps over {frames} frames");
    }
}
