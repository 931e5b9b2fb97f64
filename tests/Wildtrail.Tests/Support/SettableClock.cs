namespace Wildtrail.Tests.Support;

/// <summary>A wall clock the test sets: its local time is <see cref="LocalNow"/>, in a zone with no offset.</summary>
internal sealed class SettableClock(DateTime localNow) : TimeProvider
{
    public DateTime LocalNow { get; set; } = localNow;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(LocalNow, DateTimeKind.Utc));
}
