using Raylib_cs;

namespace Wildtrail.Desktop.Input;

/// <summary>
/// The keys the window library queued as pressed since the last frame, played out to the game one press a frame.
/// Its key state only says whether a key is down now, so a tap that went down and up between two frames would be
/// lost, and two taps on a slow frame would count as one (Down, Down on a panel would move the ring once).
/// A queued press shows the key held for a frame, and a second one waits for a frame with the key up in between.
/// </summary>
public sealed class KeyTaps
{
    /// <summary>Presses of one key kept for later frames: a burst beyond this is more than anyone meant.</summary>
    private const int MaxWaiting = 3;

    private readonly HashSet<KeyboardKey> queued = new();
    private readonly Dictionary<KeyboardKey, int> waiting = new();
    /// <summary>This frame's answers, so a key asked twice gets the same one.</summary>
    private readonly Dictionary<KeyboardKey, bool> shown = new();
    private readonly HashSet<KeyboardKey> shownLastFrame = new();

    /// <summary>Call once a frame, before <see cref="Down"/>, with the presses queued since the last frame.</summary>
    public void BeginFrame(IEnumerable<KeyboardKey> pressed)
    {
        shownLastFrame.Clear();
        foreach (var (key, down) in shown)
            if (down) shownLastFrame.Add(key);
        shown.Clear();
        queued.Clear();
        foreach (var key in pressed)
        {
            queued.Add(key);
            waiting[key] = Math.Min(waiting.GetValueOrDefault(key) + 1, MaxWaiting);
        }
    }

    /// <summary>The key went down since the last frame, even if it is already up again.</summary>
    public bool WasPressed(KeyboardKey key) => queued.Contains(key);

    /// <summary>Whether the key counts as held this frame, given whether the library has it down now. The same
    /// answer however often it is asked in a frame.</summary>
    public bool Down(KeyboardKey key, bool heldNow)
    {
        if (shown.TryGetValue(key, out bool answer)) return answer;
        int presses = waiting.GetValueOrDefault(key);
        bool wasShown = shownLastFrame.Contains(key);
        // a press that comes while the game still sees the key held needs a frame up first to count
        answer = presses > 0 ? !wasShown : heldNow;
        if (presses > 0 && answer) waiting[key] = presses - 1;
        shown[key] = answer;
        return answer;
    }
}
