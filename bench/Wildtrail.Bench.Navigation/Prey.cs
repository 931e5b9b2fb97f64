using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Bench.Navigation;

/// <summary>Something to chase: walks a circle on the ground at a walker's pace.</summary>
internal sealed class Prey : Component
{
    public Vector2 Centre { get; set; }
    public float Radius { get; set; } = 30f;
    private float angle;

    protected override void OnUpdate()
    {
        angle += DeltaTime * 2.5f / Radius;
        float x = Centre.X + MathF.Cos(angle) * Radius, z = Centre.Y + MathF.Sin(angle) * Radius;
        Transform.Position = new Vector3(x, HuntingGround.Height(x, z), z);
    }
}
