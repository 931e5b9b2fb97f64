namespace Wildtrail.Engine;

/// <summary>A scene object: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool destroyed;
    private bool isStatic;

    internal GameObject(World world, string name, bool isTemplate)
    {
        World = world;
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>Scenery that never moves; the renderer may merge it into shared meshes.</summary>
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value) return;
            isStatic = value;
            World.SceneryChanged();
        }
    }

    /// <summary>A template lives outside the scene: it gets no callbacks and is only copied.</summary>
    public bool IsTemplate { get; }

    /// <summary>Survives scene loads (set on the root object).</summary>
    public bool KeepAcrossLoads { get; internal set; }

    /// <summary>Destroy was asked for; the object gets no further callbacks and goes at the frame's end.</summary>
    public bool IsDestroying { get; internal set; }

    public override bool IsDestroyed => destroyed;

    /// <summary>Part of the running scene (not a template, not yet destroyed, woken).</summary>
    internal bool IsLive { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (IsTemplate || IsDestroying || destroyed) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return true;
        }
    }

    public Transform? Parent => Transform.Parent;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActivityMaybeChanged(was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type) ?? throw new InvalidOperationException(type.Name));
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.Bind(this);
        components.Add(c);
        World.Register(c);
        if (IsLive && ActiveInHierarchy) c.Wake();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) yield return t;
    }

    /// <summary>First component of the type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.activeSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Components of the type on this object and its descendants, depth first; without
    /// <paramref name="includeInactive"/> only objects active in the hierarchy count.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        !includeInactive && !ActiveInHierarchy && !IsTemplate ? [] : ComponentsInTree<T>(includeInactive);

    private IEnumerable<T> ComponentsInTree<T>(bool includeInactive) where T : class
    {
        foreach (var c in GetComponents<T>()) yield return c;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.activeSelf) continue;
            foreach (var c in child.GameObject.ComponentsInTree<T>(includeInactive))
                yield return c;
        }
    }

    /// <summary>First component of the type on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    internal void OnHierarchyActivityMaybeChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive || !IsLive) return;
        World.SceneryChanged();
        if (now) Activate();
        else Deactivate();
    }

    private void Activate()
    {
        // A component may switch its object off (or destroy it) while it is being woken; the rest then wait.
        foreach (var c in components.ToArray())
            if (ActiveInHierarchy) c.OnObjectActivated();
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.activeSelf && ActiveInHierarchy) child.GameObject.Activate();
    }

    private void Deactivate()
    {
        foreach (var c in components.ToArray()) c.OnObjectDeactivated();
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.activeSelf) child.GameObject.Deactivate();
    }

    /// <summary>First wake of a freshly built or instantiated tree.</summary>
    internal void WakeTree()
    {
        MarkLive();
        if (ActiveInHierarchy) WakeActive();
    }

    private void MarkLive()
    {
        IsLive = true;
        foreach (var child in Transform.Children) child.GameObject.MarkLive();
    }

    private void WakeActive()
    {
        foreach (var c in components.ToArray())
            if (ActiveInHierarchy) c.Wake();
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.activeSelf && ActiveInHierarchy) child.GameObject.WakeActive();
    }

    internal void MarkDestroying()
    {
        if (IsDestroying) return;
        World.SceneryChanged();
        bool wasActive = ActiveInHierarchy;
        if (wasActive)
            foreach (var c in components) c.OnObjectDeactivated();
        IsDestroying = true;
        foreach (var c in components) c.CancelEverything();
        foreach (var child in Transform.Children) child.GameObject.MarkDestroying();
    }

    internal void FinishDestroy()
    {
        foreach (var child in Transform.Children.ToArray()) child.GameObject.FinishDestroy();
        foreach (var c in components)
        {
            c.NotifyDestroyed();
            World.Unregister(c);
        }
        destroyed = true;
        IsLive = false;
    }
}
