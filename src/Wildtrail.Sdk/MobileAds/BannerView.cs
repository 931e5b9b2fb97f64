using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Sdk.MobileAds;

/// <summary>
/// A banner of the mobile-ads network: created for a unit, a size and a position, loaded with a request,
/// shown and hidden at will. It stands on the simulated screen while it is shown and holds a loaded ad (a
/// view shown before its ad arrives comes up when it does); each loaded ad earns one impression, the first
/// time it is on the screen. Every event comes on the SDK's own thread.
/// </summary>
public sealed class BannerView
{
    private readonly MobileAdsSdk sdk;
    private readonly object gate = new();
    private readonly ScreenBanner slot;
    private ResponseInfo? response;
    private AdPosition position;
    private bool destroyed;

    public BannerView(MobileAdsSdk sdk, string unitId, AdSize? size, AdPosition position)
    {
        this.sdk = sdk;
        this.position = position;
        UnitId = unitId;
        Size = size;
        slot = new ScreenBanner(sdk.Screen, sdk.Settings.DisplayName, "Banner", size?.Width ?? 0, size?.Height ?? 0, ToAnchor(position),
            () => sdk.RaiseOnSdkThread(RaiseClick), () => sdk.RaiseOnSdkThread(RaiseImpression));
    }

    public event Action? OnBannerAdLoaded;
    public event Action<LoadAdError>? OnBannerAdLoadFailed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdValue>? OnAdPaid;

    public string UnitId { get; }

    /// <summary>None when the app chose no size; such a view never fills.</summary>
    public AdSize? Size { get; }

    public AdPosition Position
    {
        get { lock (gate) return position; }
    }

    /// <summary>What the window draws while the view is on the screen.</summary>
    public ScreenBanner Screen => slot;

    public bool IsOnScreen => slot.IsOnScreen;

    public ResponseInfo? GetResponseInfo()
    {
        lock (gate) return response;
    }

    public void LoadAd(AdRequest request)
    {
        if (Size is null)
        {
            sdk.RaiseOnSdkThread(() => OnBannerAdLoadFailed?.Invoke(new LoadAdError(MobileAdsErrorCode.InvalidRequest, "Invalid request: no ad size.")));
            return;
        }
        sdk.LoadBanner((filled, info, error) =>
        {
            lock (gate)
            {
                if (destroyed) return;
                response = info;
            }
            if (error is not null)
            {
                slot.SetAd(null);
                OnBannerAdLoadFailed?.Invoke(error);
                return;
            }
            OnBannerAdLoaded?.Invoke();
            slot.SetAd(filled);
        });
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void SetPosition(AdPosition value)
    {
        lock (gate) position = value;
        slot.Anchor = ToAnchor(value);
    }

    public void Destroy()
    {
        lock (gate) destroyed = true;
        slot.Remove();
    }

    private void SetVisible(bool value)
    {
        lock (gate)
            if (destroyed) return;
        slot.SetVisible(value);
    }

    /// <summary>The click, then the advertiser's page opening over the app and closing again (the simulation
    /// opens no page).</summary>
    private void RaiseClick()
    {
        OnAdClicked?.Invoke();
        OnAdFullScreenContentOpened?.Invoke();
        OnAdFullScreenContentClosed?.Invoke();
    }

    private void RaiseImpression()
    {
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(new AdValue((long)Math.Round(sdk.Settings.Banner.RevenuePerImpression * 1_000_000), sdk.Settings.Banner.Currency));
    }

    private static BannerAnchor ToAnchor(AdPosition position) => position switch
    {
        AdPosition.Top => BannerAnchor.TopCentre,
        AdPosition.TopLeft => BannerAnchor.TopLeft,
        AdPosition.TopRight => BannerAnchor.TopRight,
        AdPosition.BottomLeft => BannerAnchor.BottomLeft,
        AdPosition.BottomRight => BannerAnchor.BottomRight,
        _ => BannerAnchor.BottomCentre,
    };
}
