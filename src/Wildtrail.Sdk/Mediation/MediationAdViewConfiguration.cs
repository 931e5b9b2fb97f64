namespace Wildtrail.Sdk.Mediation;

/// <summary>How a new banner is placed: its anchor, and whether it stretches to the screen's width (adaptive)
/// or keeps the standard phone banner size.</summary>
public sealed record MediationAdViewConfiguration(MediationAdViewPosition Position, bool Adaptive = true);
