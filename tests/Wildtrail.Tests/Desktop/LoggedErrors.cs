using System.Text.RegularExpressions;

namespace Wildtrail.Tests.Desktop;

/// <summary>Error lines a window run should not have written. The ads kit logs the revenue of the medium
/// rectangle and of the mediation network's app-open ad at error level on purpose ("Format:… Netwok:… rev:…
/// ID:…"); every other error line is a fault.</summary>
internal static partial class LoggedErrors
{
    public static List<string> Unexpected(IEnumerable<string> lines) =>
        lines.Where(l => l.Contains("[error]", StringComparison.Ordinal) && !KitRevenueLine().IsMatch(l)).ToList();

    public static List<string> Unexpected(string text) => Unexpected(text.Split('\n'));

    [GeneratedRegex(@"\[error\] Format:\S+ Netwok:.* rev:\S+ ID:\S*$")]
    private static partial Regex KitRevenueLine();
}
