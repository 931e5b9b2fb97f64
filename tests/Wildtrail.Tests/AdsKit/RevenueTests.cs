/*
 * Checks what is sent when an ad earns money: an ad_impression event to analytics and a revenue
 * report to attribution, both read back from the files KitHost's services write. Mediation
 * impressions are made by showing an interstitial; second network ones mostly by calling the paid
 * handler directly through Report, which gives control over value, adapter and unit. Amounts are
 * multiplied by Quen_AdIDs.revenue_multiplier, a string that is parsed on use. Tests set such
 * switches after Started, since the start-up fetch would overwrite them.
 */
using System.Text.Json;
using Wildtrail.Game;
using Wildtrail.Sdk.MobileAds;

namespace Wildtrail.Tests.AdsKit;

public class RevenueTests
{
    /// <summary>
    /// The order is part of the check: EnumerateObject yields properties as they stand in the JSON,
    /// and the names are compared as a sequence.
    /// </summary>
    private static readonly string[] ImpressionOrder = ["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"];

    [Fact]
    public void A_first_network_interstitial_impression_sends_the_event_then_the_design_event_then_the_attribution_report()
    {
        using var kit = new KitHost(networks: s =>
        {
            // A filled banner would record an impression of its own and break the Assert.Single
            // checks below.
            KitHost.WithoutBanners(s);
            s.Mediation.Interstitial.RevenuePerImpression = 0.02;
        }).Started();
        Quen_AdIDs.revenue_multiplier = "1.5";

        kit.Ads.ShowInterstitial();
        kit.Settle(2);

        var impression = Assert.Single(kit.Analytics("ad_impression"));
        var p = impression.GetProperty("parameters");
        Assert.Equal(ImpressionOrder, p.EnumerateObject().Select(x => x.Name));
        Assert.Equal("AppLovin", p.GetProperty("ad_platform").GetString());
        // The interstitial has not been closed, so Shown still returns it and its source can be
        // compared with what was reported.
        Assert.Equal(kit.Shown.AdSource, p.GetProperty("ad_source").GetString());
        Assert.Equal("wt-med-interstitial", p.GetProperty("ad_unit_name").GetString());
        Assert.Equal("Interstitial", p.GetProperty("ad_format").GetString());
        // The multiplier applies to both outputs: 1.5 * 0.02 = 0.03, compared to 12 decimals
        // because the product is a floating-point number.
        Assert.Equal(1.5 * 0.02, p.GetProperty("value").GetDouble(), 12);
        Assert.Equal("USD", p.GetProperty("currency").GetString());

        var names = kit.Analytics().Select(e => e.GetProperty("name").GetString()).ToList();
        // The design event must be the very next one, not merely a later one.
        Assert.Equal(names.IndexOf("ad_impression") + 1, names.IndexOf("Max:wt-med-interstitial"));

        var report = Assert.Single(kit.Attribution());
        Assert.Equal(kit.Shown.AdSource, report.GetProperty("monetizationNetwork").GetString());
        Assert.Equal(3, report.GetProperty("mediationNetwork").GetInt32());
        Assert.Equal(1.5 * 0.02, report.GetProperty("revenue").GetDouble(), 12);
        Assert.Equal("USD", report.GetProperty("currency").GetString());
        Assert.Equal("wt-med-interstitial", report.GetProperty("additionalParameters").GetProperty("ad_unit").GetString());
        Assert.Equal("Interstitial", report.GetProperty("additionalParameters").GetProperty("ad_type").GetString());
    }

    /// <summary>
    /// Surrounding spaces, an exponent and a minus sign are accepted. A comma is not: "1,5" gives
    /// the fallback 1, neither 1.5 nor 15.
    /// </summary>
    [Theory]
    [InlineData("1", 1.0)]
    [InlineData("1.5", 1.5)]
    [InlineData(" 2 ", 2.0)]
    [InlineData("2e-1", 0.2)]
    [InlineData("-1", -1.0)]
    [InlineData("1,5", 1.0)]
    [InlineData("abc", 1.0)]
    [InlineData("", 1.0)]
    public void The_multiplier_is_read_as_a_single_in_the_invariant_culture_and_falls_back_to_1(string text, double expected)
    {
        using var kit = new KitHost().Started();
        Quen_AdIDs.revenue_multiplier = text;

        Report(kit, new AdValue(1_500_000, "USD"));

        // The value is in millionths, so 1,500,000 is 1.5. The cast repeats the rounding of a
        // single: 0.2 becomes about 0.200000003, a difference that 12 decimals would show.
        Assert.Equal((double)(float)expected * 1.5, Amount(kit), 12);
    }

    [Fact]
    public void The_multiplier_keeps_single_precision()
    {
        using var kit = new KitHost().Started();
        Quen_AdIDs.revenue_multiplier = "1.1";
        Report(kit, new AdValue(1_000_000, "USD"));
        // Compared without a tolerance, because the point is the rounding itself: 1.1 as a single
        // is about 1.10000002.
        Assert.Equal((double)1.1f, Amount(kit));
        Assert.NotEqual(1.1, Amount(kit));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_network_impression_reports_its_own_currency_and_goes_to_analytics_only_when_switched_on(bool duplicate)
    {
        // Without banners, the report made by hand is the only one in the attribution file.
        using var kit = new KitHost(networks: KitHost.WithoutBanners).Started();
        Quen_AdIDs.Ifsend_admob_duplicate_revenue = duplicate;

        Report(kit, new AdValue(1_500_000, "EUR"));

        var report = Assert.Single(kit.Attribution());
        Assert.Equal(1, report.GetProperty("mediationNetwork").GetInt32());
        Assert.Equal("Ridge Partners", report.GetProperty("monetizationNetwork").GetString());
        // The multiplier is at its default of 1, so 1,500,000 millionths arrive as exactly 1.5.
        Assert.Equal(1.5, report.GetProperty("revenue").GetDouble());
        Assert.Equal("EUR", report.GetProperty("currency").GetString());
        var impressions = kit.Analytics("ad_impression");
        Assert.Equal(duplicate ? 1 : 0, impressions.Count);
        // With the switch off there is no impression to inspect, so the rest applies to the other
        // case only.
        if (!duplicate) return;
        var p = impressions[0].GetProperty("parameters");
        Assert.Equal(ImpressionOrder, p.EnumerateObject().Select(x => x.Name));
        Assert.Equal("AdMob", p.GetProperty("ad_platform").GetString());
        Assert.Equal("Ridge Partners", p.GetProperty("ad_source").GetString());
        Assert.Equal("unit-7", p.GetProperty("ad_unit_name").GetString());
        Assert.Equal("Interstitial", p.GetProperty("ad_format").GetString());
        Assert.Equal("EUR", p.GetProperty("currency").GetString());
    }

    /// <summary>
    /// Each row leaves out one of the three inputs, and an empty unit counts as missing.
    /// </summary>
    [Theory]
    [InlineData(false, true, "unit-7")]
    [InlineData(true, false, "unit-7")]
    [InlineData(true, true, "")]
    public void A_second_network_impression_without_value_adapter_or_unit_sends_nothing(bool value, bool adapter, string unit)
    {
        using var kit = new KitHost(networks: KitHost.WithoutBanners).Started();
        // Switched on so that analytics would receive an impression if the call were not turned
        // away.
        Quen_AdIDs.Ifsend_admob_duplicate_revenue = true;

        kit.Ads.OnAdmobAdRevenuePaidEvent(value ? new AdValue(10, "USD") : null,
            adapter ? new AdapterResponseInfo("x", "Ridge Partners") : null, unit, "Banner");

        Assert.Contains("AdValue or AdapterResponseInfo is null", kit.LogTexts);
        Assert.Empty(kit.Attribution());
        Assert.Empty(kit.Analytics("ad_impression"));
    }

    [Fact]
    public void A_shown_second_network_interstitial_reports_its_paid_event()
    {
        using var kit = new KitHost(networks: s =>
        {
            KitHost.WithoutBanners(s);
            // With no mediation interstitial to show, ShowInterstitial falls back to the second
            // network.
            s.Mediation.Interstitial.FillRate = 0;
            s.MobileAds.Interstitial.RevenuePerImpression = 0.004;
            s.MobileAds.Interstitial.Currency = "CAD";
        }).Started();

        kit.Ads.ShowInterstitial();
        kit.Settle(2);

        // The paid event carries millionths: 0.004 is logged as 4000 and turned back into 0.004
        // for the report.
        Assert.Contains("Interstitial ad received a paid event. (currency: CAD, value: 4000", kit.LogTexts);
        var report = Assert.Single(kit.Attribution());
        Assert.Equal(0.004, report.GetProperty("revenue").GetDouble(), 12);
        Assert.Equal("wt-mob-interstitial", report.GetProperty("additionalParameters").GetProperty("ad_unit").GetString());
    }

    /// <summary>
    /// Hands a paid event straight to the handler, with no ad shown, so a test controls the exact
    /// amount and currency.
    /// </summary>
    private static void Report(KitHost kit, AdValue value) =>
        kit.Ads.OnAdmobAdRevenuePaidEvent(value, new AdapterResponseInfo("x", "Ridge Partners"), "unit-7", "Interstitial");

    /// <summary>
    /// Reads the latest report and throws when there is none, so a report that was never sent fails
    /// the test.
    /// </summary>
    private static double Amount(KitHost kit) => kit.Attribution()[^1].GetProperty("revenue").GetDouble();
}
