using Raylib_cs;

namespace Wildtrail.Desktop.Ads;

/// <summary>The colours the ads' own frames share, cards and banners alike, apart from each creative's.</summary>
public static class AdPalette
{
    public static readonly Color Face = new(250, 248, 243, 255);
    public static readonly Color Ink = new(32, 36, 40, 255);
    public static readonly Color SoftInk = new(92, 98, 104, 255);

    /// <summary>The yellow of the "Ad" mark and of a count running.</summary>
    public static readonly Color Badge = new(246, 196, 67, 255);
}
