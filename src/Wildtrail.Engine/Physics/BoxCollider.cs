using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center { get => center; set { center = value; SettingsChanged(); } }
    public Vector3 Size { get => size; set { size = value; SettingsChanged(); } }

    internal override void Build(WorldShape target)
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        target.SetBox(Transform.TransformPoint(center), Transform.Rotation, size * scale * 0.5f);
    }
}
