using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Brings an SDK task's completion to the main thread, where the kit's handlers run.</summary>
public static class MainThreadTasks
{
    public static void ContinueOnMainThread(this Task task, World world, Action<Task> then)
    {
        var main = world.MainThread;
        task.ContinueWith(done => main.Post(() => then(done)), TaskContinuationOptions.ExecuteSynchronously);
    }

    public static void ContinueOnMainThread<T>(this Task<T> task, World world, Action<Task<T>> then)
    {
        var main = world.MainThread;
        task.ContinueWith(done => main.Post(() => then(done)), TaskContinuationOptions.ExecuteSynchronously);
    }
}
