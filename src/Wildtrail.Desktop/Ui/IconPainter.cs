/*
 * Paints small symbols straight into the current raylib frame, picked by a string key, so calls
 * belong inside a drawing pass. Draw derives a size, a centre and a stroke width from the given
 * rectangle, and a local function maps unit-square points to pixels, so the shapes scale with the
 * control. Each case then issues its shapes in painting order, later ones over earlier ones. The
 * running figure and the crescent have helpers of their own, while Box and Triangle turn loosely
 * ordered corners into what raylib accepts. Nothing is kept between calls.
 */
using System.Numerics;
using Raylib_cs;

namespace Wildtrail.Desktop.Ui;

/// <summary>The built-in icons, drawn with plain shapes inside a square that fits the control.</summary>
public static class IconPainter
{
    /// <summary>Draws <paramref name="name"/> centred in <paramref name="rect"/>; false for an unknown name.</summary>
    public static bool Draw(string name, Rectangle rect, Color color)
    {
        // The shorter side sets the size, so a wide control does not stretch the icon. In a 100 by
        // 40 rectangle s is 22.4, and a point at 1 on the unit square lies 11.2 pixels from the
        // centre.
        float s = MathF.Min(rect.Width, rect.Height) * 0.56f;
        var c = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        // A tenth of the size, but at least 1.5 pixels so that strokes stay visible in small
        // controls; the floor takes over once s drops below 15.
        float line = MathF.Max(1.5f, s * 0.1f);
        // points on a unit square around the centre: (-1,-1) top-left, (1,1) bottom-right
        Vector2 P(float x, float y) => c + new Vector2(x, y) * (s / 2f);
        // The match is exact and case-sensitive. An unknown or null name reaches the default case
        // with nothing drawn, so the caller can still put something else there.
        switch (name)
        {
            case "pause":
                Box(P(-0.7f, -0.8f), P(-0.2f, 0.8f), color);
                Box(P(0.2f, -0.8f), P(0.7f, 0.8f), color);
                return true;
            case "play":
                Triangle(P(-0.6f, -0.85f), P(-0.6f, 0.85f), P(0.85f, 0f), color);
                return true;
            case "home":
                Triangle(P(0f, -0.95f), P(-1f, -0.05f), P(1f, -0.05f), color);
                Box(P(-0.7f, -0.1f), P(-0.2f, 0.85f), color);
                Box(P(0.2f, -0.1f), P(0.7f, 0.85f), color);
                Box(P(-0.2f, -0.1f), P(0.2f, 0.25f), color);
                return true;
            case "restart":
            case "reload":
                // raylib measures angles from the right, and with y down they grow clockwise.
                // Going from 40 to 330 degrees leaves a 70 degree opening on the right, and the
                // arrowhead sits at its upper end.
                Raylib.DrawRing(c, s * 0.3f, s * 0.3f + line * 1.4f, 40f, 330f, 28, color);
                Triangle(P(0.35f, -0.95f), P(0.35f, -0.2f), P(0.95f, -0.55f), color);
                return true;
            case "hand":
                Raylib.DrawRectangleRounded(Rect(P(-0.6f, -0.1f), P(0.6f, 0.95f)), 0.45f, 6, color);
                for (int i = 0; i < 4; i++)
                {
                    // Fingers 0.24 wide start every 0.32, at -0.6, -0.28, 0.04 and 0.36, so the
                    // last ends at 0.6, flush with the palm's right edge. They reach down to 0.1,
                    // past the palm's top at -0.1, which hides their rounded lower ends.
                    float x = -0.6f + i * 0.32f;
                    float top = i is 1 or 2 ? -0.95f : -0.8f;
                    Raylib.DrawRectangleRounded(Rect(P(x, top), P(x + 0.24f, 0.1f)), 1f, 6, color);
                }
                Raylib.DrawLineEx(P(-0.55f, 0.35f), P(-0.95f, -0.1f), line * 2.2f, color);
                return true;
            case "car":
                Raylib.DrawRectangleRounded(Rect(P(-1f, -0.15f), P(1f, 0.5f)), 0.4f, 6, color);
                Raylib.DrawRectangleRounded(Rect(P(-0.55f, -0.65f), P(0.5f, 0f)), 0.4f, 6, color);
                Raylib.DrawCircleV(P(-0.55f, 0.55f), s * 0.17f, color);
                Raylib.DrawCircleV(P(0.55f, 0.55f), s * 0.17f, color);
                return true;
            case "exit":
                Raylib.DrawRectangleLinesEx(Rect(P(-0.9f, -0.9f), P(0.2f, 0.9f)), line, color);
                // The shaft starts inside the door frame and crosses its right edge at 0.2. It
                // runs 0.1 into the arrowhead so that no seam shows between them.
                Raylib.DrawLineEx(P(-0.35f, 0f), P(0.6f, 0f), line * 1.4f, color);
                Triangle(P(0.5f, -0.4f), P(0.5f, 0.4f), P(1f, 0f), color);
                return true;
            case "jump":
            case "up":
                Triangle(P(0f, -0.95f), P(-0.85f, 0.1f), P(0.85f, 0.1f), color);
                // The jump stem stops at 0.45 to leave a gap above the ground bar, which starts at
                // 0.65; without a bar the stem runs on to 0.9.
                Box(P(-0.3f, 0.1f), P(0.3f, name == "jump" ? 0.45f : 0.9f), color);
                if (name == "jump") Box(P(-0.85f, 0.65f), P(0.85f, 0.9f), color);
                return true;
            case "down":
                Triangle(P(0f, 0.95f), P(0.85f, -0.1f), P(-0.85f, -0.1f), color);
                Box(P(-0.3f, -0.9f), P(0.3f, -0.1f), color);
                return true;
            case "left":
                Triangle(P(-0.95f, 0f), P(0.1f, 0.85f), P(0.1f, -0.85f), color);
                Box(P(0.1f, -0.3f), P(0.9f, 0.3f), color);
                return true;
            case "right":
                Triangle(P(0.95f, 0f), P(-0.1f, -0.85f), P(-0.1f, 0.85f), color);
                Box(P(-0.9f, -0.3f), P(-0.1f, 0.3f), color);
                return true;
            case "run":
                DrawRunner(P, s, line * 1.6f, color);
                return true;
            case "gear":
                for (int i = 0; i < 8; i++)
                {
                    // a tooth from 0.3 to 0.5 of the size out from the centre, turned about the centre
                    var tooth = new Rectangle(c.X, c.Y, s * 0.2f, s * 0.2f);
                    Raylib.DrawRectanglePro(tooth, new Vector2(s * 0.1f, s * 0.5f), i * 45f, color);
                }
                // The outer radius of 0.36 overlaps the teeth, which begin at 0.3, and so joins
                // them to the wheel; the inner radius leaves the hole in the middle.
                Raylib.DrawRing(c, s * 0.14f, s * 0.36f, 0f, 360f, 32, color);
                return true;
            case "close":
                Raylib.DrawLineEx(P(-0.75f, -0.75f), P(0.75f, 0.75f), line * 1.8f, color);
                Raylib.DrawLineEx(P(-0.75f, 0.75f), P(0.75f, -0.75f), line * 1.8f, color);
                return true;
            case "gun":
                // a scoped rifle, muzzle to the right: long barrel, stock sloping down behind the grip
                Box(P(-0.2f, -0.1f), P(1.05f, 0.02f), color);
                Box(P(-0.5f, -0.14f), P(0.1f, 0.12f), color);
                Triangle(P(-0.5f, -0.14f), P(-1.05f, 0.1f), P(-1.05f, 0.4f), color);
                Triangle(P(-0.5f, -0.14f), P(-1.05f, 0.4f), P(-0.5f, 0.12f), color);
                Raylib.DrawLineEx(P(-0.22f, 0.1f), P(-0.3f, 0.42f), line * 1.2f, color);
                Box(P(-0.4f, -0.42f), P(0.2f, -0.26f), color);
                Box(P(-0.2f, -0.3f), P(-0.05f, -0.12f), color);
                return true;
            case "scope":
                Raylib.DrawRing(c, s * 0.38f, s * 0.38f + line, 0f, 360f, 32, color);
                Raylib.DrawLineEx(P(-1f, 0f), P(1f, 0f), line * 0.8f, color);
                Raylib.DrawLineEx(P(0f, -1f), P(0f, 1f), line * 0.8f, color);
                return true;
            case "nosignal":
                for (int i = 0; i < 3; i++)
                {
                    // The radii are 0.22, 0.46 and 0.70 of the size, around a point near the
                    // bottom. Up is 270 degrees here, so 225 to 315 gives a quarter circle opening
                    // upwards.
                    float r = s * (0.22f + i * 0.24f);
                    Raylib.DrawRing(P(0f, 0.7f), r, r + line * 1.2f, 225f, 315f, 20, color);
                }
                Raylib.DrawCircleV(P(0f, 0.7f), line * 1.3f, color);
                Raylib.DrawLineEx(P(-0.85f, -0.85f), P(0.85f, 0.85f), line * 1.6f, color);
                return true;
            case "lock":
                // In unit-square terms 0.27 of the size is 0.54, which is where the two legs
                // stand. The ring is 1.3 lines thick, like the legs, so change these numbers
                // together.
                float shackle = s * 0.27f;
                Raylib.DrawRing(P(0f, -0.3f), shackle - line * 0.65f, shackle + line * 0.65f, 180f, 360f, 20, color);
                Raylib.DrawLineEx(P(-0.54f, -0.3f), P(-0.54f, 0.05f), line * 1.3f, color);
                Raylib.DrawLineEx(P(0.54f, -0.3f), P(0.54f, 0.05f), line * 1.3f, color);
                Raylib.DrawRectangleRounded(Rect(P(-0.7f, -0.05f), P(0.7f, 0.9f)), 0.25f, 6, color);
                return true;
            case "sun":
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // Rays start at 0.34 of the size and the disc ends at 0.25, which keeps a gap
                    // between them.
                    Raylib.DrawLineEx(c + dir * s * 0.34f, c + dir * s * 0.5f, line * 1.2f, color);
                }
                Raylib.DrawCircleV(c, s * 0.25f, color);
                return true;
            case "moon":
                DrawCrescent(c, s * 0.48f, color);
                return true;
            case "check":
                Raylib.DrawLineEx(P(-0.8f, 0.05f), P(-0.25f, 0.6f), line * 2f, color);
                Raylib.DrawLineEx(P(-0.25f, 0.6f), P(0.85f, -0.6f), line * 2f, color);
                return true;
            case "link":
                Raylib.DrawRectangleLinesEx(Rect(P(-0.85f, -0.6f), P(0.55f, 0.85f)), line, color);
                Raylib.DrawLineEx(P(-0.1f, 0.1f), P(0.85f, -0.85f), line * 1.3f, color);
                Triangle(P(0.95f, -0.95f), P(0.35f, -0.95f), P(0.95f, -0.35f), color);
                return true;
            case "gift":
                Box(P(-0.8f, -0.25f), P(0.8f, 0.05f), color);
                Box(P(-0.65f, 0.12f), P(0.65f, 0.9f), color);
                // The ribbon is translucent black, so it shows as a darker shade of whatever
                // colour the box has. It has to come after the lid and the body to darken them.
                Box(P(-0.1f, -0.25f), P(0.1f, 0.9f), new Color(0, 0, 0, 90));
                Raylib.DrawRing(P(-0.3f, -0.45f), s * 0.08f, s * 0.08f + line, 0f, 360f, 16, color);
                Raylib.DrawRing(P(0.3f, -0.45f), s * 0.08f, s * 0.08f + line, 0f, 360f, 16, color);
                return true;
            case "tent":
                Triangle(P(0f, -0.9f), P(-1f, 0.8f), P(1f, 0.8f), color);
                // The opening darkens the tent already painted beneath it, so it must be drawn
                // second.
                Triangle(P(0f, -0.1f), P(-0.3f, 0.8f), P(0.3f, 0.8f), new Color(0, 0, 0, 110));
                return true;
            case "paint":
                Raylib.DrawRectangleRounded(Rect(P(-0.9f, -0.8f), P(0.6f, -0.2f)), 0.4f, 6, color);
                Box(P(0.6f, -0.55f), P(0.85f, -0.45f), color);
                Box(P(0.75f, -0.5f), P(0.85f, 0.1f), color);
                Box(P(-0.1f, 0.05f), P(0.85f, 0.15f), color);
                Raylib.DrawRectangleRounded(Rect(P(-0.22f, 0.1f), P(0.02f, 0.95f)), 0.5f, 6, color);
                return true;
            case "paw":
                // The ellipse call takes a whole-pixel centre, so the pad's position is truncated
                // while the toes keep their fractions.
                Raylib.DrawEllipse((int)c.X, (int)(c.Y + s * 0.18f), s * 0.3f, s * 0.24f, color);
                foreach (var (x, y) in new[] { (-0.62f, -0.2f), (-0.24f, -0.62f), (0.24f, -0.62f), (0.62f, -0.2f) })
                    Raylib.DrawCircleV(P(x, y), s * 0.13f, color);
                return true;
            case "flag":
                Box(P(-0.75f, -0.95f), P(-0.55f, 0.95f), color);
                Triangle(P(-0.55f, -0.9f), P(-0.55f, 0.15f), P(0.9f, -0.38f), color);
                return true;
            case "coin":
                // This ring goes beyond the unit square: its outer radius of 0.62 of the size is
                // 1.24 units. That is still only about 0.69 of the control's shorter side across.
                Raylib.DrawRing(c, s * 0.52f, s * 0.62f, 0f, 360f, 32, color);
                Box(P(-0.12f, -0.6f), P(0.12f, 0.6f), color);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Takes Draw's point mapping as a delegate, so the coordinates are on the same unit square.
    /// The limbs are separate strokes that meet because they repeat the same end points.
    /// </summary>
    private static void DrawRunner(Func<float, float, Vector2> p, float s, float w, Color color)
    {
        Raylib.DrawCircleV(p(0.25f, -0.75f), s * 0.12f, color);
        var hip = p(-0.05f, 0.15f);
        var neck = p(0.15f, -0.45f);
        Raylib.DrawLineEx(neck, hip, w, color);
        // Both arms start at (0.1, -0.3), which lies on the torso line a quarter of the way from
        // neck to hip; moving either of those means moving this point too.
        Raylib.DrawLineEx(p(0.1f, -0.3f), p(0.55f, -0.05f), w, color);
        Raylib.DrawLineEx(p(0.1f, -0.3f), p(-0.35f, -0.4f), w, color);
        Raylib.DrawLineEx(p(-0.35f, -0.4f), p(-0.6f, -0.1f), w, color);
        Raylib.DrawLineEx(hip, p(0.35f, 0.5f), w, color);
        Raylib.DrawLineEx(p(0.35f, 0.5f), p(0.3f, 0.95f), w, color);
        Raylib.DrawLineEx(hip, p(-0.4f, 0.55f), w, color);
        Raylib.DrawLineEx(p(-0.4f, 0.55f), p(-0.85f, 0.6f), w, color);
    }

    /// <summary>A crescent: the band between the left half of a circle and a smaller circle set to its right.</summary>
    private static void DrawCrescent(Vector2 c, float r, Color color)
    {
        const int Steps = 16;
        var innerCentre = c + new Vector2(0.4f * r, 0f);
        for (int k = 0; k < Steps; k++)
        {
            // The angles run from 90 to 270 degrees, the left half, in steps of 11.25. The cast
            // matters, as integer division would give 0 for each k below Steps.
            float a0 = MathF.PI * (0.5f + k / (float)Steps), a1 = MathF.PI * (0.5f + (k + 1) / (float)Steps);
            var o0 = c + r * new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var o1 = c + r * new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            // The inner arc uses the same angles as the outer one, so points pair up into
            // four-sided slices. At 180 degrees the outer edge is at -r and the inner at 0.4r -
            // 0.85r = -0.45r, making the band 0.55r thick there.
            var i0 = innerCentre + 0.85f * r * new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var i1 = innerCentre + 0.85f * r * new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            // Two triangles fill each slice, and neighbouring slices share their end points
            // exactly, so the band has no cracks.
            Triangle(o0, o1, i1, color);
            Triangle(o0, i1, i0, color);
        }
    }

    /// <summary>
    /// Accepts any two opposite corners, since the minimum and the absolute difference keep width
    /// and height from going negative.
    /// </summary>
    private static Rectangle Rect(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));

    private static void Box(Vector2 a, Vector2 b, Color color) => Raylib.DrawRectangleRec(Rect(a, b), color);

    /// <summary>raylib fills only counter-clockwise triangles (on screen, y down); any order is accepted here.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // With y down, a positive cross product means clockwise on screen: (0,0), (1,0), (0,1)
        // gives 1. Swapping two corners reverses the turn without changing the shape. The
        // crescent's slices arrive clockwise and depend on this, as raylib would otherwise cull
        // them.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }
}
