/*
 * Drives the on-screen buttons, pedals, stick and look pad with a simulated pointer and checks
 * what arrives in the input state. Each test builds controls on the TouchWorld canvas, lays the UI
 * out so that screen rectangles are known, moves the pointer and reads buttons and axes.
 * TouchWorld's Press, DragTo and Release run one frame themselves. The tests step at least one
 * more before reading, because a control reacts to the pointer in one frame and its result is read
 * in the next.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.TouchInput;

// Not "…Tests.TouchInput": a namespace of that name would hide the TouchInput class from every other test.
namespace Wildtrail.Tests.TouchInputTests;

public sealed class OnScreenControlTests
{
    /// <summary>
    /// Adds one button and configures it before the first frame runs. The layout pass must come
    /// before the return, since callers aim the pointer with CentreOf, which reads the button's
    /// ScreenRect.
    /// </summary>
    private static GameObject Button(TouchWorld w, string control, bool toggle = false, float axisValue = 0f)
    {
        var go = OnScreenControls.AddButton(w.Canvas, control, "jump", new Vector2(1f, 1f), new Vector2(-100f, -100f), 100f);
        var button = go.GetComponent<OnScreenButton>()!;
        button.Toggle = toggle;
        button.AxisValue = axisValue;
        w.Layout();
        return go;
    }

    [Fact]
    public void A_button_pressed_with_the_pointer_holds_its_control_and_lets_go_on_release()
    {
        using var w = new TouchWorld();
        var button = Button(w, InputNames.Jump);

        w.Press(TouchWorld.CentreOf(button));
        // Press has already run a frame, yet the one-frame down edge is expected after this second
        // one: the pointer reaches the button first, and the button's own press shows in the input
        // state a frame later.
        w.Frames();
        Assert.True(w.Input.GetButtonDown(InputNames.Jump));
        Assert.True(w.Input.GetButton(InputNames.Jump));

        w.Release();
        w.Frames();
        Assert.True(w.Input.GetButtonUp(InputNames.Jump));
        Assert.False(w.Input.GetButton(InputNames.Jump));
    }

    [Fact]
    public void A_button_lets_go_when_the_finger_slides_off_before_lifting()
    {
        using var w = new TouchWorld();
        var button = Button(w, InputNames.KeyEnterExit);

        w.Press(TouchWorld.CentreOf(button));
        // The pointer leaves the button while still down, so the lift happens elsewhere. A button
        // that waited for a release over its own rectangle would leave the key stuck.
        w.DragTo(new Vector2(200f, 200f));
        w.Release();
        w.Frames();

        Assert.False(w.Input.GetKey("F"));
    }

    [Fact]
    public void A_held_button_whose_panel_is_hidden_lets_go()
    {
        using var w = new TouchWorld();
        var button = Button(w, InputNames.MouseButton(0));

        w.Press(TouchWorld.CentreOf(button));
        w.Frames();
        Assert.True(w.Input.GetMouseButton(0));

        // The pointer is never lifted here, so no release can free the control; hiding the button
        // has to do it.
        button.SetActive(false);
        w.Frames(2);
        Assert.False(w.Input.GetMouseButton(0));
    }

    [Fact]
    public void A_toggle_button_stays_on_after_release_until_pressed_again()
    {
        using var w = new TouchWorld();
        var button = Button(w, InputNames.Sprint, toggle: true);
        var centre = TouchWorld.CentreOf(button);

        w.Press(centre);
        w.Release();
        // Several frames pass with the pointer up, which shows that the toggle latches and is not
        // just a late release.
        w.Frames(3);
        Assert.True(w.Input.GetButton(InputNames.Sprint));

        w.Press(centre);
        w.Release();
        w.Frames();
        Assert.False(w.Input.GetButton(InputNames.Sprint));
    }

    [Fact]
    public void A_pedal_drives_its_axis_while_held_and_returns_it_to_zero()
    {
        using var w = new TouchWorld();
        // A non-zero axis value makes the button write the axis as well. The axis and the button
        // share one control name, so both can be read under Throttle.
        var pedal = Button(w, InputNames.Throttle, axisValue: 1f);

        w.Press(TouchWorld.CentreOf(pedal));
        w.Frames();
        Assert.Equal(1f, w.Input.GetAxis(InputNames.Throttle));
        Assert.True(w.Input.GetButton(InputNames.Throttle));

        w.Release();
        w.Frames();
        Assert.Equal(0f, w.Input.GetAxis(InputNames.Throttle));
    }

    /// <summary>
    /// The first two values are the drag in stick radii, the last two the expected axes. Screen Y
    /// grows downward, so a drag of -0.5 gives vertical +0.5. The offset is limited by its length
    /// and not per axis: (0, 3) stops at the rim with vertical -1, and (2, -2), of length 2.83,
    /// shrinks to (0.7071, -0.7071) on screen, which reads as 0.7071 on both axes.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(0f, -0.5f, 0f, 0.5f)]
    [InlineData(-0.3f, 0.4f, -0.3f, -0.4f)]
    [InlineData(0f, 3f, 0f, -1f)]
    [InlineData(2f, -2f, 0.7071f, 0.7071f)]
    public void Dragging_the_stick_sets_the_axes_with_up_on_screen_positive_and_release_zeroes_them(
        float dx, float dy, float horizontal, float vertical)
    {
        using var w = new TouchWorld();
        OnScreenControls.AddWalkingControls(w.Canvas);
        w.Layout();
        var stick = w.Canvas.Transform.Find("MoveStick")!.GameObject;
        var rect = stick.GetComponent<UIRect>()!.ScreenRect;
        float radius = rect.Width / 2f;

        w.Press(rect.Center);
        w.DragTo(rect.Center + new Vector2(dx, dy) * radius);
        w.Frames();
        Assert.Equal(horizontal, w.Input.GetAxis(InputNames.Horizontal), 3);
        Assert.Equal(vertical, w.Input.GetAxis(InputNames.Vertical), 3);
        var knob = stick.Transform.Find("Knob")!.GameObject.GetComponent<UIRect>()!.ScreenRect.Center;
        // The knob is drawn at the limited offset, not under the finger. Vertical is negated to
        // turn the axis back into screen direction, and the check below allows less than one pixel
        // of error.
        var expectedKnob = rect.Center + new Vector2(horizontal, -vertical) * radius;
        Assert.True(Vector2.Distance(expectedKnob, knob) < 1f, $"knob at {knob}, expected {expectedKnob}");

        w.Release();
        w.Frames();
        Assert.Equal(0f, w.Input.GetAxis(InputNames.Horizontal));
        Assert.Equal(0f, w.Input.GetAxis(InputNames.Vertical));
        Assert.True(Vector2.Distance(rect.Center, stick.Transform.Find("Knob")!.GameObject.GetComponent<UIRect>()!.ScreenRect.Center) < 1f);
    }

    [Fact]
    public void The_stick_axes_can_be_renamed_for_driving()
    {
        using var w = new TouchWorld();
        OnScreenControls.AddWalkingControls(w.Canvas);
        var stick = w.Canvas.Transform.Find("MoveStick")!.GameObject;
        // The names are changed on the finished stick before the first press, so the drag must
        // write to the new axes and leave Horizontal at zero.
        stick.GetComponent<OnScreenStick>()!.HorizontalAxis = InputNames.Steer;
        stick.GetComponent<OnScreenStick>()!.VerticalAxis = InputNames.Throttle;
        w.Layout();
        var rect = stick.GetComponent<UIRect>()!.ScreenRect;

        w.Press(rect.Center);
        // Half the width is one full radius, so this drag to the left gives exactly -1.
        w.DragTo(rect.Center + new Vector2(-rect.Width / 2f, 0f));
        w.Frames();

        Assert.Equal(-1f, w.Input.GetAxis(InputNames.Steer), 3);
        Assert.Equal(0f, w.Input.GetAxis(InputNames.Horizontal));
    }

    [Fact]
    public void The_look_pad_turns_by_each_frames_drag_and_the_buttons_over_it_still_get_their_presses()
    {
        using var w = new TouchWorld();
        OnScreenControls.AddWalkingControls(w.Canvas);
        w.Layout();

        var start = new Vector2(900f, 300f);
        w.Press(start);
        w.DragTo(start + new Vector2(50f, -20f));
        w.Frames();
        Assert.True(w.Input.GetAxis(InputNames.MouseX) > 0f);
        Assert.True(w.Input.GetAxis(InputNames.MouseY) > 0f, "dragging up looks up");
        // The ratio of the axes equals the ratio of the drag, 50 / 20 = 2.5, so the check holds
        // whatever the look sensitivity is, provided it is the same for both axes.
        Assert.Equal(2.5f, w.Input.GetAxis(InputNames.MouseX) / w.Input.GetAxis(InputNames.MouseY), 3);
        // The pointer is still down but has not moved, so the look delta must fall back to zero.
        w.Frames();
        Assert.Equal(0f, w.Input.GetAxis(InputNames.MouseX));
        w.Release();

        // The jump button lies over the look pad and must win the press; MouseX staying at zero
        // shows that the pad did not take it too.
        var jump = w.Canvas.Transform.Find("Button_Jump")!.GameObject;
        w.Press(TouchWorld.CentreOf(jump));
        w.Frames();
        Assert.True(w.Input.GetButtonDown(InputNames.Jump));
        Assert.Equal(0f, w.Input.GetAxis(InputNames.MouseX));
    }

    [Fact]
    public void The_driving_controls_steer_both_ways_and_brake()
    {
        using var w = new TouchWorld();
        OnScreenControls.AddDrivingControls(w.Canvas);
        w.Layout();

        // The cases share one world, so each must return its axis to zero before the next starts.
        // This matters most for the two steer buttons, which write opposite values to the same
        // axis.
        foreach (var (name, axis, value) in new[] { ("Button_Steer_left", InputNames.Steer, -1f), ("Button_Steer_right", InputNames.Steer, 1f), ("Pedal_Brake", InputNames.Brake, 1f), ("Pedal_Throttle", InputNames.Throttle, 1f) })
        {
            w.Press(TouchWorld.CentreOf(w.Canvas.Transform.Find(name)!.GameObject));
            w.Frames();
            Assert.Equal(value, w.Input.GetAxis(axis));
            Assert.True(w.Input.GetButton(axis), name);
            w.Release();
            w.Frames();
            Assert.Equal(0f, w.Input.GetAxis(axis));
        }
    }
}
