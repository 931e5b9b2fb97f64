namespace Wildtrail.Engine;

/// <summary>Frame times and clocks. Game code reads time only from here.</summary>
public sealed class TimeState
{
    internal const double Epsilon = 1e-6;

    public const float FixedDeltaTime = 0.02f;

    /// <summary>Most fixed steps one frame may run; older piled-up time is dropped.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    /// <summary>Longest real frame the clock accepts, so a stall does not jump the game ahead.</summary>
    public const float MaxFrameTime = 0.25f;

    private float timeScale = 1f;

    /// <summary>Global time scale; 0 stops everything that runs in game time.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f ? value : 1f;
    }

    /// <summary>Scaled seconds of this frame (the fixed step while physics steps run).</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDelta;
    public float FrameDelta { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the app started.</summary>
    public float Time => (float)TimeExact;
    public float RealTime => (float)RealTimeExact;
    internal double TimeExact { get; private set; }
    internal double RealTimeExact { get; private set; }
    public long FrameCount { get; private set; }
    public bool InPhysicsStep { get; internal set; }

    internal double PhysicsAccumulator;

    internal void BeginFrame(float realDelta)
    {
        realDelta = Math.Clamp(float.IsFinite(realDelta) ? realDelta : 0f, 0f, MaxFrameTime);
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        FrameDelta = realDelta * timeScale;
        TimeExact += FrameDelta;
        RealTimeExact += realDelta;
        PhysicsAccumulator += FrameDelta;
    }
}
