using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.FrontEnd;

/// <summary>A player's first session from launch: splash, menu, the daily reward, the choices by keyboard and
/// mouse, the hunting level with the chosen rifle, then back to the menu and the story level in the chosen paint.</summary>
public sealed class PlayFromSplashTests
{
    [Fact]
    public void The_choices_made_in_the_menu_are_what_the_levels_carry()
    {
        using var game = new GameRun();
        game.Host.GameSeconds(SplashScene.LoadingWaitTime + 1.1f);
        Assert.Equal(SceneIndices.MainMenu, game.World.Scenes.ActiveIndex);
        game.Host.Frames(2);

        // The daily reward comes first: Enter claims today's card.
        var reward = game.World.FindFirst<DailyRewardSystem>()!;
        Assert.True(reward.rewardPanel!.ActiveSelf);
        game.Press(InputNames.KeySubmit);
        Assert.Equal(100, game.World.Store.GetInt(StoredKeys.PlayerCurrency));
        Assert.Equal("Home", game.ShowingPanel());

        game.Press(InputNames.KeySubmit);
        Assert.Equal("Choose Trail", game.ShowingPanel());
        game.Press(InputNames.KeyArrowUp);
        game.Press(InputNames.KeyArrowUp);
        game.Press(InputNames.KeySubmit);
        Assert.Equal(SceneIndices.HuntingLevel, MainMenuUIManager.Instance!.curMode);
        game.Press(InputNames.KeyArrowDown);
        game.Press(InputNames.KeySubmit);
        Assert.Equal("Time Of Day", game.ShowingPanel());
        game.Press(InputNames.KeySubmit);
        game.Press(InputNames.KeySubmit);
        Assert.Equal("Rifle Rack", game.ShowingPanel());

        // Every rifle is free on a first run: all three cards can be pressed, and the keyboard goes up from the
        // forward button to the nearest, the third.
        Assert.All(game.World.FindAll<RifleCard>(), card => Assert.True(card.button!.Interactable, card.gunId));
        game.Press(InputNames.KeyArrowUp);
        game.Press(InputNames.KeyArrowUp);
        game.Press(InputNames.KeySubmit);
        Assert.Equal(HuntingRifles.LongshotId, game.World.Store.GetString(StoredKeys.SelectedGunID));
        game.Click(Find<Button>(game, "Button_Next", under: "Rifle Rack"));
        Assert.Equal("Van Paint", game.ShowingPanel());

        // The third colour, by mouse.
        game.Click(Find<Button>(game, "Paint_CherryRed"));
        Assert.Equal(2, game.World.Store.GetInt(StoredKeys.VanColorIndex));
        game.Click(Find<Button>(game, "Button_Next", under: "Van Paint"));
        Assert.Equal("Ready To Go", game.ShowingPanel());
        // the recap's rows say what was chosen, the trail's with the chosen card's icon
        var recap = game.World.FindFirst<TripSummary>()!;
        Assert.Equal(("Hunting Ground", "gun"), (recap.trailText!.Value, recap.trailIcon!.Icon));
        Assert.Equal(("Day", "sun"), (recap.timeText!.Value, recap.timeIcon!.Icon));
        Assert.Equal(("Longshot .338", "Cherry Red"), (recap.rifleText!.Value, recap.paintText!.Value));
        game.Click(Find<Button>(game, "Button_Next", under: "Ready To Go"));
        game.Host.GameSeconds(2.1f);

        Assert.Equal(SceneIndices.HuntingLevel, game.World.Scenes.ActiveIndex);
        game.Host.Frames(2);
        var carried = game.World.FindAll<SniperGun>().Select(g => g.Name).ToList();
        Assert.Equal(["Rifle_" + HuntingRifles.LongshotId], carried);

        // Home from the pause panel, then the story level, which wears the paint.
        game.Press(InputNames.KeyPause);
        game.Click(Find<Button>(game, "Button_Home", under: "panel_Pause"));
        game.Host.Frames(2);
        Assert.Equal(SceneIndices.MainMenu, game.World.Scenes.ActiveIndex);
        Assert.Equal("Home", game.ShowingPanel());
        var menu = MainMenuUIManager.Instance!;
        Assert.Equal(SceneIndices.StoryLevel, menu.curMode);
        game.Click(Find<Button>(game, "Button_Play"));
        game.Click(Find<Button>(game, "Trail_CampTrip"));
        Assert.Equal(SceneIndices.StoryLevel, menu.curMode);
        for (int i = 0; i < 6; i++) game.Press(InputNames.KeySubmit);
        game.Host.GameSeconds(2.1f);

        Assert.Equal(SceneIndices.StoryLevel, game.World.Scenes.ActiveIndex);
        game.Host.Frames(2);
        var changer = game.World.FindFirst<VanColorChanger>()!;
        Assert.Equal(VanPaints.Colours[2], changer.vanRenderer!.SharedMaterials[changer.targetMaterialIndex].Color);
    }

    private static T Find<T>(GameRun game, string name, string? under = null) where T : Component =>
        game.World.FindAll<T>().Single(c => c.Name == name && (under is null || Under(c.GameObject, under)));

    private static bool Under(GameObject go, string ancestor)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.Name == ancestor) return true;
        return false;
    }
}
