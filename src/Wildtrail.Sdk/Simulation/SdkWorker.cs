using System.Diagnostics;

namespace Wildtrail.Sdk.Simulation;

/// <summary>
/// A simulated service's own thread: work runs there in the order it falls due, after its latency in real
/// time, as a network's answers would. The thread ends after a while with nothing to do and starts again
/// with the next piece of work, so an idle service holds no thread.
/// </summary>
public sealed class SdkWorker
{
    private static readonly TimeSpan IdleExit = TimeSpan.FromSeconds(2);

    private readonly string name;
    private readonly ISdkLog log;
    private readonly object gate = new();
    private readonly PriorityQueue<Action, (TimeSpan due, long order)> queue = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long order;
    private Thread? thread;
    private bool busy;

    public SdkWorker(string name, ISdkLog log)
    {
        this.name = name;
        this.log = log;
    }

    /// <summary>True on this service's own thread.</summary>
    public bool IsCurrentThread
    {
        get { lock (gate) return thread is not null && ReferenceEquals(Thread.CurrentThread, thread); }
    }

    public void Run(Action work, TimeSpan delay)
    {
        lock (gate)
        {
            queue.Enqueue(work, (clock.Elapsed + (delay > TimeSpan.Zero ? delay : TimeSpan.Zero), order++));
            if (thread is null)
            {
                thread = new Thread(Loop) { IsBackground = true, Name = name };
                thread.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until nothing is queued or running; false if that takes longer than <paramref name="timeout"/>.</summary>
    public bool WaitForIdle(TimeSpan timeout)
    {
        var deadline = clock.Elapsed + timeout;
        lock (gate)
        {
            while (queue.Count > 0 || busy)
            {
                var left = deadline - clock.Elapsed;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
            return true;
        }
    }

    private void Loop()
    {
        while (true)
        {
            Action work;
            lock (gate)
            {
                while (true)
                {
                    if (queue.TryPeek(out _, out var key))
                    {
                        var wait = key.due - clock.Elapsed;
                        if (wait <= TimeSpan.Zero)
                        {
                            work = queue.Dequeue();
                            busy = true;
                            break;
                        }
                        Monitor.Wait(gate, wait);
                        continue;
                    }
                    Monitor.PulseAll(gate);
                    if (!Monitor.Wait(gate, IdleExit) && queue.Count == 0)
                    {
                        thread = null;
                        return;
                    }
                }
            }
            try { work(); }
            catch (Exception e) { log.Warning($"{name}: a callback failed: {e}"); }
            lock (gate)
            {
                busy = false;
                Monitor.PulseAll(gate);
            }
        }
    }
}
