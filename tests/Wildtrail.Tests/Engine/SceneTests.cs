/*
 * Exercises scene changes: when a load takes effect, what survives it, and how kept and
 * scene-bound singletons deal with copies. The callbacks given to EngineWorld build the scenes in
 * index order; the first runs during construction and the second when scene 1 is loaded.
 * Scenes.Load merely files a request, which is carried out at the end of the next frame run or, if
 * asked for during a frame, at the end of that one. Results are read from the Journal, the world's
 * object list and the static Instance fields.
 */
using System.Collections;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

public class SceneTests
{
    /// <summary>
    /// Notes a beat every 30 frames at normal time scale and has no end of its own, so missing
    /// beats reveal that something stopped it.
    /// </summary>
    private static IEnumerator Heartbeat(Probe p)
    {
        while (true)
        {
            yield return new WaitSeconds(0.5f);
            p.Note("beat");
        }
    }

    [Fact]
    public void A_load_happens_at_the_frame_end_and_kept_objects_keep_running()
    {
        Probe? local = null, kept = null;
        // A start value that differs from the expected 0, so the test fails if LateUpdate is not
        // reached in frame 5.
        int indexInLate = -2;
        bool localAliveInLate = false;
        using var world = new EngineWorld(w =>
        {
            local = EngineWorld.AddProbe(w, "Local");
            kept = EngineWorld.AddProbe(w, "Kept");
            var keptChild = EngineWorld.AddProbe(w, "KeptChild", kept.Transform);
            // The child is the one marked, yet Kept is expected to survive as well: keeping an
            // object keeps the tree it hangs in.
            w.KeepAcrossLoads(keptChild.GameObject);
            kept.FirstFrame = self => self.StartRoutine(Heartbeat(self));
            local.Update = self =>
            {
                if (self.World.Time.FrameCount == 5) self.World.Scenes.Load(1);
            };
            // Runs after Update in the same frame, so it observes the world between the request
            // and the load: scene 0 must still be active and Local alive.
            local.LateUpdate = self =>
            {
                if (self.World.Time.FrameCount != 5) return;
                indexInLate = self.World.Scenes.ActiveIndex;
                localAliveInLate = self.IsAlive() && self.GameObject.ActiveInHierarchy;
            };
        }, w => EngineWorld.AddProbe(w, "New"));

        world.Frames(120);

        Assert.Equal(0, indexInLate);
        Assert.True(localAliveInLate);
        // Teardown of the old scene and creation of the new one both belong to frame 5, with no
        // empty frame between them.
        Assert.Equal(5, world.Journal.FirstFrame("Local.destroyed"));
        Assert.Equal(5, world.Journal.FirstFrame("New.created"));
        Assert.False(local.IsAlive());
        Assert.True(kept.IsAlive());
        Assert.Equal(0, world.Journal.Count("Kept.destroyed") + world.Journal.Count("KeptChild.destroyed"));
        // Beats at frames 31, 61 and 91: the load at frame 5 did not stop the routine.
        Assert.Equal(3, world.Journal.Count("Kept.beat"));
        Assert.Equal(new[] { "Kept", "KeptChild", "New" }, world.World.Objects.Select(o => o.Name).OrderBy(n => n));
    }

    [Fact]
    public void A_load_asked_for_while_the_time_scale_is_zero_still_happens()
    {
        using var world = new EngineWorld(w => EngineWorld.AddProbe(w, "Old"), w => EngineWorld.AddProbe(w, "New"));
        world.World.Time.TimeScale = 0f;

        // Requested before any frame has run, so the swap comes at the end of frame 1 and the new
        // object has its first frame in frame 2.
        world.World.Scenes.Load(1);
        world.Frames(2);

        Assert.Equal(1, world.World.Scenes.ActiveIndex);
        Assert.Equal(2, world.Journal.FirstFrame("New.first"));
        Assert.Equal(1, world.Journal.FirstFrame("Old.destroyed"));
    }

    [Fact]
    public void A_later_copy_of_a_kept_singleton_destroys_its_own_object_and_gets_no_more_callbacks()
    {
        // KeptManager is added ahead of the Probe and the child, so a duplicate can destroy its
        // object before either of them wakes. The test relies on this when it expects no "created"
        // note from Second or SecondChild.
        static void Build(World w, string name)
        {
            var go = w.CreateObject(name);
            go.AddComponent<KeptManager>();
            go.AddComponent<Probe>();
            EngineWorld.AddProbe(w, name + "Child", go.Transform);
        }
        using var world = new EngineWorld(w => Build(w, "First"), w => Build(w, "Second"));
        var first = KeptManager.Instance;
        Assert.Equal("First", first?.Name);

        world.Frames(2);
        world.World.Scenes.Load(1);
        world.Frames(60);

        Assert.Same(first, KeptManager.Instance);
        Assert.True(first.IsAlive());
        Assert.Single(world.World.FindAll<KeptManager>());
        Assert.Equal(1, world.Journal.Count("Second.duplicate"));
        // Covers the notes of the manager and of the Probe beside it, since destroying the object
        // has to silence both.
        foreach (var moment in new[] { "mgr-first", "mgr-update", "created", "first", "update", "enabled", "tick" })
            Assert.Equal(0, world.Journal.Count("Second." + moment));
        Assert.Equal(0, world.Journal.Count("SecondChild.created"));
        Assert.DoesNotContain(world.World.Objects, o => o.Name.StartsWith("Second", StringComparison.Ordinal));
        // Ticks at frames 31 and 61, both after the load at frame 3.
        Assert.Equal(2, world.Journal.Count("First.tick"));
    }

    [Fact]
    public void A_scene_bound_singleton_ends_with_its_scene_and_a_dead_reference_counts_as_absent()
    {
        using var world = new EngineWorld(w =>
        {
            w.CreateObject("Boss").AddComponent<SceneBoss>();
            w.CreateObject("Boss2").AddComponent<SceneBoss>();
        });
        // Held for comparison, because the reload below replaces the object behind the static
        // field.
        var firstBoss = SceneBoss.Instance;
        world.Frames(2);
        Assert.Equal("Boss", firstBoss?.Name);
        Assert.Equal(1, world.Journal.Count("Boss2.duplicate"));
        Assert.Equal(0, world.Journal.Count("Boss2.boss-first"));

        // Reloads the active scene. The old Boss is dead by the time the new objects wake, so the
        // new Boss can claim the slot and Boss2 is turned away a second time, raising its count to
        // 2. If a dead reference still held the slot, Instance would remain firstBoss.
        world.World.Scenes.Load(0);
        world.Frames(2);
        Assert.NotSame(firstBoss, SceneBoss.Instance);
        Assert.True(SceneBoss.Instance.IsAlive());
        Assert.Equal(0, world.Journal.Count("Boss2.boss-first"));
        Assert.Equal(2, world.Journal.Count("Boss2.duplicate"));

        world.World.Scenes.Load(1);
        world.Frames(1);
        // The field still refers to the destroyed boss, so a plain null check would pass. Liveness
        // has to be asked through IsAlive or Singleton.Live, which turns a dead reference into
        // null.
        Assert.NotNull(SceneBoss.Instance);
        Assert.False(SceneBoss.Instance.IsAlive());
        Assert.Null(Singleton.Live(SceneBoss.Instance));
    }

    [Fact]
    public void Objects_a_scene_builds_under_a_kept_object_are_woken_with_the_scene()
    {
        GameObject? canvas = null;
        using var world = new EngineWorld(w =>
        {
            // Captured for the second builder, which runs during the load; canvas is set by then
            // because scene 0 was built first.
            canvas = w.CreateObject("KeptCanvas");
            w.KeepAcrossLoads(canvas);
        }, w => EngineWorld.AddProbe(w, "Panel", canvas!.Transform));

        world.World.Scenes.Load(1);
        world.Frames(2);

        // Panel hangs under an object that does not come from the new scene, so waking just the
        // scene's own root objects would miss it.
        Assert.Equal(1, world.Journal.FirstFrame("Panel.created"));
        Assert.Equal(2, world.Journal.FirstFrame("Panel.first"));
    }

    [Fact]
    public void Loading_an_unregistered_index_is_logged_and_keeps_the_scene()
    {
        using var world = new EngineWorld(w => EngineWorld.AddProbe(w, "Old"));

        world.World.Scenes.Load(42);
        world.Frames(1);

        // The failed request must leave index and name as they were, and the error must mention
        // the index asked for.
        Assert.Equal(0, world.World.Scenes.ActiveIndex);
        Assert.Equal("Splash", world.World.Scenes.ActiveName);
        Assert.Contains(world.World.Log.Errors, l => l.Text.Contains("42"));
    }
}
