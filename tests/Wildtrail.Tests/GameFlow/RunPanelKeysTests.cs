using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.GameFlow;

/// <summary>The run's panels by keyboard, on the real levels: Enter presses the panel's first button, the arrows
/// move to the others, and Escape stays the pause key; keys reach only the panel on top.</summary>
public sealed class RunPanelKeysTests
{
    [Fact]
    public void Enter_resumes_from_pause_and_the_arrows_reach_home()
    {
        using var level = new StoryLevelHost("panel-keys-pause");
        var player = new StoryPlayer(level.Host);
        var game = GameManager.instance!;

        player.Press(InputNames.KeyPause);
        Assert.True(game.panel_Pause!.ActiveSelf);
        player.Press(InputNames.KeySubmit);
        Assert.False(game.panel_Pause.ActiveSelf);
        Assert.Equal(1f, level.World.Time.TimeScale);

        // the panel opens with the focus on Resume; two arrows go down past Restart to Home
        player.Press(InputNames.KeyPause);
        player.Press(InputNames.KeyArrowDown);
        player.Press(InputNames.KeyArrowDown);
        player.Press(InputNames.KeySubmit);
        level.Host.Frames(2);
        Assert.Equal(SceneIndices.MainMenu, level.World.Scenes.ActiveIndex);
    }

    [Fact]
    public void Enter_on_the_game_over_panel_retries()
    {
        using var level = new StoryLevelHost("panel-keys-over");
        var player = new StoryPlayer(level.Host);
        var before = GameManager.instance!;
        before.GameOver();
        level.Host.Frames(1);

        player.Press(InputNames.KeySubmit);
        level.Host.Frames(2);
        var after = Singleton.Live(GameManager.instance);
        Assert.NotNull(after);
        Assert.NotSame(before, after);
        Assert.False(after.panel_Over!.ActiveSelf);
        Assert.Equal(1f, level.World.Time.TimeScale);
    }

    [Fact]
    public void Enter_accepts_the_hunting_masters_offer_and_escape_closes_it()
    {
        using var level = new HuntingLevelHost("panel-keys-offer");
        var player = new StoryPlayer(level.Host);
        var master = level.World.FindFirst<HuntingMasterNPC>()!;
        var offer = MissionOfferPanelUI.instance!;

        master.Interact();
        Assert.True(offer.panelRoot!.ActiveSelf);
        player.Press(InputNames.KeyPause);
        Assert.False(offer.panelRoot.ActiveSelf);
        Assert.False(GameManager.instance!.panel_Pause!.ActiveSelf);

        master.Interact();
        player.Press(InputNames.KeySubmit);
        Assert.False(offer.panelRoot.ActiveSelf);
        Assert.Contains(level.World.Log.Lines, l => l.Text.StartsWith("Accepted mission: "));
    }

    [Fact]
    public void Enter_presses_nothing_under_the_no_internet_panel()
    {
        using var level = new HuntingLevelHost("panel-keys-gate");
        var player = new StoryPlayer(level.Host);
        GoOffline(level);

        // paused under the gate's panel: Resume lies beneath it, out of the mouse's reach and so of the keys'
        player.Press(InputNames.KeyPause);
        var pause = GameManager.instance!.panel_Pause!;
        Assert.True(pause.ActiveSelf);
        player.Press(InputNames.KeySubmit);
        player.Press(InputNames.KeyArrowDown);
        player.Press(InputNames.KeySubmit);

        Assert.True(pause.ActiveSelf);
        Assert.Equal(SceneIndices.HuntingLevel, level.World.Scenes.ActiveIndex);
        Assert.Equal(0f, level.World.Time.TimeScale);
    }

    [Fact]
    public void Enter_tries_the_connection_again_from_the_no_internet_panel()
    {
        using var level = new HuntingLevelHost("panel-keys-try");
        var player = new StoryPlayer(level.Host);
        var gate = GoOffline(level);

        level.World.Device.SimulateOffline = false;
        player.Press(InputNames.KeySubmit);

        Assert.False(gate.noInternetPanel!.ActiveSelf);
        Assert.Equal(1f, level.World.Time.TimeScale);
    }

    /// <summary>Cuts the network and waits for the connectivity gate's panel to come up over the level.</summary>
    private static InternetChecker GoOffline(HuntingLevelHost level)
    {
        var gate = Assert.Single(level.World.FindAll<InternetChecker>());
        level.World.Device.SimulateOffline = true;
        level.Host.Seconds(3.1f);
        Assert.True(gate.noInternetPanel!.ActiveSelf);
        return gate;
    }
}
