namespace Wildtrail.Engine;

public enum AnimatorParameterType { Bool, Float, Trigger }

/// <summary>A state machine asset shared by every animator that plays it: the parameters it reads, its states
/// (the first added is the default) and the transitions that may leave any state.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorParameterType> parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyStateTransitions = new();

    public IReadOnlyDictionary<string, AnimatorParameterType> Parameters => parameters;
    public IEnumerable<AnimatorState> States => states.Values;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;
    public AnimatorState? DefaultState { get; set; }

    public AnimatorController Bool(string name) => Declare(name, AnimatorParameterType.Bool);
    public AnimatorController Float(string name) => Declare(name, AnimatorParameterType.Float);
    public AnimatorController Trigger(string name) => Declare(name, AnimatorParameterType.Trigger);

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        var state = new AnimatorState(name, clip);
        states[name] = state;
        DefaultState ??= state;
        return state;
    }

    /// <summary>A transition checked before the current state's own, from whatever state is playing (death).</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState target)
    {
        var transition = new AnimatorTransition(target);
        anyStateTransitions.Add(transition);
        return transition;
    }

    private AnimatorController Declare(string name, AnimatorParameterType type)
    {
        parameters[name] = type;
        return this;
    }
}

/// <summary>One state: the clip it plays and the transitions that leave it, checked in the order added.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip)
{
    private readonly List<AnimatorTransition> transitions = new();

    public string Name { get; } = name;
    public AnimationClip? Clip { get; } = clip;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition AddTransition(AnimatorState target)
    {
        var transition = new AnimatorTransition(target);
        transitions.Add(transition);
        return transition;
    }
}
