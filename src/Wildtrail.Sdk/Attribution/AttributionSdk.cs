using System.Text.Json;
using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Sdk.Attribution;

/// <summary>The attribution service's mediation codes: who mediated the revenue being reported.</summary>
public enum AdRevenueMediationType
{
    MobileAds = 1,
    MediationPlatform = 3,
}

/// <summary>One ad-revenue report.</summary>
public sealed record AdRevenueReport(
    string MonetizationNetwork,
    AdRevenueMediationType MediationNetwork,
    double Revenue,
    string Currency,
    IReadOnlyList<KeyValuePair<string, string>> AdditionalParameters);

/// <summary>The attribution service. Fire and forget, from any thread: each report becomes one JSON line in
/// attribution.jsonl in the data folder.</summary>
public sealed class AttributionSdk
{
    public const string ReportsFileName = "attribution.jsonl";

    private readonly JsonLinesFile reports;

    internal AttributionSdk(SimulationContext context) =>
        reports = new JsonLinesFile(Path.Combine(context.DataDir, ReportsFileName), context.Log);

    public void LogAdRevenue(AdRevenueReport report)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow);
            json.WriteString("monetizationNetwork", report.MonetizationNetwork);
            json.WriteNumber("mediationNetwork", (int)report.MediationNetwork);
            JsonNumbers.Write(json, "revenue", report.Revenue);
            json.WriteString("currency", report.Currency);
            json.WriteStartObject("additionalParameters");
            foreach (var (key, value) in report.AdditionalParameters) json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        reports.Append(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
