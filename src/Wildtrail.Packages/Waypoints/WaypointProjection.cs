using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Packages.Waypoints;

/// <summary>Where a world point lands on the screen, in pixels (origin top-left, y down).</summary>
public readonly record struct ScreenPlacement(Vector2 Position, bool OnScreen, bool Behind);

/// <summary>Perspective projection of world points for markers, with clamping to the screen edge.</summary>
public static class WaypointProjection
{
    /// <summary>Projects <paramref name="world"/> through a camera at <paramref name="cameraPosition"/> looking along its
    /// +Z with vertical field of view <paramref name="fieldOfView"/> (degrees). Points off the screen or behind the camera
    /// are pushed to the edge in the direction they lie, <paramref name="inset"/>.X pixels in from the left and right
    /// edges and <paramref name="inset"/>.Y from the top and bottom.</summary>
    public static ScreenPlacement Project(Vector3 world, Vector3 cameraPosition, Quaternion cameraRotation,
        float fieldOfView, Vector2 screenSize, Vector2 inset)
    {
        var local = Vector3.Transform(world - cameraPosition, Quaternion.Inverse(cameraRotation));
        // Camera space: +Z ahead, +Y up, right is -X.
        float right = -local.X, up = local.Y, depth = local.Z;
        float aspect = screenSize.Y > 0f ? screenSize.X / screenSize.Y : 1f;
        float focal = 1f / MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathUtil.Deg2Rad * 0.5f);
        var centre = screenSize * 0.5f;
        var half = Vector2.Max(Vector2.One, centre - inset);

        if (depth > 1e-4f)
        {
            var ndc = new Vector2(right * focal / (aspect * depth), up * focal / depth);
            var pixel = centre + new Vector2(ndc.X * centre.X, -ndc.Y * centre.Y);
            var offset = pixel - centre;
            if (MathF.Abs(offset.X) <= half.X && MathF.Abs(offset.Y) <= half.Y)
                return new ScreenPlacement(pixel, true, false);
            return new ScreenPlacement(centre + ToEdge(offset, half), false, false);
        }

        // Behind: point the marker the way the player has to turn; straight behind goes to the bottom, uphill
        // too, since a marker at the top would read as ahead.
        var direction = new Vector2(right / aspect, MathF.Abs(up));
        if (direction.LengthSquared() < 1e-8f) direction = new Vector2(0f, 1f);
        return new ScreenPlacement(centre + ToEdge(direction, half), false, true);
    }

    /// <summary>Stretches or shrinks a direction from the centre until it touches the half-size box.</summary>
    private static Vector2 ToEdge(Vector2 direction, Vector2 half)
    {
        float sx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        float sy = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return direction * MathF.Min(sx, sy);
    }
}
