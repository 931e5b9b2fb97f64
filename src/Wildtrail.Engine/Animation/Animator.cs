/*
 * Runs one object's animation state machine. The world's AnimationSystem holds the animator from
 * OnEnabled to OnDisabled, and Step carries the work: it binds the bones and enters the default
 * state when needed, then Advance moves the clock and fires events, NextTransition picks a state
 * change and ApplyPose writes the transforms. The parameter setters just store values, which Holds
 * reads when a step tests transitions. Poses are offsets from a rest pose recorded at binding, so
 * they do not build up and switching off can undo them.
 */
using System.Numerics;
using System.Reflection;

namespace Wildtrail.Engine;

/// <summary>
/// Plays a <see cref="AnimatorController"/> on the children of its object. Each animation phase it advances
/// the current state's clip, calls the clip's events that were passed, takes the first transition whose
/// conditions hold and poses the children. It stands still while the frame's scaled time is 0.
/// Switching its object off and on starts it again from the default state with fresh parameters.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Current is the offset last applied; BlendFrom is the copy of it that Enter takes as the
    /// start of a blend.
    /// </summary>
    private sealed class Bone(string path, Transform transform)
    {
        public string Path { get; } = path;
        public Transform Transform { get; } = transform;
        public Vector3 RestPosition { get; } = transform.LocalPosition;
        public Quaternion RestRotation { get; } = transform.LocalRotation;
        public PoseOffset Current { get; set; } = PoseOffset.None;
        public PoseOffset BlendFrom { get; set; } = PoseOffset.None;
    }

    /// <summary>
    /// Bools and floats share this map, a bool as 1 or 0; a name not in it reads as false or 0.
    /// </summary>
    private Dictionary<string, float> values = new(StringComparer.Ordinal);
    private HashSet<string> triggers = new(StringComparer.Ordinal);
    private HashSet<string> warned = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until the first step binds it, then kept while switched off, so the rest poses stay the
    /// ones first recorded.
    /// </summary>
    private List<Bone>? bones;
    private AnimatorState? current;
    private float time;
    private bool freshEntry;
    private float blendDuration;
    private float blendElapsed;

    public AnimatorController? Controller { get; set; }
    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds the current state has played.</summary>
    public float StateTime => time;

    /// <summary>Share of the current clip played, counting past 1 for loops.</summary>
    public float NormalizedTime => time / (current?.Clip?.Length ?? 1f);

    public void SetBool(string name, bool value)
    {
        if (Declared(name, AnimatorParameterType.Bool)) values[name] = value ? 1f : 0f;
    }

    public bool GetBool(string name) => values.GetValueOrDefault(name) != 0f;

    public void SetFloat(string name, float value)
    {
        // NaN and infinities are dropped without a warning and the old value stays.
        if (Declared(name, AnimatorParameterType.Float) && float.IsFinite(value)) values[name] = value;
    }

    public float GetFloat(string name) => values.GetValueOrDefault(name);

    /// <summary>Stays set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        if (Declared(name, AnimatorParameterType.Trigger)) triggers.Add(name);
    }

    public void ResetTrigger(string name)
    {
        if (Declared(name, AnimatorParameterType.Trigger)) triggers.Remove(name);
    }

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    protected override void OnEnabled()
    {
        // Parameters set while the animator was switched off are lost here as well.
        values.Clear();
        triggers.Clear();
        // Null tells the next Step to enter the default state, which also resets the clock.
        current = null;
        World.GetService<AnimationSystem>().Add(this);
    }

    protected override void OnDisabled()
    {
        World.GetService<AnimationSystem>().Remove(this);
        foreach (var bone in bones ?? [])
        {
            if (!bone.Transform.IsAlive()) continue;
            bone.Transform.LocalPosition = bone.RestPosition;
            bone.Transform.LocalRotation = bone.RestRotation;
            // The next Enter copies Current into BlendFrom, so an old offset must not survive the
            // restart.
            bone.Current = PoseOffset.None;
        }
    }

    protected override void OnCloned()
    {
        // A memberwise clone would otherwise share these collections with its source.
        values = new Dictionary<string, float>(values, StringComparer.Ordinal);
        triggers = new HashSet<string>(triggers, StringComparer.Ordinal);
        warned = new HashSet<string>(StringComparer.Ordinal);
        // The bones hold the source's transforms; the copy binds its own children on its first
        // step.
        bones = null;
        current = null;
    }

    internal void Step(float deltaTime)
    {
        if (deltaTime <= 0f || Controller?.DefaultState is not { } start) return;
        bones ??= Bind(Controller);
        if (current is null) Enter(start, 0f);
        // Time moves before transitions are tested, so an exit time reached in this step counts at
        // once.
        Advance(deltaTime);
        // An event may have switched this animator off or replaced its controller.
        if (current is null || !IsActiveAndEnabled) return;
        if (NextTransition(current) is { } transition)
        {
            var conditions = transition.Conditions;
            for (int i = 0; i < conditions.Count; i++)
                if (Controller.Parameters.GetValueOrDefault(conditions[i].Parameter) == AnimatorParameterType.Trigger)
                    triggers.Remove(conditions[i].Parameter);
            // At most one transition fires per step. The new state is posed at time 0 now, and its
            // events wait for the next step.
            Enter(transition.Target, transition.Duration);
        }
        ApplyPose();
    }

    private void Enter(AnimatorState state, float blend)
    {
        current = state;
        time = 0f;
        freshEntry = true;
        blendDuration = blend;
        blendElapsed = 0f;
        // Current may itself be a half-finished mix, so a blend that interrupts another starts
        // from the pose on show.
        foreach (var bone in bones ?? []) bone.BlendFrom = bone.Current;
    }

    private void Advance(float deltaTime)
    {
        // Events at time 0 belong to the first step of a state.
        float from = freshEntry ? -1f : time;
        freshEntry = false;
        time += deltaTime;
        blendElapsed += deltaTime;
        if (current!.Clip is { } clip) FireEvents(clip, from, time);
    }

    /// <summary>Each event once per pass of the clip whose time lies in (from, to].</summary>
    private void FireEvents(AnimationClip clip, float from, float to)
    {
        // Within one step events fire in list order, not sorted by time.
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (!clip.Loop)
            {
                if (from < e.Time && e.Time <= to) Call(e.Method);
                continue;
            }
            // One step may cross the loop point. With length 1, an event at 0.25 and a step from
            // 0.9 to 1.3, pass 0 puts the event at 0.25, already gone, and pass 1 at 1.25, which
            // fires; pass 2 starts past 1.3 and ends the loop. Max keeps the -1 of a fresh entry
            // from starting at pass -1.
            for (int pass = (int)MathF.Floor(MathF.Max(0f, from) / clip.Length); pass * clip.Length <= to; pass++)
            {
                float at = e.Time + pass * clip.Length;
                if (from < at && at <= to) Call(e.Method);
            }
        }
    }

    private void Call(string method)
    {
        bool found = false;
        // Each component with a matching method is called, not just the first; the array copy lets
        // a called method add components meanwhile.
        foreach (var component in GameObject.Components.ToArray())
        {
            if (component.IsDestroyed) continue;
            var info = component.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            if (info is null) continue;
            found = true;
            // Guard logs a throwing method and the loop goes on; found is already set, so a
            // failure is not reported as a missing method.
            component.Guard(() => info.Invoke(component, null), method);
        }
        if (!found) WarnOnce("event:" + method, $"Animation event '{method}' on '{Name}' finds no public parameterless method");
    }

    // Index loops: a foreach over these read-only lists would box an enumerator for every animator every frame.
    private AnimatorTransition? NextTransition(AnimatorState state)
    {
        var any = Controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
            if ((any[i].CanTransitionToSelf || any[i].Target != state) && Holds(any[i])) return any[i];
        var own = state.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Holds(own[i])) return own[i];
        return null;
    }

    private bool Holds(AnimatorTransition transition)
    {
        // With a 2 second clip an exit time of 0.75 opens at 1.5 seconds; without a clip the
        // length counts as 1, so the share is plain seconds. The small tolerance absorbs float
        // rounding.
        if (transition.ExitTime is { } exit && NormalizedTime < exit - 1e-5f) return false;
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            // Triggers live outside values, so If looks in both places. Greater and Less are
            // strict: a value equal to the threshold passes neither.
            bool holds = c.Mode switch
            {
                AnimatorConditionMode.If => triggers.Contains(c.Parameter) || GetBool(c.Parameter),
                AnimatorConditionMode.IfNot => !GetBool(c.Parameter),
                AnimatorConditionMode.Greater => GetFloat(c.Parameter) > c.Threshold,
                AnimatorConditionMode.Less => GetFloat(c.Parameter) < c.Threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void ApplyPose()
    {
        // A 0.2 second blend that has run 0.05 gives weight 0.25. Zero duration is handled first
        // because 0 / 0 would give NaN.
        float weight = blendDuration <= 0f ? 1f : Math.Clamp(blendElapsed / blendDuration, 0f, 1f);
        var clip = current!.Clip;
        foreach (var bone in bones!)
        {
            if (!bone.Transform.IsAlive()) continue;
            var target = clip?.Sample(bone.Path, time) ?? PoseOffset.None;
            bone.Current = weight >= 1f ? target : PoseOffset.Blend(bone.BlendFrom, target, weight);
            bone.Transform.LocalPosition = bone.RestPosition + bone.Current.Position;
            // The offset is the right-hand factor, so it turns the bone about its own rest axes.
            bone.Transform.LocalRotation = bone.RestRotation * bone.Current.Rotation;
        }
    }

    /// <summary>Every child any clip of the controller moves, with its pose at the time of binding as its rest pose.</summary>
    private List<Bone> Bind(AnimatorController controller)
    {
        var result = new List<Bone>();
        // Paths come from all states, so a bone that the current clip does not move is still
        // written each step.
        var paths = controller.States.SelectMany(s => s.Clip?.Paths ?? []).Distinct(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            if (Resolve(path) is { } target) result.Add(new Bone(path, target));
            else WarnOnce("path:" + path, $"Animator on '{Name}' has no child '{path}' to animate");
        }
        return result;
    }

    private Transform? Resolve(string path)
    {
        Transform? at = Transform;
        foreach (var name in path.Split('/'))
        {
            // Each path part must name a direct child; among children of the same name the first
            // is taken.
            at = at.Children.FirstOrDefault(c => c.GameObject.Name == name);
            if (at is null) return null;
        }
        return at;
    }

    private bool Declared(string name, AnimatorParameterType type)
    {
        // With no controller the comparison is null == true, which is false, so the call is
        // refused with a warning.
        if (Controller?.Parameters.TryGetValue(name, out var declared) == true && declared == type) return true;
        WarnOnce("parameter:" + name, $"Animator on '{Name}' has no {type.ToString().ToLowerInvariant()} parameter '{name}'");
        return false;
    }

    private void WarnOnce(string key, string message)
    {
        // Add returns false for a known key; the callers' prefixes keep an event and a path of the
        // same name apart.
        if (warned.Add(key)) World.Log.Warning(message);
    }
}
