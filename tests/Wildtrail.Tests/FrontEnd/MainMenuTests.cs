/*
 * Drives the main menu through its public methods and checks panels, stored choices, clicks,
 * warnings and scene loads. A MenuWorld supplies the menu with a rig of panels, and its first
 * frame must run before StartMainMenu, because that frame resets the state a level may have left.
 * Started does both steps for tests that begin on an open menu. Launching a level goes through a
 * loading panel and a wait of two seconds in game time, so the tests check just before and just
 * after that moment.
 */
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.FrontEnd;

/// <summary>The menu without the ads kit: start-up, navigation, the choices and their keys, the launch.</summary>
public sealed class MainMenuTests
{
    /// <summary>
    /// Returns a menu on panel 0 of the short set with its first session counted. The first frame
    /// comes before StartMainMenu, as it does in a real launch.
    /// </summary>
    private static MenuWorld Started(Func<MenuRig>? rig = null)
    {
        var w = new MenuWorld(rig);
        w.Frames(1);
        w.Menu.StartMainMenu();
        return w;
    }

    [Fact]
    public void The_first_frame_restores_time_sound_and_the_cursor_and_shows_the_first_panel_of_the_full_set()
    {
        // Gives the short set a first panel of its own, "Short Home", so that the panel showing
        // tells which set is in use.
        using var w = new MenuWorld(() => new MenuRig { OwnShortHome = true });
        // Time, sound and cursor are all set to the opposite of what is expected, so the checks
        // cannot pass on default values.
        w.World.Time.TimeScale = 0f;
        w.World.Audio.Paused = true;
        w.World.Cursor.LockState = CursorLockMode.Locked;
        w.World.Cursor.Visible = false;
        w.Frames(1);

        Assert.Same(w.Menu, MainMenuUIManager.Instance);
        Assert.Equal(1f, w.World.Time.TimeScale);
        Assert.False(w.World.Audio.Paused);
        Assert.Equal((CursorLockMode.None, true), (w.World.Cursor.LockState, w.World.Cursor.Visible));
        Assert.Equal(["Home Panel"], w.Rig.Showing());
        // A panel is showing but the index is still -1: the first frame shows it without counting
        // as a move, and without a click.
        Assert.Equal(-1, w.Menu.currentPanelIndex);
        Assert.Equal(0, w.Clicks);
    }

    [Fact]
    public void The_first_start_ever_marks_the_store_and_counts_session_1_later_starts_count_2()
    {
        using var w = new MenuWorld();
        w.Frames(1);
        // The first frame alone must not write the mark, or StartMainMenu would take a first run
        // for a later one.
        Assert.False(w.World.Store.HasKey(StoredKeys.ItsFirstTime));

        w.Menu.StartMainMenu();
        Assert.Equal(1, w.Menu.sessionCount);
        Assert.Equal(1, w.World.Store.GetInt(StoredKeys.ItsFirstTime));
        w.Menu.StartMainMenu();
        Assert.Equal(2, w.Menu.sessionCount);

        // Without an ad manager the short set is chosen whatever the switches say.
        Assert.False(w.Menu.useProperPanels);
        Assert.Equal(0, w.Menu.currentPanelIndex);
        Assert.Equal(["Home Panel"], w.Rig.Showing());
    }

    [Fact]
    public void Moving_shows_one_panel_of_the_set_and_back_goes_one_lower_down_to_the_first()
    {
        using var w = Started();
        w.Menu.GoToPanel(3);
        Assert.Equal(["Ranger Note"], w.Rig.Showing());
        w.Menu.GoBackPanel();
        w.Menu.GoBackPanel();
        Assert.Equal(["Trail Panel"], w.Rig.Showing());
        Assert.Equal(1, w.Menu.currentPanelIndex);
        // From panel 1 the first step back reaches 0 and the second one stays there.
        w.Menu.GoBackPanel();
        w.Menu.GoBackPanel();
        Assert.Equal(["Home Panel"], w.Rig.Showing());
        Assert.Equal(0, w.Menu.currentPanelIndex);
    }

    [Fact]
    public void Back_before_any_move_only_clicks()
    {
        using var w = new MenuWorld();
        w.Frames(1);
        // The index must stay at -1; it neither drops to -2 nor jumps to 0, and the panel shown
        // does not change.
        w.Menu.GoBackPanel();
        Assert.Equal(1, w.Clicks);
        Assert.Equal(-1, w.Menu.currentPanelIndex);
        Assert.Equal(["Home Panel"], w.Rig.Showing());
    }

    [Fact]
    public void A_move_on_the_short_set_hides_a_first_panel_that_only_the_full_set_holds()
    {
        using var w = new MenuWorld(() => new MenuRig { OwnShortHome = true });
        w.Frames(1);
        Assert.Equal(["Home Panel"], w.Rig.Showing());

        // The panel on show belongs only to the full set. Hiding just the panels of the short set
        // would leave both homes visible.
        w.Menu.StartMainMenu();

        Assert.Equal(["Short Home"], w.Rig.Showing());
    }

    /// <summary>
    /// The short set has six panels, 0 to 5. So -1 is below it, 6 is the first index past its end
    /// and 7 lies further out.
    /// </summary>
    public static TheoryData<int> PastTheShortSet => new() { -1, 6, 7 };

    [Theory]
    [MemberData(nameof(PastTheShortSet))]
    public void An_index_outside_the_set_warns_and_launches_the_level_two_seconds_later_leaving_the_panels(int index)
    {
        using var w = Started();
        w.Menu.GoToPanel(2);
        // Taken after the valid move, so that only the clicks of the bad one are compared. That
        // single call must sound two.
        int clicks = w.Clicks;

        w.Menu.GoToPanel(index);

        Assert.Contains($"Invalid panel index: {index}", w.Warnings);
        Assert.Equal(clicks + 2, w.Clicks);
        Assert.Equal(2, w.Menu.currentPanelIndex);
        Assert.Equal(["Time Of Day"], w.Rig.Showing());
        Assert.True(w.Rig.Loading.ActiveSelf);
        // Checks both sides of the two seconds: at 1.95 s the menu is still active, at 2.05 s the
        // level is.
        w.Host.GameSeconds(1.95f);
        Assert.Equal(SceneIndices.MainMenu, w.World.Scenes.ActiveIndex);
        w.Host.GameSeconds(0.1f);
        Assert.Equal(MenuWorld.StoryName, w.World.Scenes.ActiveName);
    }

    [Fact]
    public void Play_loads_the_chosen_mode_after_the_loading_panel_and_two_seconds_and_a_second_press_adds_nothing()
    {
        using var w = Started();
        w.Menu.SetCurentMode(3);
        Assert.Contains("3", w.World.Log.Lines.Select(l => l.Text));
        int loads = w.World.Scenes.LoadCount;

        w.Menu.PlayGame();
        // The 30 frames and the 1.45 s together stop just short of two seconds, and the last 0.1 s
        // passes them. A second press that restarted the wait would load too late for the check,
        // and one that started a wait of its own could add a second load.
        w.Frames(30);
        w.Menu.PlayGame();
        Assert.True(w.Rig.Loading.ActiveSelf);
        w.Host.GameSeconds(1.45f);
        Assert.Equal(loads, w.World.Scenes.LoadCount);
        w.Host.GameSeconds(0.1f);

        Assert.Equal(MenuWorld.HuntingName, w.World.Scenes.ActiveName);
        Assert.Equal(loads + 1, w.World.Scenes.LoadCount);
    }

    [Fact]
    public void The_play_wait_stands_still_while_time_is_stopped()
    {
        using var w = Started();
        w.Menu.PlayGame();
        w.World.Time.TimeScale = 0f;
        // Seconds is used and not GameSeconds because game time is stopped. None of these five
        // seconds counts, so the wait still needs its two once the time scale is back at 1.
        w.Host.Seconds(5f);
        Assert.Equal(SceneIndices.MainMenu, w.World.Scenes.ActiveIndex);
        w.World.Time.TimeScale = 1f;
        w.Host.GameSeconds(2f);
        Assert.Equal(SceneIndices.StoryLevel, w.World.Scenes.ActiveIndex);
    }

    [Fact]
    public void The_chosen_mode_is_not_kept_when_the_menu_loads_again()
    {
        using var w = Started();
        w.Menu.SetCurentMode(3);
        w.Host.Load(SceneIndices.MainMenu);
        w.Frames(1);
        // 2 is the mode a fresh menu starts with, the story level, so the 3 chosen before the load
        // is gone.
        Assert.Equal(2, w.Menu.curMode);
    }

    [Fact]
    public void Each_choice_writes_its_key_and_only_the_van_colour_saves_at_once()
    {
        using var w = Started();
        var store = w.World.Store;

        w.Menu.SelectGun_Free("ranger");
        w.Menu.IsNight(true);
        Assert.Equal("ranger", store.GetString(StoredKeys.SelectedGunID));
        Assert.Equal(1, store.GetInt(StoredKeys.ItsNight));
        Assert.True(store.HasUnsavedChanges);

        // Saving writes the whole store, so the gun and night choices still waiting from above go
        // out with the colour.
        w.Menu.SelectVanColor(2);
        Assert.Equal(2, store.GetInt(StoredKeys.VanColorIndex));
        Assert.False(store.HasUnsavedChanges);
        Assert.Contains("Saved van color index: 2", w.World.Log.Lines.Select(l => l.Text));
        // No step here calls GoToPanel, so it is the choices themselves that move the menu to this
        // panel.
        Assert.Equal(["Van Paint"], w.Rig.Showing());

        w.Menu.IsNight(false);
        Assert.Equal(0, store.GetInt(StoredKeys.ItsNight));
    }

    [Fact]
    public void The_unlock_buttons_open_the_gun_and_van_panels()
    {
        using var w = Started();
        w.Menu.OnClickUnlockGuns();
        Assert.Equal(["Gun Rack"], w.Rig.Showing());
        w.Menu.OnClickUnlockVan();
        Assert.Equal(["Van Paint"], w.Rig.Showing());
        Assert.Equal(5, w.Menu.currentPanelIndex);
    }

    [Fact]
    public void Links_open_only_on_the_web_and_quitting_ends_the_run_through_the_host()
    {
        // Noted, not handed to a browser.
        Environment.SetEnvironmentVariable("WILDTRAIL_NO_BROWSER", "1");
        using var w = Started();
        // Only the https link reaches the device's list. The file link is turned down with a
        // warning that names it, and nothing is opened for it.
        w.Menu.GoToLink("https://wildtrail.example/privacy");
        w.Menu.GoToLink("file:///etc/passwd");
        Assert.Equal(["https://wildtrail.example/privacy"], w.World.Device.OpenedLinks);
        Assert.Contains(w.Warnings, t => t.StartsWith("Refused to open link 'file:///etc/passwd'", StringComparison.Ordinal));

        Assert.False(w.World.QuitRequested);
        // Quitting only sets a request on the world, so the test goes on running and can read it.
        w.Menu.ExitApp();
        Assert.True(w.World.QuitRequested);
    }

    [Fact]
    public void After_story_switches_the_menu_canvas_on_and_opens_the_first_panel()
    {
        using var w = Started();
        var canvas = w.Menu.GetComponent<Canvas>()!;
        // The canvas is off and the menu stands on a later panel, so AfterStory has two things to
        // undo.
        canvas.Enabled = false;
        w.Menu.GoToPanel(4);

        w.Menu.AfterStory();

        Assert.True(canvas.Enabled);
        Assert.Equal(["Home Panel"], w.Rig.Showing());
        Assert.Contains("After Story Called", w.World.Log.Lines.Select(l => l.Text));
    }
}
