using Wildtrail.Desktop.Rendering;

namespace Wildtrail.Desktop.Hosting;

/// <summary>
/// Frame times, managed allocation and drawing work of a fixed run, after a warm-up that leaves out the slow
/// first frames (shader compiles, merging the scenery, the runtime recompiling hot code). Storage is taken up
/// front so that recording never allocates.
/// </summary>
public sealed class FrameRecorder
{
    /// <summary>About two seconds at 60 fps: by then the scenery is merged and hot code recompiled.</summary>
    public const int WarmUpFrames = 120;

    private readonly double[] seconds;
    private int count;
    private long allocatedBytes;
    private long drawCalls;
    private long triangles;

    /// <param name="totalFrames">Frames the run will draw; at most half of them go to the warm-up.</param>
    public FrameRecorder(int totalFrames)
    {
        WarmUp = Math.Min(WarmUpFrames, totalFrames / 2);
        seconds = new double[Math.Max(0, totalFrames - WarmUp)];
    }

    /// <summary>Frames left out at the start.</summary>
    public int WarmUp { get; }

    /// <summary>Records frame <paramref name="frame"/> (counted from 0); warm-up frames are ignored.</summary>
    public void Record(int frame, double frameSeconds, long frameAllocatedBytes, DrawStats draw)
    {
        if (frame < WarmUp || count == seconds.Length) return;
        seconds[count++] = frameSeconds;
        allocatedBytes += frameAllocatedBytes;
        drawCalls += draw.DrawCalls;
        triangles += draw.Triangles;
    }

    /// <summary>The figures of the recorded frames, or null when none were recorded.</summary>
    public FrameReport? Report()
    {
        if (count == 0) return null;
        var sorted = seconds[..count];
        Array.Sort(sorted);
        double total = sorted.Sum();
        if (total <= 0) return null;
        return new FrameReport(
            count,
            count / total,
            Percentile(sorted, 0.5) * 1000.0,
            Percentile(sorted, 0.99) * 1000.0,
            drawCalls / (double)count,
            triangles / (double)count,
            allocatedBytes / (double)count);
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double share)
    {
        int rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}

/// <summary>What a fixed run measured over its frames after the warm-up: averages per frame.</summary>
public sealed record FrameReport(
    int Frames, double FramesPerSecond, double MedianMilliseconds, double P99Milliseconds,
    double DrawCalls, double Triangles, double AllocatedBytesPerFrame)
{
    public string LogLine =>
        $"Average frame rate: {FramesPerSecond:0.0} fps over {Frames} frames " +
        $"(median {MedianMilliseconds:0.00} ms, 99th percentile {P99Milliseconds:0.00} ms)";
}
