/*
 * Fixes the order in which a world runs its phases within a frame, and when components are
 * created, started, paused and destroyed. Probes write each moment to the world's journal with its
 * frame number, and the tests compare those entries by frame or by first appearance. Objects are
 * changed either from a probe's hook, to act in the middle of a frame, or between calls to Frames.
 * A change made between frames is recorded under the frame that ran last, which the expected
 * numbers rely on.
 */
using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

public class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_physics_first_frame_update_calls_routines_late_then_destroys_and_loads()
    {
        Probe? q = null;
        using var world = new EngineWorld(w =>
        {
            var p = EngineWorld.AddProbe(w, "P");
            q = EngineWorld.AddProbe(w, "Q");
            p.FirstFrame = self =>
            {
                self.Invoke("Ping", 0.02f);
                // The first step runs at once, inside the first-frame call, which is why P.step1
                // stands before Q.first. Each null then waits one frame.
                self.StartRoutine(self.Steps(null, null));
            };
            p.LateUpdate = self =>
            {
                if (self.World.Time.FrameCount != 2) return;
                self.World.Destroy(q!.GameObject);
                // The frame time equals the fixed physics step, so a frame brings one physics step
                // and the order can be listed exactly.
                self.World.Scenes.Load(1);
            };
        }, w => EngineWorld.AddProbe(w, "N"), frameTime: TimeState.FixedDeltaTime);

        world.Frames(3);

        // Frame 1 has a physics step too, but nothing has had its first frame yet.
        Assert.Equal(new[] { "P.first", "P.step1", "Q.first", "P.update", "Q.update", "P.late", "Q.late" },
            world.Journal.AtFrame(1));
        // Destroy and Load were both asked for in P's late update but act only after it. Q goes
        // first as it was destroyed by name; P follows when its scene is unloaded, and only then
        // is the new scene built.
        Assert.Equal(new[]
            {
                "P.physics", "Q.physics", "P.update", "Q.update", "P.ping", "P.step2", "P.late",
                "Q.destroyed", "P.destroyed", "N.created",
            },
            world.Journal.AtFrame(2).Where(l => !l.EndsWith("abled", StringComparison.Ordinal)));
        Assert.Equal(new[] { "N.first", "N.update", "N.late" },
            world.Journal.AtFrame(3).Where(l => !l.EndsWith("abled", StringComparison.Ordinal)));
        // Step 3 was due on frame 3, but the routine ended with its component when the scene
        // changed.
        Assert.Equal(0, world.Journal.Count("P.step3"));
        Assert.Equal(1, world.World.Scenes.ActiveIndex);
        Assert.Equal("Second", world.World.Scenes.ActiveName);
    }

    [Fact]
    public void A_component_made_during_a_frame_gets_its_first_frame_next_frame_before_its_first_update()
    {
        using var world = new EngineWorld(w =>
        {
            var p = EngineWorld.AddProbe(w, "P");
            p.Update = self =>
            {
                if (self.World.Time.FrameCount == 2) EngineWorld.AddProbe(self.World, "Late");
            };
        });

        world.Frames(4);

        Assert.Equal(2, world.Journal.FirstFrame("Late.created"));
        Assert.Equal(3, world.Journal.FirstFrame("Late.first"));
        Assert.Equal(3, world.Journal.FirstFrame("Late.update"));
        Assert.Equal(new[] { "Late.first", "Late.update" },
            world.Journal.AtFrame(3).Where(l => l.StartsWith("Late.first") || l.StartsWith("Late.update")));
        Assert.Equal(1, world.Journal.Count("Late.first"));
    }

    [Fact]
    public void A_component_on_an_inactive_object_is_created_and_started_when_first_switched_on()
    {
        GameObject? off = null;
        using var world = new EngineWorld(w =>
        {
            var offProbe = EngineWorld.AddProbe(w, "Off");
            off = offProbe.GameObject;
            off.SetActive(false);
            // The child is itself active and is held back only by its parent.
            EngineWorld.AddProbe(w, "Child", off.Transform);
        });

        world.Frames(3);
        Assert.Equal(-1, world.Journal.FirstFrame("Off.created"));
        Assert.Equal(-1, world.Journal.FirstFrame("Child.created"));

        // Creation happens at once, so it is recorded under frame 3, the last one run; the first
        // frame and first update follow on frame 4.
        off!.SetActive(true);
        world.Frames(1);
        off.SetActive(false);
        world.Frames(1);
        off.SetActive(true);
        world.Frames(1);

        Assert.Equal(3, world.Journal.FirstFrame("Off.created"));
        Assert.Equal(3, world.Journal.FirstFrame("Child.created"));
        Assert.Equal(4, world.Journal.FirstFrame("Off.first"));
        Assert.Equal(4, world.Journal.FirstFrame("Off.update"));
        Assert.Equal(1, world.Journal.Count("Off.created"));
        Assert.Equal(1, world.Journal.Count("Off.first"));
        Assert.Equal(2, world.Journal.Count("Off.enabled"));
        Assert.Equal(1, world.Journal.Count("Off.disabled"));
        // The object was off throughout frame 5. Switching it on again adds an enabled entry but
        // neither creates nor starts it a second time.
        Assert.Equal(0, world.Journal.AtFrame(5).Count(l => l == "Off.update"));
    }

    [Fact]
    public void Time_scale_zero_stops_physics_scaled_waits_delayed_calls_and_destroys_but_not_real_waits()
    {
        Probe? p = null, r = null;
        GameObject? doomed = null;
        using var world = new EngineWorld(w =>
        {
            p = EngineWorld.AddProbe(w, "P");
            r = EngineWorld.AddProbe(w, "R");
            doomed = w.CreateObject("Doomed");
        });
        world.Frames(3);
        p!.StartRoutine(p.Steps(new WaitSeconds(0.5f), null));
        r!.StartRoutine(r.Steps(new WaitRealSeconds(0.5f), null));
        p.Invoke("Ping", 0.5f);
        p.InvokeRepeating(nameof(Probe.Tick), 0.25f, 0.25f);
        world.World.Destroy(doomed, 0.5f);
        // Set after everything is scheduled, so waits already under way must freeze too, not just
        // new ones.
        world.World.Time.TimeScale = 0f;
        int physicsBefore = world.Journal.Count("P.physics");
        int updatesBefore = world.Journal.Count("P.update");

        world.Frames(60);

        Assert.Equal(physicsBefore, world.Journal.Count("P.physics"));
        // Updates go on at one per frame; they merely see a delta time of zero.
        Assert.Equal(updatesBefore + 60, world.Journal.Count("P.update"));
        Assert.Equal(0f, world.World.Time.DeltaTime);
        Assert.Equal(0, world.Journal.Count("P.ping"));
        Assert.Equal(0, world.Journal.Count("P.tick"));
        Assert.Equal(0, world.Journal.Count("P.step2"));
        Assert.Equal(3 + 30, world.Journal.FirstFrame("R.step2"));
        Assert.True(doomed.IsAlive());

        world.World.Time.TimeScale = 1f;
        world.Frames(30);

        // Scheduled after frame 3, frozen for 60 frames, then 30 more for the half second: none of
        // the frozen time counts towards the wait.
        Assert.Equal(3 + 60 + 30, world.Journal.FirstFrame("P.ping"));
        Assert.Equal(3 + 60 + 30, world.Journal.FirstFrame("P.step2"));
        Assert.False(doomed.IsAlive());
        // In the half second after the restart the repeating call falls due at 0.25 s and 0.5 s.
        Assert.Equal(2, world.Journal.Count("P.tick"));
        Assert.True(world.Journal.Count("P.physics") > physicsBefore);
    }

    private sealed class SwitchesItselfOff : Component
    {
        protected override void OnCreated() => GameObject.SetActive(false);
    }

    [Fact]
    public void A_component_that_switches_its_object_off_while_created_holds_back_its_neighbours()
    {
        GameObject? shy = null;
        using var world = new EngineWorld(w =>
        {
            shy = w.CreateObject("Shy");
            // Added before the probe, so its OnCreated switches the object off before the probe's
            // turn to be created.
            shy.AddComponent<SwitchesItselfOff>();
            shy.AddComponent<Probe>();
        });
        world.Frames(2);
        Assert.Equal(-1, world.Journal.FirstFrame("Shy.created"));

        shy!.SetActive(true);
        world.Frames(1);

        // Switching on creates the probe at once, under frame 2. The object then stays on, since
        // the other component was already created and its OnCreated does not run again.
        Assert.Equal(2, world.Journal.FirstFrame("Shy.created"));
        Assert.Equal(3, world.Journal.FirstFrame("Shy.first"));
    }
}
