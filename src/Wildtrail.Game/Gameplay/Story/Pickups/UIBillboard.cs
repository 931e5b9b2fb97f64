using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Turns a world-space label about the vertical axis to face the camera.</summary>
public sealed class UIBillboard : Component
{
    public Camera? targetCamera;

    protected override void OnLateUpdate()
    {
        if (!targetCamera.IsAlive()) targetCamera = Camera.Main(World);
        if (!targetCamera.IsAlive()) return;
        var direction = targetCamera.Transform.Position - Transform.Position;
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f) return;
        Transform.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
    }
}
