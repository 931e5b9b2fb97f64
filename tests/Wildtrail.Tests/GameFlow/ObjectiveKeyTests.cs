using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.GameFlow;

/// <summary>The objective key (and its button on either HUD root) shows the last message again, for its three
/// seconds, once the banner has gone.</summary>
public sealed class ObjectiveKeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_objective_key_shows_the_intros_last_message_again(bool driving)
    {
        using var level = new StoryLevelHost("objective-key");
        var player = new StoryPlayer(level.Host);
        var game = GameManager.instance!;
        var banner = ObjectiveUIManager.instance!;
        level.Host.GameSeconds(8f);
        Assert.False(banner.objectiveUI!.ActiveSelf);
        game.objectWhenOnFoot!.SetActive(!driving);
        game.objectWhenInVehicle!.SetActive(driving);

        player.Press(InputNames.KeyObjective);

        Assert.True(banner.objectiveUI.ActiveSelf);
        Assert.Equal("Go and find the Holt key from the tent", banner.objectiveText!.Value);
        level.Host.GameSeconds(2.9f);
        Assert.True(banner.objectiveUI.ActiveSelf);
        level.Host.GameSeconds(0.2f);
        Assert.False(banner.objectiveUI.ActiveSelf);
    }

    /// <summary>The hunting ground has no intro: before its first message the key shows no empty banner.</summary>
    [Fact]
    public void Before_any_message_the_objective_key_shows_nothing()
    {
        using var level = new HuntingLevelHost("objective-key-empty");
        var player = new StoryPlayer(level.Host);
        var banner = ObjectiveUIManager.instance!;
        Assert.Equal("", banner.objectiveText!.Value);

        player.Press(InputNames.KeyObjective);

        Assert.False(banner.objectiveUI!.ActiveSelf);
    }

    /// <summary>A retried run is a copy of the scene: each key binding keeps its own key.</summary>
    [Fact]
    public void After_a_retry_the_objective_key_and_the_pause_key_each_do_their_own_thing()
    {
        using var level = new StoryLevelHost("objective-key-retry");
        var player = new StoryPlayer(level.Host);
        GameManager.instance!.GameOver();
        level.Host.Frames(1);
        player.Press(InputNames.KeySubmit);
        level.Host.Frames(2);
        var game = Singleton.Live(GameManager.instance)!;
        level.Host.GameSeconds(8f);
        var banner = ObjectiveUIManager.instance!;

        player.Press(InputNames.KeyObjective);
        Assert.True(banner.objectiveUI!.ActiveSelf);
        Assert.False(game.panel_Pause!.ActiveSelf);
        player.Press(InputNames.KeyPause);
        Assert.True(game.panel_Pause.ActiveSelf);
    }
}
