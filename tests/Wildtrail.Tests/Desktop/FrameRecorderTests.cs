using Wildtrail.Desktop.Hosting;
using Wildtrail.Desktop.Rendering;

namespace Wildtrail.Tests.Desktop;

public class FrameRecorderTests
{
    /// <summary>The slow first frames (shader compiles, merging) must not reach the figures, and a run too short
    /// for the whole warm-up still keeps half its frames.</summary>
    [Theory]
    [InlineData(600, FrameRecorder.WarmUpFrames)]
    [InlineData(100, 50)]
    [InlineData(1, 0)]
    public void The_warm_up_is_left_out_and_never_more_than_half_the_run(int total, int warmUp)
    {
        var recorder = new FrameRecorder(total);
        for (int frame = 0; frame < total; frame++)
            recorder.Record(frame, frame < warmUp ? 1.0 : 0.010, frame < warmUp ? 1_000_000 : 100, new DrawStats(frame < warmUp ? 999 : 50, 2000));

        var report = recorder.Report()!;

        Assert.Equal(warmUp, recorder.WarmUp);
        Assert.Equal(total - warmUp, report.Frames);
        Assert.Equal(100.0, report.FramesPerSecond, 3);
        Assert.Equal(100.0, report.AllocatedBytesPerFrame, 3);
        Assert.Equal(50.0, report.DrawCalls, 3);
    }

    [Fact]
    public void The_median_and_99th_percentile_come_from_the_sorted_frame_times()
    {
        var recorder = new FrameRecorder(FrameRecorder.WarmUpFrames * 2 + 200);
        int frame = 0;
        for (; frame < FrameRecorder.WarmUpFrames; frame++) recorder.Record(frame, 5.0, 0, default);
        // 400 frames: 395 of 10 ms and a stutter of five 50 ms frames, the slow ones first
        for (int i = 0; i < 400; i++, frame++) recorder.Record(frame, i < 5 ? 0.050 : 0.010, 0, default);

        var report = recorder.Report()!;

        Assert.Equal(10.0, report.MedianMilliseconds, 3);
        Assert.Equal(50.0, report.P99Milliseconds, 3);
        Assert.Contains("median 10.00 ms, 99th percentile 50.00 ms", report.LogLine);
    }

    [Fact]
    public void No_frames_after_the_warm_up_give_no_report()
    {
        var recorder = new FrameRecorder(400);
        for (int frame = 0; frame < FrameRecorder.WarmUpFrames; frame++) recorder.Record(frame, 0.01, 0, default);

        Assert.Null(recorder.Report());
    }
}
