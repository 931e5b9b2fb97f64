using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Sdk.Mediation;

/// <summary>
/// An ad-view format of the mediation SDK (the small banners, the medium rectangle), addressed by ad unit id.
/// Creating a view starts its load; it stays off the screen until it is shown, and a shown view comes up as
/// soon as its ad arrives. Each filled load earns one impression the first time it is seen. Every event
/// reaches the main thread.
/// </summary>
public sealed class MediationAdViewFormat
{
    private readonly Dictionary<string, AdView> views = new(StringComparer.Ordinal);
    private readonly MediationSdk sdk;
    private readonly Func<FormatSettings> settings;
    private readonly string screenName;
    private readonly (int width, int height) size;
    private readonly bool sizeIsFixed;

    internal MediationAdViewFormat(MediationSdk sdk, string formatName, string screenName, int width, int height, bool sizeIsFixed,
        Func<FormatSettings> settings)
    {
        this.sdk = sdk;
        FormatName = formatName;
        this.screenName = screenName;
        size = (width, height);
        this.sizeIsFixed = sizeIsFixed;
        this.settings = settings;
    }

    public event Action<string, MediationAdInfo>? OnAdLoadedEvent;
    public event Action<string, MediationErrorInfo>? OnAdLoadFailedEvent;
    public event Action<string, MediationAdInfo>? OnAdClickedEvent;
    public event Action<string, MediationAdInfo>? OnAdRevenuePaidEvent;

    /// <summary>The format's name as the ad information reports it.</summary>
    public string FormatName { get; }

    /// <summary>Creates the view for a unit (replacing one the unit had) and starts its load.</summary>
    public void Create(string unitId, MediationAdViewConfiguration configuration)
    {
        int width = sizeIsFixed || !configuration.Adaptive ? size.width : 0;
        AdView view;
        lock (views)
        {
            if (views.Remove(unitId, out var old)) old.Slot.Remove();
            view = new AdView(this, unitId, width, ToAnchor(configuration.Position));
            views[unitId] = view;
        }
        var format = settings();
        sdk.Worker.Run(() => Answer(view, format), format.LoadLatency);
    }

    public void SetBackgroundColor(string unitId, float red, float green, float blue, float alpha)
    {
        if (Find(unitId) is not { } view) return;
        // a see-through colour leaves the ad's own colours showing
        view.Slot.Background = alpha <= 0f ? null : new CreativeColor(Byte(red), Byte(green), Byte(blue));
    }

    public void Show(string unitId) => Find(unitId)?.Slot.SetVisible(true);

    public void Hide(string unitId) => Find(unitId)?.Slot.SetVisible(false);

    public void UpdatePosition(string unitId, MediationAdViewPosition position)
    {
        if (Find(unitId) is { } view) view.Slot.Anchor = ToAnchor(position);
    }

    public void Destroy(string unitId)
    {
        lock (views)
            if (views.Remove(unitId, out var view)) view.Slot.Remove();
    }

    /// <summary>What the window draws for a unit's view, while it exists.</summary>
    public ScreenBanner? ScreenOf(string unitId) => Find(unitId)?.Slot;

    private AdView? Find(string unitId)
    {
        lock (views) return views.GetValueOrDefault(unitId);
    }

    private bool IsCurrent(AdView view)
    {
        lock (views) return views.TryGetValue(view.UnitId, out var current) && ReferenceEquals(current, view);
    }

    private void Answer(AdView view, FormatSettings format)
    {
        if (!IsCurrent(view)) return;
        MediationErrorInfo error;
        if (!sdk.IsInitialized) error = new(MediationErrorCode.NotInitialized, "The SDK has not been initialised");
        else if (!sdk.IsReachable) error = new(MediationErrorCode.NoConnection, "The device is offline");
        else if (sdk.Random.Chance(format.FillRate))
        {
            var info = new MediationAdInfo(view.UnitId, FormatName, sdk.Random.Pick(sdk.Settings.AdSources), format.RevenuePerImpression);
            view.Info = info;
            sdk.PostToMain(() => OnAdLoadedEvent?.Invoke(view.UnitId, info));
            view.Slot.SetAd(sdk.Random.Pick(Creatives.All));
            return;
        }
        else error = sdk.Failure(sdk.Random.Pick(format.FailureCodes));
        sdk.PostToMain(() => OnAdLoadFailedEvent?.Invoke(view.UnitId, error));
    }

    private void Clicked(AdView view)
    {
        if (view.Info is { } info) sdk.PostToMain(() => OnAdClickedEvent?.Invoke(view.UnitId, info));
    }

    private void Seen(AdView view)
    {
        if (view.Info is { } info) sdk.PostToMain(() => OnAdRevenuePaidEvent?.Invoke(view.UnitId, info));
    }

    private static byte Byte(float channel) => (byte)Math.Round(Math.Clamp(float.IsFinite(channel) ? channel : 0f, 0f, 1f) * 255f);

    private static BannerAnchor ToAnchor(MediationAdViewPosition position) => position switch
    {
        MediationAdViewPosition.TopLeft => BannerAnchor.TopLeft,
        MediationAdViewPosition.TopCentre => BannerAnchor.TopCentre,
        MediationAdViewPosition.TopRight => BannerAnchor.TopRight,
        MediationAdViewPosition.CentreLeft => BannerAnchor.CentreLeft,
        MediationAdViewPosition.CentreRight => BannerAnchor.CentreRight,
        MediationAdViewPosition.BottomLeft => BannerAnchor.BottomLeft,
        MediationAdViewPosition.BottomCentre => BannerAnchor.BottomCentre,
        MediationAdViewPosition.BottomRight => BannerAnchor.BottomRight,
        _ => BannerAnchor.Centre,
    };

    private sealed class AdView
    {
        public AdView(MediationAdViewFormat format, string unitId, int width, BannerAnchor anchor)
        {
            UnitId = unitId;
            Slot = new ScreenBanner(format.sdk.Screen, format.sdk.Settings.DisplayName, format.screenName, width, format.size.height, anchor,
                () => format.Clicked(this), () => format.Seen(this));
        }

        public string UnitId { get; }
        public ScreenBanner Slot { get; }

        /// <summary>Set once its ad has filled, from the SDK's thread.</summary>
        public volatile MediationAdInfo? Info;
    }
}
