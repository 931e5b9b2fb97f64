using System.Collections;
using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// Base of every behaviour attached to a scene object. Override the moments you need:
/// <see cref="OnCreated"/> (once, when the object is first active in a scene), <see cref="OnFirstFrame"/>
/// (once, before the first <see cref="OnUpdate"/>), <see cref="OnUpdate"/> (every frame),
/// <see cref="OnLateUpdate"/> (after every frame's updates), <see cref="OnPhysicsStep"/> (every fixed step),
/// <see cref="OnEnabled"/>/<see cref="OnDisabled"/>, <see cref="OnDestroyed"/>, the trigger moments and the
/// app background/foreground moments.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;
    private bool enabled = true;
    private List<Routine> routines = new();

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public string Name => GameObject.Name;

    public override bool IsDestroyed => gameObject is null || gameObject.IsDestroyed;

    /// <summary>The created moment has run; the first frame follows when the component is next due.</summary>
    internal bool IsCreated { get; private set; }
    internal bool HasStarted { get; set; }
    internal bool IsEnabledCallbackState { get; private set; }
    internal int RegistrationOrder { get; set; }

    /// <summary>Enabled and on an object that is active in the scene: this frame's callbacks will run.</summary>
    public bool IsActiveAndEnabled => enabled && gameObject is { IsLive: true } g && g.ActiveInHierarchy;

    private protected void SceneryChanged() => gameObject?.World.SceneryChanged();

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneryChanged();
            if (!IsCreated || gameObject is null || !gameObject.ActiveInHierarchy) return;
            if (value) RaiseEnabled();
            else RaiseDisabled();
        }
    }

    protected virtual void OnCreated() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    protected internal virtual void OnTriggerEntered(Collider other) { }
    protected internal virtual void OnTriggerStayed(Collider other) { }
    protected internal virtual void OnTriggerExited(Collider other) { }
    protected internal virtual void OnAppBackground() { }
    protected internal virtual void OnAppForeground() { }

    // ---- helpers game code uses a lot ----

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public float DeltaTime => World.Time.DeltaTime;

    public void Destroy(GameObject obj, float delay = 0f) => World.Destroy(obj, delay);

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    // ---- timed routines ----

    /// <summary>Starts a routine; its first segment runs now, up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (gameObject is null || !gameObject.ActiveInHierarchy || gameObject.IsDestroying)
        {
            routine.Finish();
            World.Log.Warning($"Routine not started: '{Name}' is inactive");
            return routine.Handle;
        }
        routines.Add(routine);
        World.Routines.Add(routine);
        routine.Advance(World);
        return routine.Handle;
    }

    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle is null) return;
        handle.Routine.Finish();
    }

    public void StopAllRoutines()
    {
        foreach (var r in routines.ToArray()) r.Finish();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine r) => routines.Remove(r);

    // ---- delayed and repeating calls by method name ----

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) => World.Invokes.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float rate) => World.Invokes.Schedule(this, methodName, delay, rate);

    public void CancelInvoke(string methodName) => World.Invokes.Cancel(this, methodName);

    public void CancelInvoke() => World.Invokes.Cancel(this, null);

    public bool IsInvoking(string methodName) => World.Invokes.IsPending(this, methodName);

    // ---- lifecycle plumbing (called by GameObject and World) ----

    internal void Bind(GameObject owner) => gameObject = owner;

    internal void Wake()
    {
        if (!IsCreated)
        {
            IsCreated = true;
            Guard(OnCreated, nameof(OnCreated));
            if (gameObject is null || gameObject.IsDestroying || !gameObject.ActiveInHierarchy) return;
        }
        if (enabled && !IsEnabledCallbackState) RaiseEnabled();
    }

    internal void OnObjectActivated() => Wake();

    internal void OnObjectDeactivated()
    {
        // Switching an object off ends its routines; they do not resume when it comes back.
        StopAllRoutines();
        if (IsCreated && IsEnabledCallbackState) RaiseDisabled();
    }

    internal void CancelEverything()
    {
        StopAllRoutines();
        World.Invokes.Cancel(this, null);
    }

    internal void NotifyDestroyed()
    {
        if (IsCreated) Guard(OnDestroyed, nameof(OnDestroyed));
    }

    private void RaiseEnabled()
    {
        IsEnabledCallbackState = true;
        Guard(OnEnabled, nameof(OnEnabled));
    }

    private void RaiseDisabled()
    {
        IsEnabledCallbackState = false;
        Guard(OnDisabled, nameof(OnDisabled));
    }

    // The frame's moments call straight in: wrapping each call in a delegate would allocate every frame.
    internal void RunFirstFrame()
    {
        HasStarted = true;
        try { OnFirstFrame(); }
        catch (Exception e) { LogFailure(nameof(OnFirstFrame), e); }
    }

    internal void RunUpdate()
    {
        try { OnUpdate(); }
        catch (Exception e) { LogFailure(nameof(OnUpdate), e); }
    }

    internal void RunLateUpdate()
    {
        try { OnLateUpdate(); }
        catch (Exception e) { LogFailure(nameof(OnLateUpdate), e); }
    }

    internal void RunPhysicsStep()
    {
        try { OnPhysicsStep(); }
        catch (Exception e) { LogFailure(nameof(OnPhysicsStep), e); }
    }

    /// <summary>A fault in one component is logged and must not stop the frame for everyone else.</summary>
    internal void Guard(Action action, string moment)
    {
        try { action(); }
        catch (Exception e) { LogFailure(moment, e); }
    }

    /// <summary><see cref="Guard(Action, string)"/> for calls that need an argument: a static lambda and its
    /// argument allocate nothing, where a closure would on every call.</summary>
    internal void Guard<T>(Action<T> action, T argument, string moment)
    {
        try { action(argument); }
        catch (Exception e) { LogFailure(moment, e); }
    }

    private void LogFailure(string moment, Exception e) =>
        World.Log.Error($"{GetType().Name} on '{gameObject?.Name}' failed in {moment}: {e}");

    /// <summary>Which every-step and every-frame moments this component's type overrides.</summary>
    internal FrameMoments Moments => FrameMomentsOf.Type(GetType());

    /// <summary>In the world's component lists; cleared when its object is destroyed, and the lists drop it later.</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>Field-by-field copy used by <see cref="World.Instantiate"/>; the copy starts fresh.</summary>
    internal Component CloneUnbound()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.IsCreated = false;
        copy.HasStarted = false;
        copy.IsEnabledCallbackState = false;
        copy.IsRegistered = false;
        copy.routines = new List<Routine>();
        copy.OnCloned();
        return copy;
    }

    /// <summary>Lets a component give its copy fresh private collections or caches.</summary>
    protected virtual void OnCloned() { }
}
