using Raylib_cs;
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

    // the first frames compile shaders and merge scenery; leave them out of the frame rate
    private const int WarmUpFrames = 10;

    private readonly World world;
    private readonly LaunchOptions options;

    public DesktopHost(World world, LaunchOptions options)
    {
        this.world = world;
        this.options = options;
    }

    /// <summary>Runs until the window closes, the game quits or the frame count is reached; returns the exit code.</summary>
    public int Run()
    {
        bool fixedRun = options.Frames is not null;
        var flags = ConfigFlags.ResizableWindow;
        if (!fixedRun) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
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
        if (!fixedRun) Raylib.SetTargetFPS(60);
        try
        {
            return Loop(fixedRun);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int Loop(bool fixedRun)
    {
        using var targets = new RenderTargetCache();
        using var scene = new SceneRenderer(targets);
        using var ui = new UiRenderer(world.Log, targets);
        using var audio = new AudioBackend(world.Log);
        var input = new DesktopInput();
        if (!scene.ShaderReady) world.Log.Warning("Lighting shader failed to compile; meshes draw with raylib's default look");

        bool focused = Raylib.IsWindowFocused();
        int frame = 0;
        double warmStart = 0;
        int exitCode = 0;
        while (!Raylib.WindowShouldClose() && !world.QuitRequested && (options.Frames is not { } total || frame < total))
        {
            if (!fixedRun) focused = TrackFocus(focused);
            input.Update(world);
            world.Step(fixedRun ? FixedFrameTime : Raylib.GetFrameTime());

            Raylib.BeginDrawing();
            if (!scene.Render(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight())) Raylib.ClearBackground(Raylib_cs.Color.Black);
            ui.Draw(world);
            bool last = options.Frames is { } n && (frame == n - 1 || world.QuitRequested);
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
            Raylib.EndDrawing();
            targets.EndFrame();
            audio.Update(world);

            frame++;
            if (frame == WarmUpFrames) warmStart = Raylib.GetTime();
        }
        if (fixedRun) LogFrameRate(frame, warmStart);
        return exitCode;
    }

    private bool TrackFocus(bool wasFocused)
    {
        bool now = Raylib.IsWindowFocused();
        if (now == wasFocused) return now;
        if (now) world.SendAppForeground();
        else world.SendAppBackground();
        return now;
    }

    private void LogFrameRate(int frames, double warmStart)
    {
        int measured = frames - WarmUpFrames;
        double seconds = Raylib.GetTime() - warmStart;
        if (measured <= 0 || seconds <= 0) return;
        world.Log.Info($"Average frame rate: {measured / seconds:0.0} fps over {measured} frames");
    }
}
