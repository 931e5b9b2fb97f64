using Wildtrail.Engine;

namespace Wildtrail.Packages.Vehicles;

/// <summary>Seats the player in its vehicle and takes the player out again.</summary>
public class VehicleEnterExit : Component
{
}
