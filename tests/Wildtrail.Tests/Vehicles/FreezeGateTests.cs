/*
 * Checks that the game's end-of-energy flag freezes a driven van through the gate that
 * VanFreezeGate wires into the controller and the chase camera. Seated builds the world and puts
 * the player behind the wheel; each test then sets or destroys the game manager and sends reverse
 * throttle. The gear tells the outcome: -1 if the van obeyed, 1 if it was frozen.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Tests.Vehicles;

public sealed class FreezeGateTests
{
    /// <summary>
    /// Places the player exactly on the get-out point of the unturned van, so the toggle finds them
    /// in reach. The caller owns the returned world and disposes it.
    /// </summary>
    private static (VehicleWorld world, MiniVan van, GameSide side) Seated()
    {
        MiniVan? van = null;
        GameSide? side = null;
        var world = new VehicleWorld(w =>
        {
            van = MiniVan.Build(w, "Van", Vector3.Zero);
            side = GameSide.Build(w, new Vector3(2f, 0f, 1f), van.Camera);
            VanFreezeGate.Wire(van.Controller, van.Chase);
        });
        world.Frames(2);
        van!.EnterExit.RequestToggle();
        world.Frames(2);
        Assert.True(van.Controller.HasDriver);
        return (world, van, side!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_energy_has_run_out_the_van_ignores_the_driver_and_the_camera_its_input_but_still_follows(bool energyEnded)
    {
        var (world, van, side) = Seated();
        using var _ = world;
        side.Game.isEnergyEnded = energyEnded;
        float fov = van.Camera.FieldOfView;

        var feed = Wildtrail.Packages.TouchInput.TouchInput.Of(world.World).Feed("test");
        feed.SetAxis(InputNames.Throttle, -1f); // reverse from a standstill: a gear change the per-frame step makes
        feed.AddAxisDelta(InputNames.MouseX, 10f);
        // A single frame of input is enough, and the throttle is cleared again before the long run
        // below.
        world.Frames(1);
        feed.SetAxis(InputNames.Throttle, 0f);
        Assert.Equal(energyEnded ? 1 : -1, van.Controller.Gear);
        Assert.Equal(energyEnded, van.Chase.OrbitYaw == 0f);

        var before = van.Camera.Transform.Position;
        van.Root.Transform.Position += new Vector3(0f, 0f, 30f);
        world.Seconds(2f);
        // The van jumps 30 m along Z, so a gain above 25 m means the camera came along even while
        // its input was frozen.
        Assert.True(van.Camera.Transform.Position.Z - before.Z > 25f, "the camera stopped following the van");
        if (energyEnded) Assert.Equal(fov, van.Camera.FieldOfView);
        else Assert.NotEqual(fov, van.Camera.FieldOfView);
    }

    /// <summary>
    /// The destroyed manager still had the flag set, so the gate must count a dead manager as no
    /// freeze. Gear -1 shows the throttle got through.
    /// </summary>
    [Fact]
    public void A_dead_game_manager_left_in_the_static_does_not_freeze_the_van()
    {
        var (world, van, side) = Seated();
        using var _ = world;
        side.Game.isEnergyEnded = true;
        world.World.Destroy(side.Game.GameObject);
        world.Frames(1);

        Wildtrail.Packages.TouchInput.TouchInput.Of(world.World).Feed("test").SetAxis(InputNames.Throttle, -1f);
        world.Frames(1);
        Assert.Equal(-1, van.Controller.Gear);
    }
}
