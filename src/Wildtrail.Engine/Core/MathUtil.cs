using System.Numerics;

namespace Wildtrail.Engine;

public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rotation from Euler degrees: Z (roll) first, then X (pitch), then Y (yaw).</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Inverse of <see cref="FromEuler(Vector3)"/>, each angle in 0..360.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = NormalizeOrIdentity(q);
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        // Rows of the rotation matrix that carry pitch; atan2 keeps pitch accurate near ±90°.
        double sinPitch = 2 * (w * x - y * z);
        double r10 = 2 * (x * y + w * z), r11 = 1 - 2 * (x * x + z * z);
        double cosPitch = Math.Sqrt(r10 * r10 + r11 * r11);
        double pitch = Math.Atan2(sinPitch, cosPitch);
        double yaw, roll;
        if (cosPitch < 1e-6)
        {
            // Gimbal lock: yaw and roll turn about the same axis; fold roll into yaw.
            yaw = Math.Atan2(-2 * (x * z - w * y), 1 - 2 * (y * y + z * z));
            roll = 0;
        }
        else
        {
            yaw = Math.Atan2(2 * (w * y + x * z), 1 - 2 * (x * x + y * y));
            roll = Math.Atan2(r10, r11);
        }
        return new Vector3(Wrap360((float)(pitch * Rad2Deg)), Wrap360((float)(yaw * Rad2Deg)), Wrap360((float)(roll * Rad2Deg)));
    }

    /// <summary>Degrees folded into [0, 360); values a hair below 360 read as 0.</summary>
    public static float Wrap360(float degrees)
    {
        if (!float.IsFinite(degrees)) return 0f;
        float d = degrees % 360f;
        if (d < 0f) d += 360f;
        return d >= 359.99995f ? 0f : d;
    }

    /// <summary>A zero or broken quaternion (e.g. a default value) reads as no rotation instead of NaN.</summary>
    public static Quaternion NormalizeOrIdentity(Quaternion q)
    {
        float lengthSquared = q.LengthSquared();
        return float.IsFinite(lengthSquared) && lengthSquared > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;
    }

    /// <summary>Rotation whose forward (+Z) points along <paramref name="forward"/> with the given up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitZ, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.UnitX;
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Columns: +X axis = r, +Y = u, +Z = f.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Normalises, returning zero for vectors shorter than 1e-5.</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-5f ? v / len : Vector3.Zero;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Math.Clamp(t, 0f, 1f));

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
