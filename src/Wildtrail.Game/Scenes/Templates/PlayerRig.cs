using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.FirstPerson;

namespace Wildtrail.Game.Scenes.Templates;

/// <summary>The walking player: body, camera rig, log hold point, gun holder. The root stands at the feet.
/// Its first child is the camera rig, whose children are the camera and then the hold point, because carried
/// logs find the hold point as the second child of the player's first child.</summary>
public static class PlayerRig
{
    public const string RootName = "Player";
    public const string CameraRigName = "CameraRig";
    public const string CameraName = "FirstPersonCamera";
    public const string HoldPointName = "HoldPoint";
    public const string GunHolderName = "GunHolder";
    public const string GroundCheckName = "GroundCheck";

    /// <summary>Light, because the jump is a fixed force over one physics step: 1 kg lifts off at 4 m/s
    /// (about 0.8 m). Walking sets the velocity directly, so it does not depend on the mass.</summary>
    public const float Mass = 1f;
    public const float ZoomedFieldOfView = 15f;

    /// <summary>Tall enough that the eyes sit below the body's rounded top, where it is as wide as anywhere: a wall
    /// the body touches stays a body's radius from the lens.</summary>
    public const float Height = 1.9f;
    public const float Radius = 0.35f;
    public const float EyeHeight = 1.6f;

    /// <summary>Close enough that nothing the body keeps out reaches the lens.</summary>
    public const float NearPlane = 0.02f;

    /// <summary>Where a carried log sits, from the eyes: low on the right (right is -X), pointing ahead, clear of
    /// the body and of the middle of the view. The hold point turns a log's length (its local X) to point ahead.</summary>
    public static readonly Vector3 HoldOffset = new(-0.82f, -0.85f, 0.55f);
    public static readonly Quaternion HoldRotation = MathUtil.FromEuler(0f, 90f, 0f);

    public static void Build(LevelContext level, Vector3 position, float yawDegrees)
    {
        var world = level.World;
        var player = world.CreateObject(RootName);
        player.Tag = Tags.Player;
        player.Layer = Layers.Player;
        // A hair above the ground, so the first step settles onto it rather than out of it.
        player.Transform.Position = position + new Vector3(0f, 0.02f, 0f);
        player.Transform.Rotation = MathUtil.FromEuler(0f, yawDegrees, 0f);

        var body = player.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.FreezeRotation = true;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Height = Height;
        capsule.Radius = Radius;
        capsule.Center = new Vector3(0f, Height / 2f, 0f);
        // Low friction so the body slides along walls and tree trunks instead of clinging to them.
        capsule.Friction = 0.2f;

        var movement = player.AddComponent<FirstPersonMovement>();
        movement.MoveGate = () => !GameManager.instance.IsAlive() || GameManager.instance.canMove;

        var cameraRig = world.CreateObject(CameraRigName, player.Transform);
        cameraRig.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);

        var cameraObject = world.CreateObject(CameraName, cameraRig.Transform);
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearPlane = NearPlane;
        cameraObject.AddComponent<FirstPersonLook>().Body = player.Transform;
        var zoom = cameraObject.AddComponent<Zoom>();
        zoom.maxZoomFOV = ZoomedFieldOfView;
        zoom.sensitivity = 1f;

        var holdPoint = world.CreateObject(HoldPointName, cameraRig.Transform);
        holdPoint.Transform.LocalPosition = HoldOffset;
        holdPoint.Transform.LocalRotation = HoldRotation;

        var gunHolder = world.CreateObject(GunHolderName, cameraObject.Transform);
        gunHolder.Tag = Tags.Gunholder;

        var groundCheck = world.CreateObject(GroundCheckName, player.Transform).AddComponent<GroundCheck>();
        var jump = player.AddComponent<Jump>();
        jump.groundCheck = groundCheck;

        var steps = player.AddComponent<AudioSource>();
        steps.Volume = 0.6f;
        var footsteps = player.AddComponent<FootstepAudio>();
        footsteps.Source = steps;
        footsteps.JumpClip = JumpSound.Clip();
        footsteps.StepClips = FootstepClips.Steps();
        var jumpSound = player.AddComponent<JumpSound>();
        jumpSound.jump = jump;
        jumpSound.footsteps = footsteps;

        level.Player = player;
        level.PlayerCamera = camera;
    }
}
