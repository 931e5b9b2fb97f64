using System.Runtime.InteropServices;
using Wildtrail.Engine;

namespace Wildtrail.Desktop.Hosting;

/// <summary>Turns Ctrl+C, SIGTERM and SIGHUP into a normal quit at the next frame, so the world is disposed
/// and the store saved instead of the process dying mid-game. A second signal ends the process at once.
/// A game started with Ctrl+C ignored (a background job of a shell) keeps ignoring it, as every program
/// does; SIGTERM still ends it cleanly.</summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private int received;

    public QuitSignals(World world)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (Interlocked.Increment(ref received) > 1) return;
                context.Cancel = true;
                var name = context.Signal;
                world.MainThread.Post(() =>
                {
                    world.Log.Info($"Quitting on {name}");
                    world.Quit();
                });
            }));
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
