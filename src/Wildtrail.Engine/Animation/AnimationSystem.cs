namespace Wildtrail.Engine;

/// <summary>Steps every switched-on animator in the world's animation phase, with the frame's scaled time.</summary>
public sealed class AnimationSystem : IWorldService
{
    private readonly List<Animator> animators = new();

    public void Attach(World world) => world.AnimationPhase += Step;

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Remove(Animator animator) => animators.Remove(animator);

    private void Step(float deltaTime)
    {
        foreach (var animator in animators.ToArray())
            if (animator.IsActiveAndEnabled) animator.Guard(() => animator.Step(deltaTime), "the animation phase");
    }
}
