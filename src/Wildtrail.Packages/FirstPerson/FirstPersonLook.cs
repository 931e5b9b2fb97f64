using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;
using Input = Wildtrail.Packages.TouchInput.TouchInput;

namespace Wildtrail.Packages.FirstPerson;

/// <summary>Turns the body with "Mouse X" (positive turns right) and pitches this camera with "Mouse Y"
/// (positive looks up) within ±<see cref="PitchLimit"/> degrees. Locks the cursor on its first frame. The camera
/// is only turned by look input, so a rotation that other code gives it stays until the player looks around.</summary>
public class FirstPersonLook : Component
{
    /// <summary>The player's root, turned about the world's up axis.</summary>
    public Transform? Body { get; set; }

    /// <summary>Degrees turned per unit of look axis.</summary>
    public float Sensitivity { get; set; } = 2f;

    public float PitchLimit { get; set; } = 80f;

    /// <summary>Degrees; positive looks down.</summary>
    public float Pitch { get; private set; }

    protected override void OnFirstFrame()
    {
        Input.Of(World).LockCursor();
        float start = Transform.LocalEulerAngles.X;
        Pitch = Math.Clamp(start > 180f ? start - 360f : start, -PitchLimit, PitchLimit);
    }

    protected override void OnUpdate()
    {
        var input = Input.Of(World);
        float yaw = input.GetAxis(InputNames.MouseX) * Sensitivity;
        float pitch = input.GetAxis(InputNames.MouseY) * Sensitivity;
        if (!float.IsFinite(yaw) || !float.IsFinite(pitch)) return;

        // Right is -X here, so turning right is a negative turn about +Y.
        var turned = Body.IsAlive() ? Body : Transform;
        if (yaw != 0f) turned.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yaw * MathUtil.Deg2Rad) * turned.Rotation;

        float next = Math.Clamp(Pitch - pitch, -PitchLimit, PitchLimit);
        if (next == Pitch) return;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, (next - Pitch) * MathUtil.Deg2Rad);
        Pitch = next;
    }
}
