/*
 * Draws a creative's picture from plain shapes, in the creative's own sky, ground and accent
 * colours. Paint lays down the sky, then the scene chosen by the creative's Art, from back to
 * front, since later shapes cover earlier ones. Positions are fractions of the area, so one scene
 * serves a banner thumbnail and a full-screen card alike. There is no state and no randomness, so
 * the same creative and area give the same picture every frame. The colour helpers at the end also
 * serve the banner and card code, which keeps buttons and their text in step with the art.
 */
using System.Numerics;
using Raylib_cs;
using Wildtrail.Desktop.Ui;
using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Desktop.Ads;

/// <summary>Paints a creative's artwork into a rectangle with plain shapes: sky, ground and the product.</summary>
public static class CreativeArtPainter
{
    private static readonly Color Snow = new(245, 248, 250, 255);
    private static readonly Color Night = new(255, 255, 255, 200);

    /// <summary>
    /// Does not clip: callers set a scissor rectangle around the call, because some shapes reach
    /// past the area.
    /// </summary>
    public static void Paint(Creative creative, Rectangle area)
    {
        var sky = ToColor(creative.Sky);
        var ground = ToColor(creative.Ground);
        var accent = ToColor(creative.Accent);
        Raylib.DrawRectangleGradientV((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height, Darker(sky, 0.8f), sky);
        // points on the art area: (0,0) top-left, (1,1) bottom-right
        Vector2 P(float x, float y) => new(area.X + area.Width * x, area.Y + area.Height * y);
        // Radii and line widths follow the height alone, so circles stay round while positions
        // stretch with a wide area.
        float u = area.Height;
        switch (creative.Art)
        {
            case CreativeArt.Mountains:
                Raylib.DrawCircleV(P(0.78f, 0.28f), u * 0.1f, Lighter(accent, 0.35f));
                Mountain(P(0.05f, 0.85f), P(0.32f, 0.22f), P(0.62f, 0.85f), Darker(ground, 0.75f));
                Mountain(P(0.38f, 0.85f), P(0.68f, 0.32f), P(1.0f, 0.85f), ground);
                // Starts at 0.82, above the mountains' base at 0.85, so their bottom edges are
                // hidden.
                Ground(area, 0.82f, Darker(ground, 0.6f));
                // a boot on the trail
                Raylib.DrawRectangleRounded(Rect(P(0.14f, 0.66f), P(0.3f, 0.8f)), 0.45f, 8, accent);
                // The shaft runs down to 0.72, past the foot's top at 0.66, so that the two join
                // without a gap.
                Raylib.DrawRectangleRec(Rect(P(0.14f, 0.5f), P(0.21f, 0.72f)), accent);
                Raylib.DrawRectangleRec(Rect(P(0.13f, 0.79f), P(0.31f, 0.83f)), Darker(accent, 0.45f));
                break;
            case CreativeArt.Lake:
                Raylib.DrawCircleV(P(0.25f, 0.5f), u * 0.13f, Lighter(sky, 0.4f));
                Hills(area, 0.5f, Darker(ground, 0.55f));
                // The water begins at 0.58 and covers the hills' flat undersides, which lie at
                // 0.6.
                Raylib.DrawRectangleRec(Rect(P(0f, 0.58f), P(1f, 1f)), ground);
                // Ripples alternate between two rows, at 0.68 for even i and 0.78 for odd, each
                // 0.1 wide and 0.17 further right than the last.
                for (int i = 0; i < 5; i++)
                    Raylib.DrawRectangleRec(Rect(P(0.1f + i * 0.17f, 0.68f + i % 2 * 0.1f), P(0.2f + i * 0.17f, 0.69f + i % 2 * 0.1f)), Lighter(ground, 0.3f));
                // a canoe with its paddler
                Raylib.DrawEllipse((int)P(0.62f, 0.74f).X, (int)P(0.62f, 0.74f).Y, area.Width * 0.16f, u * 0.035f, accent);
                Raylib.DrawCircleV(P(0.6f, 0.64f), u * 0.03f, Darker(accent, 0.4f));
                Raylib.DrawLineEx(P(0.52f, 0.6f), P(0.7f, 0.8f), MathF.Max(2f, u * 0.012f), Darker(accent, 0.4f));
                break;
            case CreativeArt.Campfire:
                Stars(area);
                Ground(area, 0.72f, ground);
                // The glow goes down before logs and flame, so it tints only the sky and ground
                // behind them.
                Raylib.DrawCircleV(P(0.5f, 0.7f), u * 0.3f, accent with { A = 50 });
                Log(P(0.36f, 0.8f), P(0.64f, 0.72f), u * 0.05f, Darker(ground, 0.55f));
                Log(P(0.36f, 0.72f), P(0.64f, 0.8f), u * 0.05f, Darker(ground, 0.45f));
                IconPainter.Triangle(P(0.41f, 0.76f), P(0.5f, 0.38f), P(0.59f, 0.76f), accent);
                IconPainter.Triangle(P(0.45f, 0.76f), P(0.51f, 0.52f), P(0.56f, 0.76f), Lighter(accent, 0.55f));
                // the stove it sells
                Raylib.DrawRectangleRounded(Rect(P(0.74f, 0.6f), P(0.86f, 0.8f)), 0.25f, 6, Lighter(ground, 0.5f));
                Raylib.DrawRectangleRec(Rect(P(0.72f, 0.58f), P(0.88f, 0.61f)), Lighter(ground, 0.7f));
                break;
            case CreativeArt.Tent:
                Raylib.DrawCircleV(P(0.84f, 0.22f), u * 0.08f, Lighter(accent, 0.5f));
                Ground(area, 0.74f, ground);
                for (int i = 0; i < 4; i++)
                {
                    // Trees step by 0.07 but are 0.08 wide, so neighbours overlap slightly; their
                    // tips alternate between 0.36 and 0.44.
                    float x = 0.05f + i * 0.07f;
                    IconPainter.Triangle(P(x, 0.76f), P(x + 0.04f, 0.36f + i % 2 * 0.08f), P(x + 0.08f, 0.76f), Darker(ground, 0.55f));
                }
                IconPainter.Triangle(P(0.42f, 0.84f), P(0.62f, 0.38f), P(0.84f, 0.84f), accent);
                IconPainter.Triangle(P(0.58f, 0.84f), P(0.63f, 0.56f), P(0.68f, 0.84f), Darker(accent, 0.45f));
                break;
            case CreativeArt.Lantern:
                Stars(area);
                Ground(area, 0.8f, ground);
                // Two translucent discs, one inside the other, add up to a glow that is stronger
                // near the lantern.
                Raylib.DrawCircleV(P(0.5f, 0.52f), u * 0.34f, accent with { A = 40 });
                Raylib.DrawCircleV(P(0.5f, 0.52f), u * 0.2f, accent with { A = 70 });
                Raylib.DrawRectangleRounded(Rect(P(0.44f, 0.38f), P(0.56f, 0.72f)), 0.3f, 8, Lighter(accent, 0.3f));
                Raylib.DrawRectangleRec(Rect(P(0.43f, 0.34f), P(0.57f, 0.39f)), Darker(ground, 0.4f));
                Raylib.DrawRectangleRec(Rect(P(0.43f, 0.71f), P(0.57f, 0.76f)), Darker(ground, 0.4f));
                // Angles run clockwise from the right because y points down, so 180 to 360 is the
                // upper half: the handle.
                Raylib.DrawRing(P(0.5f, 0.33f), u * 0.04f, u * 0.052f, 180f, 360f, 16, Darker(ground, 0.4f));
                break;
            default:
                // Any other Art value ends up here, so a picture is always drawn. The sector from
                // 0 to 180 is the lower half of a disc, a bowl.
                Raylib.DrawCircleSector(P(0.5f, 0.62f), u * 0.3f, 0f, 180f, 32, ground);
                Raylib.DrawRectangleRec(Rect(P(0.3f, 0.6f), P(0.7f, 0.63f)), Darker(ground, 0.6f));
                for (int i = 0; i < 9; i++)
                {
                    // Integer division splits the nine into a row of five at 0.52 and a row of
                    // four at 0.58; i = 7 lands at (0.50, 0.58).
                    var at = P(0.36f + i % 5 * 0.07f, 0.52f + i / 5 * 0.06f);
                    Raylib.DrawCircleV(at, u * 0.045f, i % 3 == 0 ? Lighter(accent, 0.3f) : accent);
                }
                break;
        }
    }

    private static void Mountain(Vector2 left, Vector2 peak, Vector2 right, Color rock)
    {
        IconPainter.Triangle(left, peak, right, rock);
        // Both cap corners lie 22% of the way down the mountain's own sides, so the snow follows
        // its slopes however lopsided it is.
        var capLeft = Vector2.Lerp(peak, left, 0.22f);
        var capRight = Vector2.Lerp(peak, right, 0.22f);
        IconPainter.Triangle(capLeft, peak, capRight, Snow);
    }

    private static void Ground(Rectangle area, float top, Color color) =>
        Raylib.DrawRectangleRec(new Rectangle(area.X, area.Y + area.Height * top, area.Width, area.Height * (1f - top)), color);

    private static void Hills(Rectangle area, float top, Color color)
    {
        // Centres at 0.1, 0.4, 0.7 and 1.0 with a radius of 0.2 of the width make the hills
        // overlap, and the outer two run past the area's sides.
        for (int i = 0; i < 4; i++)
            Raylib.DrawCircleSector(new Vector2(area.X + area.Width * (0.1f + i * 0.3f), area.Y + area.Height * (top + 0.1f)),
                area.Width * 0.2f, 180f, 360f, 24, color);
    }

    private static void Stars(Rectangle area)
    {
        for (int i = 0; i < 24; i++)
        {
            // The multipliers scatter the stars in fixed places, so they do not flicker between
            // frames; i = 3 gives (0.11, 0.39). y stays below 0.6, clear of the ground in both
            // night scenes.
            float x = (i * 37 % 100) / 100f, y = (i * 53 % 60) / 100f;
            // sized by the picture, so a thumbnail's sky is not all stars
            float radius = MathF.Max(0.5f, area.Height * (i % 4 == 0 ? 0.0075f : 0.0045f));
            Raylib.DrawCircleV(new Vector2(area.X + area.Width * x, area.Y + area.Height * y), radius, Night);
        }
    }

    private static void Log(Vector2 a, Vector2 b, float thickness, Color color) => Raylib.DrawLineEx(a, b, thickness, color);

    /// <summary>
    /// Expects the top-left corner first and the bottom-right second; swapped corners would give a
    /// negative size.
    /// </summary>
    private static Rectangle Rect(Vector2 a, Vector2 b) => new(a.X, a.Y, b.X - a.X, b.Y - a.Y);

    /// <summary>
    /// Always opaque; scenes that need a translucent colour set A on the result.
    /// </summary>
    public static Color ToColor(CreativeColor c) => new(c.R, c.G, c.B, (byte)255);

    /// <summary>Dark ink on a light colour, white on a dark one.</summary>
    public static Color ReadableOn(Color background) =>
        background.R * 0.299f + background.G * 0.587f + background.B * 0.114f > 160f ? new Color(30, 30, 30, 255) : Color.White;

    /// <summary>
    /// f is the share of brightness kept, from 0 to 1: 200 at 0.6 becomes 120. Alpha is unchanged.
    /// </summary>
    public static Color Darker(Color c, float f) => new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), c.A);

    /// <summary>
    /// f is the share of the way to white, so a larger f changes the colour more, unlike in Darker:
    /// 100 at 0.3 becomes 146.
    /// </summary>
    public static Color Lighter(Color c, float f) =>
        new((byte)(c.R + (255 - c.R) * f), (byte)(c.G + (255 - c.G) * f), (byte)(c.B + (255 - c.B) * f), c.A);
}
