namespace Wildtrail.Tests.Desktop;

/// <summary>A fact that needs a screen: reported as skipped, with the reason, where none can be had.</summary>
public sealed class ScreenFactAttribute : FactAttribute
{
    public ScreenFactAttribute()
    {
        if (ScreenRunner.Unavailable() is { } reason) Skip = reason;
    }
}
