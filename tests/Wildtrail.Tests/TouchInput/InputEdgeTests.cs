/*
 * Checks how presses, releases and axis values written to named input feeds become the state read
 * through GetKey, GetButton and GetAxis. Each test builds its own headless world, writes to one or
 * two feeds, steps a frame with w.Frames() and then reads the merged result. Reads follow such a
 * step, so the place of the Frames calls decides which edge a test sees.
 */
using Wildtrail.Packages.TouchInput;

// Not "…Tests.TouchInput": a namespace of that name would hide the TouchInput class from every other test.
namespace Wildtrail.Tests.TouchInputTests;

public sealed class InputEdgeTests
{
    [Fact]
    public void A_press_is_down_for_one_frame_then_held_and_up_for_one_frame_after_release()
    {
        using var w = new TouchWorld();
        var feed = w.Input.Feed("test");

        feed.Press(InputNames.KeyUse);
        w.Frames();
        Assert.True(w.Input.GetKeyDown("K"));
        Assert.True(w.Input.GetKey("K"));
        Assert.False(w.Input.GetKeyUp("K"));

        w.Frames();
        Assert.False(w.Input.GetKeyDown("K"));
        Assert.True(w.Input.GetKey("K"));

        feed.Release(InputNames.KeyUse);
        w.Frames();
        Assert.True(w.Input.GetKeyUp("K"));
        Assert.False(w.Input.GetKey("K"));

        w.Frames();
        Assert.False(w.Input.GetKeyUp("K"));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_reads_as_went_down()
    {
        using var w = new TouchWorld();
        var feed = w.Input.Feed("test");

        feed.Press(InputNames.Jump);
        // Both calls land before the frame step, so comparing the held state of two frames would
        // show no change. The down edge has to be remembered from the press itself.
        feed.Release(InputNames.Jump);
        w.Frames();

        Assert.True(w.Input.GetButtonDown(InputNames.Jump));
        Assert.False(w.Input.GetButton(InputNames.Jump));
    }

    [Fact]
    public void A_control_held_by_two_feeds_stays_held_until_both_let_go()
    {
        using var w = new TouchWorld();
        var keyboard = w.Input.Feed("keyboard");
        var screen = w.Input.Feed("screen");

        keyboard.Press(InputNames.Sprint);
        w.Frames();
        screen.Press(InputNames.Sprint);
        w.Frames();
        // Edges belong to the combined state: the keyboard feed already held the control, so the
        // second feed's press adds no new down.
        Assert.False(w.Input.GetButtonDown(InputNames.Sprint));

        keyboard.Release(InputNames.Sprint);
        w.Frames();
        Assert.True(w.Input.GetButton(InputNames.Sprint));
        Assert.False(w.Input.GetButtonUp(InputNames.Sprint));

        screen.Release(InputNames.Sprint);
        w.Frames();
        Assert.True(w.Input.GetButtonUp(InputNames.Sprint));
    }

    [Fact]
    public void Axes_from_several_feeds_add_up_movement_axes_clamp_and_look_deltas_last_one_frame()
    {
        using var w = new TouchWorld();
        var keyboard = w.Input.Feed("keyboard");
        var screen = w.Input.Feed("screen");

        keyboard.SetAxis(InputNames.Vertical, 1f);
        screen.SetAxis(InputNames.Vertical, 0.6f);
        keyboard.SetAxis(InputNames.Horizontal, -0.25f);
        screen.SetAxis(InputNames.Horizontal, 0.75f);
        keyboard.AddAxisDelta(InputNames.MouseX, 3f);
        screen.AddAxisDelta(InputNames.MouseX, 4f);
        w.Frames();

        // The sums are 1 + 0.6 = 1.6, clamped to 1, then -0.25 + 0.75 = 0.5, and 3 + 4 = 7, which
        // passes the clamp limit because it is a look delta.
        Assert.Equal(1f, w.Input.GetAxis(InputNames.Vertical));
        Assert.Equal(0.5f, w.Input.GetAxis(InputNames.Horizontal), 4);
        Assert.Equal(7f, w.Input.GetAxis(InputNames.MouseX), 4);

        w.Frames();
        // A value given to SetAxis lasts without being written again, while the deltas were used
        // up by the previous frame.
        Assert.Equal(1f, w.Input.GetAxis(InputNames.Vertical));
        Assert.Equal(0f, w.Input.GetAxis(InputNames.MouseX));
    }
}
