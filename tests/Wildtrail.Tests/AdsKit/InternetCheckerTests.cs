/*
 * Checks the no-internet gate by itself: when its panel appears and goes, and what it does to time
 * and the cursor meanwhile. Tests switch the simulated device's reachability, then either click
 * the panel's button or run the host for 3.1 seconds, which covers one poll. While the panel is up
 * the gate holds time at 0 and the cursor free; on return it gives back the state the game wants,
 * which is not always a running one.
 */
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.AdsKit;

public class InternetCheckerTests
{
    [Fact]
    public void Offline_at_launch_the_panel_is_up_and_time_stands_until_try_again_finds_the_connection()
    {
        using var kit = new KitHost(online: false);
        var gate = Gate(kit);
        Assert.True(gate.noInternetPanel!.ActiveSelf);
        Assert.Equal(0f, kit.World.Time.TimeScale);

        // Trying again while still offline must change nothing: the panel stays and time remains
        // at 0.
        gate.tryAgainButton!.Click();
        kit.Host.Frames(1);
        Assert.True(gate.noInternetPanel.ActiveSelf);
        Assert.Equal(0f, kit.World.Time.TimeScale);

        kit.World.Device.SimulateOffline = false;
        // No frame runs between this click and the assertions, so the click itself must check the
        // connection and restart time without waiting for a poll.
        gate.tryAgainButton.Click();
        Assert.False(gate.noInternetPanel.ActiveSelf);
        Assert.Equal(1f, kit.World.Time.TimeScale);
    }

    [Fact]
    public void A_drop_and_a_return_are_seen_within_one_poll_while_time_stands()
    {
        using var kit = new KitHost();
        var gate = Gate(kit);
        kit.Host.Seconds(1f);
        Assert.False(gate.noInternetPanel!.ActiveSelf);

        kit.World.Device.SimulatedReachability = NetworkReachability.NotReachable;
        kit.Host.Seconds(3.1f);
        Assert.True(gate.noInternetPanel.ActiveSelf);
        Assert.Equal(0f, kit.World.Time.TimeScale);

        kit.World.Device.SimulatedReachability = NetworkReachability.ViaCarrierData;
        // Time scale is 0 here, so the poll has to count real seconds; one counted in game time
        // would never see the connection return.
        kit.Host.Seconds(3.1f);
        Assert.False(gate.noInternetPanel.ActiveSelf);
        Assert.Equal(1f, kit.World.Time.TimeScale);
    }

    [Fact]
    public void While_the_panel_is_up_time_set_going_by_something_else_stops_again_and_the_cursor_stays_free()
    {
        using var kit = new KitHost(online: false);
        var gate = Gate(kit);
        // Cursor and time are both set against the gate, and a single frame must be enough for it
        // to take them back.
        kit.World.Cursor.LockState = CursorLockMode.Locked;
        kit.World.Cursor.Visible = false;

        kit.World.Time.TimeScale = 1f;
        kit.Host.Frames(1);

        Assert.Equal(0f, kit.World.Time.TimeScale);
        Assert.True(gate.noInternetPanel!.ActiveSelf);
        Assert.Equal((CursorLockMode.None, true), (kit.World.Cursor.LockState, kit.World.Cursor.Visible));
    }

    /// <summary>The time scale when the connection drops, whether something resumes the game while the panel is
    /// up, and the time scale once the connection is back.</summary>
    [Theory]
    [InlineData(1f, false, 1f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 1f)]
    public void The_return_restarts_only_a_game_that_wants_to_run(float scaleAtDrop, bool resumedMeanwhile, float scaleAfter)
    {
        // The third row starts at 0 and something sets time to 1 while the panel is up. The gate
        // forces 0 again within a frame but remembers the wish, so the return ends at 1. In the
        // second row nobody asks, so the 0 from before the drop stays.
        using var kit = new KitHost();
        var gate = Gate(kit);
        kit.World.Cursor.LockState = CursorLockMode.Locked;
        kit.World.Cursor.Visible = false;
        kit.World.Time.TimeScale = scaleAtDrop;

        kit.World.Device.SimulateOffline = true;
        kit.Host.Seconds(3.1f);
        Assert.True(gate.noInternetPanel!.ActiveSelf);
        if (resumedMeanwhile) kit.World.Time.TimeScale = 1f;
        kit.Host.Frames(1);
        Assert.Equal(0f, kit.World.Time.TimeScale);
        kit.World.Device.SimulateOffline = false;
        kit.Host.Seconds(3.1f);

        Assert.False(gate.noInternetPanel.ActiveSelf);
        Assert.Equal(scaleAfter, kit.World.Time.TimeScale);
        // The cursor goes back to locked and hidden in all three rows, whatever happens to time.
        Assert.Equal((CursorLockMode.Locked, false), (kit.World.Cursor.LockState, kit.World.Cursor.Visible));
    }

    [Fact]
    public void The_gate_outlives_scene_loads_and_stops_the_next_scene_too()
    {
        using var kit = new KitHost();
        var gate = Gate(kit);

        // The drop comes after the load, so it is the surviving gate, still the only one, that
        // must stop the new scene.
        kit.Host.Load(SceneIndices.StoryLevel);
        kit.World.Device.SimulateOffline = true;
        kit.Host.Seconds(3.1f);

        Assert.True(gate.IsAlive());
        Assert.Single(kit.World.FindAll<InternetChecker>());
        Assert.True(gate.noInternetPanel!.ActiveSelf);
        Assert.Equal(0f, kit.World.Time.TimeScale);
    }

    [Fact]
    public void A_gate_whose_panel_is_gone_leaves_time_alone()
    {
        using var kit = new KitHost();
        var gate = Gate(kit);
        // Without a panel the player would have no button to get out of a stop, so going offline
        // must leave time at 1 and log no error.
        kit.World.Destroy(gate.noInternetPanel);
        kit.Host.Frames(1);

        kit.World.Device.SimulateOffline = true;
        kit.Host.Seconds(3.1f);

        Assert.Equal(1f, kit.World.Time.TimeScale);
        Assert.Empty(kit.World.Log.Errors);
    }

    private static InternetChecker Gate(KitHost kit) => Assert.Single(kit.World.FindAll<InternetChecker>());
}
