/*
 * Describes the state a remote-config fetch left behind.
 */
namespace Wildtrail.Sdk.Analytics;

public enum LastFetchStatus { Success, Failure, Pending }

/// <summary>
/// RemoteConfig stores Invalid whenever the status is not Failure.
/// </summary>
public enum FetchFailureReason { Invalid, Throttled, Error }

/// <summary>What the last fetch did.</summary>
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, DateTime FetchTime, FetchFailureReason LastFetchFailureReason);
