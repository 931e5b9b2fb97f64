namespace Wildtrail.Desktop.Input;

/// <summary>Clicks meant for something else do not reach the game. The click that brings the window back to the
/// front only gives it the focus, and the clicks on a menu button that hands the mouse back to the game (Resume)
/// only press that button: a mouse button pressed while the game did not have the mouse, or just after it got it,
/// counts only once it has been let go and pressed again after a pause. Otherwise clicking back into the game,
/// or clicking Resume twice, would fire the rifle.</summary>
public sealed class GameClickGuard
{
    /// <summary>A button pressed this soon after the game got the mouse belongs to the click that gave it: the
    /// window manager may hand the press over a frame after the focus, and a player clicks a button more than once.
    /// Each such press starts the wait again, so a whole burst of clicks is left out.</summary>
    public const double GraceSeconds = 0.35;

    private readonly bool[] swallowed;
    private bool live = true;
    private double graceFrom = double.NegativeInfinity;
    private double now;

    public GameClickGuard(int buttons) => swallowed = new bool[buttons];

    /// <summary>Call once a frame before <see cref="Counts"/>, with whether the game has the mouse (the window is
    /// focused and the cursor captured) and the time in seconds.</summary>
    public void Update(bool gameHasMouse, double time)
    {
        if (gameHasMouse && !live) graceFrom = time;
        live = gameHasMouse;
        now = time;
    }

    /// <summary>Whether <paramref name="button"/>, down or up this frame as given, counts as held. Call every
    /// frame for each button, so a release is seen.</summary>
    public bool Counts(int button, bool down)
    {
        if (!down)
        {
            swallowed[button] = false;
            return false;
        }
        if (!swallowed[button] && (!live || now - graceFrom < GraceSeconds))
        {
            swallowed[button] = true;
            if (live) graceFrom = now;
        }
        return !swallowed[button];
    }
}
