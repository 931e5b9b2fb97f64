using System.Collections;

namespace Wildtrail.Engine;

/// <summary>A handle to a started timed routine.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Routine routine) => Routine = routine;
    internal Routine Routine { get; }
    public bool IsFinished => Routine.IsFinished;
}

/// <summary>An iterator that yields <see cref="Wait"/>s, null (one frame) or a <see cref="RoutineHandle"/>.</summary>
internal sealed class Routine
{
    private readonly IEnumerator body;
    private Wait? current;

    public Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        this.body = body;
        Handle = new RoutineHandle(this);
    }

    public Component Owner { get; }
    public RoutineHandle Handle { get; }
    public bool IsFinished { get; private set; }
    private bool running;

    public void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        Owner.ForgetRoutine(this);
    }

    public bool IsDue(World world) => !IsFinished && !running && (current is null || current.IsDone(world));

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
        if (!more) { Finish(); return; }
        current = body.Current switch
        {
            null => new WaitFrames(1),
            Wait w => w,
            RoutineHandle h => new WaitRoutine(h),
            _ => new WaitFrames(1),
        };
        current.Begin(world);
    }
}
