namespace Wildtrail.Sdk.Simulation;

/// <summary>Where on the screen a banner is anchored.</summary>
public enum BannerAnchor { TopLeft, TopCentre, TopRight, CentreLeft, Centre, CentreRight, BottomLeft, BottomCentre, BottomRight }

/// <summary>
/// A banner of either network as the simulated screen holds it: who serves it, its size in density-independent
/// pixels (a width of 0 or less spans the screen), its anchor, the ad it holds and the colour behind it. It is
/// on the screen while it is shown and holds an ad; the first time an ad is on the screen it earns its
/// impression. Its network changes it from any thread; the window reads it every frame.
/// </summary>
public sealed class ScreenBanner
{
    private readonly object gate = new();
    private readonly AdScreen screen;
    private readonly Action onClick;
    private readonly Action onImpression;
    private BannerAnchor anchor;
    private Creative? creative;
    private CreativeColor? background;
    private bool visible;
    private bool impressionEarned;

    internal ScreenBanner(AdScreen screen, string networkName, string formatName, int width, int height, BannerAnchor anchor,
        Action onClick, Action onImpression)
    {
        this.screen = screen;
        this.onClick = onClick;
        this.onImpression = onImpression;
        this.anchor = anchor;
        NetworkName = networkName;
        FormatName = formatName;
        Label = formatName + " \u00b7 " + networkName;
        Width = width;
        Height = height;
    }

    public string NetworkName { get; }

    /// <summary>"Banner" or "Medium rectangle", as the strip names itself.</summary>
    public string FormatName { get; }

    /// <summary>What the strip says about itself next to its "Ad" mark: the format and the network.</summary>
    public string Label { get; }

    public int Width { get; }
    public int Height { get; }

    public BannerAnchor Anchor
    {
        get { lock (gate) return anchor; }
        internal set { lock (gate) anchor = value; }
    }

    public Creative? Creative
    {
        get { lock (gate) return creative; }
    }

    /// <summary>The colour the network paints behind the ad, or none for the ad's own.</summary>
    public CreativeColor? Background
    {
        get { lock (gate) return background; }
        internal set { lock (gate) background = value; }
    }

    public bool IsOnScreen
    {
        get { lock (gate) return visible && creative is not null; }
    }

    /// <summary>A tap on the banner, as the window reports it; a banner with nothing on screen ignores it.</summary>
    public void Click()
    {
        if (IsOnScreen) onClick();
    }

    internal void SetVisible(bool value)
    {
        lock (gate) visible = value;
        if (value) screen.AddBanner(this);
        else screen.RemoveBanner(this);
        EarnImpressionIfSeen();
    }

    /// <summary>A new load's ad (or none after a failure); a new ad earns a new impression once it is seen.</summary>
    internal void SetAd(Creative? ad)
    {
        lock (gate)
        {
            creative = ad;
            impressionEarned = false;
        }
        EarnImpressionIfSeen();
    }

    internal void Remove()
    {
        lock (gate) visible = false;
        screen.RemoveBanner(this);
    }

    private void EarnImpressionIfSeen()
    {
        lock (gate)
        {
            if (!visible || creative is null || impressionEarned) return;
            impressionEarned = true;
        }
        onImpression();
    }
}
