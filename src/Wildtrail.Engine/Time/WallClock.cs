namespace Wildtrail.Engine;

/// <summary>
/// The date and time of day, the one source game code reads them from (expiry times, day counts). It follows
/// the machine's clock unless a test sets it; a set clock then moves only when the test moves it.
/// </summary>
public sealed class WallClock
{
    private readonly object gate = new();
    private DateTime? setUtc;

    public DateTime UtcNow
    {
        get { lock (gate) return setUtc ?? DateTime.UtcNow; }
    }

    /// <summary>The local time of day, in the machine's time zone.</summary>
    public DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Stops the clock at <paramref name="time"/> (a local time is taken as local, any other as UTC).</summary>
    public void Set(DateTime time)
    {
        lock (gate) setUtc = time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);
    }

    /// <summary>Moves a set clock on; a clock that follows the machine is set to the machine's time first.</summary>
    public void Advance(TimeSpan by)
    {
        lock (gate) setUtc = (setUtc ?? DateTime.UtcNow) + by;
    }
}
