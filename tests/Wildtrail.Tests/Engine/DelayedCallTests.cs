using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

public class DelayedCallTests
{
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
        world.Frames(40);
        p.CancelInvoke("Ping");
        world.Frames(60);

        Assert.Equal(1, world.Journal.Count("P.ping"));
        Assert.Equal(1, world.Journal.Count("P.tick"));

        p.Invoke("Ping", 0.5f);
        p.InvokeRepeating(nameof(Probe.Tick), 0.1f, 0.1f);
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
}
