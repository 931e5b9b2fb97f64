namespace Wildtrail.Engine;

/// <summary>What a timed routine may yield. Yielding null waits one frame. A wait holds no state of its own,
/// so one instance may be cached and yielded by several routines at once.</summary>
public abstract class Wait
{
    /// <summary>Starts the wait for one routine and returns the test of whether it has run out.</summary>
    internal abstract Func<World, bool> Begin(World world);
}

/// <summary>Waits game seconds (scaled by the time scale).</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;

    internal override Func<World, bool> Begin(World world)
    {
        double until = world.Time.TimeExact + Seconds;
        return w => w.Time.TimeExact >= until - TimeState.Epsilon;
    }
}

/// <summary>Waits real seconds, ignoring the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;

    internal override Func<World, bool> Begin(World world)
    {
        double until = world.Time.RealTimeExact + Seconds;
        return w => w.Time.RealTimeExact >= until - TimeState.Epsilon;
    }
}

/// <summary>Waits a number of frames (one by default).</summary>
public sealed class WaitFrames(int frames = 1) : Wait
{
    internal override Func<World, bool> Begin(World world)
    {
        long resumeFrame = world.Time.FrameCount + Math.Max(1, frames);
        return w => w.Time.FrameCount >= resumeFrame;
    }
}

/// <summary>Waits until another routine has ended.</summary>
public sealed class WaitRoutine(RoutineHandle other) : Wait
{
    internal override Func<World, bool> Begin(World world) => _ => other.IsFinished;
}
