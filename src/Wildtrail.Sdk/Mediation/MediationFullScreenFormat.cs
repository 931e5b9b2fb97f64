using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Sdk.Mediation;

/// <summary>
/// One full-screen format of the mediation SDK (interstitial, app-open, rewarded), addressed by ad unit id.
/// A load answers after the format's latency with a fill or an error code; a shown ad goes on the shared
/// screen, earns its impression at once and is spent. Every event reaches the main thread.
/// </summary>
public class MediationFullScreenFormat
{
    private readonly Dictionary<string, UnitState> units = new(StringComparer.Ordinal);
    private readonly Func<FormatSettings> settings;
    private readonly AdFormatName format;

    internal MediationFullScreenFormat(MediationSdk sdk, AdFormatName format, string formatName, Func<FormatSettings> settings)
    {
        Sdk = sdk;
        this.format = format;
        FormatName = formatName;
        this.settings = settings;
    }

    public event Action<string, MediationAdInfo>? OnAdLoadedEvent;
    public event Action<string, MediationErrorInfo>? OnAdLoadFailedEvent;
    public event Action<string, MediationErrorInfo, MediationAdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, MediationAdInfo>? OnAdClickedEvent;
    public event Action<string, MediationAdInfo>? OnAdHiddenEvent;
    public event Action<string, MediationAdInfo>? OnAdRevenuePaidEvent;

    /// <summary>The format's name as the ad information reports it.</summary>
    public string FormatName { get; }

    internal MediationSdk Sdk { get; }

    public bool IsReady(string unitId)
    {
        lock (units) return units.TryGetValue(unitId, out var u) && u.Ready is not null;
    }

    /// <summary>Asks for an ad; a unit that is loading or holds a ready ad ignores the request.</summary>
    public void Load(string unitId)
    {
        lock (units)
        {
            var unit = Unit(unitId);
            if (unit.Loading || unit.Ready is not null) return;
            unit.Loading = true;
        }
        var format = settings();
        Sdk.Worker.Run(() => Answer(unitId, format), format.LoadLatency);
    }

    public void Show(string unitId, string? placement = null, string? customData = null)
    {
        FilledAd? ad;
        lock (units)
        {
            ad = Unit(unitId).Ready;
            if (ad is null)
            {
                Raise(() => OnAdDisplayFailedEvent?.Invoke(unitId, new(MediationErrorCode.AdNotReady, "No ad is ready for this unit"), Info(unitId, "", 0)));
                return;
            }
            var shown = new FullScreenAd(Sdk.Screen, format, Sdk.Settings.DisplayName, ad.Info.NetworkName, unitId, ad.Creative,
                settings().CloseAfterSeconds, () => Raise(() => OnAdClickedEvent?.Invoke(unitId, ad.Info)), closed => Hidden(unitId, closed, ad.Info));
            if (!Sdk.Screen.TryShow(shown))
            {
                Raise(() => OnAdDisplayFailedEvent?.Invoke(unitId, new(MediationErrorCode.AlreadyShowing, "Another full-screen ad is showing"), ad.Info));
                return;
            }
            Unit(unitId).Ready = null;
        }
        Raise(() => OnAdRevenuePaidEvent?.Invoke(unitId, ad.Info));
    }

    /// <summary>Runs on the main thread just before the hidden event of a closed ad.</summary>
    private protected virtual void BeforeHidden(string unitId, FullScreenAd ad, MediationAdInfo info) { }

    private protected void Raise(Action handler) => Sdk.PostToMain(handler);

    private void Hidden(string unitId, FullScreenAd ad, MediationAdInfo info) =>
        Raise(() =>
        {
            BeforeHidden(unitId, ad, info);
            OnAdHiddenEvent?.Invoke(unitId, info);
        });

    private void Answer(string unitId, FormatSettings format)
    {
        MediationErrorInfo? error = null;
        FilledAd? filled = null;
        if (!Sdk.IsInitialized) error = new(MediationErrorCode.NotInitialized, "The SDK has not been initialised");
        else if (!Sdk.IsReachable) error = new(MediationErrorCode.NoConnection, "The device is offline");
        else if (Sdk.Random.Chance(format.FillRate))
            filled = new FilledAd(Info(unitId, Sdk.Random.Pick(Sdk.Settings.AdSources), format.RevenuePerImpression), Sdk.Random.Pick(Creatives.All));
        else error = Sdk.Failure(Sdk.Random.Pick(format.FailureCodes));

        lock (units)
        {
            var unit = Unit(unitId);
            unit.Loading = false;
            unit.Ready = filled;
        }
        if (filled is not null) Raise(() => OnAdLoadedEvent?.Invoke(unitId, filled.Info));
        else Raise(() => OnAdLoadFailedEvent?.Invoke(unitId, error!));
    }

    private MediationAdInfo Info(string unitId, string source, double revenue) => new(unitId, FormatName, source, revenue);

    private UnitState Unit(string unitId)
    {
        if (!units.TryGetValue(unitId, out var unit)) units[unitId] = unit = new UnitState();
        return unit;
    }

    private sealed class UnitState
    {
        public bool Loading;
        public FilledAd? Ready;
    }

    private sealed record FilledAd(MediationAdInfo Info, Creative Creative);
}
