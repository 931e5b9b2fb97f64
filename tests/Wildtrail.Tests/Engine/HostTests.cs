/*
 * Checks the headless host's clock, physics stepping and scene reloading, with a new EngineWorld
 * in each test. Tests advance the world by game time or by frames, then compare clock readings,
 * frame counts and journal entries. The reload test holds the first speaker by a weak reference
 * alone, so a garbage collection shows whether the engine still keeps it.
 */
using System.Runtime.CompilerServices;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

public class HostTests
{
    /// <summary>
    /// A frame lasts 1/60 of a real second, so frames = seconds / scale * 60: one game second at
    /// scale 0.5 takes 2 real seconds, or 120 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 120)]
    [InlineData(0.5f, 1f, 120)]
    [InlineData(2f, 1f, 30)]
    public void Game_seconds_advance_by_the_scaled_clock(float scale, float seconds, int frames)
    {
        using var world = new EngineWorld();
        world.World.Time.TimeScale = scale;

        world.Host.GameSeconds(seconds);

        Assert.Equal(frames, world.Frame);
        Assert.Equal(seconds, world.World.Time.Time, 4);
        Assert.Equal(frames / 60f, world.World.Time.RealTime, 4);
    }

    [Fact]
    public void Game_seconds_give_up_while_the_time_scale_is_zero()
    {
        using var world = new EngineWorld();
        world.World.Time.TimeScale = 0f;

        // Game time stands still at scale 0, so the frame limit is what ends this wait.
        world.Host.GameSeconds(1f, maxFrames: 50);

        Assert.Equal(50, world.Frame);
        Assert.Equal(0f, world.World.Time.Time);
    }

    [Fact]
    public void Physics_runs_at_50_steps_a_second_of_game_time_with_a_cap_per_frame()
    {
        using var world = new EngineWorld(w => EngineWorld.AddProbe(w, "P"));
        world.Frames(1);
        int before = world.Journal.Count("P.physics");

        world.Host.Seconds(2f);
        Assert.Equal(100, world.Journal.Count("P.physics") - before);

        before = world.Journal.Count("P.physics");
        // At 50 steps a second, 10 seconds would call for 500 steps; the cap cuts that down.
        world.World.Step(10f);
        Assert.Equal(TimeState.MaxPhysicsStepsPerFrame, world.Journal.Count("P.physics") - before);
    }

    /// <summary>Nothing plays sounds on the headless host, so what a sound backend would take each frame must
    /// not pile up: it held every stopped source, and through them whole old scenes, for good.</summary>
    [Fact]
    public void Reloading_a_scene_lets_the_old_one_go_sounds_it_played_included()
    {
        using var world = new EngineWorld(first: Speakers);
        var firstLoad = SpeakerOf(world.World);
        world.Frames(2);

        for (int i = 0; i < 3; i++)
        {
            world.Host.Load(0);
            world.Frames(2);
        }
        GC.Collect();
        // An object with a finalizer outlives the collection that finds it dead, hence the second
        // collection after this wait.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(firstLoad.TryGetTarget(out _), "the first load's speaker is still held");
        Assert.Empty(world.World.Audio.StoppedSources);
        Assert.Empty(world.World.Audio.TakePending());
    }

    private static void Speakers(World w)
    {
        var clip = new AudioClip("hum", new float[64]);
        var loop = w.CreateObject("Speaker").AddComponent<AudioSource>();
        loop.Clip = clip;
        loop.Loop = true;
        loop.PlayOnEnable = true;
        w.CreateObject("Beeper").AddComponent<AudioSource>().PlayOneShot(clip);
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the speaker lingers in the test's own stack
    /// frame and keeps it alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<GameObject> SpeakerOf(World world) => new(world.Objects.First(o => o.Name == "Speaker"));
}
