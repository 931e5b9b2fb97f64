using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// Walks its object along planned paths over a <see cref="NavMeshSurface"/>, driving the transform directly:
/// it speeds up and brakes at <see cref="Acceleration"/>, slows to a halt <see cref="StoppingDistance"/> short
/// of the destination, keeps to the ground's height, turns towards where it is going at
/// <see cref="AngularSpeed"/> (slowing down while it faces well away, as an animal turns before it runs) and
/// leans its up axis with the slope under its body. It steps in the animation phase with the scaled frame
/// time, so it stands still while the time scale is 0. Switched off (or on an inactive object) it forgets its
/// path and does nothing.
/// </summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>A corner this close counts as reached, and the agent heads for the next once that is in sight.</summary>
    private const float CornerReach = 0.3f;

    /// <summary>The destination this close counts as arrived at: the path ends.</summary>
    private const float ArriveDistance = 0.05f;

    /// <summary>A moved destination is reached by bending the last leg only up to this length; further, it is planned anew.</summary>
    private const float LongestBentLeg = 32f;

    /// <summary>Within this many radii of the destination, an agent pushed back by others there counts as
    /// arrived: the spot is taken, and it stands at the edge of the group instead of shoving into it.</summary>
    private const float CrowdedArrivalRadii = 3f;

    /// <summary>Slower than this, being pushed about does not turn the agent.</summary>
    private const float NudgeSpeed = 0.25f;

    private NavPath path = new();
    private int nextCorner;
    private bool pending;
    private Vector3 requested;
    private Vector3 destination;
    private NavMeshPathStatus status = NavMeshPathStatus.Complete;
    private Vector2 velocity;
    private float verticalSpeed;
    private AgentPose pose = new();
    private NavMeshSurface? surface;
    private int surfaceBuild = -1;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;
    public float Acceleration { get; set; } = 8f;
    public float StoppingDistance { get; set; }

    /// <summary>True: brakes to a halt and keeps its path, to go on along it once false again.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Turns the object towards its motion.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Leans the object's up axis with the ground under it (a four-legged body on a slope); false keeps it upright.</summary>
    public bool UpdateUpAxis { get; set; } = true;

    /// <summary>How far the body reaches around its centre: other agents keep this far off, and the slope
    /// is read across it.</summary>
    public float Radius { get; set; } = 0.5f;

    public bool PathPending => pending;

    /// <summary>A path to follow (also while a new one is pending); false once arrived.</summary>
    public bool HasPath => path.Count > 0;

    public NavMeshPathStatus PathStatus => status;

    /// <summary>Along the path; +infinity while a plan is pending; 0 once arrived (no path).</summary>
    public float RemainingDistance =>
        pending ? float.PositiveInfinity : path.Count == 0 ? 0f : path.RemainingFrom(Transform.Position, nextCorner);

    /// <summary>Where the agent is headed: the asked-for point while pending, then the end of its path.</summary>
    public Vector3 Destination => pending ? requested : destination;

    public Vector3 Velocity => new(velocity.X, verticalSpeed, velocity.Y);

    /// <summary>Switched on and standing on a surface.</summary>
    public bool IsOnNavMesh => IsActiveAndEnabled && Placed();

    internal NavPath Path => path;
    internal NavMeshSurface? Surface => surface;
    internal Vector3 RequestedTarget => requested;
    internal bool IsQueued { get; set; }
    internal bool WantsPlan => pending && IsActiveAndEnabled && Placed();

    private NavigationSystem Navigation => World.GetService<NavigationSystem>();

    /// <summary>
    /// Heads for the walkable point nearest <paramref name="target"/>. False when the agent is switched off or
    /// off every surface, or nothing walkable lies near the target. A far or hidden destination is planned on a
    /// later frame (<see cref="PathPending"/>); the agent keeps to its old path meanwhile.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || !EnsurePlaced()) return false;
        if (!surface!.Sample(target, NavMesh.PlacementRadius, out var placed, out _)) return false;
        requested = placed;
        if (pending) return true;
        if (BendLastLeg(placed)) return true;
        pending = true;
        Navigation.Planner.Request(this);
        return true;
    }

    public void ResetPath()
    {
        path.Clear();
        nextCorner = 0;
        pending = false;
        status = NavMeshPathStatus.Complete;
        if (IsCreated) Navigation.Planner.Cancel(this);
    }

    /// <summary>Jumps to the walkable point nearest <paramref name="position"/>, forgetting its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!IsActiveAndEnabled) return false;
        var found = Navigation.SurfaceAt(position);
        if (found is null || !found.Sample(position, NavMesh.PlacementRadius, out var hit, out _)) return false;
        ResetPath();
        velocity = Vector2.Zero;
        verticalSpeed = 0f;
        surface = found;
        surfaceBuild = found.BuildVersion;
        Transform.Position = hit;
        destination = hit;
        return true;
    }

    /// <summary>The planner wrote a new path into <see cref="Path"/>, for <paramref name="plannedFor"/>.</summary>
    internal void ApplyPlan(NavMeshPathStatus result, Vector3 plannedFor)
    {
        pending = false;
        status = result;
        nextCorner = 1;
        destination = path.End;
        if (path.Count < 2) path.Clear();
        // The target moved on while it was being planned for.
        if (requested != plannedFor && !BendLastLeg(requested))
        {
            pending = true;
            Navigation.Planner.Request(this);
        }
    }

    internal void FailPlan()
    {
        pending = false;
        status = NavMeshPathStatus.Invalid;
        path.Clear();
    }

    /// <summary>A destination that moved a little (a chased target) is reached by swinging the last leg, if
    /// that leg stays clear, rather than by a new plan.</summary>
    private bool BendLastLeg(Vector3 target)
    {
        if (path.Count < 2 || status != NavMeshPathStatus.Complete) return false;
        if (Vector3.DistanceSquared(target, path.End) < 1e-4f) return true;
        var from = nextCorner < path.Count - 1 ? path[path.Count - 2] : Transform.Position;
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(target.X, target.Z);
        if (Vector2.DistanceSquared(a, b) > LongestBentLeg * LongestBentLeg) return false;
        int visited = 0;
        if (!surface!.Grid.LineClear(a, b, ref visited)) return false;
        path.SetEnd(target);
        destination = target;
        return true;
    }

    private bool Placed() => surface.IsAlive() && surface.IsBuilt && surface.IsActiveAndEnabled && surfaceBuild == surface.BuildVersion;

    /// <summary>Finds the surface under the agent and stands it on the nearest walkable point. After a
    /// rebuild a path in use is planned again.</summary>
    private bool EnsurePlaced()
    {
        if (Placed()) return true;
        bool going = pending || path.Count > 0;
        var position = Transform.Position;
        surface = Navigation.SurfaceAt(position);
        if (surface is null || !surface.Sample(position, NavMesh.PlacementRadius, out var hit, out _))
        {
            surface = null;
            return false;
        }
        surfaceBuild = surface.BuildVersion;
        if (hit != position) Transform.Position = hit;
        if (going)
        {
            var goal = Destination;
            path.Clear();
            pending = false;
            if (surface.Sample(goal, NavMesh.PlacementRadius, out requested, out _))
            {
                pending = true;
                Navigation.Planner.Request(this);
            }
        }
        return true;
    }

    /// <summary>One step of <paramref name="dt"/> seconds, with the push other agents give it.</summary>
    internal void Move(float dt, Vector2 push)
    {
        if (!EnsurePlaced())
        {
            velocity = Vector2.Zero;
            verticalSpeed = 0f;
            return;
        }
        var position = Transform.Position;
        var here = new Vector2(position.X, position.Z);
        pose.ReadHeading(Transform);
        var facing = Vector2.Zero;
        var desired = path.Count > 0 ? FollowPath(position, here, push, ref facing) : Vector2.Zero;
        velocity = Acceleration > 0f ? MoveTowards(velocity, desired + push, Acceleration * dt) : desired + push;
        var step = velocity * dt;
        if (path.Count > 0 && !IsStopped)
        {
            // Never run past the corner ahead (a long frame): round it, or stop at the destination.
            var toCorner = Flat(path[nextCorner]) - here;
            if (step.LengthSquared() > toCorner.LengthSquared() && Vector2.Dot(step, toCorner) > 0f) step = toCorner;
        }
        var moved = surface!.Grid.Slide(here, here + step);
        if (moved != here + step) velocity = (moved - here) / dt;
        float height = surface.HeightAt(moved.X, moved.Y);
        verticalSpeed = (height - position.Y) / dt;
        var next = new Vector3(moved.X, height, moved.Y);
        if (next != position) Transform.Position = next;
        // Without a way to go it faces where it is carried, once that is more than a nudge.
        if (facing == Vector2.Zero && velocity.LengthSquared() > NudgeSpeed * NudgeSpeed) facing = velocity;
        if (UpdateRotation) pose.Turn(this, facing, moved, dt);
    }

    /// <summary>The velocity the path asks for now; <paramref name="facing"/> is where the agent means to go.</summary>
    private Vector2 FollowPath(Vector3 position, Vector2 here, Vector2 push, ref Vector2 facing)
    {
        while (nextCorner < path.Count - 1 && Vector2.DistanceSquared(here, Flat(path[nextCorner])) <= CornerReach * CornerReach
               && InSight(here, path[nextCorner + 1])) nextCorner++;
        var corner = Flat(path[nextCorner]);
        var toCorner = corner - here;
        var direction = toCorner.LengthSquared() > 1e-10f ? Vector2.Normalize(toCorner) : pose.Heading;
        bool lastLeg = nextCorner == path.Count - 1;
        bool crowded = lastLeg && toCorner.LengthSquared() <= Square(CrowdedArrivalRadii * Radius + StoppingDistance)
            && Vector2.Dot(push, direction) < -0.25f * AgentSeparation.PushSpeed;
        if (crowded || (lastLeg && toCorner.LengthSquared() <= ArriveDistance * ArriveDistance))
        {
            // Done. At the point itself it has braked all the way in: what little speed is left goes, so it
            // rests on the spot; at the edge of a group the push of the others still moves it.
            if (!crowded) velocity = Vector2.Zero;
            path.Clear();
            nextCorner = 0;
            return Vector2.Zero;
        }
        float remaining = path.RemainingFrom(position, nextCorner);
        if (IsStopped) return Vector2.Zero;
        facing = direction;
        if (remaining <= StoppingDistance) return Vector2.Zero;
        float speed = MathF.Max(0f, Speed);
        // Brake so as to come to rest at the stopping distance.
        if (Acceleration > 0f) speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * (remaining - StoppingDistance)));
        if (UpdateRotation && AngularSpeed > 0f) speed *= Math.Clamp((Vector2.Dot(pose.Heading, direction) + 0.5f) / 1.5f, 0f, 1f);
        return direction * speed;
    }

    private bool InSight(Vector2 from, Vector3 corner)
    {
        int visited = 0;
        return surface!.Grid.LineClear(from, Flat(corner), ref visited);
    }

    private static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var change = target - current;
        float length = change.Length();
        return length <= maxDelta || length < 1e-9f ? target : current + change / length * maxDelta;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float Square(float v) => v * v;

    protected override void OnEnabled()
    {
        pose.Settle(Transform);
        Navigation.Add(this);
    }

    protected override void OnDisabled()
    {
        Navigation.Remove(this);
        ResetPath();
        velocity = Vector2.Zero;
        verticalSpeed = 0f;
        surface = null;
    }

    protected override void OnCloned()
    {
        path = new NavPath();
        pose = new AgentPose();
        ResetPath();
        surface = null;
        surfaceBuild = -1;
        IsQueued = false;
    }
}
