using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;

namespace Wildtrail.Tests.Support;

/// <summary>The real hunting level on the headless host, in a data folder of its own (kept across
/// <see cref="Reload"/>), one second in: the spawners have filled and the gun loader has chosen the rifle.</summary>
internal sealed class HuntingLevelHost : IDisposable
{
    private readonly int seed;

    public HuntingLevelHost(string label, int seed = 5, Action<KeyValueStore>? seedStore = null)
    {
        this.seed = seed;
        DataDir = TempDir.New(label);
        if (seedStore is not null)
        {
            using var store = new KeyValueStore(Path.Combine(DataDir, "wildtrail.db"), new EngineLog(null, false));
            seedStore(store);
            store.Save();
        }
        Host = Start();
    }

    public HeadlessHost Host { get; private set; }
    public World World => Host.World;
    public string DataDir { get; }

    /// <summary>Ends this run of the game and starts the level again from the same data folder, as a restart of the app does.</summary>
    public void Reload()
    {
        Host.Dispose();
        Host = Start();
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(new EngineSettings { DataDir = DataDir, LogToConsole = false, Seed = seed }, GameScenes.Register);
        host.Launch(SceneIndices.HuntingLevel);
        host.Seconds(1f);
        return host;
    }

    public void Dispose()
    {
        Host.Dispose();
        TempDir.Delete(DataDir);
    }
}
