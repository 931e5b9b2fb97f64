namespace Wildtrail.Sdk.MobileAds;

/// <summary>A banner size in density-independent pixels.</summary>
public sealed record AdSize(int Width, int Height)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize SmartBanner = new(-1, 50);
    public static readonly AdSize Leaderboard = new(728, 90);

    /// <summary>The anchored adaptive size for a screen of the given width: full width, height by the width.</summary>
    public static AdSize AnchoredAdaptive(int screenWidth, bool landscape) =>
        new(Math.Max(1, screenWidth), Math.Clamp((int)(screenWidth * (landscape ? 0.07f : 0.15f)), 50, 90));
}

/// <summary>Where a banner is anchored, by the SDK's own numbers.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
}
