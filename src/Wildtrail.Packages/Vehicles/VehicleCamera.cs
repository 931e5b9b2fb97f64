using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Packages.Vehicles;

/// <summary>
/// Chase camera for a vehicle, on a camera object of its own (not a child of the vehicle). The per-frame step
/// finds the target, takes the orbit input and widens the view with speed; the after-update step places the
/// camera behind and above the vehicle, looking ahead of it, drawn in front of any trunk or wall between it and
/// the vehicle. Switching this component on or off switches its <see cref="Camera"/> with it.
/// </summary>
public class VehicleCamera : Component
{
    public VehicleController? Target { get; set; }

    public float Distance { get; set; } = 7.5f;
    public float Height { get; set; } = 2.9f;
    public float LookAhead { get; set; } = 5f;
    public float LookHeight { get; set; } = 1.1f;

    /// <summary>How quickly the camera catches up with where it should be (per second).</summary>
    public float FollowSharpness { get; set; } = 7f;
    public float TurnSharpness { get; set; } = 4f;

    public float BaseFieldOfView { get; set; } = 58f;
    public float FastFieldOfView { get; set; } = 72f;

    /// <summary>Speed (km/h) at which the view is widest.</summary>
    public float FastSpeed { get; set; } = 100f;

    /// <summary>Degrees of orbit per unit of "Mouse X" / "Mouse Y"; the orbit eases back after a pause.</summary>
    public float OrbitSensitivity { get; set; } = 2.5f;
    public float OrbitReturnDelay { get; set; } = 1.5f;

    /// <summary>What the camera may not sit behind: scenery, tree crowns and the ground, not triggers or the vehicle itself.</summary>
    public int ObstacleLayers { get; set; } = (1 << Layers.Default) | (1 << Layers.Ground) | (1 << Layers.Foliage);

    /// <summary>How far in front of an obstacle the camera stops, and the least distance it keeps from the vehicle.</summary>
    public float ObstacleMargin { get; set; } = 0.3f;
    public float MinimumDistance { get; set; } = 1.5f;

    /// <summary>While it returns true the per-frame step is skipped; placement still follows the vehicle.</summary>
    public Func<bool>? FreezeGate { get; set; }

    public float OrbitYaw { get; private set; }
    public float OrbitPitch { get; private set; }

    private Terrain? terrain;
    private float heading;
    private bool placed;
    private float sinceOrbitInput;

    protected override void OnCreated()
    {
        if (GetComponent<Camera>() is { } camera) camera.Enabled = Enabled;
    }

    protected override void OnEnabled()
    {
        if (GetComponent<Camera>() is { } camera) camera.Enabled = true;
        placed = false;
        OrbitYaw = 0f;
        OrbitPitch = 0f;
    }

    protected override void OnDisabled()
    {
        if (GetComponent<Camera>() is { } camera) camera.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (FreezeGate?.Invoke() == true) return;
        if (!Target.IsAlive()) Target = World.FindAll<VehicleController>().FirstOrDefault(v => v.HasDriver);
        if (!Target.IsAlive()) return;

        float dt = DeltaTime;
        var input = TouchInput.TouchInput.Of(World);
        float dx = input.GetAxis(InputNames.MouseX), dy = input.GetAxis(InputNames.MouseY);
        if (Target.HasDriver && (MathF.Abs(dx) > 1e-4f || MathF.Abs(dy) > 1e-4f))
        {
            OrbitYaw = MathUtil.Wrap360(OrbitYaw + dx * OrbitSensitivity + 180f) - 180f;
            OrbitPitch = Math.Clamp(OrbitPitch - dy * OrbitSensitivity, -10f, 35f);
            sinceOrbitInput = 0f;
        }
        else if ((sinceOrbitInput += dt) > OrbitReturnDelay)
        {
            float ease = 1f - MathF.Exp(-2f * dt);
            OrbitYaw -= OrbitYaw * ease;
            OrbitPitch -= OrbitPitch * ease;
        }

        if (GetComponent<Camera>() is { } camera)
        {
            float t = FastSpeed > 0f ? Math.Clamp(MathF.Abs(Target.SpeedKmh) / FastSpeed, 0f, 1f) : 0f;
            float wanted = MathUtil.Lerp(BaseFieldOfView, FastFieldOfView, t);
            camera.FieldOfView = MathUtil.Lerp(camera.FieldOfView, wanted, 1f - MathF.Exp(-3f * dt));
        }
    }

    protected override void OnLateUpdate()
    {
        if (!Target.IsAlive()) return;
        var target = Target.Transform;
        var flat = target.Forward with { Y = 0f };
        float vehicleHeading = flat.LengthSquared() > 1e-6f ? MathF.Atan2(flat.X, flat.Z) * MathUtil.Rad2Deg : heading;
        float dt = DeltaTime;
        if (!placed) heading = vehicleHeading;
        else heading += DeltaAngle(heading, vehicleHeading) * (1f - MathF.Exp(-TurnSharpness * dt));

        float yaw = (heading + OrbitYaw) * MathUtil.Deg2Rad;
        float pitch = OrbitPitch * MathUtil.Deg2Rad;
        var ahead = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var wantedPosition = target.Position - ahead * Distance * MathF.Cos(pitch)
            + Vector3.UnitY * (Height + Distance * MathF.Sin(pitch));
        wantedPosition.Y = MathF.Max(wantedPosition.Y, GroundUnder(wantedPosition) + 0.6f);

        var position = placed
            ? Vector3.Lerp(Transform.Position, wantedPosition, 1f - MathF.Exp(-FollowSharpness * dt))
            : wantedPosition;
        // in front of a trunk at once, out again at the follow's pace
        Transform.Position = Unblocked(target.Position + Vector3.UnitY * Height, position);
        placed = true;
        var lookAt = target.Position + ahead * LookAhead + Vector3.UnitY * LookHeight;
        Transform.Rotation = MathUtil.LookRotation(lookAt - Transform.Position, Vector3.UnitY);
    }

    private Vector3 Unblocked(Vector3 pivot, Vector3 position)
    {
        var toCamera = position - pivot;
        float reach = toCamera.Length();
        if (reach <= MinimumDistance) return position;
        if (!World.Physics.Raycast(pivot, toCamera, reach + ObstacleMargin, ObstacleLayers, out var hit, QueryTriggers.Ignore))
            return position;
        return pivot + toCamera / reach * MathF.Max(MinimumDistance, hit.Distance - ObstacleMargin);
    }

    private float GroundUnder(Vector3 point)
    {
        if (!terrain.IsAlive()) terrain = World.FindFirst<Terrain>();
        return terrain.IsAlive() ? terrain.SampleHeight(point.X, point.Z) : float.MinValue;
    }

    private static float DeltaAngle(float from, float to)
    {
        float d = MathUtil.Wrap360(to - from);
        return d > 180f ? d - 360f : d;
    }
}
