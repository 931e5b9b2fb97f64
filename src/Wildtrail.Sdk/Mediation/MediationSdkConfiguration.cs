namespace Wildtrail.Sdk.Mediation;

/// <summary>Handed to the ready notification once the SDK has started.</summary>
public sealed record MediationSdkConfiguration(bool IsSuccessfullyInitialized, bool HasUserConsent);
