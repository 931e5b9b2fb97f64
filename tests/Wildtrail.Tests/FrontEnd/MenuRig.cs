using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.FrontEnd;

/// <summary>What a small menu scene for tests holds: the menu on its canvas with named panels (spaces in the
/// names, as analytics sees them), the loading panel and the click; optionally the daily reward (added after
/// the menu, as the game does) and a typewriter.</summary>
internal sealed class MenuRig
{
    public static readonly string[] PanelNames = ["Home Panel", "Trail Panel", "Time Of Day", "Ranger Note", "Gun Rack", "Van Paint", "Ready To Go"];

    /// <summary>The short set's panels: the full set's first six, unless <see cref="OwnShortHome"/>.</summary>
    public int ShortCount { get; init; } = 6;

    /// <summary>The short set opens on a home panel of its own instead of sharing the full set's.</summary>
    public bool OwnShortHome { get; init; }

    public bool WithReward { get; init; }
    public int CurMode { get; init; } = 2;

    public MainMenuUIManager Menu { get; private set; } = null!;
    public List<GameObject> Panels { get; private set; } = [];
    public GameObject? ShortHome { get; private set; }
    public GameObject Loading { get; private set; } = null!;
    public DailyRewardSystem? Reward { get; private set; }
    public GameObject RewardPanel { get; private set; } = null!;
    public List<Button> ClaimButtons { get; } = [];
    public Button X3 { get; private set; } = null!;
    public Text Hint { get; private set; } = null!;

    public void Build(World world)
    {
        var canvas = world.CreateObject("Menu Canvas");
        canvas.AddComponent<Canvas>();
        Menu = canvas.AddComponent<MainMenuUIManager>();
        Menu.curMode = CurMode;
        var click = world.CreateObject("click", canvas.Transform).AddComponent<AudioSource>();
        click.Clip = new AudioClip("click", new float[16]);
        Menu.click = click;
        Panels = PanelNames.Select(n => Hidden(world.CreateObject(n, canvas.Transform))).ToList();
        Menu.panels = [.. Panels];
        Menu.shortPanels = [.. Panels.Take(ShortCount)];
        if (OwnShortHome)
        {
            ShortHome = Hidden(world.CreateObject("Short Home", canvas.Transform));
            Menu.shortPanels[0] = ShortHome;
        }
        Loading = Hidden(world.CreateObject("Loading", canvas.Transform));
        Menu.loadingPanel = Loading;
        if (WithReward) BuildReward(world, canvas);
    }

    private void BuildReward(World world, GameObject canvas)
    {
        RewardPanel = Hidden(world.CreateObject("rewardPanel", canvas.Transform));
        Reward = world.CreateObject("DailyRewardSystem").AddComponent<DailyRewardSystem>();
        Reward.rewardPanel = RewardPanel;
        for (int i = 0; i < Reward.rewardAmounts.Count; i++)
        {
            var day = world.CreateObject("Day" + (i + 1), RewardPanel.Transform);
            day.AddComponent<UIRect>();
            var pulse = day.AddComponent<PulseAnimation>();
            pulse.Enabled = false;
            var button = day.AddComponent<Button>();
            ClaimButtons.Add(button);
            Reward.claimButtons.Add(button);
        }
        X3 = world.CreateObject("getX3Button", RewardPanel.Transform).AddComponent<Button>();
        Reward.getX3Button = X3;
        Hint = world.CreateObject("Hint", RewardPanel.Transform).AddComponent<Text>();
        Hint.Value = "Click today's card to claim it.";
        Reward.hintText = Hint;
    }

    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    /// <summary>Names of the panels of either set that are showing.</summary>
    public List<string> Showing() =>
        Menu.panels.Concat(Menu.shortPanels).Distinct().Where(p => p.ActiveSelf).Select(p => p.Name).ToList();
}
