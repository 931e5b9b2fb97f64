using System.Globalization;
using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game;

/// <summary>The driving HUD's speed readout.</summary>
public sealed class VanSpeedometer : Component
{
    public VehicleController? car;
    public Text? speedText;
    public Text? gearText;

    protected override void OnLateUpdate()
    {
        if (!car.IsAlive()) return;
        if (speedText.IsAlive())
            speedText.Value = MathF.Round(MathF.Abs(car.SpeedKmh)).ToString("0", CultureInfo.InvariantCulture);
        if (gearText.IsAlive())
            gearText.Value = car.Gear < 0 ? "R" : car.Gear.ToString(CultureInfo.InvariantCulture);
    }
}
