using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.FrontEnd;

/// <summary>A headless world without the ads kit whose menu index holds a <see cref="MenuRig"/> (rebuilt on every
/// load) and whose two gameplay indices are empty levels, on a wall clock the test sets. A second world can be
/// started on the same data folder to play a later launch.</summary>
internal sealed class MenuWorld : IDisposable
{
    public const string StoryName = "StoryFixture";
    public const string HuntingName = "HuntingFixture";

    private readonly bool ownsDataDir;
    private readonly Func<MenuRig> rigs;

    public MenuWorld(Func<MenuRig>? rig = null, SettableClock? clock = null, string? dataDir = null)
    {
        rigs = rig ?? (() => new MenuRig());
        ownsDataDir = dataDir is null;
        DataDir = dataDir ?? TempDir.New("menu");
        Clock = clock ?? new SettableClock(new DateTime(2025, 3, 10, 9, 30, 0));
        Host = new HeadlessHost(new EngineSettings { DataDir = DataDir, LogToConsole = false, Seed = 4, WallClock = Clock }, w =>
        {
            w.Scenes.Register(SceneIndices.MainMenu, "MenuFixture", world => (Rig = rigs()).Build(world));
            w.Scenes.Register(SceneIndices.StoryLevel, StoryName, _ => { });
            w.Scenes.Register(3, HuntingName, _ => { });
        });
        Host.Load(SceneIndices.MainMenu);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public MenuRig Rig { get; private set; } = null!;
    public MainMenuUIManager Menu => Rig.Menu;
    public SettableClock Clock { get; }
    public string DataDir { get; }

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Clicks played so far.</summary>
    public int Clicks => World.Audio.History.Count(c => c == "click");

    public IEnumerable<string> Warnings => World.Log.Warnings.Select(l => l.Text);

    public void Dispose()
    {
        Host.Dispose();
        if (ownsDataDir) TempDir.Delete(DataDir);
    }
}
