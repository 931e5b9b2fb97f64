using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Tests.Support;

/// <summary>The whole game on the headless host from the splash, online, on a wall clock the test sets, in a data
/// folder of its own; keys go in through a feed of the test's, held for two frames as a player's would be.</summary>
internal sealed class GameRun : IDisposable
{
    private readonly bool ownsDataDir;

    /// <param name="dataDir">An earlier run's folder, to play a later launch on its store.</param>
    public GameRun(SettableClock? clock = null, string? dataDir = null)
    {
        ownsDataDir = dataDir is null;
        DataDir = dataDir ?? TempDir.New("game");
        Clock = clock ?? new SettableClock(new DateTime(2025, 3, 10, 9, 30, 0));
        Host = new HeadlessHost(new EngineSettings { DataDir = DataDir, LogToConsole = false, Seed = 9, WallClock = Clock }, GameScenes.Register);
        World.Device.SimulatedReachability = NetworkReachability.ViaLocalArea;
        Host.Launch(GameScenes.StartScene);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public SettableClock Clock { get; }
    public string DataDir { get; }

    /// <summary>Through the splash onto the menu, with today's reward claimed so the menu is on its first panel.</summary>
    public void ToMenu()
    {
        Host.GameSeconds(SplashScene.LoadingWaitTime + 1.1f);
        Assert.Equal(SceneIndices.MainMenu, World.Scenes.ActiveIndex);
        Host.Frames(2);
        var reward = World.FindFirst<DailyRewardSystem>();
        if (reward is { RewardClaimed: false }) reward.ClaimReward(reward.CurrentDay - 1);
        Host.Frames(1);
    }

    public void Press(string key)
    {
        var feed = TouchInput.Of(World).Feed("test");
        feed.Press(key);
        Host.Frames(2);
        feed.Release(key);
        Host.Frames(2);
    }

    /// <summary>Presses a button with the UI pointer, as a mouse click would.</summary>
    public void Click(Button button) => PointerClick.On(Host, button);

    /// <summary>The name of the menu panel on screen.</summary>
    public string ShowingPanel()
    {
        var menu = Singleton.Live(MainMenuUIManager.Instance) ?? throw new InvalidOperationException("no menu");
        return menu.ActivePanels.Where(p => p.ActiveSelf).Select(p => p.Name).Single();
    }

    public void Dispose()
    {
        Host.Dispose();
        if (ownsDataDir) TempDir.Delete(DataDir);
    }
}
