using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;
using static Wildtrail.Game.Scenes.StoryLevelLayout;

namespace Wildtrail.Game.Scenes.Templates;

/// <summary>The camper van: body, wheels, controller, chase camera, enter/exit and the game's hooks, parked at the
/// camp. The van's own space has +Z ahead and +X on the driver's (left) side; its origin sits at axle height.</summary>
public static class CamperVanBuilder
{
    public const string RootName = "CamperVan";
    public const string BodyName = "Body";

    /// <summary>Height of the van's origin above the ground when it rests on its springs.</summary>
    public const float RideHeight = 0.4f;

    private const float WheelRadius = 0.38f;
    private const float WheelMountHeight = 0.25f;
    private const float HalfTrack = 0.9f;
    private const float AxleFromCentre = 1.65f;
    private const float HalfLength = 2.6f;
    private const float HalfWidth = 0.97f;

    public static void Build(LevelContext level) => Build(level, VanParking, VanParkingYaw);

    /// <summary>The van parked at <paramref name="parking"/> (x, z), facing <paramref name="yaw"/> degrees.</summary>
    public static void Build(LevelContext level, Vector2 parking, float yaw)
    {
        var world = level.World;
        var van = world.CreateObject(RootName);
        van.Tag = Tags.CamperVan;
        van.Transform.Position = level.OnGround(parking.X, parking.Y, RideHeight + 0.03f);
        van.Transform.Rotation = MathUtil.FromEuler(0f, yaw, 0f);

        van.Layer = Layers.Vehicle;
        var body = van.AddComponent<Rigidbody>();
        body.Mass = 2000f;
        // Low and a little forward, where the engine and the floor's weight sit: keeps it planted in corners.
        body.CenterOfMass = new Vector3(0f, 0.35f, 0.15f);
        CamperVanBody.AddColliders(van);
        CamperVanBody.AddModel(van);

        AddWheel(van, "FL", new Vector3(HalfTrack, WheelMountHeight, AxleFromCentre), front: true);
        AddWheel(van, "FR", new Vector3(-HalfTrack, WheelMountHeight, AxleFromCentre), front: true);
        AddWheel(van, "RL", new Vector3(HalfTrack, WheelMountHeight, -AxleFromCentre), front: false);
        AddWheel(van, "RR", new Vector3(-HalfTrack, WheelMountHeight, -AxleFromCentre), front: false);

        var controller = van.AddComponent<VehicleController>();
        Tune(controller);

        var getOut = world.CreateObject("GetOutPoint", van.Transform);
        getOut.Transform.LocalPosition = new Vector3(HalfWidth + 0.9f, -RideHeight, 1.2f);
        // The tow hook's root hangs under the get-out point but sits at the rear bumper.
        var towRoot = world.CreateObject("TowSystemRoot", getOut.Transform);
        towRoot.Transform.Position = van.Transform.TransformPoint(new Vector3(0f, 0.28f, -HalfLength - 0.2f));

        var cameraObject = world.CreateObject("VanCamera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = van.Transform.TransformPoint(new Vector3(0f, 3f, -8f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.Enabled = false;
        var chase = cameraObject.AddComponent<VehicleCamera>();
        chase.Target = controller;
        chase.Enabled = false;

        var enterExit = van.AddComponent<VehicleEnterExit>();
        enterExit.Vehicle = controller;
        enterExit.VehicleCamera = chase;
        enterExit.GetOutPoint = getOut.Transform;
        enterExit.Player = level.Player;
        van.AddComponent<VanEnterExitHooks>();
        VanFreezeGate.Wire(controller, chase);

        level.Van = van;
        level.VanController = controller;
        level.VanCamera = camera;
    }

    /// <summary>A stable, lively van: brisk off the line, about 95 km/h flat out on the road.</summary>
    private static void Tune(VehicleController controller)
    {
        controller.MaxEngineTorque = 380f;
        controller.MaxEngineTorqueRpm = 3200f;
        controller.MaxEngineRpm = 5800f;
        controller.TopSpeed = 95f;
    }

    private static void AddWheel(GameObject van, string corner, Vector3 mount, bool front)
    {
        var mountObject = van.World.CreateObject("Wheel_" + corner, van.Transform);
        mountObject.Transform.LocalPosition = mount;
        var wheel = mountObject.AddComponent<VehicleWheel>();
        wheel.Radius = WheelRadius;
        wheel.IsSteerable = front;
        wheel.IsDriven = !front;
        wheel.Visual = CamperVanBody.AddTyre(mountObject, "Tyre_" + corner, WheelRadius, mount.X > 0f).Transform;
    }
}
