using System.Collections.Concurrent;
using System.Reflection;

namespace Wildtrail.Engine;

/// <summary>The every-step and every-frame moments a component type overrides. The frame visits only the
/// components that have work in a moment: most of a scene is scenery that never runs code.</summary>
[Flags]
internal enum FrameMoments
{
    None = 0,
    PhysicsStep = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class FrameMomentsOf
{
    private static readonly ConcurrentDictionary<Type, FrameMoments> byType = new();
    private static readonly Func<Type, FrameMoments> find = Find;

    public static FrameMoments Type(Type type) => byType.GetOrAdd(type, find);

    private static FrameMoments Find(Type type) =>
        (Overrides(type, "OnPhysicsStep") ? FrameMoments.PhysicsStep : FrameMoments.None) |
        (Overrides(type, "OnUpdate") ? FrameMoments.Update : FrameMoments.None) |
        (Overrides(type, "OnLateUpdate") ? FrameMoments.LateUpdate : FrameMoments.None);

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, System.Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
