namespace Wildtrail.Tests.Support;

/// <summary>Needs a machine where a test can make a file that may not be written.</summary>
public sealed class WriteProtectionFactAttribute : FactAttribute
{
    public WriteProtectionFactAttribute()
    {
        if (WriteProtection.Unavailable() is { } reason) Skip = reason;
    }
}
