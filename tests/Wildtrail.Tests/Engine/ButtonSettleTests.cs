using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

/// <summary>Two screens with their forward buttons in one place, as a menu's Next buttons are: the click on the
/// first screen's button brings up the second, and a quick second click must not press that one too.</summary>
public class ButtonSettleTests
{
    [Theory]
    [InlineData(3, 0)]   // a double click: the second press follows the first release at once
    [InlineData(10, 0)]  // a slow double click, 0.2 s after the screen came up
    [InlineData(16, 1)]  // a click once the screen has been up for a quarter of a second
    public void A_click_right_after_a_screen_comes_up_does_not_press_its_button(int framesBetween, int secondScreenClicks)
    {
        using var world = new EngineWorld();
        var (first, second) = TwoScreens(world.World);
        int clicks = 0;
        second.OnClick.AddListener(() => clicks++);
        world.Frames(20);

        ClickAt(world, first);
        Assert.False(first.GameObject.ActiveInHierarchy);
        world.Frames(framesBetween);
        ClickAt(world, second);

        Assert.Equal(secondScreenClicks, clicks);
    }

    [Fact]
    public void A_button_that_stays_up_takes_every_quick_click()
    {
        using var world = new EngineWorld();
        var (_, second) = TwoScreens(world.World);
        second.GameObject.Transform.Parent!.GameObject.SetActive(true);
        int clicks = 0;
        second.OnClick.AddListener(() => clicks++);
        world.Frames(20);

        for (int i = 0; i < 4; i++) ClickAt(world, second);

        Assert.Equal(4, clicks);
    }

    /// <summary>Pressed for two frames and let go for two on the button's place, as a quick mouse click.</summary>
    private static void ClickAt(EngineWorld world, Button button)
    {
        var pointer = world.World.Pointer;
        pointer.Position = button.GetComponent<UIRect>()!.ScreenRect.Center;
        pointer.SetPrimary(true);
        world.Frames(2);
        pointer.SetPrimary(false);
        world.Frames(2);
    }

    private static (Button first, Button second) TwoScreens(World w)
    {
        w.Pointer.ScreenSize = new Vector2(1280f, 720f);
        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var firstScreen = Screen(w, canvas, "First");
        var secondScreen = Screen(w, canvas, "Second");
        secondScreen.panel.SetActive(false);
        firstScreen.button.OnClick.AddListener(() =>
        {
            firstScreen.panel.SetActive(false);
            secondScreen.panel.SetActive(true);
        });
        return (firstScreen.button, secondScreen.button);
    }

    private static (GameObject panel, Button button) Screen(World w, GameObject canvas, string name)
    {
        var panel = w.CreateObject(name, canvas.Transform);
        panel.AddComponent<UIRect>().Fill();
        var next = w.CreateObject("Next", panel.Transform);
        next.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 60f));
        next.AddComponent<Image>();
        return (panel, next.AddComponent<Button>());
    }
}
