/*
 * Runs the story level that GameScenes registers in a headless host and checks its wiring,
 * pausing, buttons, energy death and restart. The constructor launches the level in a temporary
 * data directory and steps two frames; xUnit creates a new instance for each test, so stored keys
 * do not carry over from one test to another, and Dispose removes the directory. The Game property
 * looks the manager up again on each use, which matters in the tests that reload the scene.
 */
using System.Numerics;
using Wildtrail.Tests.Support;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Tests.GameFlow;

/// <summary>The run on the real story level as the game registers it.</summary>
public sealed class StoryLevelRunTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the directory name is ready when the
    /// host settings need it.
    /// </summary>
    private readonly string dataDir = TempDir.New("story-run");
    private readonly HeadlessHost host;

    public StoryLevelRunTests()
    {
        // The fixed seed keeps the random choices the same from run to run.
        host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false, Seed = 11 }, GameScenes.Register);
        host.Launch(SceneIndices.StoryLevel);
        host.Frames(2);
    }

    private World World => host.World;
    /// <summary>
    /// Resolved on every call, so after a reload it gives the new manager. A test that wants the
    /// old one must keep it in a local, and a missing manager throws here instead of giving null.
    /// </summary>
    private GameManager Game => Singleton.Live(GameManager.instance) ?? throw new InvalidOperationException("no live game manager");

    private void PressEscape()
    {
        // The key is held for two frames and then left released for two, so the next call counts
        // as a new press and not as the same one held. Counting frames rather than game time lets
        // this work while the time scale is zero.
        var feed = TouchInput.Of(World).Feed("test");
        feed.Press(InputNames.KeyPause);
        host.Frames(2);
        feed.Release(InputNames.KeyPause);
        host.Frames(2);
    }

    [Fact]
    public void The_hud_and_the_run_managers_are_wired()
    {
        var game = Game;
        Assert.NotNull(game.panel_Pause);
        Assert.NotNull(game.panel_Over);
        Assert.NotNull(game.panel_Win);
        Assert.NotNull(game.panel_TaskWin);
        Assert.True(game.objectWhenOnFoot!.ActiveSelf);
        Assert.False(game.objectWhenInVehicle!.ActiveSelf);
        Assert.False(game.panel_Pause.ActiveSelf);

        var energy = World.FindFirst<PlayerEnergy>()!;
        Assert.NotNull(energy.energySlider);
        Assert.NotNull(energy.fillImage);
        // The trailing space is part of the displayed text.
        Assert.Equal("100 ", energy.timeText!.Value);

        var objectives = Singleton.Live(ObjectiveUIManager.instance)!;
        Assert.NotNull(objectives.objectiveText);
        Assert.False(objectives.progressText!.GameObject.ActiveSelf);

        var sounds = Singleton.Live(SoundManager.Instance)!;
        Assert.NotNull(sounds.uiSource);
        Assert.NotNull(sounds.aiCheers);
        // Catches errors logged while the level was loading, even when every field checked above
        // is set.
        Assert.DoesNotContain(World.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Escape_pauses_and_resumes_but_not_over_the_game_over_panel()
    {
        PressEscape();
        Assert.True(Game.panel_Pause!.ActiveSelf);
        Assert.Equal(0f, World.Time.TimeScale);
        Assert.False(Game.objectWhenOnFoot!.ActiveSelf);

        PressEscape();
        Assert.False(Game.panel_Pause.ActiveSelf);
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.True(Game.objectWhenOnFoot.ActiveSelf);

        // With the game over panel up, the pause key must neither open the pause panel nor close
        // this one.
        Game.GameOver();
        PressEscape();
        Assert.False(Game.panel_Pause.ActiveSelf);
        Assert.True(Game.panel_Over!.ActiveSelf);
    }

    [Fact]
    public void The_pointer_reaches_the_pause_and_resume_buttons_through_their_icons()
    {
        // Single throws when the name is missing or occurs twice, so a renamed or doubled button
        // fails here.
        var pause = Game.objectWhenOnFoot!.GetComponentsInChildren<Button>().Single(b => b.Name == "Button_Pause");
        // Goes through the pointer rather than Button.Click, so the click has to land on the
        // button on screen. The next test calls Click directly.
        PointerClick.On(host, pause);
        Assert.True(Game.panel_Pause!.ActiveSelf);

        var resume = Game.panel_Pause.GetComponentsInChildren<Button>().Single(b => b.Name == "Button_Resume");
        PointerClick.On(host, resume);
        Assert.False(Game.panel_Pause.ActiveSelf);
        Assert.Equal(1f, World.Time.TimeScale);
    }

    [Fact]
    public void Buttons_click_as_they_act()
    {
        var pause = Game.objectWhenOnFoot!.GetComponentsInChildren<Button>().Single(b => b.Name == "Button_Pause");
        pause.Click();
        Assert.True(Game.panel_Pause!.ActiveSelf);
        // History[^1] is the newest entry, so the click must be the last sound played, after
        // whatever pausing does.
        Assert.Equal("button_click", World.Audio.History[^1]);
    }

    [Fact]
    public void An_energy_death_ends_on_the_game_over_panel_and_retry_starts_a_fresh_run()
    {
        var first = Game;
        var energy = World.FindFirst<PlayerEnergy>()!;
        // Emptying the energy directly avoids waiting for the drain; the four seconds that follow
        // give the run time to end and show the panel.
        energy.currentEnergy = 0f;
        host.Seconds(4f);
        Assert.True(first.isEnergyEnded);
        Assert.True(first.panel_Over!.ActiveSelf);
        Assert.False(first.objectWhenOnFoot!.ActiveSelf);

        var retry = first.panel_Over.GetComponentsInChildren<Button>().Single(b => b.Name == "Button_Retry");
        retry.Click();
        host.Frames(2);

        var fresh = Game;
        // A different manager object proves that the scene was rebuilt and not merely reset in
        // place.
        Assert.NotSame(first, fresh);
        Assert.False(fresh.isEnergyEnded);
        Assert.True(fresh.objectWhenOnFoot!.ActiveSelf);
        Assert.False(fresh.panel_Over!.ActiveSelf);
        // Slightly more than one second, so one drain tick has passed and a second has not.
        host.Seconds(1.05f);
        // Full again, then one tick of the level's drain.
        var refilled = World.FindFirst<PlayerEnergy>()!;
        Assert.Equal(StoryContent.MaxEnergy - StoryContent.EnergyPerSecond, refilled.currentEnergy, 4);
    }

    [Fact]
    public void A_restart_after_a_mission_starts_over_at_the_scene_positions_with_the_cleared_road_kept_clear()
    {
        var player = World.FindWithTag(Tags.Player)!.Transform;
        var start = player.Position;
        // Moves the player by 3 on both ground axes before the mission completes, so a saved
        // position can be told from the scene's own start.
        player.Position = start + new Vector3(3f, 0f, 3f);
        Singleton.Live(MissionManager.instance)!.CompleteMission();
        Assert.Equal(start.X + 3f, World.Store.GetFloat(StoredKeys.PlayerX), 3);

        Game.RestartGame();
        // Only one frame: the logs have to be collected while they still exist. ToList keeps the
        // references, since a search after the road is cleared would find none and the later check
        // would pass on nothing.
        host.Frames(1);
        var logs = World.FindAll<LogInteractable>().ToList();
        Assert.NotEmpty(logs);
        host.Seconds(0.7f);

        Assert.True(World.Log.Contains("All float values reset!"));
        Assert.All(StoredKeys.SavedPositions, key => Assert.False(World.Store.HasKey(key), key));
        // The restart clears the saved positions but keeps the completed flag of mission 0, and
        // that is why the road is clear again although the mission index is back at 0.
        Assert.Equal(1, World.Store.GetInt(StoredKeys.MissionCompleted(0)));
        Assert.True(World.Log.Contains("No saved game found."));
        Assert.Equal(0, Singleton.Live(MissionManager.instance)!.currentMissionIndex);
        Assert.All(logs, l => Assert.False(l.IsAlive()));
        var placed = World.FindWithTag(Tags.Player)!.Transform.Position;
        // Only the ground axes are compared, not the height. Had the saved position been applied,
        // both would be 3 off.
        Assert.Equal(start.X, placed.X, 2);
        Assert.Equal(start.Z, placed.Z, 2);
        Assert.Contains("adventure trip", Singleton.Live(ObjectiveUIManager.instance)!.objectiveText!.Value);
    }

    public void Dispose()
    {
        host.Dispose();
        TempDir.Delete(dataDir);
    }
}
