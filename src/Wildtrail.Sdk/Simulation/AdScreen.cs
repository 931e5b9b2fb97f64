namespace Wildtrail.Sdk.Simulation;

/// <summary>What the simulated networks have on screen: banners, and one full-screen ad at a time (a second
/// show while one is up fails, as it does on a phone).</summary>
public sealed class AdScreen
{
    private readonly object gate = new();
    private readonly List<ScreenBanner> banners = new();
    private FullScreenAd? current;

    /// <summary>Copies the banners on screen, in the order they came up, into <paramref name="into"/> (a list the
    /// caller keeps, so drawing allocates nothing).</summary>
    public void CopyBanners(List<ScreenBanner> into)
    {
        into.Clear();
        lock (gate)
            foreach (var banner in banners)
                if (banner.IsOnScreen) into.Add(banner);
    }

    internal void AddBanner(ScreenBanner banner)
    {
        lock (gate)
            if (!banners.Contains(banner)) banners.Add(banner);
    }

    internal void RemoveBanner(ScreenBanner banner)
    {
        lock (gate) banners.Remove(banner);
    }

    public FullScreenAd? FullScreen
    {
        get { lock (gate) return current; }
    }

    internal bool TryShow(FullScreenAd ad)
    {
        lock (gate)
        {
            if (current is not null) return false;
            current = ad;
            return true;
        }
    }

    internal void Remove(FullScreenAd ad)
    {
        lock (gate)
            if (ReferenceEquals(current, ad)) current = null;
    }
}
