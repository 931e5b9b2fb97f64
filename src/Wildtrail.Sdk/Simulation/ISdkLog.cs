namespace Wildtrail.Sdk.Simulation;

/// <summary>Where a simulated service reports what a real SDK would print to the device log.</summary>
public interface ISdkLog
{
    void Info(string text);
    void Warning(string text);
}
