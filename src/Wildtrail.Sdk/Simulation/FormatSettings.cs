namespace Wildtrail.Sdk.Simulation;

/// <summary>How one ad format of a simulated network behaves: how often a load fills, how long it takes,
/// which error codes an unfilled load reports, what an impression earns and how long its close button waits.</summary>
public class FormatSettings
{
    /// <summary>Share of loads that fill, 0 to 1.</summary>
    public double FillRate { get; set; } = 0.9;

    /// <summary>Real milliseconds from a load request to its answer.</summary>
    public double LoadLatencyMs { get; set; } = 800;

    /// <summary>Error code names an unfilled load answers with, one drawn at random.</summary>
    public List<string> FailureCodes { get; set; } = ["NoFill"];

    /// <summary>What one impression earns, in the network's reporting currency.</summary>
    public double RevenuePerImpression { get; set; } = 0.01;

    /// <summary>Seconds a full-screen ad plays before it can be closed (for a rewarded ad, before it rewards).</summary>
    public double CloseAfterSeconds { get; set; } = 5;

    internal void Normalise(SettingsCorrections fix, string name)
    {
        FillRate = fix.Clamp($"{name}.fillRate", FillRate, 0, 1, 0);
        LoadLatencyMs = fix.Latency($"{name}.loadLatencyMs", LoadLatencyMs);
        RevenuePerImpression = double.IsFinite(RevenuePerImpression) ? RevenuePerImpression : 0;
        CloseAfterSeconds = fix.Clamp($"{name}.closeAfterSeconds", CloseAfterSeconds, 0, 120, 5);
        FailureCodes = FailureCodes?.Where(c => !string.IsNullOrWhiteSpace(c)).ToList() ?? [];
        if (FailureCodes.Count == 0) FailureCodes.Add("NoFill");
    }

    internal TimeSpan LoadLatency => TimeSpan.FromMilliseconds(LoadLatencyMs);
}

/// <summary>A format of the mobile-ads network, which reports revenue in a currency of its own.</summary>
public sealed class MobileAdsFormatSettings : FormatSettings
{
    public string Currency { get; set; } = "USD";
}
