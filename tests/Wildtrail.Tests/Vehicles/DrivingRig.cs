/*
 * Builds a complete world with the builder's camper van on flat terrain, and lets a test drive it
 * through the same named inputs a player would use. Parked creates the level, seats a bare object
 * as driver if asked, and lets the springs settle before handing the rig over. A test then sets
 * inputs with Drive, advances time with Run and reads position, heading or speed from the van. The
 * rig owns its world, so disposing the rig ends both.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Tests.Vehicles;

/// <summary>The game's camper van parked on a flat field, with a stand-in driver seated and a test input feed.</summary>
internal sealed class DrivingRig : IDisposable
{
    private DrivingRig(VehicleWorld world, LevelContext level)
    {
        World = world;
        Level = level;
        Car = level.VanController!;
        Feed = Wildtrail.Packages.TouchInput.TouchInput.Of(world.World).Feed("test");
    }

    public VehicleWorld World { get; }
    public LevelContext Level { get; }
    public VehicleController Car { get; }
    public InputFeed Feed { get; }
    public Transform Van => Car.Transform;
    public Rigidbody Body => Car.GetComponent<Rigidbody>()!;

    public static DrivingRig Parked(bool seated = true)
    {
        LevelContext? level = null;
        var world = new VehicleWorld(w =>
        {
            level = new LevelContext(w);
            var ground = w.CreateObject("Ground");
            // Shifting the 3000 m field by half its size puts the origin in the middle, leaving
            // 1500 m each way. A 35 s run at 100 km/h needs about 970 m.
            ground.Transform.Position = new Vector3(-1500f, 0f, -1500f);
            var terrain = ground.AddComponent<Terrain>();
            terrain.Data = new TerrainData(21, 3000f);
            ground.AddComponent<TerrainCollider>();
            level.Terrain = terrain;
            CamperVanBuilder.Build(level);
        });
        var rig = new DrivingRig(world, level!);
        if (seated) rig.Car.Driver = world.World.CreateObject("Driver");
        world.Seconds(2f); // settle on the springs
        return rig;
    }

    public float HeightAboveGround => Van.Position.Y - Level.GroundHeight(Van.Position.X, Van.Position.Z);

    /// <summary>Heading in degrees about up, 0 along +Z, growing towards +X (left).</summary>
    public float Heading => MathF.Atan2(Van.Forward.X, Van.Forward.Z) * MathUtil.Rad2Deg;

    /// <summary>
    /// Writes all four inputs on each call, so an argument left out goes back to zero or released:
    /// Drive(1f) after a turn also straightens the wheel.
    /// </summary>
    public void Drive(float throttle, float steer = 0f, bool brake = false, bool handbrake = false)
    {
        Feed.SetAxis(InputNames.Throttle, throttle);
        Feed.SetAxis(InputNames.Steer, steer);
        Feed.Set(InputNames.Brake, brake);
        Feed.Set(InputNames.Handbrake, handbrake);
    }

    /// <summary>Runs for <paramref name="seconds"/>, calling <paramref name="each"/> after every frame.</summary>
    public void Run(float seconds, Action? each = null)
    {
        // Rounding keeps float error from dropping a frame: 0.2 s at 1/60 s may divide to 11.99
        // and must still give 12.
        int frames = (int)MathF.Round(seconds / World.Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            World.Frames(1);
            each?.Invoke();
        }
    }

    public void Dispose() => World.Dispose();
}
