/*
 * Turns the argument list into launch options in one left-to-right pass, then checks which flags
 * may go together. The parsing loop shares its index with the value readers, which move it past
 * each value they take, so the next turn starts at the following argument. Each accepted flag
 * replaces the immutable options record with a changed copy, so a repeated flag keeps its last
 * value. The first error ends the parse, and the result holds either options or an error text.
 */
using System.Globalization;
using System.Numerics;

namespace Wildtrail.Desktop.CommandLine;

/// <summary>Parses the flags; a bad flag or value gives an error message instead of options.</summary>
public static class CommandLineParser
{
    public const string Usage =
        """
        Usage: Wildtrail.Desktop [options]
          --data-dir DIR      where the save data and the log live
          --scene N           start in the scene with build index N
          --offline           simulate having no network
          --seed N            fixed random seed
          --frames N          run N frames on a fixed 1/60 s step, then exit
          --screenshot FILE   with --frames: save the last frame as a PNG (FILE ends in .png), then exit
          --headless          no window (needs --frames); the log goes to standard error
          --verbose           show every log line on the console, not only warnings and errors
          --help              show this text
        """;

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            switch (flag)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--offline":
                    options = options with { Offline = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, flag, out var dir, out var error)) return ParseResult.Fail(error);
                    options = options with { DataDir = dir };
                    break;
                case "--screenshot":
                    // A switch block is one scope, so this case and the later ones reuse the error
                    // variable declared under --data-dir.
                    if (!TryValue(args, ref i, flag, out var file, out error)) return ParseResult.Fail(error);
                    // raylib picks the image format by the name's ending and writes nothing for one it does not know
                    if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return ParseResult.Fail($"--screenshot needs a file name ending in .png, got '{file}'");
                    options = options with { Screenshot = file };
                    break;
                case "--scene":
                    if (!TryInt(args, ref i, flag, 0, out var scene, out error)) return ParseResult.Fail(error);
                    options = options with { Scene = scene };
                    break;
                case "--seed":
                    // int.MinValue as the minimum means no lower bound, which also selects the
                    // error wording in TryInt.
                    if (!TryInt(args, ref i, flag, int.MinValue, out var seed, out error)) return ParseResult.Fail(error);
                    options = options with { Seed = seed };
                    break;
                case "--frames":
                    if (!TryInt(args, ref i, flag, 1, out var frames, out error)) return ParseResult.Fail(error);
                    options = options with { Frames = frames };
                    break;
                default:
                    return ParseResult.Fail($"unknown option '{flag}'");
            }
        }
        // Help skips the combination checks, so "--help --headless" succeeds without --frames; an
        // unknown flag or bad value anywhere has already failed in the loop.
        if (options.Help) return ParseResult.Ok(options);
        // These checks wait until the loop is over because flags may come in any order.
        if (options.Screenshot is not null && options.Frames is null) return ParseResult.Fail("--screenshot needs --frames N");
        if (options.Screenshot is not null && options.Headless) return ParseResult.Fail("--screenshot needs a window; leave out --headless");
        if (options.Headless && options.Frames is null) return ParseResult.Fail("--headless needs --frames N");
        return ParseResult.Ok(options);
    }

    private static bool TryValue(IReadOnlyList<string> args, ref int i, string flag, out string value, out string error)
    {
        value = "";
        error = "";
        // A next argument starting with "--" counts as a missing value, so "--data-dir --offline"
        // fails instead of naming a folder "--offline". A single dash passes, which lets "--seed
        // -5" through.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || string.IsNullOrWhiteSpace(args[i + 1]))
        {
            error = $"{flag} needs a value";
            return false;
        }
        value = args[++i];
        return true;
    }

    private static bool TryInt(IReadOnlyList<string> args, ref int i, string flag, int min, out int value, out string error)
    {
        value = 0;
        if (!TryValue(args, ref i, flag, out var text, out error)) return false;
        // Only a leading sign and digits are accepted, whatever the system's culture: "+5" parses,
        // while "1,000", "1.5" and " 5" do not.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min) return true;
        bool anyInt = min == int.MinValue;
        // int.TryParse fails alike for text and for overflow, so the text is parsed again without
        // a size limit to pick the message. "--frames 3000000000" gives "at most 2147483647";
        // "--scene -3000000000" is not counted as beyond, since its minimum of 0 is the more
        // useful limit to report.
        bool beyond = BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole) &&
                      (whole > int.MaxValue || (anyInt && whole < int.MinValue));
        error = (beyond, anyInt) switch
        {
            (true, true) => $"{flag} needs a whole number between {int.MinValue} and {int.MaxValue}, got '{text}'",
            (true, false) => $"{flag} needs a whole number of at most {int.MaxValue}, got '{text}'",
            (false, true) => $"{flag} needs a whole number, got '{text}'",
            (false, false) => $"{flag} needs a whole number of at least {min}, got '{text}'",
        };
        return false;
    }
}

/// <summary>
/// A null Error marks success.
/// </summary>
public sealed record ParseResult(LaunchOptions? Options, string? Error)
{
    public static ParseResult Ok(LaunchOptions options) => new(options, null);
    public static ParseResult Fail(string error) => new(null, error);
}
