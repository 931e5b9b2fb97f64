using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// Plans the paths agents ask for, first come first served, within a budget of work per frame: what does not
/// fit waits for the next frame (the agent's path stays pending and it keeps to its old one meanwhile).
/// A destination in clear sight gets a straight leg without a search. One out of reach (another region of
/// the surface) is swapped for the nearest cell the agent can reach, and the path is partial.
/// </summary>
internal sealed class PathPlanner
{
    /// <summary>How far (in cells) from an unreachable destination a reachable stand-in is looked for.</summary>
    private const int PartialRings = 64;

    /// <summary>How far (in cells) an agent off the open cells looks for one to set off from.</summary>
    private const int StartRings = 8;

    // A straight-sight test costs about a quarter of expanding a cell.
    private const int CellsPerUnit = 4;

    private readonly Queue<NavMeshAgent> queue = new(64);
    private int[] cells = new int[256];
    private NavMeshAgent? current;
    private NavMeshSurface? currentSurface;
    private GridPathSearch? currentSearch;
    private Vector3 currentTarget;
    private Vector2 currentEnd;
    private NavMeshPathStatus currentStatus;

    /// <summary>Agents waiting for a plan, the one being searched for included.</summary>
    public int Waiting => queue.Count + (current is null ? 0 : 1);

    public void Request(NavMeshAgent agent)
    {
        if (agent.IsQueued || agent == current) return;
        agent.IsQueued = true;
        queue.Enqueue(agent);
    }

    /// <summary>Drops a search in progress for <paramref name="agent"/> (switched off, or its path reset).</summary>
    public void Cancel(NavMeshAgent agent)
    {
        if (agent != current) return;
        currentSearch?.Abandon();
        current = null;
    }

    /// <summary>Plans for up to <paramref name="budget"/> expanded cells.</summary>
    public void Run(int budget)
    {
        while (budget > 0)
        {
            if (current is null)
            {
                if (!StartNext(ref budget)) return;
                continue;
            }
            if (currentSurface!.Search != currentSearch || !current.WantsPlan)
            {
                // Rebuilt or given up on meanwhile: ask again from scratch if it still wants to go.
                var agent = current;
                Cancel(agent);
                if (agent.WantsPlan) Request(agent);
                continue;
            }
            if (currentSearch!.Run(ref budget) == SearchState.Running) return;
            Finish(ref budget);
        }
    }

    private bool StartNext(ref int budget)
    {
        while (queue.Count > 0)
        {
            var agent = queue.Dequeue();
            agent.IsQueued = false;
            if (!agent.WantsPlan) continue;
            Begin(agent, ref budget);
            return true;
        }
        return false;
    }

    private void Begin(NavMeshAgent agent, ref int budget)
    {
        var surface = agent.Surface!;
        var grid = surface.Grid;
        var position = agent.Transform.Position;
        var here = new Vector2(position.X, position.Z);
        var target = agent.RequestedTarget;
        var end = new Vector2(target.X, target.Z);
        int start = grid.CellAt(here.X, here.Y);
        bool standingOnOpen = start >= 0 && grid.IsWalkable(start);
        if (!standingOnOpen) start = surface.NearestCell(here, StartRings);
        int goal = grid.CellAt(end.X, end.Y);
        if (goal < 0 || !grid.IsWalkable(goal))
        {
            goal = surface.NearestCell(end, StartRings);
            if (goal >= 0) end = grid.Center(goal);
        }
        if (start < 0 || goal < 0)
        {
            agent.FailPlan();
            return;
        }
        var status = NavMeshPathStatus.Complete;
        if (grid.Region[goal] != grid.Region[start])
        {
            goal = surface.NearestCell(end, PartialRings, grid.Region[start]);
            if (goal < 0)
            {
                agent.FailPlan();
                return;
            }
            status = NavMeshPathStatus.Partial;
            end = grid.Center(goal);
        }
        int visited = 0;
        bool inSight = standingOnOpen && grid.LineClear(here, end, ref visited);
        budget -= visited / CellsPerUnit;
        if (inSight)
        {
            PathCorners.Straight(surface, here, end, agent.Path);
            agent.ApplyPlan(status, target);
            return;
        }
        current = agent;
        currentSurface = surface;
        currentSearch = surface.Search;
        currentTarget = target;
        currentEnd = end;
        currentStatus = status;
        currentSearch.Begin(start, goal);
    }

    private void Finish(ref int budget)
    {
        var agent = current!;
        var search = currentSearch!;
        current = null;
        if (search.State != SearchState.Found)
        {
            agent.FailPlan();
            return;
        }
        int count = search.Trace(ref cells);
        var position = agent.Transform.Position;
        int visited = 0;
        PathCorners.Pull(currentSurface!, cells, count, new Vector2(position.X, position.Z), currentEnd, agent.Path, ref visited);
        budget -= visited / CellsPerUnit;
        agent.ApplyPlan(currentStatus, currentTarget);
    }
}
