using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// The running engine: objects, clocks, schedulers, scenes and services. One frame runs, in order:
/// main-thread queue → input → fixed physics steps (triggers after each) → first frames → UI pointer → updates →
/// delayed calls and routines → after-updates → animation and navigation → end of frame (destructions,
/// then a requested scene load).
/// </summary>
public sealed class World : IDisposable
{
    // Every component in registration order, and the ones with work in each moment (same order). Destroyed
    // components leave the lists at the start of the next frame, so that a pass never sees them shift.
    private readonly List<Component> components = new();
    private readonly List<Component> physicsSteppers = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> notStarted = new();
    private bool listsHoldDestroyed;
    private readonly List<GameObject> objects = new();
    private readonly List<(GameObject obj, double at)> delayedDestroys = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly Dictionary<Type, object> services = new();
    private int registrationCounter;
    private bool building;

    public World(EngineSettings settings)
    {
        Settings = settings;
        Directory.CreateDirectory(settings.DataDir);
        Log = new EngineLog(Path.Combine(settings.DataDir, "wildtrail.log"), settings.LogToConsole);
        Random = new GameRandom(settings.Seed);
        Invokes = new InvokeScheduler(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Store = new KeyValueStore(Path.Combine(settings.DataDir, "wildtrail.db"), Log);
        Device = new DeviceInfo(settings.Offline, Log);
        Audio = new AudioSystem();
        Ui = new UiSystem(this);
    }

    public EngineSettings Settings { get; }
    public TimeState Time { get; } = new();

    /// <summary>The one source of the calendar date and time of day (game time is <see cref="Time"/>).</summary>
    public TimeProvider WallClock => Settings.WallClock;

    public EngineLog Log { get; }
    public GameRandom Random { get; }
    public InvokeScheduler Invokes { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public KeyValueStore Store { get; }
    public DeviceInfo Device { get; }
    public AudioSystem Audio { get; }
    public UiSystem Ui { get; }
    public PointerState Pointer { get; } = new();
    public CursorState Cursor { get; } = new();
    public RenderSettings RenderSettings { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    internal List<Routine> Routines { get; } = new();

    /// <summary>Runs during the input phase of every frame (input stand-ins compute their edges here).</summary>
    public event Action? InputPhase;

    /// <summary>Runs after the after-update phase: animation and navigation step here.</summary>
    public event Action<float>? AnimationPhase;

    /// <summary>Set when the app is asked to quit; the host ends its loop after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Changes whenever a component joins the scene or leaves it, so that code keeping its own lists of
    /// components (the renderer) knows when to look them up again.</summary>
    public int ComponentsVersion { get; private set; }

    /// <summary>Changes whenever a static object moves, an object is switched on or off or destroyed, a component
    /// is switched on or off, or a renderer gets another shape or other materials; with
    /// <see cref="Material.ColorVersion"/> it lets the renderer skip looking over its merged scenery in a frame
    /// where none of that happened.</summary>
    public int SceneryVersion { get; private set; }

    internal void SceneryChanged() => SceneryVersion++;

    public T GetService<T>() where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var s))
        {
            s = new T();
            services[typeof(T)] = s;
            if (s is IWorldService ws) ws.Attach(this);
        }
        return (T)s;
    }

    // ---- objects ----

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        bool template = parent is not null && parent.GameObject.IsTemplate;
        var go = new GameObject(this, name, template);
        if (!template) objects.Add(go);
        if (parent is not null) go.Transform.SetParent(parent, keepWorldPose: false);
        if (!template && !building && (parent is null || parent.GameObject.IsLive)) go.WakeTree();
        return go;
    }

    /// <summary>A template: an object tree kept out of the scene, copied by <see cref="Instantiate"/>.</summary>
    public GameObject CreateTemplate(string name) => new(this, name, isTemplate: true);

    /// <summary>Deep copy of an object tree: objects, components and their field values. References
    /// that point inside the copied tree are redirected to the copies.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(this, original, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        if (!building) copy.WakeTree();
        return copy;
    }

    public GameObject Instantiate(GameObject original) =>
        Instantiate(original, original.Transform.Position, original.Transform.Rotation);

    internal GameObject NewObjectForClone(string name, Transform? parent)
    {
        var go = new GameObject(this, name, false);
        objects.Add(go);
        if (parent is not null) go.Transform.SetParent(parent, keepWorldPose: false);
        return go;
    }

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> game seconds.</summary>
    public void Destroy(GameObject? obj, float delay = 0f)
    {
        if (!obj.IsAlive() || obj.IsTemplate) return;
        if (delay > 0f) { delayedDestroys.Add((obj, Time.TimeExact + delay)); return; }
        if (obj.IsDestroying) return;
        obj.MarkDestroying();
        destroyQueue.Add(obj);
    }

    public void KeepAcrossLoads(GameObject obj)
    {
        var root = obj.Transform;
        while (root.Parent is not null) root = root.Parent;
        root.GameObject.KeepAcrossLoads = true;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o.Tag == tag && o.IsLive && o.ActiveInHierarchy) return o;
        return null;
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.GameObject.IsLive && c.GameObject.ActiveInHierarchy) return t;
        return null;
    }

    /// <summary>The first component of the type, on an active object, that <paramref name="match"/> accepts.</summary>
    public T? FindFirst<T>(Predicate<T> match) where T : class
    {
        foreach (var c in components)
            if (c is T t && c.GameObject.IsLive && c.GameObject.ActiveInHierarchy && match(t)) return t;
        return null;
    }

    /// <summary>Every component of the type on a live object, as the scene holds them now (a copy, so the caller
    /// may destroy or create while going through it).</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        FindAll(found, includeInactive);
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with every component of the type: the frame's
    /// own passes use this with a list they keep, so that looking things up allocates nothing.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T t && c.GameObject.IsLive && !c.GameObject.IsDestroying && (includeInactive || c.GameObject.ActiveInHierarchy))
                results.Add(t);
    }

    public void Quit() => QuitRequested = true;

    // ---- frame ----

    public void Step(float realDelta)
    {
        DropDestroyedFromLists();
        Time.BeginFrame(realDelta);
        MainThread.Drain(Log);
        Pointer.BeginFrame();
        InputPhase?.Invoke();

        int steps = 0;
        while (Time.PhysicsAccumulator >= TimeState.FixedDeltaTime - TimeState.Epsilon)
        {
            Time.PhysicsAccumulator -= TimeState.FixedDeltaTime;
            if (++steps > TimeState.MaxPhysicsStepsPerFrame) { Time.PhysicsAccumulator = 0; break; }
            Time.InPhysicsStep = true;
            // components registered during a pass wait for the next one
            for (int i = 0, n = physicsSteppers.Count; i < n; i++)
                if (physicsSteppers[i] is { HasStarted: true, IsActiveAndEnabled: true } c) c.RunPhysicsStep();
            Physics.Step(TimeState.FixedDeltaTime);
            Time.InPhysicsStep = false;
        }

        for (int i = 0, n = notStarted.Count; i < n; i++)
            if (notStarted[i] is { HasStarted: false, IsCreated: true, IsActiveAndEnabled: true } c) c.RunFirstFrame();
        notStarted.RemoveAll(static c => c.HasStarted || !c.IsRegistered);

        Ui.Update();
        for (int i = 0, n = updaters.Count; i < n; i++)
            if (updaters[i] is { HasStarted: true, IsActiveAndEnabled: true } c) c.RunUpdate();

        Invokes.RunDue();
        RunRoutines();

        for (int i = 0, n = lateUpdaters.Count; i < n; i++)
            if (lateUpdaters[i] is { HasStarted: true, IsActiveAndEnabled: true } c) c.RunLateUpdate();

        AnimationPhase?.Invoke(Time.FrameDelta);
        EndFrame();
    }

    private void DropDestroyedFromLists()
    {
        if (!listsHoldDestroyed) return;
        listsHoldDestroyed = false;
        components.RemoveAll(static c => !c.IsRegistered);
        physicsSteppers.RemoveAll(static c => !c.IsRegistered);
        updaters.RemoveAll(static c => !c.IsRegistered);
        lateUpdaters.RemoveAll(static c => !c.IsRegistered);
        notStarted.RemoveAll(static c => !c.IsRegistered);
    }

    private void RunRoutines()
    {
        long pass = Time.FrameCount;
        for (int i = 0, n = Routines.Count; i < n; i++)
            if (Routines[i] is var r && r.IsDue(this) && r.AdvancedInFrame != pass)
            {
                r.AdvancedInFrame = pass;
                r.Advance(this);
            }
        // A routine waiting for one that ended just now goes on in this frame, not one frame late.
        bool resumed = true;
        while (resumed)
        {
            resumed = false;
            for (int i = 0, n = Routines.Count; i < n; i++)
                if (Routines[i] is { WaitsOnRoutine: true } r && r.IsDue(this) && r.AdvancedInFrame != pass)
                {
                    r.AdvancedInFrame = pass;
                    r.Advance(this);
                    resumed = true;
                }
        }
        Routines.RemoveAll(static r => r.IsFinished);
    }

    private void EndFrame()
    {
        double now = Time.TimeExact + TimeState.Epsilon;
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at > now) continue;
            var obj = delayedDestroys[i].obj;
            delayedDestroys.RemoveAt(i);
            Destroy(obj);
        }
        FlushDestroyed();
        Scenes.ApplyPendingLoad();
    }

    internal void FlushDestroyed()
    {
        // most frames destroy nothing: no walk over every object for them
        if (destroyQueue.Count == 0) return;
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in batch)
            {
                if (obj.IsDestroyed) continue;
                obj.Transform.DetachForDestroy();
                obj.FinishDestroy();
            }
        }
        objects.RemoveAll(o => o.IsDestroyed);
    }

    // ---- scenes ----

    /// <summary>Destroys every object that is not kept across loads (with their callbacks), then builds.</summary>
    internal void ReplaceScene(Action<World> build)
    {
        foreach (var obj in objects.ToArray())
        {
            if (obj.Transform.Parent is not null || obj.KeepAcrossLoads) continue;
            Destroy(obj);
        }
        delayedDestroys.RemoveAll(d => !d.obj.IsAlive() || !RootOf(d.obj).KeepAcrossLoads);
        FlushDestroyed();
        building = true;
        var before = objects.Count;
        try { build(this); }
        finally { building = false; }
        // New roots, and new objects the builder hung under kept (already live) objects.
        foreach (var obj in objects.Skip(before).ToArray())
            if (!obj.IsLive && obj.Transform.Parent is not { GameObject.IsLive: false }) obj.WakeTree();
    }

    private static GameObject RootOf(GameObject o)
    {
        var t = o.Transform;
        while (t.Parent is not null) t = t.Parent;
        return t.GameObject;
    }

    internal void Register(Component c)
    {
        c.RegistrationOrder = registrationCounter++;
        if (c.GameObject.IsTemplate) return;
        c.IsRegistered = true;
        ComponentsVersion++;
        components.Add(c);
        notStarted.Add(c);
        var moments = c.Moments;
        if ((moments & FrameMoments.PhysicsStep) != 0) physicsSteppers.Add(c);
        if ((moments & FrameMoments.Update) != 0) updaters.Add(c);
        if ((moments & FrameMoments.LateUpdate) != 0) lateUpdaters.Add(c);
    }

    internal void Unregister(Component c)
    {
        if (!c.IsRegistered) return;
        c.IsRegistered = false;
        ComponentsVersion++;
        listsHoldDestroyed = true;
    }

    // ---- app moments ----

    public void SendAppBackground()
    {
        Store.Save();
        for (int i = 0, n = components.Count; i < n; i++)
            if (components[i] is { IsCreated: true, IsDestroyed: false } c) c.Guard(static c => c.OnAppBackground(), c, nameof(Component.OnAppBackground));
    }

    public void SendAppForeground()
    {
        for (int i = 0, n = components.Count; i < n; i++)
            if (components[i] is { IsCreated: true, IsDestroyed: false } c) c.Guard(static c => c.OnAppForeground(), c, nameof(Component.OnAppForeground));
    }

    public void Dispose()
    {
        foreach (var obj in objects.ToArray())
            if (obj.Transform.Parent is null) Destroy(obj);
        FlushDestroyed();
        Store.Dispose();
        Log.Dispose();
    }
}

/// <summary>A per-world service that wants to know its world (input stand-ins, marker managers).</summary>
public interface IWorldService
{
    void Attach(World world);
}
