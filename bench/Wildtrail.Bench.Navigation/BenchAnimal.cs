using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Bench.Navigation;

/// <summary>
/// Drives an agent the way the game's animals do: wanders to a sampled point within 10 m every few seconds;
/// a wild one chases its prey (setting the destination every frame, stopping 1.8 m short) once it comes
/// within 40 m and gives up beyond 60 m. The game's wolves notice the player at 12 m; the longer reach here
/// keeps a good share of the herd chasing, the dearer case.
/// </summary>
internal sealed class BenchAnimal : Component
{
    public Transform? Prey { get; set; }
    private NavMeshAgent agent = null!;
    private float wanderTimer;
    private bool chasing;

    public bool IsChasing => chasing;

    protected override void OnCreated()
    {
        agent = GetComponent<NavMeshAgent>()!;
        agent.Speed = 2f;
        agent.StoppingDistance = 0.1f;
    }

    protected override void OnUpdate()
    {
        float d = Prey is null ? float.PositiveInfinity : Vector3.Distance(Transform.Position, Prey.Position);
        if (chasing)
        {
            if (d > 60f)
            {
                chasing = false;
                agent.Speed = 2f;
                agent.StoppingDistance = 0.1f;
                Wander();
                return;
            }
            agent.SetDestination(Prey!.Position);
            return;
        }
        if (d <= 40f)
        {
            chasing = true;
            agent.Speed = 4.5f;
            agent.StoppingDistance = 1.8f;
            return;
        }
        wanderTimer -= DeltaTime;
        if (!agent.PathPending && (!agent.HasPath || agent.RemainingDistance <= agent.StoppingDistance || wanderTimer <= 0f)) Wander();
    }

    private void Wander()
    {
        wanderTimer = 3f;
        var r = World.Random.InsideUnitSphere() * 10f;
        if (NavMesh.SamplePosition(World, Transform.Position + new Vector3(r.X, 0f, r.Z), out var hit, 10f)) agent.SetDestination(hit);
    }
}
