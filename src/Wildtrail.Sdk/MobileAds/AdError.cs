namespace Wildtrail.Sdk.MobileAds;

/// <summary>Why an ad failed to show.</summary>
public class AdError(int code, string message)
{
    public int Code { get; } = code;
    public string Message { get; } = message;

    public string GetMessage() => Message;
}

/// <summary>Why an ad failed to load.</summary>
public sealed class LoadAdError(MobileAdsErrorCode code, string message) : AdError((int)code, message)
{
    public MobileAdsErrorCode ErrorCode { get; } = code;
}

public enum MobileAdsErrorCode
{
    InternalError = 1,
    InvalidRequest = 2,
    NetworkError = 3,
    NoFill = 4,
}
