namespace Wildtrail.Tests.Desktop;

/// <summary>A theory that needs a screen: reported as skipped, with the reason, where none can be had.</summary>
public sealed class ScreenTheoryAttribute : TheoryAttribute
{
    public ScreenTheoryAttribute()
    {
        if (ScreenRunner.Unavailable() is { } reason) Skip = reason;
    }
}
