/*
 * Checks the row at which SkyPainter cuts off the sky quad against a brute-force scan of the view.
 * A sight line can show sky when its slope, height over horizontal distance, is at least minus the
 * drop. The cut must lie at or below every such sample, yet no lower than the picture's left and
 * right edges require.
 */
using System.Numerics;
using Wildtrail.Desktop.Rendering;

namespace Wildtrail.Tests.Desktop;

/// <summary>The sky quad stops where the ground must fill the picture: it may keep rows the ground covers, but
/// must never leave out a place where sky can show.</summary>
public class SkyPainterTests
{
    /// <summary>
    /// Half the picture's width and height at distance 1 along the view, so u and v run from -1 to
    /// 1 across it.
    /// </summary>
    private const float TanHalfWidth = 1.0f;
    private const float TanHalfHeight = 0.58f;

    public static TheoryData<string, float, float> Views() => new()
    {
        { "level, ground just below the horizon", 0f, 0.01f },
        { "level, ground well below", 0f, 0.2f },
        { "looking down a little", -15f, 0.05f },
        { "looking down a lot", -70f, 0.05f },
        { "looking up", 25f, 0.1f },
        { "looking up, all sky", 50f, 0.3f },
        { "looking down, no sky", -80f, 0.01f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void TheQuad_KeepsEveryPlaceSkyCanShow_AndNoMoreThanItsSidesNeed(string name, float pitchDegrees, float drop)
    {
        float pitch = pitchDegrees * MathF.PI / 180f;
        var forward = new Vector3(0f, MathF.Sin(pitch), MathF.Cos(pitch));
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var up = Vector3.Cross(right, forward);
        var across = right * TanHalfWidth;
        var high = up * TanHalfHeight;

        float bottom = SkyPainter.LowestSkyRow(forward, across, high, drop);

        // At level pitch with a drop of 0.2, the middle column shows sky down to v = -0.2 / 0.58,
        // about -0.34. At u = 1 the horizontal distance grows to about 1.41, so sky reaches down
        // to about -0.49: the sides decide the cut.
        for (float u = -1f; u <= 1f; u += 0.05f)
            for (float v = -1f; v <= 1f; v += 0.02f)
                if (Slope(forward + across * u + high * v) >= -drop)
                    Assert.True(v >= bottom - 1e-4f, $"{name}: sky can show at ({u:0.00}, {v:0.00}), below the quad's edge at {bottom:0.000}");
        // A cut at -1 keeps the whole quad and one at 1 keeps none, so only a cut in between has
        // an edge to test for tightness.
        if (bottom > -1f && bottom < 1f)
        {
            float justAbove = bottom + 0.01f;
            bool sideSeesSky = Slope(forward + across + high * justAbove) >= -drop || Slope(forward - across + high * justAbove) >= -drop;
            Assert.True(sideSeesSky, $"{name}: the quad's edge at {bottom:0.000} sits lower than the sides need");
        }
    }

    [Fact]
    public void AViewStraightDown_IsNotCut()
    {
        // The cross product with UnitY is zero for this view, so the side and up axes are given by
        // hand.
        var forward = -Vector3.UnitY;
        Assert.Equal(-1f, SkyPainter.LowestSkyRow(forward, Vector3.UnitX * TanHalfWidth, Vector3.UnitZ * TanHalfHeight, 0.01f));
    }

    private static float Slope(Vector3 sight) => sight.Y / MathF.Sqrt(sight.X * sight.X + sight.Z * sight.Z);
}
