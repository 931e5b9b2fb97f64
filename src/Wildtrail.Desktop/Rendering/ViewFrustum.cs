using System.Numerics;

namespace Wildtrail.Desktop.Rendering;

/// <summary>The view volume as planes: the four sides of the picture and the far plane (a box for top-down
/// views). A wide screen sees far less above and below than to the sides, so a cone around the view direction
/// would keep a good deal of ground and sky that never shows.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 eye;
    private readonly Vector3 forward;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly float far;
    private readonly float tanHalfWidth;
    private readonly float tanHalfHeight;
    private readonly float orthoHalfWidth;
    private readonly float orthoHalfHeight;

    /// <param name="upHint">Roughly up in the picture; made square to <paramref name="forward"/> here.</param>
    public ViewFrustum(Vector3 eye, Vector3 forward, Vector3 upHint, float far, float verticalFovDegrees, float aspect, float orthoSize)
    {
        this.eye = eye;
        this.forward = Vector3.Normalize(forward);
        var side = Vector3.Cross(this.forward, upHint);
        if (side.LengthSquared() < 1e-8f) side = Vector3.Cross(this.forward, MathF.Abs(this.forward.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ);
        right = Vector3.Normalize(side);
        up = Vector3.Cross(right, this.forward);
        this.far = far;
        tanHalfHeight = MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        tanHalfWidth = tanHalfHeight * aspect;
        orthoHalfHeight = orthoSize;
        orthoHalfWidth = orthoSize * aspect;
    }

    public bool Sees(Bounds b)
    {
        var v = b.Centre - eye;
        float along = Vector3.Dot(v, forward);
        if (along < -b.Radius || along - b.Radius > far) return false;
        float across = Vector3.Dot(v, right);
        float high = Vector3.Dot(v, up);
        if (orthoHalfHeight > 0f)
            return MathF.Abs(across) - b.Radius <= orthoHalfWidth && MathF.Abs(high) - b.Radius <= orthoHalfHeight;
        return InsideSides(along, across, tanHalfWidth, b.Radius) && InsideSides(along, high, tanHalfHeight, b.Radius);
    }

    /// <summary>Within a radius of the pair of side planes that lean out by <paramref name="tanHalf"/>.</summary>
    private static bool InsideSides(float along, float offset, float tanHalf, float radius) =>
        (MathF.Abs(offset) - along * tanHalf) / MathF.Sqrt(1f + tanHalf * tanHalf) <= radius;
}
