/*
 * Converts engine colours for raylib and multiplies them channel by channel, without clamping the
 * product.
 */
using System.Numerics;
using EngineColor = Wildtrail.Engine.Color;

namespace Wildtrail.Desktop.Rendering;

/// <summary>Engine colours (floats 0..1) to raylib's bytes and shader vectors.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(this EngineColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 ToVector3(this EngineColor c) => new(c.R, c.G, c.B);

    public static EngineColor Multiply(this EngineColor a, EngineColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Clamped after scaling, so out-of-range channels saturate instead of wrapping: 0.5 gives 128,
    /// 1.2 gives 306 and then 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
