using System.Diagnostics.CodeAnalysis;

namespace Wildtrail.Engine;

/// <summary>Base of everything the engine can destroy. A destroyed object stays a valid C# reference
/// but counts as absent: test references with <see cref="Liveness.IsAlive"/>, never with a null check alone.</summary>
public abstract class EngineObject
{
    public abstract bool IsDestroyed { get; }
}

public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>A transform counts as alive while its scene object does.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Transform? transform) => transform is not null && !transform.GameObject.IsDestroyed;

    /// <summary>For references typed by an interface that a component implements.</summary>
    public static bool IsAliveRef([NotNullWhen(true)] this object? obj) =>
        obj switch
        {
            null => false,
            EngineObject e => !e.IsDestroyed,
            _ => true,
        };
}
