using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;

namespace Wildtrail.Tests.Support;

/// <summary>The real story level on the headless host, in a data folder of its own, one second in
/// (the checkpoint load has run and the scene's bodies have settled).</summary>
internal sealed class StoryLevelHost : IDisposable
{
    /// <param name="beforeLaunch">Runs on the empty data folder before the game starts (to leave a store in it).</param>
    public StoryLevelHost(string label, int seed = 5, Action<string>? beforeLaunch = null)
    {
        DataDir = TempDir.New(label);
        beforeLaunch?.Invoke(DataDir);
        Host = new HeadlessHost(new EngineSettings { DataDir = DataDir, LogToConsole = false, Seed = seed }, GameScenes.Register);
        Host.Launch(SceneIndices.StoryLevel);
        Host.Seconds(1f);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string DataDir { get; }

    public void Dispose()
    {
        Host.Dispose();
        TempDir.Delete(DataDir);
    }
}
