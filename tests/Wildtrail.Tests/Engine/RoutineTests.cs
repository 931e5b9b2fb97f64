/*
 * Drives routines on a Probe frame by frame and checks when their segments run, how waits and
 * nested routines are timed, and what ends them. A test builds an EngineWorld, starts a routine,
 * advances time with Frames, then reads the Journal, where notes are kept under names such as
 * "P.step2" together with their frame. Simulated time runs at 60 frames a second. OneProbe hands
 * out a world that has already run frame 1, so expected frames are written as 1 plus the length of
 * the wait.
 */
using System.Collections;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

public class RoutineTests
{
    /// <summary>
    /// The builder callback assigns p while the world is being constructed, which is why p! holds
    /// at the return. The caller takes over the world and has to dispose it, hence the "using var _
    /// = world" in the tests.
    /// </summary>
    private static (EngineWorld world, Probe p) OneProbe()
    {
        Probe? p = null;
        var world = new EngineWorld(w => p = EngineWorld.AddProbe(w, "P"));
        world.Frames(1);
        return (world, p!);
    }

    [Fact]
    public void Starting_a_routine_runs_its_first_segment_at_once()
    {
        var (world, p) = OneProbe();
        using var _ = world;

        var handle = p.StartRoutine(p.Steps(null, null));

        Assert.Equal(1, world.Journal.Count("P.step1"));
        Assert.False(handle.IsFinished);
        // Each null yield costs one frame: started in frame 1, step2 falls in frame 2 and step3 in
        // frame 3, where the handle also finishes.
        world.Frames(2);
        Assert.Equal(2, world.Journal.FirstFrame("P.step2"));
        Assert.Equal(3, world.Journal.FirstFrame("P.step3"));
        Assert.True(handle.IsFinished);
    }

    /// <summary>
    /// At scale 0.5 a one-second scaled wait needs 120 frames, so step2 is due in frame 121; the
    /// 130 frames run below cover this slowest case. The real-time wait stays at 60 frames, frame
    /// 61, whatever the scale.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 60)]
    [InlineData(0.5f, 120, 60)]
    [InlineData(2f, 30, 60)]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not(float scale, int scaledFrames, int realFrames)
    {
        var (world, p) = OneProbe();
        using var _ = world;
        var r = EngineWorld.AddProbe(world.World, "R");
        world.World.Time.TimeScale = scale;

        p.StartRoutine(p.Steps(new WaitSeconds(1f), null));
        r.StartRoutine(r.Steps(new WaitRealSeconds(1f), null));
        world.Frames(130);

        Assert.Equal(1 + scaledFrames, world.Journal.FirstFrame("P.step2"));
        Assert.Equal(1 + realFrames, world.Journal.FirstFrame("R.step2"));
    }

    [Fact]
    public void One_cached_wait_yielded_by_two_routines_times_each_of_them_separately()
    {
        var (world, p) = OneProbe();
        using var _ = world;
        // Elapsed time must belong to the routine and not to this shared object. P starts waiting
        // in frame 1 and Q in frame 31, so they resume in frames 61 and 91; a countdown stored in
        // the wait would mix the two.
        var cached = new WaitSeconds(1f);
        var q = EngineWorld.AddProbe(world.World, "Q");

        p.StartRoutine(p.Steps(cached, null));
        world.Frames(30);
        q.StartRoutine(q.Steps(cached, null));
        world.Frames(90);

        Assert.Equal(1 + 60, world.Journal.FirstFrame("P.step2"));
        Assert.Equal(1 + 30 + 60, world.Journal.FirstFrame("Q.step2"));
    }

    /// <summary>
    /// Waits for the same inner steps in two forms, a started routine's handle or a bare
    /// enumerator, and the caller expects identical timing from both.
    /// </summary>
    private static IEnumerator Outer(Probe p, bool byHandle)
    {
        p.Note("outer-start");
        if (byHandle) yield return p.StartRoutine(p.Steps(new WaitSeconds(0.5f), new WaitSeconds(0.5f)));
        else yield return p.Steps(new WaitSeconds(0.5f), new WaitSeconds(0.5f));
        p.Note("outer-resumed");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_waiting_for_another_resumes_in_the_frame_that_one_ends(bool byHandle)
    {
        var (world, p) = OneProbe();
        using var _ = world;

        p.StartRoutine(Outer(p, byHandle));
        Assert.Equal(1, world.Journal.Count("P.step1"));
        world.Frames(90);

        // Two half-second waits take 30 + 30 frames, so the inner routine ends in frame 61. The
        // outer note must carry that same frame; resuming one frame late would give 62.
        Assert.Equal(1 + 60, world.Journal.FirstFrame("P.step3"));
        Assert.Equal(1 + 60, world.Journal.FirstFrame("P.outer-resumed"));
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method, which C# requires to be at
    /// least as accessible as the method.
    /// </summary>
    public enum Ending { SwitchOff, SwitchOffParent, Destroy, StopByHandle }

    [Theory]
    [InlineData(Ending.SwitchOff)]
    [InlineData(Ending.SwitchOffParent)]
    [InlineData(Ending.Destroy)]
    [InlineData(Ending.StopByHandle)]
    public void A_routine_ends_without_its_remaining_steps_and_does_not_resume(Ending ending)
    {
        Probe? p = null;
        GameObject? parent = null;
        using var world = new EngineWorld(w =>
        {
            parent = w.CreateObject("Parent");
            p = EngineWorld.AddProbe(w, "P", parent.Transform);
        });
        world.Frames(1);
        var handle = p!.StartRoutine(p.Steps(new WaitSeconds(0.5f), null));
        // Leaves the routine in the middle of its wait: it began in frame 1 and step2 is due in
        // frame 31, but the ending strikes after frame 11.
        world.Frames(10);

        switch (ending)
        {
            case Ending.SwitchOff: p.GameObject.SetActive(false); break;
            case Ending.SwitchOffParent: parent!.SetActive(false); break;
            case Ending.Destroy: world.World.Destroy(p.GameObject); break;
            case Ending.StopByHandle: p.StopRoutine(handle); break;
        }
        // Checked before another frame runs, so the ending has to take effect within the call
        // itself, for Destroy as well.
        Assert.True(handle.IsFinished);
        world.Frames(5);
        // Switching the objects back on must not revive the routine. The 120 frames that follow go
        // far beyond the 30-frame wait, so a routine that was merely paused would show up as
        // step2.
        p.GameObject.SetActive(true);
        parent!.SetActive(true);
        world.Frames(120);

        Assert.Equal(0, world.Journal.Count("P.step2"));
        Assert.Equal(0, world.Journal.Count("P.step3"));
    }

    /// <summary>
    /// Stops its own routine too. Code after the call still runs up to the next yield, so a2 is
    /// noted, while a3 lies beyond that yield and is not reached.
    /// </summary>
    private static IEnumerator StopsEverything(Probe p)
    {
        p.Note("a1");
        yield return null;
        p.StopAllRoutines();
        p.Note("a2-after-stop");
        yield return null;
        p.Note("a3");
    }

    [Fact]
    public void Stopping_all_routines_from_inside_one_lets_its_current_segment_finish()
    {
        var (world, p) = OneProbe();
        using var _ = world;
        // Left alone, this one would note step2 in frame 61, inside the 90 frames run below, so a
        // count of zero shows that it was stopped.
        var other = p.StartRoutine(p.Steps(new WaitSeconds(1f), null));

        var self = p.StartRoutine(StopsEverything(p));
        world.Frames(90);

        Assert.Equal(1, world.Journal.Count("P.a2-after-stop"));
        Assert.Equal(0, world.Journal.Count("P.a3"));
        Assert.Equal(0, world.Journal.Count("P.step2"));
        Assert.True(self.IsFinished);
        Assert.True(other.IsFinished);
    }

    private static IEnumerator Throws()
    {
        // Puts the exception into a later frame, so it is raised while the world advances its
        // routines and not inside StartRoutine.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_failing_routine_is_logged_and_the_frame_goes_on()
    {
        var (world, p) = OneProbe();
        using var _ = world;
        var handle = p.StartRoutine(Throws());
        p.StartRoutine(p.Steps(null, null));

        world.Frames(3);

        Assert.True(handle.IsFinished);
        Assert.Contains(world.World.Log.Errors, l => l.Text.Contains("boom"));
        // The healthy routine on the same probe reaches its last step, so the exception neither
        // left Frames nor stopped its neighbour.
        Assert.Equal(1, world.Journal.Count("P.step3"));
    }
}
