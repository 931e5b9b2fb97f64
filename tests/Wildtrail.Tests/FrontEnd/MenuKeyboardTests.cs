using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.FrontEnd;

/// <summary>The real menu driven by the keyboard alone.</summary>
public sealed class MenuKeyboardTests
{
    [Fact]
    public void Arrows_move_the_focus_ring_Enter_presses_and_Escape_goes_back()
    {
        using var game = new GameRun();
        game.ToMenu();
        var keyboard = game.World.FindFirst<MenuKeyboard>()!;

        game.Press(InputNames.KeySubmit);
        Assert.Equal("Choose Trail", game.ShowingPanel());

        // The first arrow shows where the focus is: on the screen's forward button.
        game.Press(InputNames.KeyArrowDown);
        var ring = keyboard.focusRing!;
        Assert.Equal("Button_Next", keyboard.Focused!.Name);
        Assert.True(ring.ActiveInHierarchy);
        Assert.Same(keyboard.Focused.Transform, ring.Transform.Parent);
        game.Press(InputNames.KeyArrowUp);
        Assert.Equal("Trail_CampTrip", keyboard.Focused!.Name);
        Assert.Same(keyboard.Focused.Transform, ring.Transform.Parent);
        game.Press(InputNames.KeyArrowUp);
        Assert.Equal("Trail_CampTrip", keyboard.Focused!.Name);
        game.Press(InputNames.KeyArrowLeft);
        Assert.Equal("Button_Back", keyboard.Focused!.Name);

        game.Press(InputNames.KeyPause);
        Assert.Equal("Home", game.ShowingPanel());
        Assert.False(ring.ActiveInHierarchy);
    }
}
