using System.Globalization;

namespace Wildtrail.Sdk.Analytics;

public enum ValueSource { StaticValue, DefaultValue, RemoteValue }

/// <summary>One remote-configuration value, held as text and read as the type the caller asks for.
/// A typed read of text that is not of that type throws <see cref="FormatException"/>.</summary>
public readonly struct ConfigValue
{
    private readonly string? text;

    internal ConfigValue(string? text, ValueSource source)
    {
        this.text = text;
        Source = source;
    }

    public ValueSource Source { get; }

    public string StringValue => text ?? "";

    public long LongValue
    {
        get
        {
            if (text is null) return 0;
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l)) return l;
            // a whole number written with a fraction part, as JSON numbers sometimes are
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && d == Math.Floor(d) && Math.Abs(d) < 9e18)
                return (long)d;
            throw new FormatException($"'{text}' is not a whole number");
        }
    }

    public bool BooleanValue
    {
        get
        {
            if (text is null) return false;
            switch (text.Trim().ToLowerInvariant())
            {
                case "true" or "1" or "yes" or "on": return true;
                case "false" or "0" or "no" or "off" or "": return false;
                default: throw new FormatException($"'{text}' is not a boolean");
            }
        }
    }
}
