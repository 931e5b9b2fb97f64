using System.Globalization;

namespace Wildtrail.Sdk.Simulation;

/// <summary>Brings the settings file's values into range and notes each one it had to change, so a user who
/// typed a fill rate of 5 learns why the network behaves as if it were 1.</summary>
internal sealed class SettingsCorrections
{
    public List<string> Notes { get; } = new();

    /// <summary>A latency in milliseconds, from none to a minute.</summary>
    public double Latency(string name, double value) => Clamp(name, value, 0, 60_000, 0);

    public double Clamp(string name, double value, double min, double max, double fallback)
    {
        double used = double.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
        if (!used.Equals(value)) Note(name, value.ToString(CultureInfo.InvariantCulture), min, max, used);
        return used;
    }

    private void Note(string name, string value, double min, double max, double used) =>
        Notes.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {value} is outside {min} to {max}; using {used}"));
}
