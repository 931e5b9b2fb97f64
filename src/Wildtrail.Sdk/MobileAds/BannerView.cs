using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Sdk.MobileAds;

/// <summary>
/// A banner of the mobile-ads network: created for a unit, a size and a position, loaded with a request,
/// shown and hidden at will. While shown with a loaded ad it stands on the simulated screen; each load that
/// fills earns one impression. Every event comes on the SDK's own thread.
/// </summary>
public sealed class BannerView
{
    private readonly MobileAdsSdk sdk;
    private readonly object gate = new();
    private ResponseInfo? response;
    private Creative? creative;
    private bool visible = true;
    private bool destroyed;

    public BannerView(MobileAdsSdk sdk, string unitId, AdSize size, AdPosition position)
    {
        this.sdk = sdk;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public event Action? OnBannerAdLoaded;
    public event Action<LoadAdError>? OnBannerAdLoadFailed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdValue>? OnAdPaid;

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; private set; }

    /// <summary>Shown and holding a loaded ad: what the screen draws.</summary>
    public bool IsOnScreen
    {
        get { lock (gate) return visible && !destroyed && creative is not null; }
    }

    public Creative? Creative
    {
        get { lock (gate) return creative; }
    }

    public ResponseInfo? GetResponseInfo()
    {
        lock (gate) return response;
    }

    public void LoadAd(AdRequest request) =>
        sdk.LoadBanner(this, (filled, info, error) =>
        {
            lock (gate)
            {
                if (destroyed) return;
                creative = filled;
                response = info;
            }
            if (error is not null)
            {
                OnBannerAdLoadFailed?.Invoke(error);
                return;
            }
            OnBannerAdLoaded?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(new AdValue((long)Math.Round(sdk.Settings.Banner.RevenuePerImpression * 1_000_000), sdk.Settings.Banner.Currency));
        });

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void SetPosition(AdPosition position)
    {
        lock (gate) Position = position;
    }

    public void Destroy()
    {
        lock (gate) destroyed = true;
        sdk.Screen.RemoveBanner(this);
    }

    /// <summary>A tap on the banner, as the window reports it: the click, then the advertiser's page opening
    /// over the app and closing again (the simulation opens no page).</summary>
    public void Click()
    {
        if (!IsOnScreen) return;
        sdk.RaiseOnSdkThread(() =>
        {
            OnAdClicked?.Invoke();
            OnAdFullScreenContentOpened?.Invoke();
            OnAdFullScreenContentClosed?.Invoke();
        });
    }

    private void SetVisible(bool value)
    {
        lock (gate)
        {
            if (destroyed) return;
            visible = value;
        }
        if (value) sdk.Screen.AddBanner(this);
        else sdk.Screen.RemoveBanner(this);
    }
}
