namespace Wildtrail.Game;

/// <summary>The mobile-ads network's ad unit ids, set in the scene.</summary>
public sealed class AdmobId
{
    public string? ADMOB_BANNER_AD_ID;
    public string? ADMOB_BANNER2_AD_ID;
    public string? ADMOB_INTERTITIAL_AD_ID;
    public string? ADMOB_AppOpen_AD_ID;
    public string? ADMOB_AppOpen_AD_ID2;
    public string? ADMOB_AppOpen_AD_ID3;
}
