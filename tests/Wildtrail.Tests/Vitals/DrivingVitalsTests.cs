/*
 * Puts the player into the van of a full story level and checks that the driving HUD repeats what
 * PlayerEnergy shows on its own text and bar after a second of draining.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Vitals;

/// <summary>Health and energy stay in view while driving, and go on moving there.</summary>
public sealed class DrivingVitalsTests : IDisposable
{
    private readonly StoryLevelHost level = new("vitals");

    public void Dispose() => level.Dispose();

    [Fact]
    public void In_the_van_the_driving_HUD_shows_the_energy_as_it_drains_and_turns_low()
    {
        var world = level.World;
        var player = new StoryPlayer(level.Host);
        var van = world.FindFirst<VehicleEnterExit>()!;
        // The player stands on the ground at the van's get-out point, because the enter key has to
        // be pressed within reach of the van.
        var door = van.GetOutPoint!.Position;
        player.Teleport(door with { Y = player.Ground(door) });
        player.Press(InputNames.KeyEnterExit);
        var game = GameManager.instance!;
        Assert.True(game.ISINCar);
        var energy = world.FindFirst<PlayerEnergy>()!;
        var driving = game.objectWhenInVehicle!;
        var text = driving.GetComponentsInChildren<Text>().Single(t => t.Name == "EnergyText");
        var bar = driving.GetComponentsInChildren<Slider>().Single(s => s.Name == "ENERGYBar");

        // One tick of 2.2 takes 30.05 to 27.85, under the 29.6 that PlayerEnergyTests already
        // expects in red. The fixed red below keeps two equally stale bars from passing.
        energy.currentEnergy = 30.05f;
        level.Host.Seconds(1f);

        Assert.Equal(energy.timeText!.Value, text.Value);
        Assert.Equal(energy.currentEnergy, bar.Value, 3);
        Assert.Equal(energy.fillImage!.Color, bar.FillRect!.GetComponent<Image>()!.Color);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), energy.fillImage.Color);
    }
}
