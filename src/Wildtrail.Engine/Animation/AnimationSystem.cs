namespace Wildtrail.Engine;

/// <summary>Steps every switched-on animator in the world's animation phase, with the frame's scaled time.</summary>
public sealed class AnimationSystem : IWorldService
{
    private readonly List<Animator> animators = new();
    private readonly List<Animator> stepping = new();

    public void Attach(World world) => world.AnimationPhase += Step;

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Remove(Animator animator) => animators.Remove(animator);

    private void Step(float deltaTime)
    {
        // an animation event may switch animators on or off; this phase steps the ones there were at its start
        stepping.AddRange(animators);
        foreach (var animator in stepping)
            if (animator.IsActiveAndEnabled) animator.Guard(static step => step.animator.Step(step.deltaTime), (animator, deltaTime), "the animation phase");
        stepping.Clear();
    }
}
