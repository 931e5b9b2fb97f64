using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// Steps navigation in the world's animation phase: first the waiting path plans, within
/// <see cref="PlanningBudget"/>, then every switched-on agent moves by the frame's scaled time (so nothing
/// moves while the time scale is 0), in the order the agents were switched on.
/// </summary>
public sealed class NavigationSystem : IWorldService
{
    private readonly List<NavMeshSurface> surfaces = new();
    private readonly List<NavMeshAgent> agents = new();
    private readonly AgentSeparation separation = new();

    /// <summary>Grid cells the planner may expand per frame; a longer search goes on next frame.</summary>
    public int PlanningBudget { get; set; } = 2000;

    /// <summary>Agents whose plans wait for the planner.</summary>
    public int PlansWaiting => Planner.Waiting;

    internal PathPlanner Planner { get; } = new();

    private World? world;

    public void Attach(World owner)
    {
        world = owner;
        owner.AnimationPhase += Step;
    }

    internal void Add(NavMeshSurface surface)
    {
        if (!surfaces.Contains(surface)) surfaces.Add(surface);
    }

    internal void Remove(NavMeshSurface surface) => surfaces.Remove(surface);

    internal void Add(NavMeshAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Remove(NavMeshAgent agent)
    {
        agents.Remove(agent);
        Planner.Cancel(agent);
    }

    /// <summary>The first switched-on surface over world x, z, built first if it never was.</summary>
    internal NavMeshSurface? SurfaceAt(Vector3 position)
    {
        foreach (var surface in surfaces)
        {
            if (!surface.IsBuilt) surface.Build();
            if (surface.Covers(position.X, position.Z)) return surface;
        }
        return null;
    }

    internal bool Sample(Vector3 source, float maxDistance, out Vector3 hit)
    {
        hit = default;
        float best = float.PositiveInfinity;
        foreach (var surface in surfaces)
        {
            if (!surface.IsBuilt) surface.Build();
            if (surface.Sample(source, maxDistance, out var found, out float distance) && distance < best)
            {
                best = distance;
                hit = found;
            }
        }
        return best <= maxDistance;
    }

    private void Step(float deltaTime)
    {
        Planner.Run(PlanningBudget);
        if (deltaTime <= 0f || agents.Count == 0) return;
        separation.Compute(agents);
        for (int i = 0; i < agents.Count; i++)
        {
            // A fault in one agent is logged and must not stop the others, nor the frame.
            try { agents[i].Move(deltaTime, separation.PushOf(i)); }
            catch (Exception e) { world!.Log.Error($"NavMeshAgent on '{agents[i].Name}' failed in the navigation step: {e}"); }
        }
    }
}
