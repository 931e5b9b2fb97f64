namespace Wildtrail.Engine;

public enum AnimatorConditionMode { If, IfNot, Greater, Less }

/// <summary>A test of one parameter: <see cref="AnimatorConditionMode.If"/> holds for a true bool or a set trigger.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);

/// <summary>Moves to <see cref="Target"/> when every condition holds and, with an exit time, once the state has
/// played that share of its clip. Triggers among the conditions are used up when it fires.</summary>
public sealed class AnimatorTransition(AnimatorState target)
{
    private readonly List<AnimatorCondition> conditions = new();

    public AnimatorState Target { get; } = target;
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Share of the clip (1 = its end) the state must have played first; null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds over which the pose blends from the old state into the new one.</summary>
    public float Duration { get; private set; }

    /// <summary>For any-state transitions: may restart the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; private set; } = true;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrue(string parameter) => When(parameter, AnimatorConditionMode.If);
    public AnimatorTransition WhenFalse(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float share = 1f)
    {
        ExitTime = share;
        return this;
    }

    public AnimatorTransition Blend(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition NotToSelf()
    {
        CanTransitionToSelf = false;
        return this;
    }
}
