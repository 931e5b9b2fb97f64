namespace Wildtrail.Sdk.MobileAds;

/// <summary>What the network says about the response that filled an ad.</summary>
public sealed class ResponseInfo(string responseId, AdapterResponseInfo? loadedAdapter)
{
    public string ResponseId { get; } = responseId;

    public AdapterResponseInfo? GetLoadedAdapterResponseInfo() => loadedAdapter;
}

/// <summary>The adapter that filled an ad and the ad source it reports.</summary>
public sealed record AdapterResponseInfo(string AdapterClassName, string AdSourceName);
