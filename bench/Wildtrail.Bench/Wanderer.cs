using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Bench;

/// <summary>Walks its body at a steady pace and picks a new heading every few seconds, as grazing animals do.</summary>
internal sealed class Wanderer : Component
{
    private const float Speed = 1.5f;
    private Rigidbody? body;
    private Vector3 heading;
    private float untilTurn;

    protected override void OnCreated() => body = GetComponent<Rigidbody>();

    protected override void OnPhysicsStep()
    {
        if (body is null) return;
        untilTurn -= DeltaTime;
        if (untilTurn <= 0f)
        {
            float angle = World.Random.Range(0f, MathF.Tau);
            heading = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            untilTurn = World.Random.Range(2f, 5f);
        }
        body.Velocity = heading * Speed + new Vector3(0f, body.Velocity.Y, 0f);
    }
}
