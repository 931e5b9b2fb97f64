/*
 * Checks that a driverless van does not creep, by leaving it for two simulated minutes on level
 * ground and on an even incline. The test builds its own terrain instead of using DrivingRig,
 * whose field is flat. The van is set just above the ground, given time to settle, and compared
 * with its settled place at the end.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;

namespace Wildtrail.Tests.Vehicles;

/// <summary>A van left without a driver stays where it was left, on the level and on a slope.</summary>
public sealed class VanParkingTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.06f)]
    public void Left_without_a_driver_it_stays_put_for_minutes(float slope)
    {
        LevelContext? level = null;
        using var world = new VehicleWorld(w =>
        {
            level = new LevelContext(w);
            var ground = w.CreateObject("Ground");
            ground.Transform.Position = new Vector3(-100f, 0f, -100f);
            var data = new TerrainData(41, 200f);
            for (int x = 0; x < 41; x++)
                for (int z = 0; z < 41; z++)
                    data.Heights[x, z] = z * data.CellSize * slope;
            var terrain = ground.AddComponent<Terrain>();
            terrain.Data = data;
            ground.AddComponent<TerrainCollider>();
            level.Terrain = terrain;
            CamperVanBuilder.Build(level);
        });
        var van = level!.Van!.Transform;
        // Dropped from 5 cm above its ride height, so that it starts clear of the ground and
        // settles by itself.
        van.Position = new Vector3(0f, level.GroundHeight(0f, 0f) + CamperVanBuilder.RideHeight + 0.05f, 0f);
        world.Seconds(3f);
        var parked = van.Position;

        world.Seconds(120f);

        // Over 120 s, 5 cm allows a creep of about 0.4 mm/s.
        Assert.True(Vector3.Distance(parked, van.Position) < 0.05f, $"it moved {Vector3.Distance(parked, van.Position):F2} m");
    }
}
