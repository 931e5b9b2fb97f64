namespace Wildtrail.Sdk.MobileAds;

/// <summary>What one impression earned: micro-units (millionths) of <see cref="CurrencyCode"/>.</summary>
public sealed record AdValue(long Value, string CurrencyCode);
