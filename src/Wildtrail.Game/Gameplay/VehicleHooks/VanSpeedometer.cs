/*
 * Copies the van's absolute speed, rounded to whole km/h, and its gear to two labels late in each
 * frame, remembering what each label last showed.
 */
using System.Globalization;
using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game;

/// <summary>The driving HUD's speed readout; a text is made only when the number on show changes.</summary>
public sealed class VanSpeedometer : Component
{
    public VehicleController? car;
    public Text? speedText;
    public Text? gearText;

    /// <summary>
    /// No rounded absolute speed equals -1, so the first frame with a live car and label writes the
    /// text, even at 0.
    /// </summary>
    private int shownSpeed = -1;
    private int shownGear;

    protected override void OnLateUpdate()
    {
        if (!car.IsAlive()) return;
        int speed = (int)MathF.Round(MathF.Abs(car.SpeedKmh));
        if (speedText.IsAlive() && speed != shownSpeed)
        {
            shownSpeed = speed;
            speedText.Value = speed.ToString(CultureInfo.InvariantCulture);
        }
        if (gearText.IsAlive() && car.Gear != shownGear)
        {
            shownGear = car.Gear;
            gearText.Value = car.Gear < 0 ? "R" : car.Gear.ToString(CultureInfo.InvariantCulture);
        }
    }
}
