namespace Wildtrail.Packages.TouchInput;

/// <summary>One source of input (the keyboard and mouse, the on-screen controls, a test script).
/// Controls are named ("Jump", "K", "Mouse0"); axes are named ("Horizontal", "Mouse X").</summary>
public sealed class InputFeed
{
    internal readonly HashSet<string> Held = new(StringComparer.Ordinal);
    internal readonly HashSet<string> PressedSinceLastFrame = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, float> Axes = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, float> AxisDeltas = new(StringComparer.Ordinal);

    public void Press(string control)
    {
        if (Held.Add(control)) PressedSinceLastFrame.Add(control);
    }

    public void Release(string control) => Held.Remove(control);

    public void Set(string control, bool held)
    {
        if (held) Press(control);
        else Release(control);
    }

    /// <summary>A held axis value (a stick, WASD) that stays until changed.</summary>
    public void SetAxis(string axis, float value) => Axes[axis] = value;

    /// <summary>Movement for this frame only (mouse motion, a look-pad drag).</summary>
    public void AddAxisDelta(string axis, float delta) => AxisDeltas[axis] = AxisDeltas.GetValueOrDefault(axis) + delta;

    public void Clear()
    {
        Held.Clear();
        PressedSinceLastFrame.Clear();
        Axes.Clear();
        AxisDeltas.Clear();
    }
}
