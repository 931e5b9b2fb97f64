using Raylib_cs;
using Wildtrail.Desktop.Input;

namespace Wildtrail.Tests.Desktop;

public class KeyTapsTests
{
    /// <summary>One letter a frame, for one key: a digit is that many taps pressed and let go between two frames,
    /// D a press still held at the frame's end, d the key held on from before. The expected string says frame by
    /// frame whether the game sees the key held.</summary>
    [Theory]
    [InlineData("1000", "1000")]     // a tap within a frame still shows
    [InlineData("2000", "1010")]     // two taps on one slow frame are two presses
    [InlineData("50000000", "10101000")] // a burst is cut short
    [InlineData("Dddd0", "11110")]   // a key held down
    [InlineData("ddDd0", "11010")]   // let go and pressed again within a frame while held
    [InlineData("1D0", "101")]       // a tap, then a press on the next frame: an up frame between them
    public void Each_queued_press_shows_as_its_own_press(string frames, string expected)
    {
        var taps = new KeyTaps();
        var seen = "";
        foreach (char f in frames)
        {
            int presses = char.IsDigit(f) ? f - '0' : f == 'D' ? 1 : 0;
            taps.BeginFrame(Enumerable.Repeat(KeyboardKey.Down, presses));
            bool down = taps.Down(KeyboardKey.Down, heldNow: f is 'D' or 'd');
            // asked again in the same frame, the answer stays
            Assert.Equal(down, taps.Down(KeyboardKey.Down, heldNow: f is 'D' or 'd'));
            seen += down ? '1' : '0';
        }
        Assert.Equal(expected, seen);
    }
}
