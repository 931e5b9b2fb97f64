using Wildtrail.Engine;

namespace Wildtrail.Packages.Vehicles;

/// <summary>Chase camera that follows a vehicle.</summary>
public class VehicleCamera : Component
{
}
