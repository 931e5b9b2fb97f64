namespace Wildtrail.Engine;

/// <summary>What a timed routine may yield. Yielding null waits one frame.</summary>
public abstract class Wait
{
    internal abstract void Begin(World world);
    internal abstract bool IsDone(World world);
}

/// <summary>Waits game seconds (scaled by the time scale).</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    private double until;
    public float Seconds { get; } = seconds;
    internal override void Begin(World world) => until = world.Time.TimeExact + Seconds;
    internal override bool IsDone(World world) => world.Time.TimeExact >= until - TimeState.Epsilon;
}

/// <summary>Waits real seconds, ignoring the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    private double until;
    public float Seconds { get; } = seconds;
    internal override void Begin(World world) => until = world.Time.RealTimeExact + Seconds;
    internal override bool IsDone(World world) => world.Time.RealTimeExact >= until - TimeState.Epsilon;
}

/// <summary>Waits a number of frames (one by default).</summary>
public sealed class WaitFrames(int frames = 1) : Wait
{
    private long resumeFrame;
    internal override void Begin(World world) => resumeFrame = world.Time.FrameCount + Math.Max(1, frames);
    internal override bool IsDone(World world) => world.Time.FrameCount >= resumeFrame;
}

/// <summary>Waits until another routine has ended.</summary>
public sealed class WaitRoutine(RoutineHandle other) : Wait
{
    internal override void Begin(World world) { }
    internal override bool IsDone(World world) => other.IsFinished;
}
