/*
 * Carries a reward's label and whole-number amount as one value.
 */
namespace Wildtrail.Sdk.Mediation;

public sealed record MediationReward(string Label, int Amount);
