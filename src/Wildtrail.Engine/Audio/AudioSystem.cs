namespace Wildtrail.Engine;

/// <summary>Collects play requests for the audio backend and keeps the global audio pause.
/// Game logic never waits on audio: with no backend, requests are recorded and dropped.</summary>
public sealed class AudioSystem
{
    private List<AudioRequest> pending = new();
    private List<AudioRequest> handedOver = new();
    private readonly HashSet<AudioSource> looping = new();

    /// <summary>Pauses every sound; sounds asked for while paused wait silently with the rest.</summary>
    public bool Paused { get; set; }

    /// <summary>Every clip played, in order (tests read this; capped).</summary>
    public List<string> History { get; } = new();

    internal void Request(AudioRequest request)
    {
        pending.Add(request);
        History.Add(request.Clip.Name);
        if (History.Count > 5000) History.RemoveRange(0, 1000);
        if (request.Loop) looping.Add(request.Source);
    }

    internal void StopSource(AudioSource source)
    {
        looping.Remove(source);
        StoppedSources.Add(source);
    }

    internal bool IsLooping(AudioSource source) => looping.Contains(source);

    /// <summary>Sources stopped since the backend last looked.</summary>
    public HashSet<AudioSource> StoppedSources { get; } = new();

    /// <summary>Hands this frame's requests to the backend. The list is the system's own and is emptied by the
    /// next call, so a backend plays it before asking again.</summary>
    public IReadOnlyList<AudioRequest> TakePending()
    {
        (pending, handedOver) = (handedOver, pending);
        pending.Clear();
        return handedOver;
    }

    /// <summary>What a host with no backend calls after each frame: the requests and stops a backend would have
    /// taken are dropped, so that they do not pile up and keep old scenes' sources alive.</summary>
    public void DropUntaken()
    {
        pending.Clear();
        handedOver.Clear();
        StoppedSources.Clear();
    }
}
