namespace Wildtrail.Sdk.Mediation;

/// <summary>What the mediation SDK tells about one ad: its unit, its format, the ad source that filled it and
/// what its impression earned in USD.</summary>
public sealed record MediationAdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, double Revenue);
