using System.Collections.Concurrent;

namespace Wildtrail.Engine;

/// <summary>Callbacks posted from other threads (SDK events) run at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    internal void Drain(EngineLog log)
    {
        int budget = queue.Count;
        while (budget-- > 0 && queue.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { log.Error($"Main-thread callback failed: {e}"); }
        }
    }
}
