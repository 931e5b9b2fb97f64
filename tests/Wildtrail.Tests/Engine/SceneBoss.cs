using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

/// <summary>A manager that ends with its scene; first live copy wins.</summary>
internal sealed class SceneBoss : Component
{
    public static SceneBoss? Instance;

    protected override void OnCreated()
    {
        if (!Singleton.ClaimSceneBound(ref Instance, this))
            World.GetService<Journal>().Add($"{Name}.duplicate@{World.Time.FrameCount}");
    }

    protected override void OnFirstFrame() => World.GetService<Journal>().Add($"{Name}.boss-first@{World.Time.FrameCount}");
}
