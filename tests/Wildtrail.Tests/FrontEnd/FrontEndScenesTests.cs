/*
 * Runs the game's own splash and menu scenes and checks that they supply the parts their
 * components need. Each test starts a GameRun, moves on to the menu and reads the live components
 * through FindFirst or a static instance. The first test also goes through a level and back, to
 * see that the run-long objects survive without doubling. The last one uses two runs on one data
 * directory to check the order in which the reward and the menu start.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.FrontEnd;

/// <summary>The splash and menu scenes as the game builds them: what they must supply, and the objects kept for
/// the whole run.</summary>
public sealed class FrontEndScenesTests
{
    [Fact]
    public void The_splash_is_scene_0_with_its_bar_text_and_panel_and_makes_the_run_long_objects_once()
    {
        using var game = new GameRun();
        game.Host.Frames(1);
        Assert.Equal((SceneIndices.Splash, "Splash"), (game.World.Scenes.ActiveIndex, game.World.Scenes.ActiveName));
        var splash = game.World.FindFirst<Splash>()!;
        Assert.NotNull(splash.loadingSlider);
        Assert.Equal("00%", splash.loadingBarText!.Value);
        Assert.False(splash.noInternetPanel!.ActiveSelf);
        Assert.Equal(SplashScene.LoadingWaitTime, splash.loadingWaitTime);

        // The menu is loaded twice with a level in between. A scene that made the run-long objects
        // anew on each load would leave a second copy for the Single checks to find.
        game.ToMenu();
        game.Host.Launch(SceneIndices.StoryLevel);
        game.Host.Seconds(0.5f);
        game.Host.Load(SceneIndices.MainMenu);
        game.Host.Frames(2);

        foreach (var kept in new Component?[] { SoundManager.Instance, Ads_Manager.instance, Quen_FirebaseHandler.Instance })
        {
            // A static field can go on pointing at a destroyed object, so a check for null alone
            // would prove too little.
            Assert.True(kept.IsAlive());
            Assert.True(kept!.GameObject.KeepAcrossLoads);
        }
        Assert.Single(game.World.FindAll<SoundManager>());
        Assert.Single(game.World.FindAll<Ads_Manager>());
        Assert.Single(game.World.FindAll<Quen_FirebaseHandler>());
    }

    [Fact]
    public void The_menu_holds_both_sets_in_navigation_order_with_the_gun_and_van_panels_at_4_and_5()
    {
        using var game = new GameRun();
        game.ToMenu();
        var menu = MainMenuUIManager.Instance!;

        Assert.Equal(["Home", "Choose Trail", "Time Of Day", "Trail Briefing", "Rifle Rack", "Van Paint", "Ready To Go"],
            menu.panels.Select(p => p.Name));
        // The short set is the full one without "Ready To Go", so indexes 0 to 5 mean the same
        // panel in both sets.
        Assert.Equal(menu.panels.Take(6), menu.shortPanels);
        Assert.All(menu.panels, p => Assert.True(p.IsAlive()));
        Assert.NotNull(menu.click!.Clip);
        Assert.NotNull(menu.GetComponent<Canvas>());
        Assert.NotNull(menu.loadingPanel);
        Assert.Equal(SceneIndices.StoryLevel, menu.curMode);

        // Its routines must outlive the panel it types into, which the menu switches off and on.
        var typewriter = Typewriter.Instance!;
        Assert.Equal(0.03f, typewriter.typeSpeed);
        Assert.NotNull(typewriter.bodyText);
        Assert.True(Under(typewriter.panel!, menu.panels[3]));
        Assert.False(Under(typewriter.GameObject, menu.panels[3]));
    }

    /// <summary>
    /// Climbs from the child through its parents until it meets the parent or runs out at the root.
    /// The child itself is compared first, so an object counts as being under itself.
    /// </summary>
    private static bool Under(GameObject child, GameObject parent)
    {
        for (var t = child.Transform; t is not null; t = t.Parent)
            if (t == parent.Transform) return true;
        return false;
    }

    [Fact]
    public void The_reward_panel_has_a_card_per_day_each_with_its_glow_and_starts_the_menu_after_the_menu_has_started()
    {
        // Both runs use this directory. They are disposed inside the try block, so the finally
        // deletes it only after they have let go.
        string dataDir = TempDir.New("reward-order");
        try
        {
            // The second run depends on this one leaving the day's reward claimed. No claim button
            // is pressed here, so ToMenu has to see to that, and the closed panel below confirms
            // it.
            using (var first = new GameRun(dataDir: dataDir))
            {
                first.ToMenu();
                var reward = first.World.FindFirst<DailyRewardSystem>()!;
                Assert.Equal([100, 200, 300, 400, 500, 600, 1000], reward.rewardAmounts);
                Assert.Equal(7, reward.claimButtons.Count);
                Assert.All(reward.claimButtons, b => Assert.NotNull(b.GetComponent<PulseAnimation>()));
                Assert.NotNull(reward.getX3Button);
                Assert.False(reward.rewardPanel!.ActiveSelf);
            }

            // Claimed already today: the reward starts the menu on its own first frame, which must find the menu started.
            using var again = new GameRun(dataDir: dataDir);
            // Advances just past the splash's loading time instead of calling ToMenu, to look at
            // the menu in its earliest frames.
            again.Host.GameSeconds(SplashScene.LoadingWaitTime + 1.1f);
            again.Host.Frames(1);
            Assert.Equal(0, MainMenuUIManager.Instance!.currentPanelIndex);
            // The first run counted session 1, so one start here gives 2. An index of 0 shows that
            // the menu's own start-up did not put it back to -1 afterwards.
            Assert.Equal(2, MainMenuUIManager.Instance.sessionCount);
            Assert.Equal("Home", again.ShowingPanel());
        }
        finally { TempDir.Delete(dataDir); }
    }
}
