using Wildtrail.Desktop.Hosting;

namespace Wildtrail.Tests.Desktop;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData(null, "wayland-0", true, false)] // a Wayland session alone: raylib here would crash on it
    [InlineData("", "wayland-0", true, false)]
    [InlineData(":0", null, false, false)] // DISPLAY names a server that is gone
    [InlineData(":0", null, true, true)]
    [InlineData(":0", "wayland-0", true, true)] // XWayland beside Wayland
    public void Only_an_X_server_that_answers_counts_as_a_display(string? display, string? wayland, bool answers, bool expected)
    {
        string? Environment(string name) => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null };

        Assert.Equal(expected, DisplayCheck.HasXDisplay(Environment, () => answers));
    }
}
