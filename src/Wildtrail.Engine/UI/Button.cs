namespace Wildtrail.Engine;

/// <summary>Click listeners of a button. Scene bindings stay when code removes the listeners it added.</summary>
public sealed class ClickEvent
{
    private readonly List<Action> sceneBindings = new();
    private readonly List<Action> listeners = new();

    public void AddSceneBinding(Action action) => sceneBindings.Add(action);
    public void AddListener(Action action) => listeners.Add(action);
    public void RemoveListener(Action action) => listeners.Remove(action);

    /// <summary>Removes every listener added in code; scene bindings stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    public int ListenerCount => sceneBindings.Count + listeners.Count;

    internal void Invoke(EngineLog log)
    {
        foreach (var a in sceneBindings.Concat(listeners).ToArray())
        {
            try { a(); }
            catch (Exception e) { log.Error($"Button handler failed: {e}"); }
        }
    }
}

/// <summary>A clickable control; tints the <see cref="Image"/> on its object by state.</summary>
public sealed class Button : Component, IPointerTarget
{
    /// <summary>A press this soon after the button came on screen belongs to the click that brought it: a quick
    /// second click on Next must not also press the next screen's button under the pointer.</summary>
    public const float SettleSeconds = 0.25f;

    public ClickEvent OnClick { get; private set; } = new();
    public bool Interactable { get; set; } = true;
    public Color NormalColor { get; set; } = Color.White;
    /// <summary>Brighter than the button, not darker: with a mouse the player must see at once what the pointer is over.</summary>
    public Color HoveredColor { get; set; } = new(1.25f, 1.25f, 1.25f);
    public Color PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.55f);

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>Current tint for the renderer.</summary>
    public Color Tint => !Interactable ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HoveredColor : NormalColor;

    /// <summary>Clicks as a player would (used by key bindings and tests).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke(World.Log);
    }

    bool IPointerTarget.AcceptsPointer => Interactable;
    void IPointerTarget.PointerDown(System.Numerics.Vector2 position) => IsPressed = true;
    void IPointerTarget.PointerDrag(System.Numerics.Vector2 position) { }
    void IPointerTarget.PointerUp(System.Numerics.Vector2 position, bool inside)
    {
        IsPressed = false;
        if (inside) Click();
    }

    protected override void OnCloned() => OnClick = new ClickEvent();
}
