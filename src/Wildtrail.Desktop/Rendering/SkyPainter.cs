using System.Numerics;
using Raylib_cs;
using Wildtrail.Engine;

namespace Wildtrail.Desktop.Rendering;

/// <summary>The sky's gradient, top of the picture to its bottom, on a screen-filling quad just inside the far
/// plane. Painted after the opaque things, the depth test leaves out every pixel they cover: on a software
/// renderer a full-screen pass under everything else costs when the machine is busy.</summary>
public static class SkyPainter
{
    /// <param name="tanHalfWidth">Tangent of half the view's width angle; likewise <paramref name="tanHalfHeight"/>.</param>
    public static void Paint(Vector3 eye, Vector3 forward, Vector3 upHint, float far, float tanHalfWidth, float tanHalfHeight, RenderSettings settings)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(forward, upHint));
        var up = Vector3.Cross(right, forward);
        float distance = far * 0.98f;
        var centre = eye + forward * distance;
        var across = right * (distance * tanHalfWidth);
        var high = up * (distance * tanHalfHeight);
        var top = settings.SkyTop.ToRaylib();
        var horizon = settings.SkyHorizon.ToRaylib();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        Corner(centre - across + high, top);
        Corner(centre - across - high, horizon);
        Corner(centre + across - high, horizon);
        Corner(centre + across + high, top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector3 at, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
