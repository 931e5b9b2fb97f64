namespace Wildtrail.Sdk.Simulation;

/// <summary>Everything the simulated services read from their settings file in the data folder.</summary>
public sealed class NetworkSettings
{
    public MediationSettings Mediation { get; set; } = new();
    public MobileAdsSettings MobileAds { get; set; } = new();
    public AnalyticsSettings Analytics { get; set; } = new();

    internal void Normalise(SettingsCorrections fix)
    {
        Mediation ??= new MediationSettings();
        MobileAds ??= new MobileAdsSettings();
        Analytics ??= new AnalyticsSettings();
        Mediation.Normalise(fix);
        MobileAds.Normalise(fix);
        Analytics.Normalise(fix);
    }
}

/// <summary>The first network: a mediation platform that fills from several ad sources and reports in USD.</summary>
public sealed class MediationSettings
{
    public string DisplayName { get; set; } = "Mediation network";
    public double InitLatencyMs { get; set; } = 1200;

    /// <summary>The key this network issued to the game, which the game starts the SDK with.</summary>
    public string SdkKey { get; set; } = "wildtrail-mediation-key";

    /// <summary>Names of the demand sources a fill is said to come from; one is drawn per fill.</summary>
    public List<string> AdSources { get; set; } = ["Birchwood Exchange", "Lakeside Bidding", "Mobile-ads network"];

    public FormatSettings Banner { get; set; } = new() { FillRate = 0.85, RevenuePerImpression = 0.0008 };
    public FormatSettings MediumRectangle { get; set; } = new() { FillRate = 0.8, RevenuePerImpression = 0.0015 };
    public FormatSettings Interstitial { get; set; } = new() { FillRate = 0.9, RevenuePerImpression = 0.012, CloseAfterSeconds = 5 };
    public FormatSettings Rewarded { get; set; } = new() { FillRate = 0.85, LoadLatencyMs = 1200, RevenuePerImpression = 0.025, CloseAfterSeconds = 15 };
    public FormatSettings AppOpen { get; set; } = new() { FillRate = 0.8, RevenuePerImpression = 0.009, CloseAfterSeconds = 3 };

    internal void Normalise(SettingsCorrections fix)
    {
        DisplayName = string.IsNullOrWhiteSpace(DisplayName) ? "Mediation network" : DisplayName;
        InitLatencyMs = fix.Latency("mediation.initLatencyMs", InitLatencyMs);
        SdkKey ??= "";
        AdSources = AdSources?.Where(s => !string.IsNullOrWhiteSpace(s)).ToList() ?? [];
        if (AdSources.Count == 0) AdSources.Add(DisplayName);
        (Banner ??= new()).Normalise(fix, "mediation.banner");
        (MediumRectangle ??= new()).Normalise(fix, "mediation.mediumRectangle");
        (Interstitial ??= new()).Normalise(fix, "mediation.interstitial");
        (Rewarded ??= new()).Normalise(fix, "mediation.rewarded");
        (AppOpen ??= new()).Normalise(fix, "mediation.appOpen");
    }
}

/// <summary>The second network: a mobile-ads SDK whose initialisation reports a status per adapter.</summary>
public sealed class MobileAdsSettings
{
    public string DisplayName { get; set; } = "Mobile-ads network";
    public double InitLatencyMs { get; set; } = 900;

    /// <summary>Whether the SDK's own core adapter reports ready; without it the network never starts.</summary>
    public bool CoreAdapterReady { get; set; } = true;

    /// <summary>Further adapters listed in the initialisation status, after the core adapter.</summary>
    public List<AdapterSettings> PartnerAdapters { get; set; } =
        [new() { ClassName = "Wildtrail.Sdk.MobileAds.Partners.RidgeAdapter", Ready = false, Description = "Timeout" }];

    /// <summary>Names an ad's response information gives as its source; with none, ads carry no response information.</summary>
    public List<string> AdSources { get; set; } = ["Mobile-ads network", "Ridge Partners"];

    public MobileAdsFormatSettings Banner { get; set; } = new() { FillRate = 0.9, RevenuePerImpression = 0.0007 };
    public MobileAdsFormatSettings Interstitial { get; set; } = new() { FillRate = 0.9, RevenuePerImpression = 0.01, CloseAfterSeconds = 5 };
    public MobileAdsFormatSettings AppOpen { get; set; } = new() { FillRate = 0.85, RevenuePerImpression = 0.008, CloseAfterSeconds = 3 };

    internal void Normalise(SettingsCorrections fix)
    {
        DisplayName = string.IsNullOrWhiteSpace(DisplayName) ? "Mobile-ads network" : DisplayName;
        InitLatencyMs = fix.Latency("mobileAds.initLatencyMs", InitLatencyMs);
        PartnerAdapters = PartnerAdapters?.Where(a => a is not null && !string.IsNullOrWhiteSpace(a.ClassName)).ToList() ?? [];
        AdSources = AdSources?.Where(s => !string.IsNullOrWhiteSpace(s)).ToList() ?? [];
        Normalise(Banner ??= new(), "mobileAds.banner");
        Normalise(Interstitial ??= new(), "mobileAds.interstitial");
        Normalise(AppOpen ??= new(), "mobileAds.appOpen");

        void Normalise(MobileAdsFormatSettings format, string name)
        {
            format.Normalise(fix, name);
            if (string.IsNullOrWhiteSpace(format.Currency)) format.Currency = "USD";
        }
    }
}

public sealed class AdapterSettings
{
    public string ClassName { get; set; } = "";
    public bool Ready { get; set; }
    public string Description { get; set; } = "";
}

/// <summary>How the analytics service's start-up and remote-configuration fetch go.</summary>
public sealed class AnalyticsSettings
{
    public Analytics.DependencyStatus DependencyStatus { get; set; } = Analytics.DependencyStatus.Available;

    /// <summary>Makes starting the dependency check throw, as a broken install does.</summary>
    public bool DependencyCheckThrows { get; set; }

    public double DefaultsLatencyMs { get; set; } = 50;
    public double FetchLatencyMs { get; set; } = 700;

    /// <summary>How an online fetch ends; offline, a fetch always fails.</summary>
    public Analytics.FetchOutcome FetchOutcome { get; set; } = Analytics.FetchOutcome.Success;

    internal void Normalise(SettingsCorrections fix)
    {
        DefaultsLatencyMs = fix.Latency("analytics.defaultsLatencyMs", DefaultsLatencyMs);
        FetchLatencyMs = fix.Latency("analytics.fetchLatencyMs", FetchLatencyMs);
    }
}
