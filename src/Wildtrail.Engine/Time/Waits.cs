namespace Wildtrail.Engine;

/// <summary>What a timed routine may yield. Yielding null waits one frame. A wait holds no state of its own,
/// so one instance may be cached and yielded by several routines at once.</summary>
public abstract class Wait
{
    /// <summary>Starts the wait for one routine: what has to come about for it to run out.</summary>
    internal abstract WaitCondition Begin(World world);
}

/// <summary>Waits game seconds (scaled by the time scale).</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;

    internal override WaitCondition Begin(World world) => WaitCondition.GameTime(world.Time.TimeExact + Seconds);
}

/// <summary>Waits real seconds, ignoring the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;

    internal override WaitCondition Begin(World world) => WaitCondition.RealTime(world.Time.RealTimeExact + Seconds);
}

/// <summary>Waits a number of frames (one by default).</summary>
public sealed class WaitFrames(int frames = 1) : Wait
{
    internal override WaitCondition Begin(World world) => WaitCondition.Frame(world.Time.FrameCount + Math.Max(1, frames));
}

/// <summary>Waits until another routine has ended.</summary>
public sealed class WaitRoutine(RoutineHandle other) : Wait
{
    internal override WaitCondition Begin(World world) => WaitCondition.RoutineEnd(other);
}

/// <summary>A started wait, kept by value in its routine so that waiting allocates nothing per frame.</summary>
internal readonly struct WaitCondition
{
    private enum Kind { None, GameTime, RealTime, Frame, Routine }

    private readonly Kind kind;
    private readonly double until;
    private readonly long frame;
    private readonly RoutineHandle? other;

    private WaitCondition(Kind kind, double until = 0, long frame = 0, RoutineHandle? other = null)
    {
        this.kind = kind;
        this.until = until;
        this.frame = frame;
        this.other = other;
    }

    public static WaitCondition GameTime(double until) => new(Kind.GameTime, until: until);
    public static WaitCondition RealTime(double until) => new(Kind.RealTime, until: until);
    public static WaitCondition Frame(long frame) => new(Kind.Frame, frame: frame);
    public static WaitCondition RoutineEnd(RoutineHandle other) => new(Kind.Routine, other: other);

    public bool IsRoutineEnd => kind == Kind.Routine;

    public bool IsMet(World world) => kind switch
    {
        Kind.GameTime => world.Time.TimeExact >= until - TimeState.Epsilon,
        Kind.RealTime => world.Time.RealTimeExact >= until - TimeState.Epsilon,
        Kind.Frame => world.Time.FrameCount >= frame,
        Kind.Routine => other!.IsFinished,
        _ => true,
    };
}
