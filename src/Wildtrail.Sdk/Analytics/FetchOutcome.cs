namespace Wildtrail.Sdk.Analytics;

/// <summary>How the simulated remote-configuration server answers a fetch while the device is online.</summary>
public enum FetchOutcome
{
    /// <summary>The values file is read and the fetch succeeds.</summary>
    Success,

    /// <summary>The fetch completes but its status says it failed.</summary>
    Failure,

    /// <summary>The fetch completes with its status still pending.</summary>
    Pending,

    /// <summary>The fetch is refused for fetching too often.</summary>
    Throttled,

    /// <summary>The fetch task is cancelled.</summary>
    Cancelled,

    /// <summary>The fetch task fails with an exception.</summary>
    Faulted,
}
