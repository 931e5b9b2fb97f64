namespace Wildtrail.Engine;

/// <summary>Keeps which colliders overlap which triggers and sends entered / stayed / exited after each step.
/// A pair only counts when at least one side belongs to a rigid body. A pair whose collider (or trigger) is
/// destroyed, switched off or on an object that went inactive is dropped without an exit.</summary>
internal sealed class TriggerTracker
{
    private enum Moment { Entered, Stayed, Exited }

    private Dictionary<(int, int), (Collider trigger, Collider other)> current = new();
    private Dictionary<(int, int), (Collider trigger, Collider other)> found = new();
    private readonly List<(Moment moment, Collider trigger, Collider other)> messages = new();
    private readonly List<Collider> candidates = new();
    private readonly List<ContactPoint> scratch = new();
    private readonly List<Component> receivers = new();

    /// <summary>Finds this step's pairs of the present triggers and sends the messages. <paramref name="query"/>
    /// fills a list with the colliders near a box: those on bodies, and the stationary ones too when asked.</summary>
    public void Update(IReadOnlyList<Collider> presentTriggers, Func<Collider, Rigidbody?> bodyOf, Action<Bounds, bool, List<Collider>> query)
    {
        found.Clear();
        foreach (var trigger in presentTriggers)
        {
            var triggerBody = bodyOf(trigger);
            // A stationary trigger only ever pairs with colliders on bodies.
            query(trigger.Bounds, triggerBody is not null, candidates);
            foreach (var other in candidates)
            {
                if (other == trigger) continue;
                if (other.IsTrigger && other.Id < trigger.Id) continue; // two triggers pair up once
                var otherBody = bodyOf(other);
                if (triggerBody is null && otherBody is null) continue;
                if (triggerBody is not null && triggerBody == otherBody) continue;
                if (Narrowphase.Overlap(trigger.Shape, other.Shape, scratch)) found[(trigger.Id, other.Id)] = (trigger, other);
            }
        }

        messages.Clear();
        foreach (var (key, pair) in found)
            messages.Add((current.ContainsKey(key) ? Moment.Stayed : Moment.Entered, pair.trigger, pair.other));
        foreach (var (key, pair) in current)
            if (!found.ContainsKey(key) && StillPaired(pair.trigger, pair.other))
                messages.Add((Moment.Exited, pair.trigger, pair.other));
        (current, found) = (found, current);
        found.Clear();

        // Entries first: a zone that counts bodies must not see one leave before another's arrival in the same step.
        for (var moment = Moment.Entered; moment <= Moment.Exited; moment++)
            foreach (var (m, trigger, other) in messages)
                if (m == moment) Send(m, trigger, other);
        messages.Clear();
    }

    private static bool StillPaired(Collider trigger, Collider other) => trigger.IsPresent && trigger.IsTrigger && other.IsPresent;

    private void Send(Moment moment, Collider trigger, Collider other)
    {
        if (!StillPaired(trigger, other)) return;
        Deliver(moment, trigger.GameObject, other);
        if (StillPaired(trigger, other)) Deliver(moment, other.GameObject, trigger);
    }

    private void Deliver(Moment moment, GameObject target, Collider with)
    {
        // a callback may add or remove components; the ones there were when the message came are told
        receivers.AddRange(target.Components);
        foreach (var c in receivers)
        {
            if (c.IsDestroyed || !c.IsCreated) continue;
            switch (moment)
            {
                case Moment.Entered: c.Guard(static m => m.c.OnTriggerEntered(m.with), (c, with), nameof(Component.OnTriggerEntered)); break;
                case Moment.Stayed: c.Guard(static m => m.c.OnTriggerStayed(m.with), (c, with), nameof(Component.OnTriggerStayed)); break;
                default: c.Guard(static m => m.c.OnTriggerExited(m.with), (c, with), nameof(Component.OnTriggerExited)); break;
            }
        }
        receivers.Clear();
    }
}
