/*
 * Drives the run's manager through pausing, game over, winning, restarting, quitting and duplicate
 * creation, then checks panels, time scale, cursor, saved keys and camera parenting. Tests build a
 * `RunWorld`, step frames so that startup work such as hiding the panels has happened, call the
 * manager directly and read the outcome from the world. Scene reloads take effect as frames run,
 * so assertions about a new scene come after a further step. `run.Scene` then yields the newly
 * loaded scene, while references taken earlier still point at the old one, and the static
 * `GameManager.instance` is compared against both.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.GameFlow;

public class GameManagerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pausing_twice_returns_to_running_with_only_the_current_mode_root(bool inVan)
    {
        using var run = new RunWorld();
        run.Frames(2);
        var s = run.Scene;
        // The flag and the two roots are set by hand and must agree. Pausing hides both roots, so
        // what is showing no longer tells which one to bring back on resume.
        s.Game.ISINCar = inVan;
        s.OnFoot.SetActive(!inVan);
        s.InVehicle.SetActive(inVan);

        s.Game.TogglePause();
        Assert.True(s.PausePanel.ActiveSelf);
        Assert.Equal(0f, run.World.Time.TimeScale);
        Assert.True(run.World.Cursor.Visible);
        Assert.Equal(CursorLockMode.None, run.World.Cursor.LockState);
        Assert.False(s.OnFoot.ActiveSelf);
        Assert.False(s.InVehicle.ActiveSelf);

        // Frames still run while the time scale is 0. Stepping a few shows that the pause holds
        // until the second toggle ends it.
        run.Frames(3);
        s.Game.TogglePause();
        Assert.False(s.PausePanel.ActiveSelf);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.False(run.World.Cursor.Visible);
        Assert.Equal(inVan, s.InVehicle.ActiveSelf);
        Assert.Equal(!inVan, s.OnFoot.ActiveSelf);
    }

    [Fact]
    public void Resume_also_closes_the_task_panel()
    {
        using var run = new RunWorld();
        run.Frames(1);
        // Opened by hand before pausing, so that resuming has two panels to close.
        run.Scene.Game.panel_TaskWin!.SetActive(true);
        run.Scene.Game.TogglePause();
        run.Scene.Game.ResumeGame();
        Assert.False(run.Scene.Game.panel_TaskWin.ActiveSelf);
        Assert.False(run.Scene.PausePanel.ActiveSelf);
    }

    [Fact]
    public void First_frame_hides_the_three_run_panels()
    {
        using var run = new RunWorld();
        // The panel starts out active in the built scene, so the hidden state checked below is the
        // work of the first frame.
        Assert.True(run.Scene.PausePanel.ActiveSelf);
        run.Frames(1);
        Assert.False(run.Scene.PausePanel.ActiveSelf);
        Assert.False(run.Scene.OverPanel.ActiveSelf);
        Assert.False(run.Scene.WinPanel.ActiveSelf);
    }

    /// <summary>
    /// Covers both bounds, the range between them and the extremes of `int`. 28 + 3 = 31 is cut to
    /// 30, and 2 - 5 = -3 is raised to 0. 20 + `int.MaxValue` does not fit in an `int`: a sum that
    /// wrapped round would turn negative and clamp to 0, so expecting 30 rules that out.
    /// </summary>
    [Theory]
    [InlineData(28, 3, 30)]
    [InlineData(30, 3, 30)]
    [InlineData(10, 5, 15)]
    [InlineData(2, -5, 0)]
    [InlineData(20, int.MaxValue, 30)]
    [InlineData(20, int.MinValue, 0)]
    public void AddAmmo_clamps_to_zero_and_the_maximum(int before, int amount, int after)
    {
        using var run = new RunWorld();
        run.Frames(1);
        run.Scene.Game.currentAmmo = before;
        run.Scene.Game.AddAmmo(amount);
        Assert.Equal(after, run.Scene.Game.currentAmmo);
        // The logged figure is the clamped count, not the sum that was asked for.
        Assert.True(run.World.Log.Contains("Ammo: " + after));
    }

    [Fact]
    public void Game_over_twice_shows_the_panel_again_and_stops_time()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var s = run.Scene;
        s.Game.GameOver();
        // Hidden again by hand, so the second call has to show the panel itself; the log count of
        // 2 below confirms that a repeated call is not skipped.
        s.OverPanel.SetActive(false);
        s.Game.GameOver();
        Assert.True(s.OverPanel.ActiveSelf);
        Assert.False(s.OnFoot.ActiveSelf);
        Assert.Equal(0f, run.World.Time.TimeScale);
        Assert.True(run.World.Cursor.Visible);
        Assert.Equal(2, run.World.Log.Count("Game Over triggered!"));
    }

    [Fact]
    public void Quitting_from_pause_keeps_time_stopped_until_the_menu_starts()
    {
        using var run = new RunWorld();
        run.Frames(1);
        run.Scene.Game.TogglePause();
        run.Scene.Game.QuitGame();
        // One frame is enough to make the menu the active scene, but time is still stopped at that
        // point. The next frame brings the scale back to 1.
        run.Frames(1);
        Assert.Equal(SceneIndices.MainMenu, run.World.Scenes.ActiveIndex);
        Assert.Equal(0f, run.World.Time.TimeScale);

        run.Frames(1);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.True(run.World.Cursor.Visible);
        Assert.Equal(CursorLockMode.None, run.World.Cursor.LockState);

        MainMenuUIManager.Instance!.PlayGame();
        // This wait is in game time, so it relies on the menu having restored the time scale.
        run.GameSeconds(2.1f);
        Assert.Equal(SceneIndices.StoryLevel, run.World.Scenes.ActiveIndex);
        Assert.Same(run.Scene.Game, GameManager.instance);
    }

    [Fact]
    public void Restart_clears_the_saved_positions_but_keeps_the_mission_marks()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var store = run.World.Store;
        // Every saved position gets a value first, otherwise the missing keys below would prove
        // nothing.
        foreach (var key in StoredKeys.SavedPositions) store.SetFloat(key, 4f);
        store.SetInt(StoredKeys.MissionIndex, 2);
        store.SetInt(StoredKeys.MissionCompleted(0), 1);
        // Kept before the restart because `GameManager.instance` refers to a different manager
        // afterwards.
        var before = run.Scene.Game;
        run.Scene.Game.TogglePause();

        before.RestartGame();
        run.Frames(1);

        Assert.All(StoredKeys.SavedPositions, key => Assert.False(store.HasKey(key)));
        Assert.Equal(2, store.GetInt(StoredKeys.MissionIndex));
        Assert.Equal(1, store.GetInt(StoredKeys.MissionCompleted(0)));
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.Equal(SceneIndices.StoryLevel, run.World.Scenes.ActiveIndex);
        Assert.NotSame(before, GameManager.instance);
    }

    [Fact]
    public void Winning_clears_the_positions_and_resets_the_missions_of_the_scene()
    {
        using var run = new RunWorld(new RunOptions { Missions = true });
        run.Frames(1);
        var s = run.Scene;
        run.World.Store.SetFloat(StoredKeys.PlayerX, 3f);
        // Any index other than 0 would do; it makes the reset visible.
        s.Missions!.currentMissionIndex = 3;

        s.Game.GameComplete();

        Assert.True(run.World.Log.Contains("Game Win!"));
        Assert.False(run.World.Store.HasKey(StoredKeys.PlayerX));
        Assert.Equal(0, s.Missions.currentMissionIndex);
        Assert.True(s.WinPanel.ActiveSelf);
        Assert.False(s.OnFoot.ActiveSelf);
        Assert.False(s.InVehicle.ActiveSelf);
        Assert.Equal(0f, run.World.Time.TimeScale);
        Assert.True(run.World.Cursor.Visible);
    }

    [Fact]
    public void After_an_energy_death_a_retry_gives_a_fresh_manager_and_draining_energy()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var old = run.Scene;
        // Emptied directly instead of waiting for it to drain; the 3.5 game seconds that follow
        // are enough for the run to end.
        old.Energy.currentEnergy = 0f;
        run.GameSeconds(3.5f);
        Assert.True(old.Game.isEnergyEnded);
        Assert.True(old.OverPanel.ActiveSelf);

        old.Game.RetryGame();
        run.Frames(1);
        // Has to be read again after the reload, since `old` still holds the destroyed scene's
        // objects.
        var fresh = run.Scene;
        Assert.NotSame(old.Game, fresh.Game);
        Assert.Same(fresh.Game, GameManager.instance);
        Assert.False(old.Game.IsAlive());
        Assert.False(fresh.Game.isEnergyEnded);
        Assert.True(fresh.Van.Enabled);
        Assert.Equal(1f, run.World.Time.TimeScale);

        run.GameSeconds(1.05f);
        // An exact figure shows that energy really drains in the new run, at the expected amount,
        // and did not stay at the old run's zero.
        Assert.Equal(97.8f, fresh.Energy.currentEnergy, 4);
        // A second death shows that the retried run can end in its own right, with nothing left
        // over from the first.
        fresh.Energy.currentEnergy = 0f;
        run.GameSeconds(3.5f);
        Assert.True(fresh.Game.isEnergyEnded);
        Assert.True(fresh.OverPanel.ActiveSelf);
    }

    [Fact]
    public void A_second_manager_in_the_scene_removes_its_own_object()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var extra = run.World.CreateObject("Another GameManager");
        var second = extra.AddComponent<GameManager>();
        // The duplicate is gone once this frame has run. Its whole object goes, not just the
        // component, and the static instance stays with the first manager.
        run.Frames(1);
        Assert.False(extra.IsAlive());
        Assert.Same(run.Scene.Game, GameManager.instance);
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void Waypoint_projection_follows_the_van_hooks()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var s = run.Scene;
        s.Game.InVanWaypoint();
        Assert.Same(s.VanCamera, s.Game.waypointManager!.ProjectionCamera);
        s.Game.OutVanWaypoint();
        Assert.Same(s.PlayerCamera, s.Game.waypointManager.ProjectionCamera);
    }

    [Fact]
    public void Minimap_hooks_leave_the_camera_alone_in_the_story_level()
    {
        using var run = new RunWorld();
        var minimap = run.World.CreateObject("Minimap").AddComponent<MiniCam>();
        // Assigned before the first frame, so the camera is already in place when the manager
        // starts. It has no parent, and both hooks must leave it that way.
        run.Scene.Game.minimapCam = minimap;
        run.Frames(1);
        run.Scene.Game.SetMiniCamParentVan();
        Assert.Null(minimap.Transform.Parent);
        run.Scene.Game.SetMiniCamParentPlayer();
        Assert.Null(minimap.Transform.Parent);
    }

    [Fact]
    public void MiniCam_hangs_twenty_units_above_its_new_parent_keeping_its_world_rotation()
    {
        using var run = new RunWorld();
        var van = run.World.CreateObject("Van");
        van.Transform.Position = new Vector3(10f, 2f, -4f);
        // The roll of 20 degrees tilts the van's up axis, which separates an offset in the van's
        // space from one straight up in the world.
        van.Transform.Rotation = MathUtil.FromEuler(0f, 90f, 20f);
        var minimap = run.World.CreateObject("Minimap");
        minimap.Transform.Rotation = MathUtil.FromEuler(90f, 0f, 0f);
        var cam = minimap.AddComponent<MiniCam>();

        cam.SetParent(van.Transform);

        Assert.Same(van.Transform, minimap.Transform.Parent);
        Assert.Equal(new Vector3(0f, 20f, 0f), minimap.Transform.LocalPosition);
        // The offset turns with the van: its vertical part is 20 × cos 20° ≈ 18.8, so the camera
        // sits at a height of about 20.8, not 22.
        var expected = van.Transform.Position + Vector3.Transform(new Vector3(0f, 20f, 0f), van.Transform.Rotation);
        Assert.True(Vector3.Distance(expected, minimap.Transform.Position) < 1e-3f);
        // A quaternion and its negative describe the same rotation, hence the absolute value. A
        // dot product above 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(MathUtil.FromEuler(90f, 0f, 0f), minimap.Transform.Rotation)) > 0.9999f);
    }
}
