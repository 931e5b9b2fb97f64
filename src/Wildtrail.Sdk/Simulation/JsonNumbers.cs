using System.Globalization;
using System.Text.Json;

namespace Wildtrail.Sdk.Simulation;

internal static class JsonNumbers
{
    /// <summary>JSON has no NaN or infinity; such an amount is written as text so the line still goes out.</summary>
    public static void Write(Utf8JsonWriter json, string name, double value)
    {
        if (double.IsFinite(value)) json.WriteNumber(name, value);
        else json.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
    }
}
