/*
 * Turns method names into delegates and keeps them in one list until their game time comes.
 * Schedule adds entries, Cancel flags them, and RunDue, meant to run once the frame's clock has
 * moved, calls those that are due. Removal during that pass waits until its end, because the pass
 * walks the list by index.
 */
using System.Reflection;

namespace Wildtrail.Engine;

/// <summary>Delayed and repeating calls of a component's parameterless method, by name, in game time.</summary>
public sealed class InvokeScheduler
{
    private sealed class Pending
    {
        public required Component Target;
        public required string Method;
        public required Action Call;
        public double Due;
        /// <summary>
        /// Game seconds between calls; zero or less makes the call a one-off.
        /// </summary>
        public float Rate;
        public bool Cancelled;
    }

    private readonly World world;
    private readonly List<Pending> pending = new();
    private bool running;

    internal InvokeScheduler(World world) => this.world = world;

    internal void Schedule(Component target, string method, float delay, float rate)
    {
        var info = Find(target.GetType(), method);
        if (info is null)
        {
            world.Log.Error($"{target.GetType().Name} has no parameterless method '{method}' to call by name");
            return;
        }
        pending.Add(new Pending
        {
            Target = target,
            Method = method,
            Call = Bind(info, target),
            Due = world.Time.TimeExact + Math.Max(0f, delay),
            Rate = rate,
        });
    }

    internal void Cancel(Component target, string? method)
    {
        // A null method matches all pending calls of the target.
        foreach (var p in pending)
            if (p.Target == target && (method is null || p.Method == method)) p.Cancelled = true;
        // a call cancelled while the due calls run is dropped when they are done
        if (!running) pending.RemoveAll(static p => p.Cancelled);
    }

    internal bool IsPending(Component target, string method)
    {
        foreach (var p in pending)
            if (p.Target == target && p.Method == method && !p.Cancelled) return true;
        return false;
    }

    internal void RunDue()
    {
        // The tolerance absorbs rounding in the summed clock: a call due at 1.0 still runs at
        // 0.9999995.
        double now = world.Time.TimeExact + TimeState.Epsilon;
        running = true;
        try
        {
            // calls scheduled by these calls wait for the next frame
            for (int i = 0, n = pending.Count; i < n; i++)
            {
                var p = pending[i];
                if (p.Cancelled || p.Due > now) continue;
                if (p.Target.IsDestroyed || p.Target.GameObject.IsDestroying) { p.Cancelled = true; continue; }
                // Updated before the call, so the method may cancel or reschedule itself. Counting
                // from the old due time avoids drift: due 1.0, rate 0.1, now 1.35 runs once and
                // leaves 1.1, catching up one call per pass.
                if (p.Rate > 0f) p.Due += p.Rate;
                else p.Cancelled = true;
                p.Target.Guard(p.Call, p.Method);
            }
        }
        finally { running = false; }
        pending.RemoveAll(static p => p.Cancelled);
    }

    /// <summary>Bound once when scheduled, so that each call costs no reflection and allocates nothing.</summary>
    private static Action Bind(MethodInfo info, Component target) =>
        info.ReturnType == typeof(void) ? info.CreateDelegate<Action>(target) : () => info.Invoke(target, null);

    private static MethodInfo? Find(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            // Searching type by type, most derived first, also finds private methods of base
            // classes, which a single lookup on the derived type would miss.
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null) return m;
        }
        return null;
    }
}
