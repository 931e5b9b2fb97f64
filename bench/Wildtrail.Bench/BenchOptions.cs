/*
 * Stores arguments two by two under the name as typed, dashes included, and converts a value only
 * when it is asked for.
 */
namespace Wildtrail.Bench;

/// <summary>The benchmark's "--name value" pairs.</summary>
internal sealed class BenchOptions
{
    private readonly Dictionary<string, string> values = new();

    public BenchOptions(string[] args)
    {
        for (int i = 0; i < args.Length; i += 2)
        {
            if (i + 1 >= args.Length) throw new ArgumentException($"{args[i]} needs a value");
            // A repeated name keeps its last value.
            values[args[i]] = args[i + 1];
        }
    }

    public string Text(string name, string fallback) => values.GetValueOrDefault(name, fallback);

    public string? OptionalText(string name) => values.GetValueOrDefault(name);

    public int Number(string name, int fallback)
    {
        // Only an absent name gives the fallback; zero, negative or unreadable text throws.
        if (!values.TryGetValue(name, out var text)) return fallback;
        return int.TryParse(text, out int n) && n > 0 ? n : throw new ArgumentException($"{name} needs a positive whole number");
    }
}
