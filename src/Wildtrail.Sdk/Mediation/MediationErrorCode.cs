namespace Wildtrail.Sdk.Mediation;

/// <summary>Why a mediation load or show failed.</summary>
public enum MediationErrorCode
{
    NoFill = 1,
    NoConnection = 2,
    Timeout = 3,
    InternalError = 4,
    AdNotReady = 5,
    AlreadyShowing = 6,
    NotInitialized = 7,
}
