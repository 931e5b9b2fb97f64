namespace Wildtrail.Packages.Vehicles;

/// <summary>Gear ratios and the shift rule. Gear -1 is reverse, 1.. are the forward gears.</summary>
public sealed class AutomaticGearbox
{
    public float[] ForwardRatios { get; set; } = [3.9f, 2.3f, 1.55f, 1.15f, 0.9f];
    public float ReverseRatio { get; set; } = 3.6f;
    public float FinalDrive { get; set; } = 3.7f;

    /// <summary>Fraction of the maximum engine speed at which it shifts up.</summary>
    public float UpShiftShare { get; set; } = 0.88f;

    /// <summary>It shifts down once the lower gear would run below this fraction of the maximum engine speed.</summary>
    public float DownShiftShare { get; set; } = 0.65f;

    /// <summary>Drive is cut for this long while a gear changes.</summary>
    public float ShiftTime { get; set; } = 0.25f;

    public int TopGear => ForwardRatios.Length;

    /// <summary>Signed wheel-to-engine ratio of a gear (negative in reverse), final drive included.</summary>
    public float TotalRatio(int gear) => gear switch
    {
        < 0 => -ReverseRatio * FinalDrive,
        0 => 0f,
        _ => ForwardRatios[Math.Min(gear, TopGear) - 1] * FinalDrive,
    };

    /// <summary>The forward gear to change to from <paramref name="gear"/> at <paramref name="rpm"/>, or the same gear.</summary>
    public int NextForwardGear(int gear, float rpm, float maxRpm)
    {
        if (gear < 1) return gear;
        if (gear < TopGear && rpm >= UpShiftShare * maxRpm) return gear + 1;
        if (gear > 1)
        {
            float rpmInLower = rpm * ForwardRatios[gear - 2] / ForwardRatios[gear - 1];
            if (rpmInLower < DownShiftShare * maxRpm) return gear - 1;
        }
        return gear;
    }
}
