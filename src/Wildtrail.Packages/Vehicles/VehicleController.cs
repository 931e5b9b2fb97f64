using System.Collections;
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Packages.Vehicles;

/// <summary>
/// Drives a vehicle body: engine, automatic gears, steering, brakes and the wheels' commands. The per-frame step
/// reads the driver's input, changes gear, plays the engine and turns the drawn wheels; the physics step turns
/// that into wheel torques, drag and anti-roll forces. Lives on the object with the <see cref="Rigidbody"/>;
/// the <see cref="VehicleWheel"/>s are its children.
/// </summary>
public class VehicleController : Component
{
    private const float KmhPerMs = 3.6f;

    public float MaxEngineTorque { get; set; } = 400f;
    public float MaxEngineTorqueRpm { get; set; } = 3500f;
    public float MaxEngineRpm { get; set; } = 6000f;

    /// <summary>Top speed in km/h: the drive is cut above it and the engine holds the van back.</summary>
    public float TopSpeed { get; set; } = 110f;

    /// <summary>Reverse is held to this (km/h) whatever the top speed.</summary>
    public float MaxReverseSpeed { get; set; } = 25f;

    public AutomaticGearbox Gearbox { get; set; } = new();
    public float DriveEfficiency { get; set; } = 0.9f;

    /// <summary>Brake torque per wheel (N·m) at full pedal, and the handbrake's on the rear wheels.</summary>
    public float MaxBrakeTorque { get; set; } = 2600f;
    public float HandbrakeTorque { get; set; } = 4000f;

    /// <summary>Side grip of the rear tyres while the handbrake is on, so the tail can step out.</summary>
    public float HandbrakeSideGrip { get; set; } = 0.5f;

    /// <summary>Engine braking with the throttle closed, as a share of the maximum torque at the rev limit.</summary>
    public float EngineBrakeShare { get; set; } = 0.15f;

    /// <summary>Steering lock at a standstill and at <see cref="SteerNarrowingSpeed"/> km/h and above (degrees).</summary>
    public float MaxSteerAngle { get; set; } = 34f;
    public float HighSpeedSteerAngle { get; set; } = 9f;
    public float SteerNarrowingSpeed { get; set; } = 100f;

    /// <summary>How fast the steering follows the input and returns to centre (full lock per second).</summary>
    public float SteerRate { get; set; } = 3.5f;
    public float SteerReturnRate { get; set; } = 6f;

    /// <summary>Air drag: force in newtons per (m/s)².</summary>
    public float AirDrag { get; set; } = 0.9f;

    /// <summary>Anti-roll bar stiffness (N per metre of compression difference across an axle).</summary>
    public float AntiRollStiffness { get; set; } = 22000f;

    /// <summary>Without a driver and slower than this (m/s), the brakes hold the vehicle where it stands.</summary>
    public float ParkedHoldSpeed { get; set; } = 0.5f;

    private const float ParkedMovedByCode = 0.2f;

    /// <summary>Above the top speed the engine pulls this share of the excess speed off per second.</summary>
    public float OverSpeedBraking { get; set; } = 0.9f;

    /// <summary>Pressed while driving, sets the vehicle back on its wheels (<see cref="ResetOnWheels"/>).</summary>
    public string ResetKey { get; set; } = InputNames.KeyVehicleReset;

    /// <summary>Where a reset puts the vehicle, given where it is and the way it faces; unset, it is stood upright
    /// where it is, a little above the ground, facing the same way.</summary>
    public Func<Vector3, Vector3, (Vector3 position, Quaternion rotation)>? ResetPlacement { get; set; }

    /// <summary>While it returns true the per-frame step is skipped entirely; the physics step still runs.</summary>
    public Func<bool>? FreezeGate { get; set; }

    /// <summary>Plays the engine; made as a child of the vehicle when unset.</summary>
    public AudioSource? EngineAudio { get; set; }

    public GameObject? Driver { get; set; }
    public bool HasDriver => Driver.IsAlive();

    /// <summary>Signed speed along the vehicle's forward axis (negative when reversing).</summary>
    public float SpeedKmh => GetComponent<Rigidbody>() is { } body ? Vector3.Dot(body.Velocity, Transform.Forward) * KmhPerMs : 0f;
    public float EngineRpm { get; private set; } = EngineModel.IdleRpm;
    public int Gear { get; private set; } = 1;

    public IReadOnlyList<VehicleWheel> Wheels => wheels;

    private List<VehicleWheel> wheels = new();
    private HashSet<VehicleWheel> rearWheels = new();
    private List<(VehicleWheel Left, VehicleWheel Right)> axles = new();
    private float throttleInput;
    private float steerInput;
    private bool handbrakeInput;
    private float steer;
    private float shiftTimer;
    private float upsideDownTime;
    private RoutineHandle? stuckRoutine;
    private Vector2? parkedAt;
    private EngineTuning? tuningBeforeStuck;

    protected override void OnCreated()
    {
        FindWheels();
        if (EngineAudio is null)
        {
            var soundObject = World.CreateObject("EngineSound", Transform);
            EngineAudio = soundObject.AddComponent<AudioSource>();
        }
        EngineAudio.Clip = EngineSound.Clip;
        EngineAudio.Loop = true;
        EngineAudio.Volume = 0.5f;
        EngineAudio.SpatialBlend = 1f;
    }

    protected override void OnEnabled() => SetParked(false);

    /// <summary>Switched off (the driver died at the wheel): the van brakes to a stop and falls silent.</summary>
    protected override void OnDisabled()
    {
        throttleInput = 0f;
        steerInput = 0f;
        SetParked(true);
        if (EngineAudio.IsAlive()) EngineAudio.Stop();
        // Switching the object off ends the stuck routine mid-way; the van must not stay weak.
        if (stuckRoutine is { IsFinished: true } && tuningBeforeStuck is { } original)
        {
            Apply(original);
            tuningBeforeStuck = null;
        }
    }

    protected override void OnCloned()
    {
        wheels = new();
        rearWheels = new();
        axles = new();
        stuckRoutine = null;
        tuningBeforeStuck = null;
        parkedAt = null;
    }

    protected override void OnUpdate()
    {
        if (FreezeGate?.Invoke() == true) return;
        float dt = DeltaTime;
        ReadDriverInput();
        if (TouchInput.TouchInput.Of(World).GetKeyDown(ResetKey)) RequestReset();
        UpdateSteering(dt);
        UpdateGear(dt);
        UpdateEngineSound();
        ResetIfOverturned(dt);
        foreach (var wheel in wheels) wheel.UpdateVisual();
    }

    protected override void OnPhysicsStep()
    {
        var body = GetComponent<Rigidbody>();
        if (body is null || body.IsKinematic) return;
        var forward = Transform.Forward;
        float forwardSpeed = Vector3.Dot(body.Velocity, forward);

        float ratio = Gearbox.TotalRatio(Gear);
        EngineRpm = EngineModel.RpmFromWheels(DrivenWheelSpin(), ratio);

        ApplySteering(MathF.Abs(forwardSpeed) * KmhPerMs);
        ApplyDriveAndBrakes(forwardSpeed, ratio);
        ApplyBodyForces(body, forward, forwardSpeed);
        HoldWhileParked(body);
    }

    /// <summary>The tyres' grip grows with their slip, so braked wheels alone let a parked vehicle creep down a
    /// slope, a few metres in a few minutes. A parked one that is all but still is held where it came to rest
    /// instead (the springs still carry it); a knock faster than a walk moves it on.</summary>
    private void HoldWhileParked(Rigidbody body)
    {
        var velocity = body.Velocity;
        if (HasDriver || !IsAnyWheelGrounded() || new Vector2(velocity.X, velocity.Z).Length() >= ParkedHoldSpeed)
        {
            parkedAt = null;
            return;
        }
        var at = Transform.Position;
        var here = new Vector2(at.X, at.Z);
        // Moved further than a creep since the last step: code put it there (a checkpoint, a reset); park it there.
        if (parkedAt is not { } spot || Vector2.Distance(spot, here) > ParkedMovedByCode) parkedAt = here;
        Transform.Position = new Vector3(parkedAt.Value.X, at.Y, parkedAt.Value.Y);
        body.Velocity = new Vector3(0f, velocity.Y, 0f);
        var up = Transform.Up;
        body.AngularVelocity -= up * Vector3.Dot(body.AngularVelocity, up);
    }

    // ---- the stuck effect ----

    /// <summary>The van loses power for a moment (a muddy stretch); returns at once.</summary>
    public void StuckMyCar()
    {
        // A second hit while one runs starts the weak phase again but keeps the values from before the first,
        // so overlapping hits can never leave the van weakened for good.
        if (stuckRoutine is { IsFinished: false } && tuningBeforeStuck is { } original)
        {
            StopRoutine(stuckRoutine);
            Apply(original);
        }
        stuckRoutine = StartRoutine(engineFakeCarStuck());
    }

    public IEnumerator engineFakeCarStuck()
    {
        var remembered = EngineTuning.Of(this);
        tuningBeforeStuck = remembered;
        yield return new WaitSeconds(0.2f);
        MaxEngineTorque = 50f;
        MaxEngineTorqueRpm = 5f;
        MaxEngineRpm = 3000f;
        TopSpeed = 20f;
        yield return new WaitSeconds(1.2f);
        Apply(remembered);
        tuningBeforeStuck = null;
    }

    private void Apply(EngineTuning tuning)
    {
        MaxEngineTorque = tuning.MaxTorque;
        MaxEngineTorqueRpm = tuning.MaxTorqueRpm;
        MaxEngineRpm = tuning.MaxRpm;
        TopSpeed = tuning.TopSpeed;
    }

    // ---- per-frame work ----

    private void ReadDriverInput()
    {
        if (!HasDriver)
        {
            throttleInput = 0f;
            steerInput = 0f;
            handbrakeInput = true;
            return;
        }
        var input = TouchInput.TouchInput.Of(World);
        // The brake pedal is the "back" pedal: it brakes while rolling forward and reverses from a standstill.
        float brakePedal = input.GetButton(InputNames.Brake) ? 1f : 0f;
        throttleInput = Math.Clamp(input.GetAxis(InputNames.Throttle) - brakePedal, -1f, 1f);
        steerInput = Math.Clamp(input.GetAxis(InputNames.Steer), -1f, 1f);
        handbrakeInput = input.GetButton(InputNames.Handbrake);
    }

    private void UpdateSteering(float dt)
    {
        bool returning = MathF.Abs(steerInput) < 0.01f || MathF.Sign(steerInput) != MathF.Sign(steer);
        steer = MathUtil.MoveTowards(steer, steerInput, (returning ? SteerReturnRate : SteerRate) * dt);
    }

    private void UpdateGear(float dt)
    {
        float forwardSpeed = SpeedKmh / KmhPerMs;
        if (Gear >= 1 && throttleInput < -0.1f && forwardSpeed < 1f) { Gear = -1; return; }
        if (Gear < 1 && throttleInput > 0.1f && forwardSpeed > -1f) { Gear = 1; return; }
        if (Gear < 1) return;
        if (shiftTimer > 0f) { shiftTimer -= dt; return; }
        int next = Gearbox.NextForwardGear(Gear, EngineRpm, MaxEngineRpm);
        if (next == Gear) return;
        shiftTimer = next > Gear ? Gearbox.ShiftTime : Gearbox.ShiftTime * 0.5f;
        Gear = next;
    }

    private void UpdateEngineSound()
    {
        if (!EngineAudio.IsAlive()) return;
        if (!HasDriver)
        {
            if (EngineAudio.IsPlaying) EngineAudio.Stop();
            return;
        }
        EngineAudio.Pitch = EngineSound.PitchFor(EngineRpm);
        EngineAudio.Volume = 0.35f + 0.35f * MathF.Abs(throttleInput);
        if (!EngineAudio.IsPlaying) EngineAudio.Play();
    }

    /// <summary>On its side or roof and nearly still for a while: set it back on its wheels.</summary>
    private void ResetIfOverturned(float dt)
    {
        var body = GetComponent<Rigidbody>();
        if (body is null || body.IsKinematic) return;
        bool overturned = Transform.Up.Y < 0.35f && body.Velocity.Length() < 2f;
        upsideDownTime = overturned ? upsideDownTime + dt : 0f;
        if (upsideDownTime < 3f) return;
        ResetOnWheels();
    }

    /// <summary>The driver's reset (the key or an on-screen button): nothing without a driver or while frozen.</summary>
    public void RequestReset()
    {
        if (!HasDriver || FreezeGate?.Invoke() == true) return;
        ResetOnWheels();
    }

    /// <summary>Stands a stuck or overturned vehicle back on its wheels, still, where <see cref="ResetPlacement"/>
    /// says (by default where it is, facing the same way).</summary>
    public void ResetOnWheels()
    {
        var body = GetComponent<Rigidbody>();
        if (body is null || body.IsKinematic) return;
        upsideDownTime = 0f;
        parkedAt = null;
        var (position, rotation) = ResetPlacement?.Invoke(Transform.Position, Transform.Forward) ?? InPlace();
        Transform.Position = position;
        Transform.Rotation = rotation;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        steer = 0f;
        World.Log.Info("Vehicle set back on its wheels");
    }

    private (Vector3, Quaternion) InPlace()
    {
        var heading = Transform.Forward with { Y = 0f };
        var upright = MathUtil.LookRotation(heading.LengthSquared() > 1e-4f ? heading : Vector3.UnitZ, Vector3.UnitY);
        return (Transform.Position + Vector3.UnitY * 1.5f, upright);
    }

    // ---- physics step ----

    private float DrivenWheelSpin()
    {
        float sum = 0f;
        int count = 0;
        foreach (var wheel in wheels)
        {
            if (!wheel.IsDriven) continue;
            sum += wheel.AngularVelocity;
            count++;
        }
        return count == 0 ? 0f : sum / count;
    }

    private void ApplySteering(float speedKmh)
    {
        float t = SteerNarrowingSpeed > 0f ? Math.Clamp(speedKmh / SteerNarrowingSpeed, 0f, 1f) : 1f;
        float lockAngle = MathUtil.Lerp(MaxSteerAngle, HighSpeedSteerAngle, t);
        foreach (var wheel in wheels)
            wheel.SteerAngle = wheel.IsSteerable ? steer * lockAngle : 0f;
    }

    private void ApplyDriveAndBrakes(float forwardSpeed, float ratio)
    {
        bool forwardGear = Gear >= 1;
        float pedal = forwardGear ? MathF.Max(throttleInput, 0f) : MathF.Max(-throttleInput, 0f);
        float brake = forwardGear ? MathF.Max(-throttleInput, 0f) : MathF.Max(throttleInput, 0f);

        float speedKmh = MathF.Abs(forwardSpeed) * KmhPerMs;
        float limit = forwardGear ? TopSpeed : MathF.Min(TopSpeed, MaxReverseSpeed);
        float speedCut = Math.Clamp((limit - speedKmh) / 3f, 0f, 1f);
        bool shifting = shiftTimer > 0f && forwardGear;
        float engineTorque = EngineModel.Torque(EngineRpm, MaxEngineTorque, MaxEngineTorqueRpm, MaxEngineRpm);
        float wheelTorque = shifting ? 0f : engineTorque * pedal * speedCut * ratio * DriveEfficiency;
        float engineBrake = pedal < 0.05f
            ? EngineBrakeShare * MaxEngineTorque * (EngineRpm / MathF.Max(1f, MaxEngineRpm)) * MathF.Abs(ratio)
            : 0f;

        int driven = wheels.Count(w => w.IsDriven);
        foreach (var wheel in wheels)
        {
            bool rear = IsRear(wheel);
            wheel.DriveTorque = wheel.IsDriven && driven > 0 ? wheelTorque / driven : 0f;
            float brakeTorque = brake * MaxBrakeTorque;
            if (wheel.IsDriven && driven > 0) brakeTorque += engineBrake / driven;
            if (handbrakeInput && rear) brakeTorque += HandbrakeTorque;
            wheel.BrakeTorque = brakeTorque;
            wheel.SideGripScale = handbrakeInput && rear && HasDriver ? HandbrakeSideGrip : 1f;
        }
    }

    private void ApplyBodyForces(Rigidbody body, Vector3 forward, float forwardSpeed)
    {
        var velocity = body.Velocity;
        body.AddForce(-velocity * velocity.Length() * AirDrag);

        float top = TopSpeed / KmhPerMs;
        float excess = MathF.Abs(forwardSpeed) - top;
        if (excess > 0.3f && IsAnyWheelGrounded())
            body.AddForce(-MathF.Sign(forwardSpeed) * forward * body.Mass * OverSpeedBraking * excess);

        ApplyAntiRoll(body);
    }

    private void ApplyAntiRoll(Rigidbody body)
    {
        var up = Transform.Up;
        foreach (var (left, right) in axles)
        {
            if (!left.IsGrounded && !right.IsGrounded) continue;
            float force = (left.Compression - right.Compression) * AntiRollStiffness;
            if (left.IsGrounded) body.AddForceAtPosition(up * force, left.Transform.Position);
            if (right.IsGrounded) body.AddForceAtPosition(-up * force, right.Transform.Position);
        }
    }

    private bool IsAnyWheelGrounded() => wheels.Any(w => w.IsGrounded);

    private bool IsRear(VehicleWheel wheel) => rearWheels.Contains(wheel);

    /// <summary>Sorts the wheels into axles by where they sit in the vehicle's own space (left is +X, rear is -Z).</summary>
    private void FindWheels()
    {
        wheels = GameObject.GetComponentsInChildren<VehicleWheel>(includeInactive: true).ToList();
        var local = wheels.ToDictionary(w => w, w => Transform.InverseTransformPoint(w.Transform.Position));
        rearWheels = wheels.Where(w => local[w].Z < 0f).ToHashSet();
        axles.Clear();
        foreach (bool rear in new[] { false, true })
        {
            var axle = wheels.Where(w => rearWheels.Contains(w) == rear).ToList();
            var left = axle.Where(w => local[w].X > 0f).OrderBy(w => local[w].X).LastOrDefault();
            var right = axle.Where(w => local[w].X <= 0f).OrderBy(w => local[w].X).FirstOrDefault();
            if (left is not null && right is not null) axles.Add((left, right));
        }
    }

    private void SetParked(bool parked)
    {
        foreach (var wheel in wheels)
        {
            wheel.DriveTorque = 0f;
            wheel.BrakeTorque = parked ? MaxBrakeTorque + HandbrakeTorque : 0f;
        }
    }
}
