namespace Wildtrail.Sdk.Simulation;

/// <summary>
/// A full-screen ad on the simulated screen. The window draws it over the game with a close button that
/// appears after <see cref="CloseAfterSeconds"/>; headless, a test calls <see cref="Click"/>,
/// <see cref="Complete"/> and <see cref="Close"/> itself. The network that showed it hears of each through
/// the callbacks it gave.
/// </summary>
public sealed class FullScreenAd
{
    private readonly AdScreen screen;
    private readonly Action onClick;
    private readonly Action<FullScreenAd> onClose;
    private int closed;

    internal FullScreenAd(AdScreen screen, AdFormatName format, string networkName, string adSource, string unitId,
        Creative creative, double closeAfterSeconds, Action onClick, Action<FullScreenAd> onClose)
    {
        this.screen = screen;
        this.onClick = onClick;
        this.onClose = onClose;
        Format = format;
        NetworkName = networkName;
        AdSource = adSource;
        UnitId = unitId;
        Creative = creative;
        CloseAfterSeconds = closeAfterSeconds;
    }

    public AdFormatName Format { get; }
    public string NetworkName { get; }
    public string AdSource { get; }
    public string UnitId { get; }
    public Creative Creative { get; }
    public double CloseAfterSeconds { get; }

    /// <summary>Played to the end: a rewarded ad grants its reward when it is then closed.</summary>
    public bool Completed { get; private set; }

    public bool IsShowing => Volatile.Read(ref closed) == 0;

    public void Click()
    {
        if (IsShowing) onClick();
    }

    public void Complete()
    {
        if (IsShowing) Completed = true;
    }

    public void Close()
    {
        if (Interlocked.Exchange(ref closed, 1) != 0) return;
        screen.Remove(this);
        onClose(this);
    }
}

/// <summary>The full-screen formats, as the card names them.</summary>
public enum AdFormatName { Interstitial, Rewarded, AppOpen }
