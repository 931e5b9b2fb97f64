namespace Wildtrail.Desktop.Input;

/// <summary>The click that brings the window back to the front only gives it the focus: a mouse button pressed
/// while the window was away, or just as it came back, counts only once it has been let go and pressed again.
/// Otherwise clicking back into the game would fire the rifle.</summary>
public sealed class FocusClickGuard
{
    /// <summary>A button pressed this soon after the focus came back was the click that brought it: the window
    /// manager may hand the press over a frame after the focus.</summary>
    public const double GraceSeconds = 0.25;

    private readonly bool[] swallowed;
    private bool focused = true;
    private double focusedSince = double.NegativeInfinity;
    private double now;

    public FocusClickGuard(int buttons) => swallowed = new bool[buttons];

    /// <summary>Call once a frame before <see cref="Counts"/>, with the time in seconds.</summary>
    public void Update(bool focusedNow, double time)
    {
        if (focusedNow && !focused) focusedSince = time;
        focused = focusedNow;
        now = time;
    }

    /// <summary>Whether <paramref name="button"/>, down or up this frame as given, counts as held. Call every
    /// frame for each button, so a release is seen.</summary>
    public bool Counts(int button, bool down)
    {
        if (!down) swallowed[button] = false;
        else if (!focused || now - focusedSince < GraceSeconds) swallowed[button] = true;
        return down && !swallowed[button];
    }
}
