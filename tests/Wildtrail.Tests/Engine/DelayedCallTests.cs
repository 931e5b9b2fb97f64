/*
 * Covers calls scheduled by method name: single and repeating ones, cancelling, destruction and a
 * missing name. Most tests take a world with one probe from OneProbe, schedule between frames, run
 * a number of frames and count the entries the probe left in the journal. Frames last a sixtieth
 * of a second, so half a second is 30 frames. The last test uses Caller instead, whose methods
 * cancel and schedule while due calls are being run.
 */
using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

public class DelayedCallTests
{
    /// <summary>
    /// Frame 1 has already run on return, so calls scheduled by a test count from there. The caller
    /// owns the world and must dispose it.
    /// </summary>
    private static (EngineWorld world, Probe p) OneProbe()
    {
        Probe? p = null;
        var world = new EngineWorld(w => p = EngineWorld.AddProbe(w, "P"));
        world.Frames(1);
        return (world, p!);
    }

    [Fact]
    public void A_delayed_call_by_name_runs_once_after_its_delay_even_when_private()
    {
        var (world, p) = OneProbe();
        using var _ = world;

        p.Invoke("Ping", 0.5f);
        Assert.True(p.IsInvoking("Ping"));
        world.Frames(120);

        // Scheduled after frame 1 with 30 frames to wait, so it lands on frame 31. The run goes on
        // to 120 frames to show that it does not repeat.
        Assert.Equal(1 + 30, world.Journal.FirstFrame("P.ping"));
        Assert.Equal(1, world.Journal.Count("P.ping"));
        Assert.False(p.IsInvoking("Ping"));
    }

    [Fact]
    public void Pending_calls_of_one_name_are_all_kept_and_cancelling_by_name_drops_only_that_name()
    {
        var (world, p) = OneProbe();
        using var _ = world;

        p.Invoke("Ping", 0.5f);
        p.Invoke("Ping", 1f);
        p.Invoke(nameof(Probe.Tick), 1f);
        // After 40 frames the first Ping (30) has run while the second Ping and the Tick (both 60)
        // still wait; the cancel then removes the Ping only.
        world.Frames(40);
        p.CancelInvoke("Ping");
        world.Frames(60);

        Assert.Equal(1, world.Journal.Count("P.ping"));
        Assert.Equal(1, world.Journal.Count("P.tick"));

        p.Invoke("Ping", 0.5f);
        p.InvokeRepeating(nameof(Probe.Tick), 0.1f, 0.1f);
        // Without a name the cancel drops single and repeating calls alike, so both counts stay at
        // 1.
        p.CancelInvoke();
        world.Frames(60);
        Assert.Equal(1, world.Journal.Count("P.ping"));
        Assert.Equal(1, world.Journal.Count("P.tick"));
    }

    [Fact]
    public void Calls_of_a_destroyed_component_are_dropped_and_switch_off_does_not_drop_them()
    {
        var (world, p) = OneProbe();
        using var _ = world;
        var q = EngineWorld.AddProbe(world.World, "Q");

        p.Invoke("Ping", 0.5f);
        q.Invoke("Ping", 0.5f);
        world.World.Destroy(p.GameObject);
        q.GameObject.SetActive(false);
        world.Frames(60);

        Assert.Equal(0, world.Journal.Count("P.ping"));
        Assert.Equal(1, world.Journal.Count("Q.ping"));
        Assert.Empty(world.World.Log.Errors);
    }

    /// <summary>
    /// The count includes the first call and one due exactly at the end: a delay of 2 s and a rate
    /// of 0.5 s over 10 s gives (10 - 2) / 0.5 + 1 = 17.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1, 1)]
    [InlineData(1f, 1f, 10, 10)]
    [InlineData(1f, 1f, 60, 60)]
    [InlineData(2f, 0.5f, 10, 17)]
    [InlineData(0f, 0.25f, 3, 13)]
    public void A_repeating_call_comes_first_after_its_delay_then_every_rate(float delay, float rate, int seconds, int ticks)
    {
        var (world, p) = OneProbe();
        using var _ = world;

        p.InvokeRepeating(nameof(Probe.Tick), delay, rate);
        world.Frames(seconds * 60);

        Assert.Equal(ticks, world.Journal.Count("P.tick"));
        // Scheduled between frames, so even a zero delay comes on the next frame.
        Assert.Equal(1 + Math.Max(1, (int)Math.Round(delay * 60)), world.Journal.FirstFrame("P.tick"));
    }

    [Fact]
    public void A_repeating_call_does_not_come_early_by_a_frame()
    {
        var (world, p) = OneProbe();
        using var _ = world;

        p.InvokeRepeating(nameof(Probe.Tick), 1f, 1f);
        // Stops one frame short of the second, where adding up rounded frame times could make the
        // call come early.
        world.Frames(59);
        Assert.Equal(0, world.Journal.Count("P.tick"));
        world.Frames(1);
        Assert.Equal(1, world.Journal.Count("P.tick"));
        world.Frames(59);
        Assert.Equal(1, world.Journal.Count("P.tick"));
        world.Frames(1);
        Assert.Equal(2, world.Journal.Count("P.tick"));
    }

    [Fact]
    public void A_call_to_a_missing_method_is_logged_not_thrown()
    {
        var (world, p) = OneProbe();
        using var _ = world;

        p.Invoke("NoSuchMethod", 0.1f);
        world.Frames(10);

        Assert.Contains(world.World.Log.Errors, l => l.Text.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Calls_due_together_see_each_others_cancels_and_calls_they_schedule_wait_a_frame()
    {
        Caller? first = null, second = null;
        using var world = new EngineWorld(w =>
        {
            first = w.CreateObject("First").AddComponent<Caller>();
            second = w.CreateObject("Second").AddComponent<Caller>();
        });
        world.Frames(1);
        // Must be set before frames run, since CancelOther uses it without a null check.
        first!.Other = second;
        first.Invoke("CancelOther", 0.1f);
        second!.Invoke("Hello", 0.1f);
        second.InvokeRepeating("Hello", 0.1f, 0.1f);
        // Due together with CancelOther but scheduled after it, so it shows that the rest of the
        // batch still runs once a call has cancelled others.
        first.Invoke("Counted", 0.1f);

        world.Frames(30);

        Assert.Empty(second.Heard);
        Assert.Equal(["cancel", "counted", "again"], first.Heard.Select(h => h.Split('@')[0]));
        // Heard[0] is the cancel and Heard[2] the Again it scheduled with no delay; that call
        // waits for the next frame rather than joining the batch being run.
        Assert.Equal(FrameOf(first.Heard[0]) + 1, FrameOf(first.Heard[2]));
    }

    private static long FrameOf(string heard) => long.Parse(heard.Split('@')[1]);

    /// <summary>Methods called by name that cancel another component's calls and schedule more of their own.</summary>
    private sealed class Caller : Component
    {
        public Caller? Other;
        public List<string> Heard { get; } = new();

        private void Note(string what) => Heard.Add($"{what}@{World.Time.FrameCount}");

        private void CancelOther()
        {
            Note("cancel");
            Other!.CancelInvoke();
            // A zero delay asked for from inside a running call.
            Invoke(nameof(Again), 0f);
        }

        private void Again() => Note("again");
        private void Hello() => Note("hello");

        // a value nobody reads: calls by name may still name such a method
        private int Counted()
        {
            Note("counted");
            return Heard.Count;
        }
    }
}
