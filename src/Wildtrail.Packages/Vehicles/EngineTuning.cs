namespace Wildtrail.Packages.Vehicles;

/// <summary>The four engine values the stuck effect remembers and puts back.</summary>
internal readonly record struct EngineTuning(float MaxTorque, float MaxTorqueRpm, float MaxRpm, float TopSpeed)
{
    public static EngineTuning Of(VehicleController c) => new(c.MaxEngineTorque, c.MaxEngineTorqueRpm, c.MaxEngineRpm, c.TopSpeed);
}
