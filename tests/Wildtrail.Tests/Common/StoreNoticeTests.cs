/*
 * Follows the notice card through two kinds of trouble: a store locked by another program from the
 * start, and a table that can be read but refuses the first checkpoint save. The first kind runs
 * inside WithStoreHeldElsewhere, which keeps the lock for as long as the test body runs. Between
 * them the tests cover the card's wording, its time on screen across scene loads and pauses, its
 * place among other controls, and that the file on disk stays byte for byte the same.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Tests.Support;
using static Wildtrail.Tests.Support.RawStore;

namespace Wildtrail.Tests.Common;

/// <summary>The card that tells the player their progress is not being saved, in the game as registered.</summary>
public sealed class StoreNoticeTests
{
    private static StoreNotice Notice(World world) => world.FindFirst<StoreNotice>()!;

    /// <summary>
    /// Reads the card's own switch, not the notice's: the component can still be found once the
    /// card has been hidden.
    /// </summary>
    private static bool Showing(World world) => Notice(world).card!.ActiveSelf;

    /// <summary>Runs <paramref name="test"/> on a data folder whose store another program holds locked.</summary>
    private static void WithStoreHeldElsewhere(string label, Action<string> test)
    {
        var dir = TempDir.New(label);
        try
        {
            Write(dir, [Row.Int(StoredKeys.MissionIndex, 2)]);
            // Released when the try block ends, before the finally deletes the folder. The test
            // body has to dispose its own host before it returns, for the same reason.
            using var holder = HoldLocked(dir);
            test(dir);
        }
        finally { TempDir.Delete(dir); }
    }

    [Fact]
    public void A_store_in_use_is_told_over_the_menu_and_the_level_once_for_12_real_seconds_even_while_paused() =>
        WithStoreHeldElsewhere("notice-locked", dir =>
        {
            using var host = new HeadlessHost(new EngineSettings { DataDir = dir, LogToConsole = false, Seed = 2 }, GameScenes.Register);
            host.Launch(SceneIndices.MainMenu);
            host.Frames(1);

            var notice = Notice(host.World);
            Assert.True(Showing(host.World));
            Assert.Equal("Your progress is not being saved", notice.titleText!.Value);
            Assert.Equal("Another copy of the game, or another program, is using the save file. " +
                         "Close it, then start the game again to keep your progress.", notice.detailText!.Value);

            host.Load(SceneIndices.StoryLevel);
            host.Seconds(1f);
            // The same object survives the scene load, so its 12 seconds run on instead of
            // starting again with a new notice.
            Assert.Same(notice, Notice(host.World));
            Assert.True(Showing(host.World));

            // Back on the menu (a cheap scene to wait in), paused as a game-over or the pause panel would.
            host.Load(SceneIndices.MainMenu);
            // With game time stopped, a countdown in game time would never end; the card has to
            // count real time.
            host.World.Time.TimeScale = 0f;
            // One second has passed in the level, so this makes about 11.8 and the card is still
            // up. The next 0.4 brings it to about 12.2, past the limit of 12.
            host.Seconds(10.8f);
            Assert.True(Showing(host.World));
            host.Seconds(0.4f);
            Assert.False(Showing(host.World));
            // Waits on to see that the card does not come back for the same trouble.
            host.Seconds(3f);
            Assert.False(Showing(host.World));
        });

    [Fact]
    public void The_notice_keeps_clear_of_the_loading_bar_and_the_menu_buttons_and_in_a_level_it_sits_higher() =>
        WithStoreHeldElsewhere("notice-menu", dir =>
        {
            using var game = new GameRun(dataDir: dir);
            var world = game.World;
            game.Host.Frames(2);
            Assert.True(Showing(world));
            // Screen rectangles are read only after a layout pass, so they match what is active at
            // this moment.
            world.Ui.Layout();
            var loading = world.FindFirst<UIRect>(r => r.GameObject.Name == "LoadingCard")!.ScreenRect;
            Assert.False(NoticeRect(world).Overlaps(loading), $"the notice at {NoticeRect(world)} covers the loading bar at {loading}");

            // Outlasts the splash screen's loading wait; the menu then opens with the daily reward
            // panel over it.
            game.Host.GameSeconds(SplashScene.LoadingWaitTime + 1.1f);
            game.Host.Frames(3);

            var reward = world.FindFirst<DailyRewardSystem>()!;
            Assert.True(reward.rewardPanel!.ActiveSelf);
            var onMenu = ClearOfEveryButton(world);
            // ClaimReward takes an index that starts at 0 while CurrentDay starts at 1, so day 1
            // claims index 0.
            reward.ClaimReward(reward.CurrentDay - 1);
            game.Host.Frames(2);
            game.Press(Wildtrail.Packages.TouchInput.InputNames.KeySubmit);
            Assert.Equal("Choose Trail", game.ShowingPanel());
            // Checked again because the trail panel brings its own set of buttons.
            ClearOfEveryButton(world);

            game.Host.Load(SceneIndices.StoryLevel);
            game.Host.Frames(2);
            Assert.True(Showing(world));
            world.Ui.Layout();
            // Y grows downwards, so higher means smaller: with the menu's card at 400, the level's
            // card must be above 310.
            Assert.True(NoticeRect(world).Y < onMenu.Y - 90f, $"in the level the notice is at {NoticeRect(world)}, over the menu at {onMenu}");
        });

    private static ScreenRect NoticeRect(World world) => Notice(world).card!.GetComponent<UIRect>()!.ScreenRect;

    private static ScreenRect ClearOfEveryButton(World world)
    {
        world.Ui.Layout();
        var notice = NoticeRect(world);
        var buttons = world.FindAll<Button>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // Without a visible button the loop below would pass without checking anything.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
            Assert.False(notice.Overlaps(button.GetComponent<UIRect>()!.ScreenRect), $"the notice at {notice} covers {button.Name}");
        return notice;
    }

    [Fact]
    public void A_checkpoint_save_that_fails_is_told_once_and_the_last_checkpoint_stays_in_the_file()
    {
        // A table another program made without a unique key: every row reads, no save can be written.
        const string table = "CREATE TABLE kv(key TEXT, kind INTEGER, ival INTEGER, fval REAL, sval TEXT)";
        using var level = new StoryLevelHost("notice-unsaved", beforeLaunch: dir => Write(dir,
        [
            Row.Float(StoredKeys.PlayerX, -2f), Row.Float(StoredKeys.PlayerY, 0f), Row.Float(StoredKeys.PlayerZ, -6f),
            Row.Int(StoredKeys.MissionIndex, 1), Row.Int(StoredKeys.MissionCompleted(0), 1),
        ], table));
        var world = level.World;
        // Taken before the mission is completed, so both later comparisons prove that neither
        // failed save touched the file.
        var before = File.ReadAllBytes(PathIn(level.DataDir));
        // Index 1 came from the seeded rows, which shows that loading works and only saving is
        // refused; hence no card yet.
        Assert.Equal(1, MissionManager.instance!.currentMissionIndex);
        Assert.False(Showing(world));

        MissionManager.instance.CompleteMission();
        level.Host.Frames(1);

        Assert.True(Showing(world));
        Assert.Equal("The save file's table is not laid out the way this game keeps it. What was saved before is kept.",
            Notice(world).detailText!.Value);
        Assert.Equal(before, File.ReadAllBytes(PathIn(level.DataDir)));

        level.Host.Load(SceneIndices.MainMenu);
        // Lets the card's 12 seconds run out, so that a second showing could be seen.
        level.Host.Seconds(12.1f);
        Assert.False(Showing(world));
        // A second save fails for the same reason, but must neither show the card again nor log
        // another error.
        world.Store.SetInt(StoredKeys.MissionIndex, 3);
        world.Store.Save();
        level.Host.Frames(1);
        Assert.False(Showing(world));
        Assert.Single(world.Log.Errors, l => l.Text.StartsWith("Saving the store failed", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(PathIn(level.DataDir)));
    }
}
