using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// Keeps agents from standing inside one another: each pair closer than their two radii pushes apart, harder
/// the deeper they overlap. Agents are sorted into a hashed grid of buckets first, so each looks only at its
/// neighbours. Every push is worked out from where the agents stood at the start of the step, so the order
/// they are stepped in changes nothing.
/// </summary>
internal sealed class AgentSeparation
{
    /// <summary>Push speed of a full overlap, in metres per second.</summary>
    public const float PushSpeed = 1.5f;

    private const int TableSize = 1024;
    private readonly int[] head = new int[TableSize];
    private int[] next = new int[64];
    private Vector2[] positions = new Vector2[64];
    private float[] radii = new float[64];
    private Vector2[] pushes = new Vector2[64];

    public Vector2 PushOf(int agent) => pushes[agent];

    /// <summary>Works out the push of every agent in <paramref name="agents"/> (by index).</summary>
    public void Compute(List<NavMeshAgent> agents)
    {
        int count = agents.Count;
        if (positions.Length < count)
        {
            int size = Math.Max(count, positions.Length * 2);
            Array.Resize(ref next, size);
            Array.Resize(ref positions, size);
            Array.Resize(ref radii, size);
            Array.Resize(ref pushes, size);
        }
        float largest = 0f;
        for (int i = 0; i < count; i++)
        {
            var p = agents[i].Transform.Position;
            positions[i] = new Vector2(p.X, p.Z);
            radii[i] = MathF.Max(0f, agents[i].Radius);
            largest = MathF.Max(largest, radii[i]);
            pushes[i] = Vector2.Zero;
        }
        if (largest <= 0f) return;
        float bucket = 2f * largest;
        Array.Fill(head, -1);
        for (int i = 0; i < count; i++)
        {
            int slot = Slot(Bucket(positions[i].X, bucket), Bucket(positions[i].Y, bucket));
            next[i] = head[slot];
            head[slot] = i;
        }
        Span<int> around = stackalloc int[9];
        for (int i = 0; i < count; i++)
        {
            int bx = Bucket(positions[i].X, bucket), bz = Bucket(positions[i].Y, bucket);
            for (int k = 0; k < 9; k++)
            {
                int slot = Slot(bx + k % 3 - 1, bz + k / 3 - 1);
                around[k] = slot;
                // Neighbouring buckets may share a slot; each slot is walked once.
                if (around[..k].Contains(slot)) continue;
                for (int j = head[slot]; j >= 0; j = next[j])
                    if (j > i) PushApart(i, j);
            }
        }
        for (int i = 0; i < count; i++)
            if (pushes[i].LengthSquared() > PushSpeed * PushSpeed) pushes[i] = Vector2.Normalize(pushes[i]) * PushSpeed;
    }

    private void PushApart(int i, int j)
    {
        float reach = radii[i] + radii[j];
        var apart = positions[i] - positions[j];
        float distanceSquared = apart.LengthSquared();
        if (distanceSquared >= reach * reach) return;
        float distance = MathF.Sqrt(distanceSquared);
        // Two agents on one spot (a shared spawn point) part along a direction fixed by who they are.
        var direction = distance > 1e-4f ? apart / distance : Spread(i, j);
        var push = direction * ((reach - distance) / reach * PushSpeed);
        pushes[i] += push;
        pushes[j] -= push;
    }

    private static Vector2 Spread(int i, int j)
    {
        float angle = (i * 7 + j * 13) * 2.39996323f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static int Bucket(float coordinate, float size) => (int)MathF.Floor(coordinate / size);

    private static int Slot(int bx, int bz) => (int)((uint)(bx * 73856093 ^ bz * 19349663) & (TableSize - 1));
}
