/*
 * Records in the journal which copy of a persistent manager claims the static instance, and then
 * its first frame, updates and a tick repeated every half second of game time.
 */
using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

/// <summary>A manager kept across loads; first copy in the process wins.</summary>
internal sealed class KeptManager : Component
{
    public static KeptManager? Instance;

    private void Note(string moment) => World.GetService<Journal>().Add($"{Name}.{moment}@{World.Time.FrameCount}");

    protected override void OnCreated()
    {
        // A copy that loses the claim notes "duplicate" and skips "claimed".
        if (!Singleton.ClaimPersistent(ref Instance, this)) { Note("duplicate"); return; }
        Note("claimed");
    }

    protected override void OnFirstFrame()
    {
        Note("mgr-first");
        InvokeRepeating(nameof(Tick), 0.5f, 0.5f);
    }

    protected override void OnUpdate() => Note("mgr-update");

    private void Tick() => Note("tick");
}
