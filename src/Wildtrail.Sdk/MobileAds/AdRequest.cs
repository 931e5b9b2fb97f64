namespace Wildtrail.Sdk.MobileAds;

/// <summary>A plain ad request: no keywords, no extras.</summary>
public sealed class AdRequest { }
