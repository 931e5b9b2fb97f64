using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

public class HostTests
{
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
        world.World.Step(10f);
        Assert.Equal(TimeState.MaxPhysicsStepsPerFrame, world.Journal.Count("P.physics") - before);
    }
}
