using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// How an agent's object is turned: its compass heading, turned towards where it goes at the agent's angular
/// speed, and its up axis, eased towards the slope under the body (or kept upright).
/// </summary>
internal sealed class AgentPose
{
    /// <summary>How fast the up axis follows the slope (per second).</summary>
    private const float UpFollowRate = 8f;

    private Vector3 up = Vector3.UnitY;

    /// <summary>Unit compass direction on the ground (x, z).</summary>
    public Vector2 Heading { get; private set; } = Vector2.UnitY;

    /// <summary>Starts from the object's own pose.</summary>
    public void Settle(Transform transform)
    {
        up = transform.Up;
        ReadHeading(transform);
    }

    /// <summary>Something else may have turned the object (an animal facing its prey); go on from there.</summary>
    public void ReadHeading(Transform transform)
    {
        var forward = transform.Forward;
        var flat = new Vector2(forward.X, forward.Z);
        if (flat.LengthSquared() > 1e-6f) Heading = Vector2.Normalize(flat);
    }

    /// <summary>Turns towards <paramref name="towards"/> (zero: keeps the heading) and poses the object standing at <paramref name="at"/>.</summary>
    public void Turn(NavMeshAgent agent, Vector2 towards, Vector2 at, float dt)
    {
        if (towards != Vector2.Zero)
            Heading = RotateTowards(Heading, Vector2.Normalize(towards), MathF.Max(0f, agent.AngularSpeed) * MathUtil.Deg2Rad * dt);
        var ground = agent.UpdateUpAxis ? GroundNormal(agent.Surface!, at, MathF.Max(agent.Radius, 0.25f)) : Vector3.UnitY;
        up = Vector3.Normalize(Vector3.Lerp(up, ground, 1f - MathF.Exp(-UpFollowRate * dt)));
        // Tip the heading up or down onto the leaning body's plane, keeping its compass direction.
        var forward = new Vector3(Heading.X, -(Heading.X * up.X + Heading.Y * up.Z) / MathF.Max(up.Y, 0.1f), Heading.Y);
        var rotation = MathUtil.LookRotation(forward, up);
        var transform = agent.Transform;
        if (MathF.Abs(Quaternion.Dot(rotation, transform.Rotation)) < 0.9999999f) transform.Rotation = rotation;
    }

    /// <summary>The slope under the whole body (front to back, side to side), not just under its centre.</summary>
    private Vector3 GroundNormal(NavMeshSurface surface, Vector2 at, float reach)
    {
        var along = Heading * reach;
        var across = new Vector2(-Heading.Y, Heading.X) * reach;
        float front = surface.HeightAt(at.X + along.X, at.Y + along.Y), back = surface.HeightAt(at.X - along.X, at.Y - along.Y);
        float left = surface.HeightAt(at.X + across.X, at.Y + across.Y), right = surface.HeightAt(at.X - across.X, at.Y - across.Y);
        var lengthwise = new Vector3(along.X * 2f, front - back, along.Y * 2f);
        var sideways = new Vector3(across.X * 2f, left - right, across.Y * 2f);
        var normal = Vector3.Cross(lengthwise, sideways);
        if (normal.Y < 0f) normal = -normal;
        return normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
    }

    private static Vector2 RotateTowards(Vector2 from, Vector2 to, float maxRadians)
    {
        float angle = MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));
        if (MathF.Abs(angle) <= maxRadians) return to;
        float turn = MathF.Sign(angle) * maxRadians;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        return new Vector2(from.X * cos - from.Y * sin, from.X * sin + from.Y * cos);
    }
}
