/*
 * Turns paid-ad callbacks from both networks into revenue reports. The mediation handlers all pass
 * into ReportMediationRevenue and differ only in two flags, while the mobile-ads handler validates
 * and converts its own amount. Both paths scale the amount, build the analytics parameters with
 * Impression and finish with an attribution report. The multiplier is parsed again for each
 * impression, so a changed remote value applies from the next one.
 */
using System.Globalization;
using Wildtrail.Engine;
using Wildtrail.Sdk.Analytics;
using Wildtrail.Sdk.Attribution;
using Wildtrail.Sdk.Mediation;
using Wildtrail.Sdk.MobileAds;

namespace Wildtrail.Game;

/// <summary>Every paid impression becomes an "ad_impression" analytics event and an attribution report, both
/// scaled by the remote revenue multiplier.</summary>
public sealed partial class Ads_Manager
{
    public void OnAdRevenuePaidEventBanner(string adUnitId, MediationAdInfo adInfo) => ReportMediationRevenue(adUnitId, adInfo);

    public void OnAdRevenuePaidEventBannerMRec(string adUnitId, MediationAdInfo adInfo) => ReportMediationRevenue(adUnitId, adInfo, logAsError: true);

    /// <summary>
    /// Sets designEvent, so this handler also sends a design event that carries the callback's unit
    /// id, "Max:abc" for unit "abc".
    /// </summary>
    public void OnAdRevenuePaidEvent(string adUnitId, MediationAdInfo adInfo) => ReportMediationRevenue(adUnitId, adInfo, designEvent: true);

    public void OnAdRevenuePaidEventAppOpen(string adUnitId, MediationAdInfo adInfo) => ReportMediationRevenue(adUnitId, adInfo, logAsError: true);

    public void OnAdRevenuePaidEventRewarded(string adUnitId, MediationAdInfo adInfo) => ReportMediationRevenue(adUnitId, adInfo);

    public void OnAdmobAdRevenuePaidEvent(AdValue? adValue, AdapterResponseInfo? adapterInfo, string? adUnitId, string AdName)
    {
        // An empty unit id ends here too, with the same log text; nothing is reported for that
        // impression.
        if (adValue is null || adapterInfo is null || string.IsNullOrEmpty(adUnitId))
        {
            World.Log.Info("AdValue or AdapterResponseInfo is null");
            return;
        }
        // The paid value counts millionths of a currency unit: 2,500 becomes 0.0025, and a
        // multiplier of 2 makes it 0.005. The divisor is a double, so the fraction survives even
        // for a whole-number amount.
        double value = RevenueMultiplier() * (adValue.Value / 1_000_000.0);
        // The flag gates only the analytics event; the attribution report below goes out either
        // way.
        if (Quen_AdIDs.Ifsend_admob_duplicate_revenue)
            Services.Analytics.LogEvent("ad_impression", Impression("AdMob", adapterInfo.AdSourceName, adUnitId, AdName, value, adValue.CurrencyCode));
        // The amount is in the paid value's own currency, so that is the currency the report names.
        Services.Attribution.LogAdRevenue(new AdRevenueReport(adapterInfo.AdSourceName, AdRevenueMediationType.MobileAds, value,
            adValue.CurrencyCode, [new("ad_unit", adUnitId), new("ad_type", AdName)]));
    }

    private void ReportMediationRevenue(string adUnitId, MediationAdInfo adInfo, bool logAsError = false, bool designEvent = false)
    {
        // Mediation revenue is used as whole currency units, with no division by a million as on
        // the mobile-ads path, and is reported as USD.
        double value = RevenueMultiplier() * adInfo.Revenue;
        var parameters = Impression("AppLovin", adInfo.NetworkName, adInfo.AdUnitIdentifier, adInfo.AdFormat, value, "USD");
        // Prints the amount as the network gave it, before the multiplier, so it can differ from
        // the reported value.
        if (logAsError)
            World.Log.Error("Format:" + adInfo.AdFormat + " Netwok:" + adInfo.NetworkName + " rev:" +
                adInfo.Revenue.ToString(CultureInfo.InvariantCulture) + " ID:" + adInfo.AdUnitIdentifier);
        Services.Analytics.LogEvent("ad_impression", parameters);
        if (designEvent && Quen_FirebaseHandler.Instance.IsAlive()) SendDesignEvent("Max:" + adUnitId);
        Services.Attribution.LogAdRevenue(new AdRevenueReport(adInfo.NetworkName, AdRevenueMediationType.MediationPlatform, value, "USD",
            [new("ad_unit", adInfo.AdUnitIdentifier), new("ad_type", adInfo.AdFormat)]));
    }

    /// <summary>
    /// Expects a value already scaled by the caller. Both networks share one event name, so
    /// ad_platform is what tells their impressions apart.
    /// </summary>
    private static Parameter[] Impression(string platform, string source, string unitName, string format, double value, string currency) =>
    [
        new("ad_platform", platform),
        new("ad_source", source),
        new("ad_unit_name", unitName),
        new("ad_format", format),
        new("value", value),
        new("currency", currency),
    ];

    /// <summary>The remote multiplier as a single-precision number; text that does not parse counts as 1.</summary>
    private static double RevenueMultiplier() =>
        float.TryParse(Quen_AdIDs.revenue_multiplier, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) ? m : 1.0;

    /// <summary>
    /// Prints the raw amount, in millionths and without the multiplier.
    /// </summary>
    private void LogPaid(string text, AdValue value) =>
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} (currency: {1}, value: {2}", text, value.CurrencyCode, value.Value));
}
