using System.Numerics;
using Raylib_cs;

namespace Wildtrail.Desktop.Rendering;

/// <summary>A view's opaque draw calls, gathered and then drawn nearest first, the ground among the rest: what the
/// near ones cover fails the depth test before it is shaded, which a software renderer on a busy machine notices.
/// (Nothing in the scenes lies flat in the ground's own plane, so the order never decides a tie in depth.)
/// The commands are flushed every so many triangles, the first time soon, so that a software renderer's threads
/// start filling the near, large things while the far ones are still being set up, and little is left to fill
/// once the last is; flushing much more often costs more than it gains.
/// Blending is off meanwhile: raylib leaves it on, and a software renderer would read back every pixel it writes.</summary>
public sealed class OpaqueDraws
{
    private const int TrianglesBeforeFirstFlush = 1000;
    private const int TrianglesPerFlush = 5000;

    private static readonly Color White = new(255, 255, 255, 255);

    private readonly List<Drawing> waiting = new();

    /// <summary>Merged meshes with their colours baked in, the ground's among them.</summary>
    public void AddMerged(List<Mesh> meshes, Bounds bounds, Matrix4x4 raylibTransform, float distance) =>
        waiting.Add(new Drawing(meshes, default, bounds, raylibTransform, distance, White, Vector3.Zero));

    /// <summary>One object's mesh in its material's colour.</summary>
    public void AddObject(Mesh mesh, Bounds bounds, Matrix4x4 raylibTransform, float distance, Color color, Vector3 emission) =>
        waiting.Add(new Drawing(null, mesh, bounds, raylibTransform, distance, color, emission));

    public void DrawNearestFirst(LitShader shader)
    {
        waiting.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        int unflushed = TrianglesPerFlush - TrianglesBeforeFirstFlush;
        foreach (var d in waiting)
        {
            if (unflushed >= TrianglesPerFlush)
            {
                GlFlush.Run();
                unflushed = 0;
            }
            shader.UseLightsFor(d.Bounds);
            if (d.Meshes is null)
            {
                shader.Draw(d.Single, d.Color, d.Emission, d.Transform);
                unflushed += d.Single.TriangleCount;
                continue;
            }
            foreach (var mesh in d.Meshes)
            {
                shader.Draw(mesh, d.Color, d.Emission, d.Transform);
                unflushed += mesh.TriangleCount;
            }
        }
        Rlgl.EnableColorBlend();
        waiting.Clear();
    }

    /// <summary>A draw call waiting for its turn: merged meshes, or one object's mesh in its own colour.</summary>
    private readonly record struct Drawing(List<Mesh>? Meshes, Mesh Single, Bounds Bounds, Matrix4x4 Transform, float Distance,
        Color Color, Vector3 Emission);
}
