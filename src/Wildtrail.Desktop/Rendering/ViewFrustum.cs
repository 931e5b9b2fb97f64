using System.Numerics;

namespace Wildtrail.Desktop.Rendering;

/// <summary>A rough view volume: a cone around the view direction (or a column for top-down views) cut at the far plane.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 eye;
    private readonly Vector3 forward;
    private readonly float far;
    private readonly float tanHalfDiagonal;
    private readonly float orthoHalfDiagonal;

    public ViewFrustum(Vector3 eye, Vector3 forward, float far, float verticalFovDegrees, float aspect, float orthoSize)
    {
        this.eye = eye;
        this.forward = forward;
        this.far = far;
        float tanV = MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        tanHalfDiagonal = tanV * MathF.Sqrt(1f + aspect * aspect);
        orthoHalfDiagonal = orthoSize * MathF.Sqrt(1f + aspect * aspect);
    }

    public bool Sees(Bounds b)
    {
        var v = b.Centre - eye;
        float along = Vector3.Dot(v, forward);
        if (along < -b.Radius || along - b.Radius > far) return false;
        float side = (v - forward * along).Length();
        if (orthoHalfDiagonal > 0f) return side - b.Radius <= orthoHalfDiagonal;
        // widen the cone by the sphere's radius measured across it
        return side <= MathF.Max(along, 0f) * tanHalfDiagonal + b.Radius * MathF.Sqrt(1f + tanHalfDiagonal * tanHalfDiagonal);
    }
}
