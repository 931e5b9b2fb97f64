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
    private static readonly WaitFrames OneFrame = new();

    private readonly IEnumerator body;
    private Func<World, bool>? isDone;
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

    public bool IsDue(World world) => !IsFinished && !running && (isDone is null || isDone(world));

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
        Wait wait = body.Current switch
        {
            Wait w => w,
            RoutineHandle h => new WaitRoutine(h),
            IEnumerator nested => new WaitRoutine(Owner.StartRoutine(nested)),
            _ => OneFrame,
        };
        WaitsOnRoutine = wait is WaitRoutine;
        isDone = wait.Begin(world);
    }
}
