using System.Collections;

namespace Wildtrail.Engine;

/// <summary>A handle to a started timed routine.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Routine routine) => Routine = routine;
    internal Routine Routine { get; }
    public bool IsFinished => Routine.IsFinished;
}

/// <summary>An iterator that yields <see cref="Wait"/>s, null (one frame), a <see cref="RoutineHandle"/> or
/// another iterator (run as a routine of the same component and waited for).</summary>
internal sealed class Routine
{
    private readonly IEnumerator body;
    private WaitCondition waiting;
    private bool running;

    public Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        this.body = body;
        Handle = new RoutineHandle(this);
    }

    public Component Owner { get; }
    public RoutineHandle Handle { get; }
    public bool IsFinished { get; private set; }

    /// <summary>Waiting for another routine: it may resume in the same frame that routine ends.</summary>
    public bool WaitsOnRoutine { get; private set; }

    public void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        Owner.ForgetRoutine(this);
    }

    /// <summary>The frame in which the frame's routine pass last advanced this routine.</summary>
    public long AdvancedInFrame { get; set; }

    public bool IsDue(World world) => !IsFinished && !running && waiting.IsMet(world);

    /// <summary>Runs one segment up to the next wait. Stopping the routine inside a segment lets the segment finish.</summary>
    public void Advance(World world)
    {
        if (IsFinished) return;
        running = true;
        bool more;
        try
        {
            more = body.MoveNext();
        }
        catch (Exception e)
        {
            world.Log.Error($"Routine on '{Owner.GameObject.Name}' ({Owner.GetType().Name}) failed: {e}");
            more = false;
        }
        running = false;
        if (!more || IsFinished) { Finish(); return; }
        waiting = body.Current switch
        {
            Wait w => w.Begin(world),
            RoutineHandle h => WaitCondition.RoutineEnd(h),
            IEnumerator nested => WaitCondition.RoutineEnd(Owner.StartRoutine(nested)),
            _ => WaitCondition.Frame(world.Time.FrameCount + 1),
        };
        WaitsOnRoutine = waiting.IsRoutineEnd;
    }
}
