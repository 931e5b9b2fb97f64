using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A cleared road block going out of the van's way: it stops being solid at once and sinks out of
/// sight into the ground, then is gone, as the next load would have it anyway.</summary>
public sealed class SinkingBlock : Component
{
    public const float SinkSeconds = 0.8f;

    private Vector3 start;
    private float depth;
    private float elapsed;

    protected override void OnCreated()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
            body.Velocity = Vector3.Zero;
        }
        float height = 0f;
        foreach (var collider in GameObject.GetComponentsInChildren<Collider>())
        {
            height = MathF.Max(height, collider.Bounds.Max.Y - Transform.Position.Y);
            collider.Enabled = false;
        }
        start = Transform.Position;
        depth = height + 0.5f;
    }

    protected override void OnUpdate()
    {
        elapsed += DeltaTime;
        float t = MathF.Min(1f, elapsed / SinkSeconds);
        Transform.Position = start - Vector3.UnitY * (depth * t * t);
        if (t >= 1f) World.Destroy(GameObject);
    }
}
