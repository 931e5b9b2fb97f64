using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>The colours and sizes every HUD screen shares, so panels read as one game.</summary>
public static class HudStyle
{
    public static readonly Color Card = new(0.055f, 0.075f, 0.065f, 0.72f);
    public static readonly Color PanelCard = new(0.06f, 0.08f, 0.07f, 0.94f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color DimRed = new(0.16f, 0.02f, 0.02f, 0.62f);
    public static readonly Color Track = new(0f, 0f, 0f, 0.5f);
    public static readonly Color Rim = new(1f, 1f, 1f, 0.14f);
    public static readonly Color IconBadge = new(0f, 0f, 0f, 0.22f);
    public static readonly Color KeyCap = new(0.1f, 0.12f, 0.11f, 0.88f);

    public static readonly Color TextMain = new(0.96f, 0.95f, 0.9f);
    public static readonly Color TextSoft = new(0.78f, 0.8f, 0.74f);
    public static readonly Color Accent = new(0.98f, 0.72f, 0.2f);
    public static readonly Color Health = new(0.9f, 0.27f, 0.24f);
    public static readonly Color Danger = new(0.96f, 0.36f, 0.3f);
    public static readonly Color Success = new(0.45f, 0.8f, 0.38f);

    public static readonly Color PrimaryButton = new(0.27f, 0.6f, 0.3f);
    public static readonly Color SecondaryButton = new(0.2f, 0.24f, 0.22f);

    public const float CardRadius = 16f;

    /// <summary>Top of the HUD's corner pieces: the small banners take the top corners (50 high at the
    /// reference size), and the status card and the pause button sit clear below them.</summary>
    public const float TopRowY = 62f;
    public const float ButtonRadius = 14f;
}
