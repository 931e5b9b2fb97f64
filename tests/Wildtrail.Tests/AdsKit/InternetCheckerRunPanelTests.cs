/*
 * Runs the no-internet panel and the run's own panels together on the hunting level, to check who
 * may set time going again. Each test goes offline, waits for the panel, halts the run through
 * Halt, then comes back online and looks at the time scale. A halt that is still open must keep
 * time at 0, and one closed in the meantime must not. The level host is shared by the helpers and
 * disposed after each test.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.AdsKit;

/// <summary>The gate on the real hunting level, when the player halts the run while the no-internet panel is up:
/// the connection coming back must not set the game going under that panel.</summary>
public sealed class InternetCheckerRunPanelTests : IDisposable
{
    private readonly HuntingLevelHost level = new("gate-run");

    public void Dispose() => level.Dispose();

    private World World => level.World;
    /// <summary>
    /// Looks the checker up on each use and fails the test unless exactly one exists.
    /// </summary>
    private InternetChecker Gate => Assert.Single(World.FindAll<InternetChecker>());

    /// <summary>
    /// The names must match the cases in Halt; a name without a case of its own falls through to
    /// the mission offer.
    /// </summary>
    public static TheoryData<string> Halts => new() { "pause key", "game over", "mission offer" };

    [Theory]
    [MemberData(nameof(Halts))]
    public void A_run_halted_while_offline_stays_halted_when_the_connection_returns(string halt)
    {
        World.Device.SimulateOffline = true;
        level.Host.Seconds(3.1f);
        Assert.True(Gate.noInternetPanel!.ActiveSelf);
        Assert.Equal(0f, World.Time.TimeScale);

        var haltPanel = Halt(halt);
        Assert.True(haltPanel.ActiveSelf);

        World.Device.SimulateOffline = false;
        // Long enough for the checker to notice the change, as the closed panel asserted next
        // confirms.
        level.Host.Seconds(3.1f);

        Assert.False(Gate.noInternetPanel.ActiveSelf);
        Assert.True(haltPanel.ActiveSelf);
        Assert.Equal(0f, World.Time.TimeScale);
        Assert.Equal((CursorLockMode.None, true), (World.Cursor.LockState, World.Cursor.Visible));
    }

    [Fact]
    public void A_pause_closed_again_while_offline_lets_the_return_set_the_game_going()
    {
        World.Device.SimulateOffline = true;
        level.Host.Seconds(3.1f);
        Halt("pause key");
        // The second press closes the pause panel, but time stays at 0 because the no-internet
        // panel is still up.
        PressPause();
        Assert.Equal(0f, World.Time.TimeScale);

        World.Device.SimulateOffline = false;
        level.Host.Seconds(3.1f);

        Assert.False(GameManager.instance!.panel_Pause!.ActiveSelf);
        Assert.Equal(1f, World.Time.TimeScale);
    }

    private GameObject Halt(string halt)
    {
        // Each branch returns the panel its halt opens, so the caller can check that this same
        // panel outlasts the connection's return.
        var game = GameManager.instance!;
        switch (halt)
        {
            case "pause key":
                PressPause();
                return game.panel_Pause!;
            case "game over":
                game.GameOver();
                level.Host.Frames(2);
                return game.panel_Over!;
            default:
                var offer = MissionOfferPanelUI.instance!;
                offer.ShowMission(World.FindFirst<HuntingMasterNPC>(), 0);
                level.Host.Frames(2);
                return offer.panelRoot!;
        }
    }

    private void PressPause()
    {
        // The key is held for two frames and then released for two, so a following call counts as
        // a new press and toggles the pause back.
        var feed = TouchInput.Of(World).Feed("test");
        feed.Press(InputNames.KeyPause);
        level.Host.Frames(2);
        feed.Release(InputNames.KeyPause);
        level.Host.Frames(2);
    }
}
