using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Navigation;

/// <summary>Wanders like a grazing animal: a new random walkable point within 10 m whenever it has arrived
/// or 3 s have gone by.</summary>
internal sealed class Wanderer : Component
{
    private NavMeshAgent agent = null!;
    private float timer;

    protected override void OnCreated() => agent = GetComponent<NavMeshAgent>()!;

    protected override void OnUpdate()
    {
        timer -= DeltaTime;
        if (agent.PathPending || (agent.HasPath && agent.RemainingDistance > agent.StoppingDistance && timer > 0f)) return;
        var r = World.Random.InsideUnitSphere() * 10f;
        var candidate = Transform.Position + new Vector3(r.X, 0f, r.Z);
        if (NavMesh.SamplePosition(World, candidate, out var hit, 10f)) agent.SetDestination(hit);
        timer = 3f;
    }
}
