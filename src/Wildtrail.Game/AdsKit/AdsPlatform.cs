using Wildtrail.Engine;
using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Game;

/// <summary>
/// The ad, analytics and attribution SDKs of this run: the simulated services, wired to the world's data
/// folder, seed, reachability, main thread and log. Made on first use and kept for the world's life.
/// </summary>
public sealed class AdsPlatform : IWorldService
{
    private SimulatedServices? services;

    public SimulatedServices Services => services ?? throw new InvalidOperationException("AdsPlatform is not attached to a world");

    public static SimulatedServices Of(World world) => world.GetService<AdsPlatform>().Services;

    public void Attach(World world)
    {
        var device = world.Device;
        services = new SimulatedServices(new SimulationContext
        {
            DataDir = world.Settings.DataDir,
            Seed = world.Settings.Seed,
            IsReachable = () => device.Reachability != NetworkReachability.NotReachable,
            PostToMainThread = world.MainThread.Post,
            Log = new EngineSdkLog(world.Log),
        });
    }

    private sealed class EngineSdkLog(EngineLog log) : ISdkLog
    {
        public void Info(string text) => log.Info(text);
        public void Warning(string text) => log.Warning(text);
    }
}
