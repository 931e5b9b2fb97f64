namespace Wildtrail.Sdk.MobileAds;

public enum AdapterState { NotReady = 0, Ready = 1 }

public sealed record AdapterStatus(AdapterState InitializationState, string Description);

/// <summary>The status of each adapter when the SDK has started, keyed by adapter class name, in start order.</summary>
public sealed class InitializationStatus(IReadOnlyList<KeyValuePair<string, AdapterStatus>> adapters)
{
    public IReadOnlyList<KeyValuePair<string, AdapterStatus>> GetAdapterStatusMap() => adapters;
}
