namespace Wildtrail.Packages.Vehicles;

/// <summary>The engine's torque curve and rev limits, read from the controller's four tuning values each time,
/// so changing a value (the stuck effect) takes effect at once.</summary>
public static class EngineModel
{
    public const float IdleRpm = 800f;

    /// <summary>Share of the peak torque the engine gives at idle and at its maximum speed.</summary>
    private const float IdleShare = 0.55f;
    private const float TopShare = 0.7f;

    /// <summary>Torque at <paramref name="rpm"/>: rises from idle to the peak at <paramref name="peakRpm"/>, falls
    /// towards the maximum speed, and is cut by the rev limiter at <paramref name="maxRpm"/> and above.</summary>
    public static float Torque(float rpm, float maxTorque, float peakRpm, float maxRpm)
    {
        if (maxTorque <= 0f || rpm >= maxRpm) return 0f;
        float low = MathF.Min(IdleRpm, peakRpm);
        float share;
        if (rpm <= peakRpm)
        {
            float t = peakRpm - low > 1f ? Math.Clamp((rpm - low) / (peakRpm - low), 0f, 1f) : 1f;
            share = IdleShare + (1f - IdleShare) * (1f - (1f - t) * (1f - t));
        }
        else
        {
            float t = maxRpm - peakRpm > 1f ? Math.Clamp((rpm - peakRpm) / (maxRpm - peakRpm), 0f, 1f) : 1f;
            share = 1f - (1f - TopShare) * t * t;
        }
        return maxTorque * share;
    }

    /// <summary>Engine speed for a wheel speed through the total ratio; never below idle.</summary>
    public static float RpmFromWheels(float wheelRadPerSecond, float totalRatio) =>
        MathF.Max(IdleRpm, MathF.Abs(wheelRadPerSecond * totalRatio) * 60f / (2f * MathF.PI));
}
