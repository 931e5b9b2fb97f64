using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>A capsule along the object's local Y: <see cref="Height"/> from end to end (caps included),
/// <see cref="Radius"/> scaled by the larger of the X and Z scales.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

    public Vector3 Center { get => center; set { center = value; SettingsChanged(); } }
    public float Radius { get => radius; set { radius = MathF.Max(0f, value); SettingsChanged(); } }
    public float Height { get => height; set { height = MathF.Max(0f, value); SettingsChanged(); } }

    internal override void Build(WorldShape target)
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        float r = radius * MathF.Max(scale.X, scale.Z);
        float halfSegment = MathF.Max(0f, height * scale.Y * 0.5f - r);
        var c = Transform.TransformPoint(center);
        var axis = Transform.Up * halfSegment;
        target.SetRound(c - axis, c + axis, r);
    }
}
