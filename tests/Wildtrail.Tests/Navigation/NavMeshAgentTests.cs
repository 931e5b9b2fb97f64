/*
 * Runs agents frame by frame in a headless NavWorld and checks how they move: braking, turning,
 * pausing, keeping apart, warping and repeating a seeded run. Several tests start from Heading,
 * which returns a world and an agent already ordered east; the caller owns that world and must
 * dispose it. A first order only queues a plan, so the path comes no sooner than the next frame,
 * and waits have to rule out the moment before it. Frame counts assume 60 frames a second.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Navigation;

public class NavMeshAgentTests
{
    private static float FlatSpeed(NavMeshAgent agent) => new Vector2(agent.Velocity.X, agent.Velocity.Z).Length();

    /// <summary>
    /// Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN,
    /// hence the clamp. Neither vector may be zero, as it cannot be normalised.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * MathUtil.Rad2Deg;

    /// <summary>An agent on open ground at (-20, -16) facing +X, sent 12 m east.</summary>
    private static (NavWorld nav, NavMeshAgent agent) Heading(float stoppingDistance = 0f)
    {
        var nav = new NavWorld();
        var agent = nav.Agent(-20f, -16f, yaw: 90f);
        agent.StoppingDistance = stoppingDistance;
        nav.Frames(1);
        Assert.True(agent.SetDestination(NavWorld.On(-8f, -16f)));
        return (nav, agent);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.8f)]
    [InlineData(4f)]
    public void It_brakes_to_rest_at_the_stopping_distance(float stoppingDistance)
    {
        var (nav, agent) = Heading(stoppingDistance);
        using var _ = nav;
        // The agent is also at rest before it sets off, so the first second is ruled out;
        // otherwise the wait would end at once.
        Assert.True(nav.RunUntil(() => nav.World.Time.Time > 1f && FlatSpeed(agent) < 1e-3f, 10f));
        float left = Vector3.Distance(agent.Transform.Position, NavWorld.On(-8f, -16f));
        Assert.InRange(left, stoppingDistance - 0.05f, stoppingDistance + 0.1f);
        // Halting short of the goal leaves the path in place, while a stopping distance of 0 means
        // real arrival, which clears it.
        Assert.Equal(stoppingDistance > 0f, agent.HasPath);
        Assert.InRange(agent.RemainingDistance, 0f, stoppingDistance + 0.1f);
    }

    [Fact]
    public void Remaining_distance_is_unknown_while_pending_then_shrinks_to_zero_on_arrival()
    {
        using var nav = new NavWorld();
        var agent = nav.Agent(0f, -6f);
        nav.Frames(1);
        agent.SetDestination(NavWorld.On(0f, 6f));
        Assert.True(agent.PathPending);
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        nav.Frames(1);
        float last = agent.RemainingDistance;
        // The wall spans x = -10 to 10, so the way round an end is two legs of about 12 m plus
        // some 2 m past the wall, not the 12 m straight across.
        Assert.InRange(last, 24f, 27f);
        while (agent.HasPath)
        {
            nav.Frames(1);
            Assert.True(agent.RemainingDistance <= last + 1e-3f, $"{agent.RemainingDistance} after {last}");
            last = agent.RemainingDistance;
            // Ends the loop with a failure if the agent gets stuck and never drops its path.
            Assert.True(nav.World.Time.Time < 12f);
        }
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.False(agent.PathPending);
    }

    [Fact]
    public void Stopped_it_brakes_rather_than_halting_keeps_its_path_and_goes_on_when_let_go()
    {
        var (nav, agent) = Heading();
        using var _ = nav;
        // Full speed takes 3.5 / 8 = 0.44 s, so after 1.5 s the agent is cruising, with at most
        // 5.3 of the 12 m behind it.
        nav.Frames(90);
        float cruising = FlatSpeed(agent);
        Assert.Equal(agent.Speed, cruising, 2);
        agent.IsStopped = true;
        nav.Frames(1);
        // One frame of braking takes off 8 / 60 = 0.13 m/s, about 4%, so a drop below 70% would
        // mean it halted dead.
        Assert.InRange(FlatSpeed(agent), cruising * 0.7f, cruising);
        var braking = agent.Transform.Position;
        float previous = FlatSpeed(agent);
        for (int i = 0; i < 60; i++)
        {
            nav.Frames(1);
            Assert.True(FlatSpeed(agent) <= previous + 1e-5f);
            previous = FlatSpeed(agent);
        }
        Assert.Equal(0f, FlatSpeed(agent));
        // Speed² / (2 × acceleration): about 0.77 m at 3.5 m/s and 8 m/s².
        Assert.InRange(Vector3.Distance(braking, agent.Transform.Position), 0.5f, 0.9f);
        var rest = agent.Transform.Position;
        float remaining = agent.RemainingDistance;
        // Another second at rest must change nothing at all, so position and remaining distance
        // are compared exactly.
        nav.Frames(60);
        Assert.Equal(rest, agent.Transform.Position);
        Assert.True(agent.HasPath);
        Assert.Equal(remaining, agent.RemainingDistance);

        // No new order is given: the agent has to finish on the path it kept.
        agent.IsStopped = false;
        Assert.True(nav.RunUntil(() => !agent.HasPath, 5f));
        Assert.InRange(Vector3.Distance(agent.Transform.Position, NavWorld.On(-8f, -16f)), 0f, 0.06f);
    }

    [Fact]
    public void At_time_scale_zero_agents_stand_still_and_go_on_afterwards()
    {
        var (nav, agent) = Heading();
        using var _ = nav;
        nav.Frames(30);
        nav.World.Time.TimeScale = 0f;
        var position = agent.Transform.Position;
        var rotation = agent.Transform.Rotation;
        // Frames still run while time stands still, so an update that divided by the zero time
        // step would spoil the position or rotation here.
        nav.Frames(120);
        Assert.Equal(position, agent.Transform.Position);
        Assert.Equal(rotation, agent.Transform.Rotation);
        Assert.True(agent.HasPath);
        nav.World.Time.TimeScale = 1f;
        nav.Frames(10);
        // Ten frames at full speed cover 0.58 m, but only about 0.12 m from a standing start, so
        // the bound also shows that the pause did not cost the agent its speed.
        Assert.True(agent.Transform.Position.X > position.X + 0.3f);
    }

    [Theory]
    [InlineData("agent switched off")]
    [InlineData("object inactive")]
    public void A_switched_off_agent_does_not_move_forgets_its_path_and_takes_no_orders(string how)
    {
        var (nav, agent) = Heading();
        using var _ = nav;
        nav.Frames(30);
        // Both ways of switching off must have the same effect, whether the component or its whole
        // object is off.
        void Switch(bool on)
        {
            if (how == "agent switched off") agent.Enabled = on;
            else agent.GameObject.SetActive(on);
        }
        Switch(false);
        var position = agent.Transform.Position;
        Assert.False(agent.SetDestination(NavWorld.On(-20f, -20f)));
        nav.Frames(60);
        Assert.Equal(position, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.False(agent.PathPending);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The refused order must not leave a plan in the queue either.
        Assert.Equal(0, nav.Navigation.PlansWaiting);

        Switch(true);
        // Switching on alone must not revive the old path; the agent moves only after a new order.
        nav.Frames(30);
        Assert.Equal(position, agent.Transform.Position);
        Assert.True(agent.SetDestination(NavWorld.On(-20f, -20f)));
        // Just after the order there is no path yet, so HasPath alone would end the wait before
        // the first step.
        Assert.True(nav.RunUntil(() => !agent.HasPath && !agent.PathPending, 10f));
        Assert.InRange(Vector3.Distance(agent.Transform.Position, NavWorld.On(-20f, -20f)), 0f, 0.06f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_keeps_to_the_ground_and_leans_with_the_slope_only_when_asked(bool updateUpAxis)
    {
        var (nav, agent) = Heading();
        using var _ = nav;
        agent.UpdateUpAxis = updateUpAxis;
        // The ground rises 0.15 m for each metre of X, which gives this normal, about 8.5° off
        // vertical; the 0.5° tolerance below tells leaning from upright.
        var slope = Vector3.Normalize(new Vector3(-NavWorld.Tilt, 1f, 0f));
        // The height check sits inside the condition so that it runs on every frame of the walk,
        // not only at the end.
        Assert.True(nav.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            Assert.Equal(NavWorld.HeightAt(p.X, p.Z), p.Y, 3);
            return nav.World.Time.Time > 1f && !agent.HasPath;
        }, 8f));
        Assert.True(Degrees(agent.Transform.Up, updateUpAxis ? slope : Vector3.UnitY) < 0.5f);
        // Facing where it went, along the ground.
        Assert.True(Degrees(agent.Transform.Forward, new Vector3(1f, updateUpAxis ? NavWorld.Tilt : 0f, 0f)) < 1f);
    }

    [Fact]
    public void It_turns_at_its_angular_speed_and_barely_moves_until_it_faces_the_way()
    {
        using var nav = new NavWorld();
        // Facing -X with the goal at +X makes it turn the full 180°.
        var agent = nav.Agent(-20f, -16f, yaw: 270f);
        agent.AngularSpeed = 180f;
        nav.Frames(1);
        agent.SetDestination(NavWorld.On(-8f, -16f));
        var start = agent.Transform.Position;
        // Flattened, so that leaning with the slope is not counted as turning.
        Vector3 Heading() => agent.Transform.Forward with { Y = 0f };
        var forward = Heading();
        float turned = 0f;
        for (int i = 0; i < 30; i++)
        {
            nav.Frames(1);
            float step = Degrees(forward, Heading());
            Assert.True(step <= 180f / 60f + 0.01f, $"turned {step}° in one frame");
            turned += step;
            forward = Heading();
        }
        // Half a second at 180°/s: about halfway round, and hardly a step taken.
        Assert.InRange(turned, 80f, 92f);
        // Accelerating freely for the same half second would carry it about 1 m.
        Assert.True(Vector3.Distance(start, agent.Transform.Position) < 0.3f);
        Assert.True(nav.RunUntil(() => !agent.HasPath, 8f));
        Assert.True(Degrees(agent.Transform.Forward, new Vector3(1f, NavWorld.Tilt, 0f)) < 1f);
    }

    [Fact]
    public void Agents_on_one_spot_spread_out_and_a_herd_sent_to_one_point_does_not_stack_up()
    {
        using var nav = new NavWorld();
        // All six share one position, so there is no direction between any two of them to separate
        // along.
        var herd = Enumerable.Range(0, 6).Select(i => nav.Agent(-16f, -16f, $"Deer{i}")).ToList();
        nav.Frames(120);
        void AssertApart(float least)
        {
            // Compares each of the 15 pairs once, on the ground plane, so a difference in height
            // cannot pass for distance.
            for (int i = 0; i < herd.Count; i++)
                for (int j = i + 1; j < herd.Count; j++)
                {
                    var a = herd[i].Transform.Position;
                    var b = herd[j].Transform.Position;
                    Assert.True(Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)) > least, $"{i} and {j} too close");
                }
        }
        AssertApart(0.5f);
        foreach (var deer in herd) deer.SetDestination(NavWorld.On(-6f, -12f));
        nav.Frames(60 * 8);
        AssertApart(0.5f);
        // Six agents that keep apart cannot all stand on the point, so being near it is enough.
        foreach (var deer in herd)
            Assert.True(Vector3.Distance(deer.Transform.Position, NavWorld.On(-6f, -12f)) < 2.5f);
    }

    [Fact]
    public void Copies_of_a_template_agent_each_follow_their_own_path()
    {
        using var nav = new NavWorld();
        var template = nav.World.CreateTemplate("Deer");
        template.AddComponent<NavMeshAgent>().Speed = 5f;
        // Both copies come from one template and walk at the same time, so a path or destination
        // shared between them would send one to the wrong goal.
        var east = nav.World.Instantiate(template, NavWorld.On(-20f, -16f), Quaternion.Identity).GetComponent<NavMeshAgent>()!;
        var north = nav.World.Instantiate(template, NavWorld.On(-20f, -12f), Quaternion.Identity).GetComponent<NavMeshAgent>()!;
        nav.Frames(1);
        east.SetDestination(NavWorld.On(-8f, -16f));
        north.SetDestination(NavWorld.On(-20f, -4f));
        Assert.True(nav.RunUntil(() => !east.HasPath && !north.HasPath && !east.PathPending && !north.PathPending, 8f));
        Assert.InRange(Vector3.Distance(east.Transform.Position, NavWorld.On(-8f, -16f)), 0f, 0.06f);
        Assert.InRange(Vector3.Distance(north.Transform.Position, NavWorld.On(-20f, -4f)), 0f, 0.06f);
    }

    [Fact]
    public void Warp_puts_it_on_the_nearest_walkable_point_and_drops_its_path()
    {
        var (nav, agent) = Heading();
        using var _ = nav;
        nav.Frames(10);
        // The point lies inside the wall, whose nearest open side is +Z; the agent comes out at z
        // = 1.25.
        Assert.True(agent.Warp(NavWorld.On(3f, 0.2f)));
        var p = agent.Transform.Position;
        Assert.Equal(1.25f, p.Z, 3);
        Assert.Equal(NavWorld.HeightAt(p.X, p.Z), p.Y, 3);
        Assert.False(agent.HasPath);
        // Far outside the ground there is nothing to snap to, so the warp is refused and the agent
        // stays put.
        Assert.False(agent.Warp(new Vector3(90f, 0f, 90f)));
        Assert.Equal(p, agent.Transform.Position);
    }

    [Fact]
    public void Two_identical_worlds_wander_identically()
    {
        List<Vector3> Run()
        {
            using var nav = new NavWorld(seed: 5);
            var animals = new List<NavMeshAgent>();
            for (int i = 0; i < 12; i++)
            {
                var agent = nav.Agent(-20f + i * 3f, -18f + i % 4 * 5f, $"Animal{i}");
                // Added after the agent, because Wanderer looks the agent up as soon as it is
                // created.
                agent.GameObject.AddComponent<Wanderer>();
                animals.Add(agent);
            }
            nav.Frames(60 * 20);
            return animals.Select(a => a.Transform.Position).ToList();
        }

        var first = Run();
        // Positions must match exactly after 20 s. The animals draw from one World.Random, so a
        // change in update order alone would make the runs differ.
        Assert.Equal(first, Run());
        Assert.True(first.Distinct().Count() == first.Count);
    }
}
