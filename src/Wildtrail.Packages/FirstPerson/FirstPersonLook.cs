using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;
using Input = Wildtrail.Packages.TouchInput.TouchInput;

namespace Wildtrail.Packages.FirstPerson;

/// <summary>Turns the body with "Mouse X" (positive turns right) and pitches this camera with "Mouse Y"
/// (positive looks up) within ±<see cref="PitchLimit"/> degrees. Locks the cursor on its first frame. The camera
/// is only turned by look input, so a rotation that other code gives it stays until the player looks around.
/// While the camera on this object is zoomed in, the look turns as much slower as the view is magnified, so the
/// aim crosses a scope at the pace it crosses the open view.</summary>
public class FirstPersonLook : Component
{
    /// <summary>The player's root, turned about the world's up axis.</summary>
    public Transform? Body { get; set; }

    /// <summary>Degrees turned per unit of look axis.</summary>
    public float Sensitivity { get; set; } = 2f;

    public float PitchLimit { get; set; } = 80f;

    /// <summary>The field of view at which the look turns at its full <see cref="Sensitivity"/>.</summary>
    public float NormalFieldOfView { get; set; } = 60f;

    private Camera? camera;

    /// <summary>Degrees; positive looks down.</summary>
    public float Pitch { get; private set; }

    protected override void OnCreated() => camera = GetComponent<Camera>();

    protected override void OnFirstFrame()
    {
        Input.Of(World).LockCursor();
        float start = Transform.LocalEulerAngles.X;
        Pitch = Math.Clamp(start > 180f ? start - 360f : start, -PitchLimit, PitchLimit);
    }

    protected override void OnUpdate()
    {
        var input = Input.Of(World);
        float degreesPerUnit = Sensitivity * ZoomScale();
        float yaw = input.GetAxis(InputNames.MouseX) * degreesPerUnit;
        float pitch = input.GetAxis(InputNames.MouseY) * degreesPerUnit;
        if (!float.IsFinite(yaw) || !float.IsFinite(pitch)) return;

        // Right is -X here, so turning right is a negative turn about +Y.
        var turned = Body.IsAlive() ? Body : Transform;
        if (yaw != 0f) turned.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yaw * MathUtil.Deg2Rad) * turned.Rotation;

        float next = Math.Clamp(Pitch - pitch, -PitchLimit, PitchLimit);
        if (next == Pitch) return;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, (next - Pitch) * MathUtil.Deg2Rad);
        Pitch = next;
    }

    /// <summary>The share of the normal turn a unit of look gives: the zoomed view's width over the normal one's
    /// (at the centre, where the aim is), and 1 unless zoomed in.</summary>
    private float ZoomScale()
    {
        if (!camera.IsAlive() || !(camera.FieldOfView > 0f && camera.FieldOfView < NormalFieldOfView)) return 1f;
        float scale = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad) / MathF.Tan(NormalFieldOfView * 0.5f * MathUtil.Deg2Rad);
        return float.IsFinite(scale) && scale > 0f ? scale : 1f;
    }
}
