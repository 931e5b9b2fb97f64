using System.Numerics;
using Raylib_cs;

namespace Wildtrail.Desktop.Rendering;

/// <summary>A view's opaque draw calls, gathered and then drawn nearest first, the ground among the rest: what the
/// near ones cover fails the depth test before it is shaded, which a software renderer on a busy machine notices.
/// (Nothing in the scenes lies flat in the ground's own plane, so the order never decides a tie in depth.)
/// Every so many draw calls the commands are flushed, so that a software renderer's threads start filling the
/// near, large things while the far ones are still being set up; flushing much more often costs more than it gains.</summary>
public sealed class OpaqueDraws
{
    private const int DrawsPerFlush = 20;

    private static readonly Color White = new(255, 255, 255, 255);

    private readonly List<Drawing> waiting = new();

    /// <summary>Terrain: the skirts between its pieces are single faces that must show from either side.</summary>
    public void AddGround(List<Mesh> meshes, Bounds bounds, Matrix4x4 raylibTransform, float distance) =>
        waiting.Add(new Drawing(meshes, default, bounds, raylibTransform, distance, White, Vector3.Zero, TwoSided: true));

    /// <summary>Merged meshes with their colours baked in.</summary>
    public void AddMerged(List<Mesh> meshes, Bounds bounds, Matrix4x4 raylibTransform, float distance) =>
        waiting.Add(new Drawing(meshes, default, bounds, raylibTransform, distance, White, Vector3.Zero, TwoSided: false));

    /// <summary>One object's mesh in its material's colour.</summary>
    public void AddObject(Mesh mesh, Bounds bounds, Matrix4x4 raylibTransform, float distance, Color color, Vector3 emission) =>
        waiting.Add(new Drawing(null, mesh, bounds, raylibTransform, distance, color, emission, TwoSided: false));

    public void DrawNearestFirst(LitShader shader)
    {
        waiting.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        bool twoSided = false;
        int sinceFlush = 0;
        foreach (var d in waiting)
        {
            if (++sinceFlush > DrawsPerFlush)
            {
                GlFlush.Run();
                sinceFlush = 1;
            }
            if (d.TwoSided != twoSided)
            {
                twoSided = d.TwoSided;
                if (twoSided) Rlgl.DisableBackfaceCulling();
                else Rlgl.EnableBackfaceCulling();
            }
            shader.UseLightsFor(d.Bounds);
            if (d.Meshes is null) shader.Draw(d.Single, d.Color, d.Emission, d.Transform);
            else
                foreach (var mesh in d.Meshes) shader.Draw(mesh, d.Color, d.Emission, d.Transform);
        }
        if (twoSided) Rlgl.EnableBackfaceCulling();
        waiting.Clear();
    }

    /// <summary>A draw call waiting for its turn: merged meshes, or one object's mesh in its own colour.</summary>
    private readonly record struct Drawing(List<Mesh>? Meshes, Mesh Single, Bounds Bounds, Matrix4x4 Transform, float Distance,
        Color Color, Vector3 Emission, bool TwoSided);
}
