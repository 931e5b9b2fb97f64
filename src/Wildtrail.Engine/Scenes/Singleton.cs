using System.Diagnostics.CodeAnalysis;

namespace Wildtrail.Engine;

/// <summary>The two singleton rules game managers follow.</summary>
public static class Singleton
{
    /// <summary>Kept across loads, first copy wins: a later copy destroys its own object and returns false.</summary>
    public static bool ClaimPersistent<T>([NotNull] ref T? instance, T self) where T : Component
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, self))
        {
            self.World.Destroy(self.GameObject);
#pragma warning disable CS8777 // the live first copy stays in place
            return false;
#pragma warning restore CS8777
        }
        instance = self;
        self.World.KeepAcrossLoads(self.GameObject);
        return true;
    }

    /// <summary>Scene-bound, first live copy wins: a later copy destroys its own object and returns false.</summary>
    public static bool ClaimSceneBound<T>([NotNull] ref T? instance, T self) where T : Component
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, self))
        {
            self.World.Destroy(self.GameObject);
#pragma warning disable CS8777
            return false;
#pragma warning restore CS8777
        }
        instance = self;
        return true;
    }

    /// <summary>The reference if its object is still alive, else null.</summary>
    public static T? Live<T>(T? instance) where T : Component => instance.IsAlive() ? instance : null;
}
