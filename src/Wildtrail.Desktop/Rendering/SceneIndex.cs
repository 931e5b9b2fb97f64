using Wildtrail.Engine;
using EngineCamera = Wildtrail.Engine.Camera;

namespace Wildtrail.Desktop.Rendering;

/// <summary>Every component of the kinds the renderer draws or lights with, switched on or not, looked up again
/// only when components come or go: going through the whole scene every frame costs a share of the frame.</summary>
public sealed class SceneIndex
{
    private int version = -1;

    public List<MeshRenderer> Renderers { get; } = new();
    public List<Terrain> Terrains { get; } = new();
    public List<LineRenderer> Lines { get; } = new();
    public List<ParticleSystem> Systems { get; } = new();
    public List<Light> Lights { get; } = new();
    public List<EngineCamera> Cameras { get; } = new();

    /// <summary>True when the lists were looked up again.</summary>
    public bool Refresh(World world)
    {
        if (world.ComponentsVersion == version) return false;
        version = world.ComponentsVersion;
        world.FindAll(Renderers, includeInactive: true);
        world.FindAll(Terrains, includeInactive: true);
        world.FindAll(Lines, includeInactive: true);
        world.FindAll(Systems, includeInactive: true);
        world.FindAll(Lights, includeInactive: true);
        world.FindAll(Cameras, includeInactive: true);
        return true;
    }

    /// <summary>Fills <paramref name="into"/> with the ones of <paramref name="all"/> that are switched on, on an active object.</summary>
    public static void Active<T>(List<T> all, List<T> into) where T : Component
    {
        into.Clear();
        foreach (var c in all)
            if (c.IsActiveAndEnabled) into.Add(c);
    }
}
