using Wildtrail.Engine;

namespace Wildtrail.Packages.Vehicles;

/// <summary>Drives a vehicle body: engine, gears, steering, brakes, wheels.</summary>
public class VehicleController : Component
{
    public float MaxEngineTorque { get; set; } = 400f;
    public float MaxEngineTorqueRpm { get; set; } = 3500f;
    public float MaxEngineRpm { get; set; } = 6000f;
    public float TopSpeed { get; set; } = 110f;
}
