namespace Wildtrail.Engine;

/// <summary>Whether a query reports trigger volumes.</summary>
public enum QueryTriggers
{
    Collide,
    Ignore,
}
