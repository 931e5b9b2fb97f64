namespace Wildtrail.Sdk.Simulation;

/// <summary>What the simulated networks have on screen. One full-screen ad at a time: a second show while
/// one is up fails, as it does on a phone.</summary>
public sealed class AdScreen
{
    private readonly object gate = new();
    private FullScreenAd? current;

    public FullScreenAd? FullScreen
    {
        get { lock (gate) return current; }
    }

    internal bool TryShow(FullScreenAd ad)
    {
        lock (gate)
        {
            if (current is not null) return false;
            current = ad;
            return true;
        }
    }

    internal void Remove(FullScreenAd ad)
    {
        lock (gate)
            if (ReferenceEquals(current, ad)) current = null;
    }
}
