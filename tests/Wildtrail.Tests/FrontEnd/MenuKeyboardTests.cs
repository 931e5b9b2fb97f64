using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.FrontEnd;

/// <summary>The real menu driven by the keyboard alone.</summary>
public sealed class MenuKeyboardTests
{
    [Fact]
    public void Arrows_move_the_focus_ring_Enter_presses_and_Escape_goes_back()
    {
        using var game = new GameRun();
        game.ToMenu();
        // the menu's own, not the no-internet panel's
        var keyboard = game.World.FindFirst<MenuKeyboard>(k => k.GameObject.Name == "Main Menu Canvas")!;

        game.Press(InputNames.KeySubmit);
        Assert.Equal("Choose Trail", game.ShowingPanel());

        // The screen opens with the ring on its forward button; the first arrow moves it on from there.
        var ring = keyboard.focusRing!;
        Assert.Equal("Button_Next", keyboard.Focused!.Name);
        Assert.True(ring.ActiveInHierarchy);
        Assert.Same(keyboard.Focused.Transform, ring.Transform.Parent);
        game.Press(InputNames.KeyArrowUp);
        Assert.Equal("Trail_HuntingGround", keyboard.Focused!.Name);
        Assert.Same(keyboard.Focused.Transform, ring.Transform.Parent);
        game.Press(InputNames.KeyArrowLeft);
        Assert.Equal("Trail_CampTrip", keyboard.Focused!.Name);
        // Nothing further up or left: the focus stays.
        game.Press(InputNames.KeyArrowUp);
        game.Press(InputNames.KeyArrowLeft);
        Assert.Equal("Trail_CampTrip", keyboard.Focused!.Name);
        game.Press(InputNames.KeyArrowDown);
        Assert.Equal("Button_Back", keyboard.Focused!.Name);
        game.Press(InputNames.KeySubmit);
        Assert.Equal("Home", game.ShowingPanel());
        Assert.Equal("Button_Play", keyboard.Focused!.Name);
        Assert.Same(keyboard.Focused.Transform, ring.Transform.Parent);

        // Escape on a panel goes one back, on the settings card closes it.
        game.Press(InputNames.KeySubmit);
        game.Press(InputNames.KeySubmit);
        Assert.Equal("Time Of Day", game.ShowingPanel());
        game.Press(InputNames.KeyPause);
        Assert.Equal("Choose Trail", game.ShowingPanel());
        game.Press(InputNames.KeyPause);
        Assert.Equal("Home", game.ShowingPanel());
        game.Press(InputNames.KeyArrowDown);
        game.Press(InputNames.KeySubmit);
        Assert.True(FindObject(game, "Settings").ActiveSelf);
        game.Press(InputNames.KeyPause);
        Assert.False(FindObject(game, "Settings").ActiveSelf);
        Assert.Equal("Home", game.ShowingPanel());
    }

    [Fact]
    public void The_keys_line_names_Escape_only_on_a_screen_it_goes_back_from()
    {
        using var game = new GameRun();
        game.Host.GameSeconds(SplashScene.LoadingWaitTime + 1.1f);
        game.Host.Frames(3);
        var keyboard = game.World.FindFirst<MenuKeyboard>(k => k.GameObject.Name == "Main Menu Canvas")!;
        var hint = keyboard.keysHint!;
        // the day's reward card comes first, and has no back button
        Assert.True(FindObject(game, "rewardPanel").ActiveSelf);
        Assert.DoesNotContain("Esc", hint.Value);

        var reward = game.World.FindFirst<DailyRewardSystem>()!;
        reward.ClaimReward(reward.CurrentDay - 1);
        game.Host.Frames(2);
        Assert.Equal("Home", game.ShowingPanel());
        Assert.DoesNotContain("Esc", hint.Value);

        game.Press(InputNames.KeySubmit);
        Assert.Equal("Choose Trail", game.ShowingPanel());
        Assert.EndsWith("Esc: back", hint.Value);
    }

    /// <summary>Moving the mouse over the screen hands the keys back to the mouse; the window holding the pointer
    /// off the screen while an ad card is up, and letting it back where it was, is no move.</summary>
    [Theory]
    [InlineData(false, 40f, false)]
    [InlineData(true, 0f, true)]
    [InlineData(true, 40f, true)]
    public void Only_a_move_over_the_screen_hides_the_focus_ring(bool heldOffScreen, float shift, bool ringStays)
    {
        using var game = new GameRun();
        game.ToMenu();
        var keyboard = game.World.FindFirst<MenuKeyboard>(k => k.GameObject.Name == "Main Menu Canvas")!;
        var start = game.World.Pointer.Position = new Vector2(200f, 650f);
        game.Host.Frames(2);
        game.Press(InputNames.KeyArrowDown);
        var ringed = keyboard.Focused;
        Assert.NotNull(ringed);

        if (heldOffScreen)
        {
            game.World.Pointer.Position = new Vector2(-10000f, -10000f);
            game.Host.Frames(3);
        }
        game.World.Pointer.Position = start + new Vector2(shift, 0f);
        game.Host.Frames(2);

        Assert.Equal(ringStays, keyboard.focusRing!.ActiveSelf);
        Assert.Equal(ringStays ? ringed : null, keyboard.Focused);
    }

    private static GameObject FindObject(GameRun game, string name) => game.World.Objects.Single(o => o.Name == name);
}
