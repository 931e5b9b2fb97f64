using System.Collections;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

/// <summary>Writes every moment it sees to the world's <see cref="Journal"/>; tests hook extra actions in.</summary>
internal sealed class Probe : Component
{
    public Action<Probe>? FirstFrame, Update, LateUpdate;

    public void Note(string moment) => World.GetService<Journal>().Add($"{Name}.{moment}@{World.Time.FrameCount}");

    protected override void OnCreated() => Note("created");
    protected override void OnFirstFrame() { Note("first"); FirstFrame?.Invoke(this); }
    protected override void OnUpdate() { Note("update"); Update?.Invoke(this); }
    protected override void OnLateUpdate() { Note("late"); LateUpdate?.Invoke(this); }
    protected override void OnPhysicsStep() => Note("physics");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");

    // Called by name.
    private void Ping() => Note("ping");
    public void Tick() => Note("tick");

    /// <summary>Notes "step1", waits, notes "step2", waits, notes "step3".</summary>
    public IEnumerator Steps(object? firstWait, object? secondWait)
    {
        Note("step1");
        yield return firstWait;
        Note("step2");
        yield return secondWait;
        Note("step3");
    }
}
