using Wildtrail.Desktop.Input;

namespace Wildtrail.Tests.Desktop;

public class GameClickGuardTests
{
    /// <summary>One letter a frame, a tenth of a second apart: f the game has the mouse, a it has not (the window
    /// is away or a menu has the cursor), upper case with the button down. The expected string says frame by
    /// frame whether the button counts as held.</summary>
    [Theory]
    [InlineData("fFFfF", "01101")]          // in the game all along, every press counts at once
    [InlineData("aaFFffffF", "000000001")]  // the click that brings the window back, held, then a real click
    [InlineData("aafFffffF", "000000001")]  // the same click handed over a frame after the focus
    [InlineData("aaffffF", "0000001")]      // a click well after the focus came back
    [InlineData("FAAFffffF", "100000001")]  // held while the window went away and came back
    [InlineData("AFfFfFffffF", "00000000001")] // Resume clicked three times: the burst is left out, a later click fires
    public void Clicks_that_give_the_game_the_mouse_do_not_count(string frames, string expected)
    {
        var guard = new GameClickGuard(1);
        var counted = "";
        for (int i = 0; i < frames.Length; i++)
        {
            guard.Update(char.ToLowerInvariant(frames[i]) == 'f', i * 0.1);
            counted += guard.Counts(0, char.IsUpper(frames[i])) ? '1' : '0';
        }
        Assert.Equal(expected, counted);
    }
}
