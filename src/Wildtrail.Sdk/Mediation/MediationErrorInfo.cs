/*
 * Pairs a failure's code for branching with its readable text.
 */
namespace Wildtrail.Sdk.Mediation;

public sealed record MediationErrorInfo(MediationErrorCode Code, string Message);
