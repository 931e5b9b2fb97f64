using Wildtrail.Engine;
using Wildtrail.Game.Scenes;
using Wildtrail.Game;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.GameFlow;

/// <summary>A headless world whose story-level index holds a <see cref="RunScene"/> (rebuilt on every
/// reload) and whose menu index holds the main menu. Frame time 1/60 s.</summary>
internal sealed class RunWorld : IDisposable
{
    public RunWorld(RunOptions? options = null)
    {
        var opts = options ?? new RunOptions();
        Host = new HeadlessHost(new EngineSettings { DataDir = DataDir, LogToConsole = false, Seed = 3 }, w =>
        {
            w.Scenes.Register(SceneIndices.MainMenu, MainMenuScene.Name, MainMenuScene.Build);
            w.Scenes.Register(SceneIndices.StoryLevel, "RunFixture", world => Scene = RunScene.Build(world, opts));
        });
        Host.Load(SceneIndices.StoryLevel);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public RunScene Scene { get; private set; } = null!;
    public string DataDir { get; } = TempDir.New("run");

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Steps whole frames until the game clock has passed <paramref name="seconds"/> more,
    /// or until something stops time.</summary>
    public void GameSeconds(float seconds)
    {
        double until = World.Time.Time + seconds;
        while (World.Time.Time < until - 1e-4 && World.Time.TimeScale > 0f) Host.Frames(1);
    }

    public void Dispose()
    {
        Host.Dispose();
        TempDir.Delete(DataDir);
    }
}
