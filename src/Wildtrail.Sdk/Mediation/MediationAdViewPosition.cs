namespace Wildtrail.Sdk.Mediation;

/// <summary>The nine places a banner or medium rectangle of the mediation SDK is anchored, by the SDK's own numbers.</summary>
public enum MediationAdViewPosition
{
    TopLeft = 0,
    TopCentre = 1,
    TopRight = 2,
    Centred = 3,
    CentreLeft = 4,
    CentreRight = 5,
    BottomLeft = 6,
    BottomCentre = 7,
    BottomRight = 8,
}
