using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Sdk.MobileAds;

/// <summary>
/// A loaded full-screen ad of the mobile-ads network. It shows once: after a show it can no longer be shown
/// (a show refused because another full-screen ad is up does not count).
/// Every event comes on the SDK's own thread, never the app's main thread.
/// </summary>
public abstract class MobileFullScreenAd
{
    private readonly MobileAdsSdk sdk;
    private readonly AdFormatName format;
    private readonly string unitId;
    private readonly MobileAdsFormatSettings settings;
    private readonly Creative creative;
    private readonly ResponseInfo? response;
    private int state; // 0 ready, 1 shown, 2 destroyed

    private protected MobileFullScreenAd(MobileAdsSdk sdk, AdFormatName format, string unitId, MobileAdsFormatSettings settings,
        Creative creative, ResponseInfo? response)
    {
        this.sdk = sdk;
        this.format = format;
        this.unitId = unitId;
        this.settings = settings;
        this.creative = creative;
        this.response = response;
    }

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action<AdValue>? OnAdPaid;

    public bool CanShowAd() => Volatile.Read(ref state) == 0;

    /// <summary>May be null: not every response says which adapter filled it.</summary>
    public ResponseInfo? GetResponseInfo() => response;

    public void Show()
    {
        if (Interlocked.CompareExchange(ref state, 1, 0) != 0)
        {
            Fail(state == 2 ? "The ad has been destroyed." : "The ad has already been shown.");
            return;
        }
        var source = response?.GetLoadedAdapterResponseInfo()?.AdSourceName ?? sdk.Settings.DisplayName;
        var ad = new FullScreenAd(sdk.Screen, format, sdk.Settings.DisplayName, source, unitId, creative, settings.CloseAfterSeconds,
            () => sdk.RaiseOnSdkThread(() => OnAdClicked?.Invoke()),
            _ => sdk.RaiseOnSdkThread(() => OnAdFullScreenContentClosed?.Invoke()));
        if (!sdk.Screen.TryShow(ad))
        {
            // nothing was shown, so the ad is still good for a later show
            Volatile.Write(ref state, 0);
            Fail("Another full-screen ad is showing.");
            return;
        }
        var paid = new AdValue((long)Math.Round(settings.RevenuePerImpression * 1_000_000), settings.Currency);
        sdk.RaiseOnSdkThread(() =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(paid);
        });
    }

    public void Destroy() => Volatile.Write(ref state, 2);

    private void Fail(string message)
    {
        var error = new AdError(0, message);
        sdk.RaiseOnSdkThread(() => OnAdFullScreenContentFailed?.Invoke(error));
    }
}

public sealed class InterstitialAd : MobileFullScreenAd
{
    internal InterstitialAd(MobileAdsSdk sdk, string unitId, MobileAdsFormatSettings settings, Creative creative, ResponseInfo? response)
        : base(sdk, AdFormatName.Interstitial, unitId, settings, creative, response) { }
}

public sealed class AppOpenAd : MobileFullScreenAd
{
    internal AppOpenAd(MobileAdsSdk sdk, string unitId, MobileAdsFormatSettings settings, Creative creative, ResponseInfo? response)
        : base(sdk, AdFormatName.AppOpen, unitId, settings, creative, response) { }
}
