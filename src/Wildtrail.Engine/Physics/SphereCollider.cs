using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Center"/>; the largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; SettingsChanged(); } }
    public float Radius { get => radius; set { radius = MathF.Max(0f, value); SettingsChanged(); } }

    internal override void Build(WorldShape target)
    {
        var c = Transform.TransformPoint(center);
        target.SetRound(c, c, radius * MaxAbs(Transform.LossyScale));
    }
}
