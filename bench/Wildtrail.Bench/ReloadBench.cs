using System.Diagnostics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;

namespace Wildtrail.Bench;

/// <summary>Reloads the story level headless, as retry and restart do, and compares the live heap after the
/// first load with the heap after the last: what a reload leaves behind for good.</summary>
internal static class ReloadBench
{
    private const int FramesPerLoad = 3;

    public static int Run(int count)
    {
        using var folder = new BenchWorld("reloads");
        using var host = new HeadlessHost(folder.Settings(), GameScenes.Register);
        host.Load(SceneIndices.StoryLevel);
        host.Frames(FramesPerLoad);
        long before = LiveHeap();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            host.Load(SceneIndices.StoryLevel);
            host.Frames(FramesPerLoad);
        }
        double msPerLoad = clock.Elapsed.TotalMilliseconds / count;
        long after = LiveHeap();
        Console.WriteLine(
            $"reloads {count}: live heap {Mb(before):0.0} MB after the first load, {Mb(after):0.0} MB after the last " +
            $"({Mb(after - before):+0.0;-0.0} MB), {msPerLoad:0.0} ms per reload");
        return 0;
    }

    private static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);
}
