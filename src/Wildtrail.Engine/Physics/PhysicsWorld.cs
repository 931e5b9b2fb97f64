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
    private readonly StationaryIndex stationaryIndex = new();
    private readonly BoxGrid movingIndex = new();
    private readonly List<Collider> candidates = new();
    private readonly List<ContactPoint> points = new();
    private readonly WorldShape ball = new();
    private readonly List<RaycastHit> pastHits = new();
    private readonly Func<Collider, Rigidbody?> bodyOf;
    private readonly Action<Bounds, bool, List<Collider>> candidatesNear;
    private int nextColliderId;
    private int stepNumber;
    private long bodySteps;
    private long contactsFound;

    // this step's working sets, kept between steps so that a step allocates nothing
    private readonly List<Collider> presentTriggers = new();
    private readonly List<Rigidbody> active = new();
    private readonly List<Collider> moving = new();
    private readonly List<Collider> stationary = new();
    private readonly ContactPool contacts = new();
    private SolverBody[] solverBodies = new SolverBody[16];

    internal PhysicsWorld(World world)
    {
        this.world = world;
        bodyOf = BodyOf;
        candidatesNear = Candidates;
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public PhysicsTotals Totals => new(bodySteps, contactsFound);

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
        stepNumber++;
        GatherThisStep();
        stationaryIndex.Refresh(stationary);

        // one pass over the bodies, not two: in a big herd each pass reads every body from memory again
        for (int i = 0; i < active.Count; i++)
        {
            var b = active[i];
            b.Index = i;
            BodyMotion.Prepare(b, b.OwnColliders, dt);
            BodyMotion.IntegrateForces(b, Gravity, dt);
        }

        movingIndex.Build(moving);
        FindContacts();
        bodySteps += active.Count;
        contactsFound += contacts.Count;
        SettleSleepers();
        LoadSolver();
        ContactSolver.SolveVelocities(contacts, solverBodies);
        ContactSolver.SolvePositions(contacts, solverBodies, dt);
        for (int i = 0; i < active.Count; i++)
        {
            var b = active[i];
            if (!BodyMotion.IntegratePose(b, solverBodies[i], dt)) world.Log.Warning($"Physics: '{b.Name}' got a broken pose and was stopped");
            BodyMotion.UpdateSleep(b, dt);
        }

        // the bodies have moved: triggers look at where they are now
        if (presentTriggers.Count > 0) movingIndex.Build(moving);
        triggers.Update(presentTriggers, bodyOf, candidatesNear);
    }

    /// <summary>This step's colliders and bodies: the bodies taking part, the triggers among the present
    /// colliders, each body's own colliders, and the present colliders split into those moving with a body and
    /// the stationary rest.</summary>
    private void GatherThisStep()
    {
        active.Clear();
        foreach (var b in bodies)
            if (b.IsActiveAndEnabled && !b.GameObject.IsDestroying)
            {
                b.ActiveInStep = stepNumber;
                b.OwnColliders.Clear();
                active.Add(b);
            }
        presentTriggers.Clear();
        moving.Clear();
        stationary.Clear();
        // one pass over the colliders: a big scene's colliders are read once per step, not twice
        foreach (var c in colliders)
        {
            if (c.IsQueryOnly || !c.IsPresent) continue;
            if (c.IsTrigger) presentTriggers.Add(c);
            c.BodyInStep = c.SimulatedBody(BodySetVersion);
            if (c.BodyInStep is { } b && b.ActiveInStep == stepNumber)
            {
                b.OwnColliders.Add(c);
                moving.Add(c);
            }
            else stationary.Add(c);
        }
    }

    /// <summary>Colliders whose boxes touch <paramref name="bounds"/>: those moving with bodies and, when asked,
    /// the stationary ones.</summary>
    private void Candidates(Bounds bounds, bool stationaryToo, List<Collider> found)
    {
        found.Clear();
        if (stationaryToo) stationaryIndex.Query(bounds, found);
        movingIndex.Query(bounds, found);
    }

    private void FindContacts()
    {
        contacts.Clear();
        foreach (var body in active)
        {
            if (!body.IsDynamic) continue;
            foreach (var own in body.OwnColliders)
            {
                if (own.IsTrigger) continue;
                var shape = own.Shape;
                Candidates(shape.Bounds.Expanded(0.02f), stationaryToo: true, candidates);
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
                        contacts.Add(body, otherBody, p, (own.Friction + other.Friction) * 0.5f, MathF.Max(own.Bounciness, other.Bounciness));
                }
            }
        }
    }

    /// <summary>The solver's copy of each body taking part, in the order of <see cref="active"/>, with one still
    /// slot after them for the static side of contacts; and each contact's slots.</summary>
    private void LoadSolver()
    {
        int still = active.Count;
        if (solverBodies.Length <= still) Array.Resize(ref solverBodies, Math.Max(still + 1, solverBodies.Length * 2));
        for (int i = 0; i < still; i++) solverBodies[i].Load(active[i]);
        solverBodies[still] = default;
        for (int i = 0; i < contacts.Count; i++)
        {
            ref var c = ref contacts[i];
            c.SlotA = c.A.Index;
            c.HasB = c.B is { } b && b.ActiveInStep == stepNumber;
            c.SlotB = c.HasB ? c.B!.Index : still;
            c.Solves = c.A.SolvesAsDynamic || (c.HasB && c.B!.SolvesAsDynamic);
        }
    }

    /// <summary>Wakes sleepers touched by something moving, and sleepers that lost every support.</summary>
    private void SettleSleepers()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < contacts.Count; i++)
            {
                ref var c = ref contacts[i];
                c.A.TouchedInStep = stepNumber;
                if (c.B is not null) c.B.TouchedInStep = stepNumber;
                if (IsMoving(c.B) && c.A.IsSleeping) Wake(c.A);
                if (c.B is { IsDynamic: true, IsSleeping: true } && IsMoving(c.A)) Wake(c.B);
            }
        }
        foreach (var b in active)
            if (b.IsDynamic && b.IsSleeping && b.TouchedInStep != stepNumber) Wake(b);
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

    /// <summary>The body a collider of this step belongs to, as the step's gathering found it.</summary>
    private static Rigidbody? BodyOf(Collider c) => c.BodyInStep;

    // ---- queries ----

    /// <summary>Nearest collider on <paramref name="layerMask"/> along the ray, within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit,
        QueryTriggers triggerQuery = QueryTriggers.Collide)
    {
        hit = default;
        if (!IsUsableRay(origin, direction, maxDistance, out var dir, out float reach)) return false;
        bool found = false;
        // no list of hits: game code casts rays every frame
        foreach (var c in colliders)
        {
            if (!InQuery(c, layerMask, triggerQuery)) continue;
            if (RayShapes.Cast(c.Shape, origin, dir, reach, out float distance, out var normal) && (!found || distance < hit.Distance) && c.IsPresent)
            {
                hit = new RaycastHit(c, origin + dir * distance, normal, distance);
                found = true;
            }
        }
        return found;
    }

    /// <summary>Every collider on <paramref name="layerMask"/> along the ray, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask,
        QueryTriggers triggerQuery = QueryTriggers.Collide)
    {
        var hits = new List<RaycastHit>();
        RaycastAll(origin, direction, maxDistance, layerMask, hits, triggerQuery);
        return hits;
    }

    /// <summary>As <see cref="RaycastAll(Vector3, Vector3, float, int, QueryTriggers)"/>, into <paramref name="hits"/>
    /// (emptied first), for code that casts every frame and keeps its list.</summary>
    public void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> hits,
        QueryTriggers triggerQuery = QueryTriggers.Collide)
    {
        hits.Clear();
        if (!IsUsableRay(origin, direction, maxDistance, out var dir, out float reach)) return;
        foreach (var c in colliders)
        {
            if (!InQuery(c, layerMask, triggerQuery)) continue;
            if (RayShapes.Cast(c.Shape, origin, dir, reach, out float distance, out var normal) && c.IsPresent)
                hits.Add(new RaycastHit(c, origin + dir * distance, normal, distance));
        }
        hits.Sort(NearestFirst);
    }

    /// <summary>Nearest collider along the ray that is not one of <paramref name="own"/>'s, as a walker's or a
    /// wheel's probe asks every frame.</summary>
    public bool RaycastPast(Rigidbody? own, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit,
        QueryTriggers triggerQuery = QueryTriggers.Collide)
    {
        RaycastAll(origin, direction, maxDistance, layerMask, pastHits, triggerQuery);
        hit = default;
        bool found = false;
        for (int i = 0; i < pastHits.Count && !found; i++)
            if (own is null || pastHits[i].Rigidbody != own) (hit, found) = (pastHits[i], true);
        // let go of the colliders, so the list keeps nothing alive
        pastHits.Clear();
        return found;
    }

    private static readonly Comparison<RaycastHit> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>Colliders on <paramref name="layerMask"/> that overlap a ball.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggers triggerQuery = QueryTriggers.Collide)
    {
        var result = new List<Collider>();
        OverlapSphere(center, radius, layerMask, result, triggerQuery);
        return result;
    }

    /// <summary>As <see cref="OverlapSphere(Vector3, float, int, QueryTriggers)"/>, into <paramref name="result"/>
    /// (emptied first), for code that asks every frame and keeps its list.</summary>
    public void OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> result, QueryTriggers triggerQuery = QueryTriggers.Collide)
    {
        result.Clear();
        if (!Rigidbody.IsFinite(center) || !float.IsFinite(radius) || radius <= 0f) return;
        ball.SetRound(center, center, radius);
        foreach (var c in colliders)
        {
            if (!InQuery(c, layerMask, triggerQuery) || !c.Bounds.Intersects(ball.Bounds) || !c.IsPresent) continue;
            if (Narrowphase.Overlap(ball, c.Shape, points)) result.Add(c);
        }
    }

    private static bool IsUsableRay(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 dir, out float reach)
    {
        dir = MathUtil.SafeNormalize(direction);
        reach = MathF.Min(maxDistance, 1e6f);
        return Rigidbody.IsFinite(origin) && Rigidbody.IsFinite(dir) && dir != Vector3.Zero && !float.IsNaN(maxDistance) && maxDistance >= 0f;
    }

    // Queries scan every collider: the cheap tests go first, and whether the collider is present (a walk up its
    // object's parents) is asked only of those the query's ball or ray reaches.
    private static bool InQuery(Collider c, int layerMask, QueryTriggers triggerQuery) =>
        !(c.IsTrigger && triggerQuery == QueryTriggers.Ignore) && Layers.Contains(layerMask, c.GameObject.Layer);
}
