using Wildtrail.Engine;

namespace Wildtrail.Packages.TouchInput;

/// <summary>
/// Reads named virtual buttons, keys, mouse buttons and axes merged from every feed. Each control is
/// held, went down this frame or went up this frame; edges are fixed at the input phase of each frame,
/// so they read the same in every-frame and after-update code.
/// </summary>
public sealed class TouchInput : IWorldService
{
    private readonly Dictionary<string, InputFeed> feeds = new(StringComparer.Ordinal);
    private HashSet<string> held = new(StringComparer.Ordinal);
    private HashSet<string> previous = new(StringComparer.Ordinal);
    private readonly HashSet<string> down = new(StringComparer.Ordinal);
    private readonly HashSet<string> up = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private World? world;

    public void Attach(World w)
    {
        world = w;
        w.InputPhase += BeginFrame;
    }

    public static TouchInput Of(World world) => world.GetService<TouchInput>();

    public InputFeed Feed(string name)
    {
        if (!feeds.TryGetValue(name, out var f)) feeds[name] = f = new InputFeed();
        return f;
    }

    public float GetAxis(string name) => axes.GetValueOrDefault(name);

    public bool GetButton(string name) => held.Contains(name);
    public bool GetButtonDown(string name) => down.Contains(name);
    public bool GetButtonUp(string name) => up.Contains(name);

    public bool GetKey(string key) => held.Contains(key);
    public bool GetKeyDown(string key) => down.Contains(key);
    public bool GetKeyUp(string key) => up.Contains(key);

    public bool GetMouseButton(int button) => held.Contains(InputNames.MouseButton(button));
    public bool GetMouseButtonDown(int button) => down.Contains(InputNames.MouseButton(button));
    public bool GetMouseButtonUp(int button) => up.Contains(InputNames.MouseButton(button));

    /// <summary>Locks and hides the cursor for mouse look.</summary>
    public void LockCursor()
    {
        if (world is null) return;
        world.Cursor.LockState = CursorLockMode.Locked;
        world.Cursor.Visible = false;
    }

    private void BeginFrame()
    {
        (previous, held) = (held, previous);
        held.Clear();
        down.Clear();
        up.Clear();
        axes.Clear();
        foreach (var feed in feeds.Values)
        {
            held.UnionWith(feed.Held);
            // A press latched between frames counts even if released already, unless another feed held it.
            foreach (var p in feed.PressedSinceLastFrame)
                if (!previous.Contains(p)) down.Add(p);
            feed.PressedSinceLastFrame.Clear();
            foreach (var (axis, v) in feed.Axes) axes[axis] = axes.GetValueOrDefault(axis) + v;
            foreach (var (axis, v) in feed.AxisDeltas) axes[axis] = axes.GetValueOrDefault(axis) + v;
            feed.AxisDeltas.Clear();
        }
        foreach (var h in held)
            if (!previous.Contains(h)) down.Add(h);
        foreach (var p in previous)
            if (!held.Contains(p)) up.Add(p);
        foreach (var name in new[] { InputNames.Horizontal, InputNames.Vertical, InputNames.Throttle, InputNames.Steer })
            if (axes.TryGetValue(name, out var v)) axes[name] = Math.Clamp(v, -1f, 1f);
    }
}
