/*
 * Checks the paths that agents are given: their shape, their status and how planning is spread
 * over frames. Each test orders an agent to a destination, steps at least one frame so that the
 * plan can be made, then reads Path, PathStatus and Destination, and in most cases lets the agent
 * walk to see that the path holds. Corners, LegsClear and Length turn a path into a list, test it
 * against the grid and measure it. The wall, the pen and the hill of NavWorld supply the detours
 * and the unreachable places.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Navigation;

public class PathPlanningTests
{
    private static List<Vector3> Corners(NavMeshAgent agent) =>
        Enumerable.Range(0, agent.Path.Count).Select(i => agent.Path[i]).ToList();

    /// <summary>
    /// Samples each leg at about 100 points. A leg of 14 m is tested every 0.14 m, far finer than
    /// the 1 m cells, so a blocked cell is not stepped over except at a grazed corner.
    /// </summary>
    private static bool LegsClear(NavWorld nav, List<Vector3> corners)
    {
        for (int i = 1; i < corners.Count; i++)
            for (float t = 0f; t <= 1f; t += 0.01f)
            {
                var p = Vector3.Lerp(corners[i - 1], corners[i], t);
                if (!nav.Surface.Grid.IsWalkableAt(p.X, p.Z)) return false;
            }
        return true;
    }

    /// <summary>
    /// Pairs each corner with the next; fewer than two corners give 0.
    /// </summary>
    private static float Length(List<Vector3> corners) => corners.Zip(corners.Skip(1), Vector3.Distance).Sum();

    [Theory]
    [InlineData(1f / 60f, 3.5f)]
    [InlineData(0.25f, 20f)]   // a long frame and a fast agent: big steps must still round the corners
    public void A_path_round_the_wall_is_a_few_straight_legs_that_keep_clear_of_it_and_the_agent_walks_it(float frameTime, float speed)
    {
        using var nav = new NavWorld(frameTime: frameTime);
        var agent = nav.Agent(0f, -6f);
        agent.Speed = speed;
        // Scaled with speed so that both cases reach full speed in a third of a second. At 20 m/s
        // and 0.25 s a frame, one step is 5 m long.
        agent.Acceleration = speed * 3f;
        nav.Frames(1);
        Assert.True(agent.SetDestination(NavWorld.On(0f, 6f)));
        nav.Frames(1);
        var corners = Corners(agent);
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
        // Taut round one end of the wall: no stair steps along the grid.
        Assert.InRange(corners.Count, 3, 4);
        Assert.True(LegsClear(nav, corners));
        Assert.InRange(Length(corners), 24f, 27f);
        // Measured along the legs, less what it walked in the frame the plan came.
        Assert.InRange(agent.RemainingDistance, Length(corners) - speed * frameTime, Length(corners) + 0.01f);

        bool strayed = false;
        // The walkable check runs inside the condition, once per frame, so that cutting a corner
        // midway is noticed even if the agent still arrives.
        Assert.True(nav.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            strayed |= !nav.Surface.Grid.IsWalkableAt(p.X, p.Z);
            return !agent.HasPath;
        }, 12f));
        Assert.False(strayed);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, NavWorld.On(0f, 6f)), 0f, 0.06f);
    }

    [Fact]
    public void A_destination_in_clear_sight_is_one_straight_leg()
    {
        using var nav = new NavWorld();
        var agent = nav.Agent(-20f, -20f);
        nav.Frames(1);
        agent.SetDestination(NavWorld.On(-5f, -8f));
        nav.Frames(1);
        Assert.Equal(2, agent.Path.Count);
        // The goal is walkable, so it has to be kept exactly, not moved to a cell centre.
        Assert.Equal(NavWorld.On(-5f, -8f), agent.Path[1]);
    }

    [Theory]
    [InlineData("pen", 5f)]
    [InlineData("hill top", 7f)]
    public void A_walled_off_destination_gives_a_partial_path_to_the_nearest_reachable_point_where_the_agent_waits(string where, float within)
    {
        using var nav = new NavWorld();
        var target = where == "pen" ? NavWorld.PenCentre : NavWorld.HillTop;
        var agent = nav.Agent(0f, 16f);
        nav.Frames(1);
        var grid = nav.Surface.Grid;
        // The region the agent stands in; a partial path may end only in this one.
        int home = grid.Region[grid.CellAt(0f, 16f)];
        Assert.True(agent.SetDestination(NavWorld.On(target.X, target.Y)));
        nav.Frames(1);
        Assert.Equal(NavMeshPathStatus.Partial, agent.PathStatus);
        // Destination now holds the reachable end of the path, not the point that was asked for.
        var end = agent.Destination;
        Assert.Equal(home, grid.Region[grid.CellAt(end.X, end.Z)]);
        Assert.InRange(Vector2.Distance(new Vector2(end.X, end.Z), target), 0f, within);

        Assert.True(nav.RunUntil(() => !agent.HasPath, 15f));
        var p = agent.Transform.Position;
        Assert.Equal(home, grid.Region[grid.CellAt(p.X, p.Z)]);
        Assert.InRange(Vector3.Distance(p, end), 0f, 0.06f);
        // Having arrived as near as it can, the agent must not keep trying for the target.
        nav.Frames(60);
        Assert.Equal(p, agent.Transform.Position);
    }

    [Fact]
    public void A_destination_with_nothing_walkable_near_is_refused_and_the_path_kept()
    {
        using var nav = new NavWorld();
        var agent = nav.Agent(-20f, -20f);
        nav.Frames(1);
        agent.SetDestination(NavWorld.On(-5f, -8f));
        // Lets the first plan arrive, so there is a path that the refused order could wrongly
        // replace.
        nav.Frames(2);
        Assert.False(agent.SetDestination(new Vector3(80f, 0f, 80f)));
        Assert.False(agent.PathPending);
        Assert.Equal(NavWorld.On(-5f, -8f), agent.Destination);
        Assert.True(nav.RunUntil(() => !agent.HasPath));
        Assert.InRange(Vector3.Distance(agent.Transform.Position, NavWorld.On(-5f, -8f)), 0f, 0.06f);
    }

    [Fact]
    public void A_search_longer_than_the_frame_budget_stays_pending_over_frames_and_ends_as_a_whole_one_would()
    {
        // Runs the same two orders under a given planning budget and returns the first agent's
        // corners, so that runs differing only in budget can be compared.
        List<Vector3> Plan(int budget, out int pendingFrames)
        {
            using var nav = new NavWorld();
            nav.Navigation.PlanningBudget = budget;
            var first = nav.Agent(0f, -6f, "First");
            var second = nav.Agent(2f, -6f, "Second");
            nav.Frames(1);
            first.SetDestination(NavWorld.On(0f, 6f));
            second.SetDestination(NavWorld.On(2f, 6f));
            pendingFrames = 0;
            var start = first.Transform.Position;
            while (first.PathPending)
            {
                Assert.True(second.PathPending);                  // first come, first served
                Assert.Equal(float.PositiveInfinity, first.RemainingDistance);
                Assert.False(first.HasPath);
                Assert.Equal(start, first.Transform.Position);    // nothing to follow yet
                nav.Frames(1);
                pendingFrames++;
                Assert.True(pendingFrames < 200);
            }
            // The second plan must follow once the first is done, and not be left waiting.
            Assert.True(nav.RunUntil(() => !second.PathPending, 5f));
            Assert.Equal(NavMeshPathStatus.Complete, second.PathStatus);
            return Corners(first);
        }

        var whole = Plan(100_000, out int wholeFrames);
        var spread = Plan(10, out int spreadFrames);
        // Even with budget to spare, a plan is made in the frame after the order, so one pending
        // frame is the least possible.
        Assert.Equal(1, wholeFrames);
        Assert.True(spreadFrames > 5, $"pending for {spreadFrames} frames");
        // Pausing and resuming the search must not change its outcome, so the corners are compared
        // exactly.
        Assert.Equal(whole, spread);
    }

    [Fact]
    public void A_chased_target_that_moves_bends_the_last_leg_and_is_planned_anew_once_out_of_sight()
    {
        using var nav = new NavWorld();
        var agent = nav.Agent(-16f, -10f);
        agent.StoppingDistance = 1.8f;
        agent.Speed = 4.5f;
        nav.Frames(1);
        var prey = new Vector2(-12f, -6f);
        agent.SetDestination(NavWorld.On(prey.X, prey.Y));
        nav.Frames(1);
        int pendingInSight = 0;
        // The prey walks east in the open, then north behind the wall.
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            // Four seconds at 2 m/s take the prey from x = -12 to -4, then four at 2.5 m/s take it
            // from z = -6 to 4. It is only a point, so it passes straight through the wall.
            prey += frame < 60 * 4 ? new Vector2(2f / 60f, 0f) : new Vector2(0f, 2.5f / 60f);
            agent.SetDestination(NavWorld.On(prey.X, prey.Y));
            // Read straight after the order, before a frame could finish a plan: with the prey in
            // sight, moving the goal must not queue one.
            if (frame < 60 * 4 && agent.PathPending) pendingInSight++;
            nav.Frames(1);
        }
        Assert.Equal(0, pendingInSight);
        Assert.True(prey.Y > 3.9f);
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
        // More than two corners show that the path now bends round the wall, so it was planned
        // anew.
        Assert.True(agent.Path.Count > 2);
        Assert.True(nav.RunUntil(() => agent.Velocity.Length() < 0.01f, 10f));
        // The prey has stopped, so the agent should settle at its stopping distance of 1.8 m.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, NavWorld.On(prey.X, prey.Y)), 1.6f, 1.9f);
    }
}
