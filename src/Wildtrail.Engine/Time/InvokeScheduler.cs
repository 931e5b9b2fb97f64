using System.Reflection;

namespace Wildtrail.Engine;

/// <summary>Delayed and repeating calls of a component's parameterless method, by name, in game time.</summary>
public sealed class InvokeScheduler
{
    private sealed class Pending
    {
        public required Component Target;
        public required string Method;
        public required MethodInfo Info;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    private readonly World world;
    private readonly List<Pending> pending = new();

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
            Info = info,
            Due = world.Time.TimeExact + Math.Max(0f, delay),
            Rate = rate,
        });
    }

    internal void Cancel(Component target, string? method)
    {
        foreach (var p in pending)
            if (p.Target == target && (method is null || p.Method == method)) p.Cancelled = true;
        pending.RemoveAll(p => p.Cancelled);
    }

    internal bool IsPending(Component target, string method) =>
        pending.Exists(p => p.Target == target && p.Method == method && !p.Cancelled);

    internal void RunDue()
    {
        double now = world.Time.TimeExact + TimeState.Epsilon;
        foreach (var p in pending.ToArray())
        {
            if (p.Cancelled || p.Due > now) continue;
            if (p.Target.IsDestroyed || p.Target.GameObject.IsDestroying) { p.Cancelled = true; continue; }
            if (p.Rate > 0f) p.Due += p.Rate;
            else p.Cancelled = true;
            p.Target.Guard(() => p.Info.Invoke(p.Target, null), p.Method);
        }
        pending.RemoveAll(p => p.Cancelled);
    }

    private static MethodInfo? Find(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null) return m;
        }
        return null;
    }
}
