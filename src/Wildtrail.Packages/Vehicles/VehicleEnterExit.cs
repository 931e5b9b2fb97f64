using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Packages.Vehicles;

/// <summary>
/// Seats the player in its vehicle and takes the player out again, by the enter/exit key or
/// <see cref="RequestToggle"/> (an on-screen button), within <see cref="Reach"/> of either front door: the get-out
/// point beside the driver's and its mirror on the other side. Entering hides the player (switched off and carried
/// along under the vehicle), hands the driving to the controller and the view to the vehicle camera; leaving puts the
/// player on the ground at the get-out point, or at the other door when something stands there, facing the way the
/// vehicle faces, and hands the view back. Every vehicle's component raises the same two notifications.
/// </summary>
public class VehicleEnterExit : Component
{
    /// <summary>Raised after the hand-over, with the player and the vehicle entered.</summary>
    public static event Action<GameObject, VehicleEnterExit>? PlayerEntered;

    /// <summary>Raised after the hand-over, with the player and the vehicle left.</summary>
    public static event Action<GameObject, VehicleEnterExit>? PlayerExited;

    /// <summary>One key press toggles one vehicle only, even with two vehicles in reach.</summary>
    private static (World? World, long Frame) lastToggle;

    public VehicleController? Vehicle { get; set; }
    public VehicleCamera? VehicleCamera { get; set; }

    /// <summary>Beside the driver door: where the player must stand to get in and is put on getting out.
    /// Found as the child named "GetOutPoint" when unset.</summary>
    public Transform? GetOutPoint { get; set; }

    /// <summary>Found by <see cref="PlayerTag"/> when unset.</summary>
    public GameObject? Player { get; set; }
    public string PlayerTag { get; set; } = "Player";

    public float Reach { get; set; } = 3.5f;
    public string EnterExitKey { get; set; } = InputNames.KeyEnterExit;

    public bool IsPlayerInside { get; private set; }

    /// <summary>The player is on foot within reach of the door.</summary>
    public bool IsPlayerNear
    {
        get
        {
            if (IsPlayerInside || !IsActiveAndEnabled) return false;
            var player = FindPlayer();
            if (player is null || !player.ActiveInHierarchy) return false;
            var at = player.Transform.Position;
            return Vector3.Distance(at, DoorPoint) <= Reach || Vector3.Distance(at, OtherDoorPoint) <= Reach;
        }
    }

    public bool CanEnter => IsPlayerNear && Vehicle.IsAlive() && Vehicle.IsActiveAndEnabled;

    private float playerHeightAboveGround;

    /// <summary>Room a standing player needs at a door: a ball this big at chest height.</summary>
    private const float StandingRoom = 0.4f;

    private Vector3 DoorPoint => GetOutPoint is { } point && point.GameObject.IsAlive() ? point.Position : Transform.Position;

    /// <summary>The get-out point mirrored across the vehicle's length.</summary>
    private Vector3 OtherDoorPoint
    {
        get
        {
            var local = Transform.InverseTransformPoint(DoorPoint);
            return Transform.TransformPoint(local with { X = -local.X });
        }
    }

    protected override void OnCreated()
    {
        Vehicle ??= GetComponent<VehicleController>();
        GetOutPoint ??= Transform.Find("GetOutPoint");
    }

    protected override void OnUpdate()
    {
        if (TouchInput.TouchInput.Of(World).GetKeyDown(EnterExitKey)) RequestToggle();
    }

    /// <summary>Gets in when the player is near, out when inside; at most one vehicle per frame.</summary>
    public void RequestToggle()
    {
        if (lastToggle.World == World && lastToggle.Frame == World.Time.FrameCount) return;
        if (IsPlayerInside) Exit();
        else if (CanEnter) Enter();
        else return;
        lastToggle = (World, World.Time.FrameCount);
    }

    private void Enter()
    {
        var player = FindPlayer()!;
        playerHeightAboveGround = Math.Clamp(player.Transform.Position.Y - GroundHeight(player.Transform.Position, player), 0f, 3f);
        player.Transform.SetParent(Transform, keepWorldPose: true);
        player.SetActive(false);
        IsPlayerInside = true;
        Vehicle!.Driver = player;
        if (VehicleCamera.IsAlive())
        {
            VehicleCamera.Target = Vehicle;
            VehicleCamera.Enabled = true;
        }
        PlayerEntered?.Invoke(player, this);
    }

    private void Exit()
    {
        var player = Vehicle.IsAlive() && Vehicle.Driver.IsAlive() ? Vehicle.Driver : FindPlayer();
        IsPlayerInside = false;
        if (Vehicle.IsAlive()) Vehicle.Driver = null;
        if (VehicleCamera.IsAlive()) VehicleCamera.Enabled = false;
        if (player is null) return;

        player.Transform.SetParent(null, keepWorldPose: true);
        var door = ExitDoor(player);
        player.Transform.Position = door with { Y = GroundHeight(door, player) + playerHeightAboveGround };
        var ahead = Transform.Forward with { Y = 0f };
        player.Transform.Rotation = MathUtil.LookRotation(ahead.LengthSquared() > 1e-6f ? ahead : Vector3.UnitZ, Vector3.UnitY);
        player.SetActive(true);
        if (player.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        PlayerExited?.Invoke(player, this);
    }

    /// <summary>The get-out point, unless something stands there and the other side has room.</summary>
    private Vector3 ExitDoor(GameObject player)
    {
        foreach (var door in new[] { DoorPoint, OtherDoorPoint })
        {
            var chest = door with { Y = GroundHeight(door, player) + 1f };
            if (VehicleGroundProbe.IsClear(World, [GameObject, player], chest, StandingRoom)) return door;
        }
        return DoorPoint;
    }

    private GameObject? FindPlayer()
    {
        if (!Player.IsAlive()) Player = World.FindWithTag(PlayerTag);
        return Player.IsAlive() ? Player : null;
    }

    /// <summary>Ground under a point, ignoring this vehicle and the player: colliders first, else the terrain.</summary>
    private float GroundHeight(Vector3 point, GameObject player)
    {
        var from = point with { Y = MathF.Max(point.Y, Transform.Position.Y) + 3f };
        if (VehicleGroundProbe.CastIgnoring(World, [GameObject, player], from, -Vector3.UnitY, 30f, out var hit))
            return hit.Point.Y;
        var terrain = World.FindFirst<Terrain>();
        return terrain is null ? point.Y : terrain.SampleHeight(point.X, point.Z);
    }
}
