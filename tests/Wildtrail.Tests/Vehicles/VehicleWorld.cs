using Wildtrail.Engine;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Vehicles;

/// <summary>A headless world on a fixed clock whose one scene is built by the test, in its own data folder.</summary>
internal sealed class VehicleWorld : IDisposable
{
    private const int FixtureScene = 91;

    public VehicleWorld(Action<World> build)
    {
        DataDir = TempDir.New("vehicles");
        Host = new HeadlessHost(new EngineSettings { DataDir = DataDir, LogToConsole = false, Seed = 5 },
            w => w.Scenes.Register(FixtureScene, "VehicleFixture", build));
        Host.Load(FixtureScene);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string DataDir { get; }

    public void Frames(int count) => Host.Frames(count);

    public void Seconds(float seconds) => Host.Seconds(seconds);

    /// <summary>Steps until the game clock has reached <paramref name="time"/>.</summary>
    public void Until(float time)
    {
        while (World.Time.Time < time - 1e-4f) Host.Frames(1);
    }

    public void Dispose()
    {
        Host.Dispose();
        TempDir.Delete(DataDir);
    }
}
