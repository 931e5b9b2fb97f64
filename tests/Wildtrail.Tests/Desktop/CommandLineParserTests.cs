/*
 * Checks CommandLineParser.Parse from argument array to result: good input gives Options and a
 * null Error, bad input gives a null Options and an exact message. The rows cover single values,
 * such as ranges and file endings, and also flags that need or exclude one another.
 */
using Wildtrail.Desktop.CommandLine;

namespace Wildtrail.Tests.Desktop;

public class CommandLineParserTests
{
    [Fact]
    public void EveryFlag_IsRead()
    {
        // The -7 must be read as the seed's value despite its leading dash. The --headless flag is
        // left out because it is refused together with --screenshot.
        var result = CommandLineParser.Parse(
            ["--data-dir", "/tmp/wt", "--scene", "2", "--offline", "--seed", "-7", "--frames", "90", "--screenshot", "out/a.png", "--verbose"]);

        Assert.Null(result.Error);
        var o = result.Options!;
        Assert.Equal("/tmp/wt", o.DataDir);
        Assert.Equal(2, o.Scene);
        Assert.True(o.Offline);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(90, o.Frames);
        Assert.Equal("out/a.png", o.Screenshot);
        Assert.False(o.Headless);
        Assert.True(o.Verbose);
    }

    [Fact]
    public void NoFlags_LeaveEverythingToDefaults()
    {
        var o = CommandLineParser.Parse([]).Options!;

        // The expected object is a new instance, so this holds only while LaunchOptions compares
        // by value.
        Assert.Equal(new LaunchOptions(), o);
    }

    /// <summary>
    /// A number too big for an int is answered by its sign: 99999999999 names the upper limit,
    /// -99999999999 the lower limit of 1. The bad file names come with --frames 3 so that the
    /// missing-frames message cannot apply instead.
    /// </summary>
    [Theory]
    [InlineData("--scene x", "--scene needs a whole number of at least 0, got 'x'")]
    [InlineData("--scene -1", "--scene needs a whole number of at least 0, got '-1'")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, got '0'")]
    [InlineData("--frames 2.5", "--frames needs a whole number of at least 1, got '2.5'")]
    [InlineData("--frames 99999999999", "--frames needs a whole number of at most 2147483647, got '99999999999'")]
    [InlineData("--frames -99999999999", "--frames needs a whole number of at least 1, got '-99999999999'")]
    [InlineData("--seed abc", "--seed needs a whole number, got 'abc'")]
    [InlineData("--seed -2147483649", "--seed needs a whole number between -2147483648 and 2147483647, got '-2147483649'")]
    [InlineData("--frames 3 --screenshot shot", "--screenshot needs a file name ending in .png, got 'shot'")]
    [InlineData("--frames 3 --screenshot out/shot.jpg", "--screenshot needs a file name ending in .png, got 'out/shot.jpg'")]
    [InlineData("--data-dir --offline", "--data-dir needs a value")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames N")]
    [InlineData("--headless", "--headless needs --frames N")]
    [InlineData("--headless --frames 3 --screenshot a.png", "--screenshot needs a window; leave out --headless")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    public void BadValues_GiveAClearMessage(string commandLine, string message)
    {
        // Splitting at each space means a row cannot hold a value with a space in it.
        var result = CommandLineParser.Parse(commandLine.Split(' '));

        Assert.Null(result.Options);
        Assert.Equal(message, result.Error);
    }

    [Fact]
    public void Help_WinsOverOtherwiseIncompleteFlags()
    {
        // Without --help these arguments give the "needs --frames N" error, so help has to win
        // over that check.
        var result = CommandLineParser.Parse(["--screenshot", "a.png", "--help"]);

        Assert.True(result.Options!.Help);
    }
}
