using Raylib_cs;
using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Desktop.Ads;

/// <summary>Where a banner sits on a screen of a given size: its size in density-independent pixels scaled the
/// way the game's UI is (from a 1280 by 720 reference), at its anchor, flush with the screen's edges.</summary>
public static class BannerLayout
{
    private const float ReferenceWidth = 1280f;
    private const float ReferenceHeight = 720f;

    /// <summary>Matches the HUD canvases, which take the tighter of the width and height factors, so the HUD's
    /// corner pieces stay clear below the banners on every window shape.</summary>
    public static float Scale(int screenWidth, int screenHeight) =>
        MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);

    public static Rectangle For(ScreenBanner banner, int screenWidth, int screenHeight) =>
        For(banner.Width, banner.Height, banner.Anchor, screenWidth, screenHeight);

    public static Rectangle For(int width, int height, BannerAnchor anchor, int screenWidth, int screenHeight)
    {
        float scale = Scale(screenWidth, screenHeight);
        float w = width <= 0 ? screenWidth : MathF.Min(screenWidth, width * scale);
        float h = MathF.Min(screenHeight, height * scale);
        float x = anchor switch
        {
            BannerAnchor.TopLeft or BannerAnchor.CentreLeft or BannerAnchor.BottomLeft => 0f,
            BannerAnchor.TopRight or BannerAnchor.CentreRight or BannerAnchor.BottomRight => screenWidth - w,
            _ => (screenWidth - w) / 2f,
        };
        float y = anchor switch
        {
            BannerAnchor.TopLeft or BannerAnchor.TopCentre or BannerAnchor.TopRight => 0f,
            BannerAnchor.BottomLeft or BannerAnchor.BottomCentre or BannerAnchor.BottomRight => screenHeight - h,
            _ => (screenHeight - h) / 2f,
        };
        return new Rectangle(MathF.Round(x), MathF.Round(y), MathF.Round(w), MathF.Round(h));
    }
}
