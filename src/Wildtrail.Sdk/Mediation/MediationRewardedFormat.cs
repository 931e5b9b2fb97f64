using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Sdk.Mediation;

/// <summary>The rewarded format: an ad played to the end grants its reward as it closes, just before it is hidden.</summary>
public sealed class MediationRewardedFormat : MediationFullScreenFormat
{
    public static readonly MediationReward Reward = new("Reward", 1);

    internal MediationRewardedFormat(MediationSdk sdk, Func<FormatSettings> settings)
        : base(sdk, AdFormatName.Rewarded, "Rewarded", settings) { }

    public event Action<string, MediationReward, MediationAdInfo>? OnAdReceivedRewardEvent;

    private protected override void BeforeHidden(string unitId, FullScreenAd ad, MediationAdInfo info)
    {
        if (ad.Completed) OnAdReceivedRewardEvent?.Invoke(unitId, Reward, info);
    }
}
