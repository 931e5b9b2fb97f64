namespace Wildtrail.Engine;

/// <summary>Runs a world on a fixed clock with no window: tests and the --headless flag use it.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(EngineSettings settings, Action<World> registerScenes, float frameTime = DefaultFrameTime)
    {
        FrameTime = frameTime;
        World = new World(settings);
        registerScenes(World);
    }

    public World World { get; }
    public float FrameTime { get; }

    public void Load(int buildIndex) => World.Scenes.LoadNow(buildIndex);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    /// <summary>Advances until <paramref name="seconds"/> of real clock have passed (game time follows the time scale).</summary>
    public void Seconds(float seconds) => Frames((int)Math.Round(seconds / FrameTime));

    /// <summary>Advances until the game clock has moved on by <paramref name="seconds"/>. While the time scale
    /// is 0 the game clock stands still, so this gives up after <paramref name="maxFrames"/> frames.</summary>
    public void GameSeconds(float seconds, int maxFrames = 1_000_000)
    {
        double until = World.Time.TimeExact + seconds - TimeState.Epsilon;
        for (int i = 0; i < maxFrames && World.Time.TimeExact < until; i++) Step();
    }

    /// <summary>One frame; nothing plays the sounds asked for, so they are let go as a backend would take them.</summary>
    private void Step()
    {
        World.Step(FrameTime);
        World.Audio.DropUntaken();
    }

    public void Dispose() => World.Dispose();
}
