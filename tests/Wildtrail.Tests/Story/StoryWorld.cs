using Wildtrail.Engine;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Story;

/// <summary>A headless world on a fixed clock whose one scene is built by the test. Its data folder can be
/// handed to a second world to play a reload against the same store.</summary>
internal sealed class StoryWorld : IDisposable
{
    public const int FixtureScene = 90;

    private readonly bool ownsDataDir;

    public StoryWorld(Action<World> build, string? dataDir = null, Action<World>? registerScenes = null)
    {
        ownsDataDir = dataDir is null;
        DataDir = dataDir ?? NewDataDir();
        Host = new HeadlessHost(new EngineSettings { DataDir = DataDir, LogToConsole = false, Seed = 7 }, w =>
        {
            registerScenes?.Invoke(w);
            w.Scenes.Register(FixtureScene, "Fixture", build);
        });
        Host.Load(FixtureScene);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string DataDir { get; }
    public float Time => World.Time.Time;

    public static string NewDataDir() => TempDir.New("story");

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
        if (ownsDataDir) TempDir.Delete(DataDir);
    }
}
