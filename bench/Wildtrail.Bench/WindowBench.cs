using System.Numerics;
using Wildtrail.Desktop.CommandLine;
using Wildtrail.Desktop.Hosting;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;

namespace Wildtrail.Bench;

/// <summary>The story level in the real window, the player standing at one of three views, for a fixed number
/// of frames: frame rate, median and 99th-percentile frame time, draw calls, triangles and bytes allocated per
/// frame, all after the host's warm-up.</summary>
internal static class WindowBench
{
    private static readonly Dictionary<string, Vector2> Views = new()
    {
        ["spawn"] = StoryLevelLayout.PlayerSpawn,
        ["road"] = new Vector2(9f, 50f),
        ["forest"] = new Vector2(-60f, 0f),
    };

    public static int Run(string view, int frames, string? screenshot)
    {
        if (!Views.TryGetValue(view, out var at)) throw new ArgumentException($"no view '{view}' (spawn, road, forest)");
        using var folder = new BenchWorld("window");
        using var world = new World(folder.Settings());
        GameScenes.Register(world);
        world.Scenes.LoadNow(SceneIndices.StoryLevel);
        Stand(world, at);

        var host = new DesktopHost(world, new LaunchOptions { Frames = frames, Screenshot = screenshot });
        int code = host.Run();
        if (host.Report is not { } r)
        {
            Console.Error.WriteLine($"window {view}: no frames measured (exit code {code})");
            return code == 0 ? 1 : code;
        }
        Console.WriteLine(
            $"window {view}: {r.FramesPerSecond:0.0} fps over {r.Frames} frames, median {r.MedianMilliseconds:0.00} ms, " +
            $"p99 {r.P99Milliseconds:0.00} ms, {r.DrawCalls:0} draw calls, {r.Triangles / 1000:0.0}k triangles, " +
            $"{r.AllocatedBytesPerFrame:0} bytes allocated per frame");
        return code;
    }

    private static void Stand(World world, Vector2 at)
    {
        var player = world.FindWithTag(Tags.Player) ?? throw new InvalidOperationException("the story level has no player");
        float ground = world.FindFirst<Terrain>()?.SampleHeight(at.X, at.Y) ?? 0f;
        player.Transform.Position = new Vector3(at.X, ground + 0.02f, at.Y);
    }
}
