using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// Rigid bodies, contacts, triggers and queries. Each fixed step: forces and gravity into velocities, contacts
/// of dynamic bodies against everything solid (static colliders, the terrain, kinematic and other dynamic
/// bodies), velocities into poses, then trigger messages. Bodies keep their pose in their transforms, so code
/// may move them between steps.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World world;
    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly TriggerTracker triggers = new();
    private readonly SortedBounds stationaryIndex = new();
    private readonly List<Collider> candidates = new();
    private readonly List<ContactPoint> points = new();
    private int nextColliderId;

    internal PhysicsWorld(World world) => this.world = world;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal void Register(Collider c)
    {
        if (c.Id < 0) c.Id = nextColliderId++;
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Unregister(Collider c) => colliders.Remove(c);

    internal void Register(Rigidbody b)
    {
        if (!bodies.Contains(b)) bodies.Add(b);
        BodySetVersion++;
    }

    internal void Unregister(Rigidbody b)
    {
        bodies.Remove(b);
        BodySetVersion++;
    }

    /// <summary>Changes whenever a body comes or goes, so colliders know to look for theirs again.</summary>
    internal int BodySetVersion { get; private set; }

    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        var present = colliders.Where(c => c.IsPresent).ToList();
        var active = bodies.Where(b => b.IsActiveAndEnabled && !b.GameObject.IsDestroying).ToList();
        var collidersOf = active.ToDictionary(b => b, _ => new List<Collider>());
        var moving = new List<Collider>();
        var stationary = new List<Collider>();
        foreach (var c in present)
        {
            if (BodyOf(c) is { } b && collidersOf.TryGetValue(b, out var own))
            {
                own.Add(c);
                moving.Add(c);
            }
            else stationary.Add(c);
        }
        stationaryIndex.Refresh(stationary);

        for (int i = 0; i < active.Count; i++)
        {
            active[i].Index = i;
            BodyMotion.Prepare(active[i], collidersOf[active[i]], dt);
        }
        foreach (var b in active) BodyMotion.IntegrateForces(b, Gravity, dt);

        var contacts = FindContacts(active, collidersOf, moving);
        SettleSleepers(active, contacts);
        foreach (var b in active) BodyMotion.LoadWork(b);
        var solving = contacts.Where(c => c.A.SolvesAsDynamic || c.B is { SolvesAsDynamic: true }).ToList();
        ContactSolver.SolveVelocities(solving);
        ContactSolver.SolvePositions(solving, dt);
        foreach (var b in active)
        {
            if (!BodyMotion.IntegratePose(b, dt)) world.Log.Warning($"Physics: '{b.Name}' got a broken pose and was stopped");
            BodyMotion.UpdateSleep(b, dt);
        }

        triggers.Update(present, BodyOf, (bounds, stationaryToo, found) => Candidates(bounds, stationaryToo, moving, found));
    }

    /// <summary>Colliders whose boxes touch <paramref name="bounds"/>: those moving with bodies and, when asked,
    /// the stationary ones.</summary>
    private void Candidates(Bounds bounds, bool stationaryToo, List<Collider> moving, List<Collider> found)
    {
        found.Clear();
        if (stationaryToo) stationaryIndex.Query(bounds, found);
        foreach (var c in moving)
            if (c.Bounds.Intersects(bounds)) found.Add(c);
    }

    private List<Contact> FindContacts(List<Rigidbody> active, Dictionary<Rigidbody, List<Collider>> collidersOf, List<Collider> moving)
    {
        var contacts = new List<Contact>();
        foreach (var body in active)
        {
            if (!body.IsDynamic) continue;
            foreach (var own in collidersOf[body])
            {
                if (own.IsTrigger) continue;
                var shape = own.Shape;
                Candidates(shape.Bounds.Expanded(0.02f), stationaryToo: true, moving, candidates);
                foreach (var other in candidates)
                {
                    if (other.IsTrigger) continue;
                    var otherBody = BodyOf(other);
                    if (otherBody == body) continue;
                    if (otherBody is { IsDynamic: true } && otherBody.Index < body.Index) continue; // that body's turn found it
                    if (otherBody is not null && Related(body.Transform, otherBody.Transform)) continue;
                    points.Clear();
                    Narrowphase.Collide(shape, other.Shape, points);
                    foreach (var p in points)
                        contacts.Add(new Contact
                        {
                            A = body,
                            B = otherBody,
                            Point = p.Point,
                            Normal = p.Normal,
                            Depth = p.Depth,
                            Friction = (own.Friction + other.Friction) * 0.5f,
                            Restitution = MathF.Max(own.Bounciness, other.Bounciness),
                        });
                }
            }
        }
        return contacts;
    }

    /// <summary>Wakes sleepers touched by something moving, and sleepers that lost every support.</summary>
    private static void SettleSleepers(List<Rigidbody> active, List<Contact> contacts)
    {
        var touched = new HashSet<Rigidbody>();
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var c in contacts)
            {
                touched.Add(c.A);
                if (c.B is not null) touched.Add(c.B);
                if (IsMoving(c.B) && c.A.IsSleeping) Wake(c.A);
                if (c.B is { IsDynamic: true, IsSleeping: true } && IsMoving(c.A)) Wake(c.B);
            }
        }
        foreach (var b in active)
            if (b.IsDynamic && b.IsSleeping && !touched.Contains(b)) Wake(b);
    }

    private static bool IsMoving(Rigidbody? b) =>
        b is not null && (b.IsKinematic ? b.KinematicVelocity.LengthSquared() > 1e-6f : !b.IsSleeping);

    private static void Wake(Rigidbody b)
    {
        b.WakeUp();
        b.SolvesAsDynamic = b.IsDynamic;
    }

    private static bool Related(Transform a, Transform b)
    {
        for (var t = a.Parent; t is not null; t = t.Parent) if (t == b) return true;
        for (var t = b.Parent; t is not null; t = t.Parent) if (t == a) return true;
        return false;
    }

    /// <summary>The body a collider belongs to: the nearest on its object or above that is switched on.</summary>
    private Rigidbody? BodyOf(Collider c) => c.SimulatedBody(BodySetVersion);

    // ---- queries ----

    /// <summary>Nearest collider on <paramref name="layerMask"/> along the ray, within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit,
        QueryTriggers triggerQuery = QueryTriggers.Collide)
    {
        hit = default;
        bool found = false;
        foreach (var h in Cast(origin, direction, maxDistance, layerMask, triggerQuery))
            if (!found || h.Distance < hit.Distance)
            {
                hit = h;
                found = true;
            }
        return found;
    }

    /// <summary>Every collider on <paramref name="layerMask"/> along the ray, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask,
        QueryTriggers triggerQuery = QueryTriggers.Collide)
    {
        var hits = Cast(origin, direction, maxDistance, layerMask, triggerQuery);
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>Colliders on <paramref name="layerMask"/> that overlap a ball.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggers triggerQuery = QueryTriggers.Collide)
    {
        var result = new List<Collider>();
        if (!Rigidbody.IsFinite(center) || !float.IsFinite(radius) || radius <= 0f) return result;
        var ball = new WorldShape();
        ball.SetRound(center, center, radius);
        foreach (var c in colliders)
        {
            if (!Accepts(c, layerMask, triggerQuery) || !c.Bounds.Intersects(ball.Bounds)) continue;
            if (Narrowphase.Overlap(ball, c.Shape, points)) result.Add(c);
        }
        return result;
    }

    private List<RaycastHit> Cast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggerQuery)
    {
        var dir = MathUtil.SafeNormalize(direction);
        if (!Rigidbody.IsFinite(origin) || !Rigidbody.IsFinite(dir) || dir == Vector3.Zero || float.IsNaN(maxDistance) || maxDistance < 0f)
            return [];
        float reach = MathF.Min(maxDistance, 1e6f);
        var hits = new List<RaycastHit>();
        foreach (var c in colliders)
        {
            if (!Accepts(c, layerMask, triggerQuery)) continue;
            if (RayShapes.Cast(c.Shape, origin, dir, reach, out float distance, out var normal))
                hits.Add(new RaycastHit(c, origin + dir * distance, normal, distance));
        }
        return hits;
    }

    private static bool Accepts(Collider c, int layerMask, QueryTriggers triggerQuery) =>
        c.IsPresent && Layers.Contains(layerMask, c.GameObject.Layer) && !(c.IsTrigger && triggerQuery == QueryTriggers.Ignore);
}
