using System.Numerics;
using Raylib_cs;
using Wildtrail.Engine;

namespace Wildtrail.Desktop.Rendering;

/// <summary>The sky's gradient, top of the picture to its bottom, on a screen-filling quad just inside the far
/// plane. Painted after the opaque things, the depth test leaves out every pixel they cover: on a software
/// renderer a full-screen pass under everything else costs when the machine is busy. Where the ground is known
/// to fill the lower part of the picture, the quad stops above it: failing the depth test costs too.</summary>
public static class SkyPainter
{
    /// <param name="tanHalfWidth">Tangent of half the view's width angle; likewise <paramref name="tanHalfHeight"/>.</param>
    /// <param name="lowestSkyDrop">When set, no sky shows along sight lines that fall more steeply than this
    /// (drop over distance): the quad's lower edge is raised to where the picture's sides reach that slope.</param>
    public static void Paint(Vector3 eye, Vector3 forward, Vector3 upHint, float far, float tanHalfWidth, float tanHalfHeight,
        RenderSettings settings, float? lowestSkyDrop, FlatColourShader shader)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(forward, upHint));
        var up = Vector3.Cross(right, forward);
        float distance = far * 0.98f;
        var centre = eye + forward * distance;
        var across = right * (distance * tanHalfWidth);
        var high = up * (distance * tanHalfHeight);
        float bottom = lowestSkyDrop is { } drop ? LowestSkyRow(centre - eye, across, high, drop) : -1f;
        if (bottom >= 1f) return;
        var top = settings.SkyTop.ToRaylib();
        // the gradient runs over the whole picture, wherever the quad stops
        var low = Lerp(settings.SkyHorizon.ToRaylib(), top, (bottom + 1f) / 2f);
        Raylib.BeginShaderMode(shader.Shader);
        Rlgl.DrawRenderBatchActive();
        // the sky is opaque: blending would only read back every pixel
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        Corner(centre - across + high, top);
        Corner(centre - across + high * bottom, low);
        Corner(centre + across + high * bottom, low);
        Corner(centre + across + high, top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Raylib.EndShaderMode();
    }

    /// <summary>How low on the picture (-1 its bottom, 1 its top) sky can show: the lowest point on either side
    /// edge whose sight line falls no more steeply than <paramref name="drop"/>. The sides are where a row of the
    /// picture falls most steeply, so the whole row above that point is kept.</summary>
    public static float LowestSkyRow(Vector3 toCentre, Vector3 across, Vector3 high, float drop)
    {
        // a view turned over or looking straight up or down: no row of the picture is level enough to reason about
        if (high.Y <= 0.05f * high.Length()) return -1f;
        bool SkyCanShow(float v) =>
            MathF.Min(Slope(toCentre - across + high * v), Slope(toCentre + across + high * v)) >= -drop;
        if (SkyCanShow(-1f)) return -1f;
        if (!SkyCanShow(1f)) return 1f;
        float below = -1f, above = 1f;
        for (int i = 0; i < 20; i++)
        {
            float mid = (below + above) / 2f;
            if (SkyCanShow(mid)) above = mid;
            else below = mid;
        }
        return below;
    }

    private static float Slope(Vector3 sight)
    {
        float level = MathF.Sqrt(sight.X * sight.X + sight.Z * sight.Z);
        return level > 1e-6f ? sight.Y / level : MathF.Sign(sight.Y) * float.MaxValue;
    }

    private static Raylib_cs.Color Lerp(Raylib_cs.Color a, Raylib_cs.Color b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));

    private static void Corner(Vector3 at, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
