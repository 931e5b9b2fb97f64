/*
 * Draws the world's UI in two steps each frame: `Prepare` runs before the scene and `Draw` after
 * it. `Prepare` leaves the draw order and the `live` flag in fields for `Draw`, and redraws the
 * cached layer only when the UI's signature or the screen size changed. Without a camera picture
 * `Draw` just presents that layer; with one, it paints everything straight to the screen. Both
 * routes go through `DrawAll`, which also gathers the areas that the layer needs to know which
 * parts to show.
 */
using System.Numerics;
using Raylib_cs;
using Wildtrail.Desktop.Rendering;
using Wildtrail.Engine;
using EngineColor = Wildtrail.Engine.Color;
using EngineImage = Wildtrail.Engine.Image;

namespace Wildtrail.Desktop.Ui;

/// <summary>Draws the laid-out UI back to front: images (shapes, fills, camera pictures, icons) and text labels;
/// kept as a picture and shown from there while nothing in it changes.</summary>
public sealed class UiRenderer : IDisposable
{
    private readonly FontSet fonts;
    private readonly RenderTargetCache targets;
    private readonly EngineLog log;
    /// <summary>
    /// Remembers the icon names already reported, so each is logged once and not at every redraw.
    /// </summary>
    private readonly HashSet<string> unknownIcons = new(StringComparer.Ordinal);
    private readonly UiLayerCache layer = new();
    private readonly List<Rectangle> drawnAreas = new();
    private IReadOnlyList<UIRect> order = [];
    private bool live;

    public UiRenderer(EngineLog log, RenderTargetCache targets)
    {
        this.log = log;
        this.targets = targets;
        fonts = new FontSet(log);
    }

    /// <summary>The regular face, for text the host draws over the UI.</summary>
    public Font Font => fonts.Regular;

    /// <summary>Lays the UI out and, when what it shows changed, draws its picture again. Called before the
    /// scene is drawn, so that making the picture never waits on the scene.</summary>
    public void Prepare(World world)
    {
        // Stands ahead of the early returns so that last frame's picture is copied even if this
        // frame has no UI or a live one, and ahead of `BeginRedraw`, which clears that picture.
        layer.CatchUp();
        // lay out again so the picture shows what this frame's updates changed (panels shown, bars moved)
        world.Ui.Layout();
        order = world.Ui.DrawOrder;
        // `Draw` makes the same test, so the layer's old picture stays unseen; it can be shown
        // again if the same UI returns at the same size.
        if (order.Count == 0) return;
        int signature = UiSignature.Of(order, out live);
        if (live)
        {
            // a camera picture changes every frame: nothing to keep
            layer.Forget();
            // With the layer forgotten, `Shows` is false until the next redraw, so the first frame
            // without a camera picture draws the layer afresh.
            return;
        }
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (layer.Shows(signature, width, height)) return;
        layer.BeginRedraw(width, height);
        DrawAll(order);
        layer.EndRedraw(signature, drawnAreas);
    }

    /// <summary>Lays the prepared UI over the scene.</summary>
    public void Draw()
    {
        if (order.Count == 0) return;
        if (live) DrawAll(order);
        else layer.Present();
    }

    /// <summary>
    /// Paints to whichever target is current: the layer's texture between `BeginRedraw` and
    /// `EndRedraw`, or the screen when called from `Draw`. The first pass hands the texts to the
    /// fonts before the one refresh, so no label is drawn ahead of it; it includes texts on
    /// inactive objects, which the second pass skips.
    /// </summary>
    private void DrawAll(IReadOnlyList<UIRect> order)
    {
        drawnAreas.Clear();
        foreach (var rect in order)
            if (rect.IsAlive() && rect.GetComponent<Text>() is { Enabled: true } text) fonts.Want(text.Value);
        fonts.Refresh();
        foreach (var rect in order)
        {
            if (!rect.IsAlive() || !rect.GameObject.ActiveInHierarchy) continue;
            var r = rect.ScreenRect;
            var area = new Rectangle(r.X, r.Y, r.Width, r.Height);
            // The image comes before the label so that text lies on top of its own background.
            // Only what drew something adds an area, which keeps invisible rects out of the
            // layer's regions.
            if (rect.GetComponent<EngineImage>() is { Enabled: true } image && DrawImage(image, area, rect.Scale)) drawnAreas.Add(area);
            if (rect.GetComponent<Text>() is { Enabled: true } label && DrawText(label, area, rect.Scale) is { } inked) drawnAreas.Add(inked);
        }
    }

    /// <summary>Draws the image; false when nothing of it shows.</summary>
    private bool DrawImage(EngineImage image, Rectangle area, float scale)
    {
        // An enabled button on the same object tints both shape and icon. `UiSignature` picks the
        // tint the same way, so a change of tint leads to a redraw; keep the two in step.
        var tint = image.GetComponent<Button>() is { Enabled: true } button ? button.Tint : EngineColor.White;
        var color = image.Color.Multiply(tint);
        if (image.Texture is not null)
        {
            var texture = targets.Get(image.Texture).Texture;
            // render textures are stored upside down
            var source = new Rectangle(0, 0, texture.Width, -texture.Height);
            Raylib.DrawTexturePro(texture, source, area, Vector2.Zero, 0f, color.ToRaylib());
        }
        else if (color.A > 0.001f) DrawFilledShape(image, area, scale, color.ToRaylib());
        bool shows = image.Texture is not null || color.A > 0.001f;

        if (!string.IsNullOrEmpty(image.Icon) && image.IconColor.A > 0.001f)
        {
            if (IconPainter.Draw(image.Icon, area, image.IconColor.Multiply(tint).ToRaylib())) shows = true;
            else if (unknownIcons.Add(image.Icon)) log.Warning($"No built-in icon named '{image.Icon}'");
        }
        return shows;
    }

    /// <summary>
    /// Radial fills draw a ring or a sector of the largest circle that fits, whatever other shape
    /// is set. A fill of 0.25 runs from -90 to 0 degrees, from the top to the right.
    /// </summary>
    private static void DrawFilledShape(EngineImage image, Rectangle area, float scale, Raylib_cs.Color color)
    {
        float fill = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.Radial360:
                if (fill <= 0f) return;
                var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
                float radius = MathF.Min(area.Width, area.Height) / 2f;
                // clockwise from the top
                if (image.Shape == ImageShape.Ring)
                    Raylib.DrawRing(centre, RingInner(image, radius, scale), radius, -90f, -90f + 360f * fill, 48, color);
                else
                    Raylib.DrawCircleSector(centre, radius, -90f, -90f + 360f * fill, 48, color);
                return;
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                if (fill <= 0f) return;
                // Vertical fills rise from the bottom: with Y 100, height 40 and fill 0.25 the
                // clip starts at 130 and is 10 high. The whole shape is drawn behind the clip, so
                // its corners aren't squeezed as the fill shrinks.
                var clip = image.FillMethod == FillMethod.Horizontal
                    ? area with { Width = area.Width * fill }
                    : area with { Y = area.Y + area.Height * (1f - fill), Height = area.Height * fill };
                Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
                DrawShape(image, area, scale, color);
                Raylib.EndScissorMode();
                return;
            default:
                DrawShape(image, area, scale, color);
                return;
        }
    }

    private static void DrawShape(EngineImage image, Rectangle area, float scale, Raylib_cs.Color color)
    {
        var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        float radius = MathF.Min(area.Width, area.Height) / 2f;
        switch (image.Shape)
        {
            case ImageShape.Rounded:
                // Raylib wants roundness as a share of half the shorter side: a 200 by 40 box with
                // a scaled corner of 10 gives 10 / 20 = 0.5. Capping the corner at `radius` makes
                // the ends at most half circles, and an empty box avoids dividing by zero.
                float corner = MathF.Min(image.CornerRadius * scale, radius);
                float roundness = radius <= 0f ? 0f : corner / radius;
                Raylib.DrawRectangleRounded(area, roundness, 8, color);
                break;
            case ImageShape.Circle:
                // Nearly square areas use the circle call, which keeps a fractional centre; the
                // ellipse call takes whole pixels only.
                if (MathF.Abs(area.Width - area.Height) < 1f) Raylib.DrawCircleV(centre, radius, color);
                else Raylib.DrawEllipse((int)centre.X, (int)centre.Y, area.Width / 2f, area.Height / 2f, color);
                break;
            case ImageShape.Ring:
                Raylib.DrawRing(centre, RingInner(image, radius, scale), radius, 0f, 360f, 48, color);
                break;
            case ImageShape.RoundedOutline:
                float edge = MathF.Min(image.CornerRadius * scale, radius);
                Raylib.DrawRectangleRoundedLinesEx(area, radius <= 0f ? 0f : edge / radius, 8, EdgeWidth(image, scale), color);
                break;
            case ImageShape.Triangle:
                IconPainter.Triangle(new Vector2(centre.X, area.Y), new Vector2(area.X, area.Y + area.Height),
                    new Vector2(area.X + area.Width, area.Y + area.Height), color);
                break;
            default:
                Raylib.DrawRectangleRec(area, color);
                break;
        }
    }

    /// <summary>
    /// A band wider than the radius gives an inner radius of 0, a full disc.
    /// </summary>
    private static float RingInner(EngineImage image, float radius, float scale) => MathF.Max(0f, radius - EdgeWidth(image, scale));

    /// <summary>
    /// Without a width of its own the edge is 4 units scaled, but at least 2 pixels: 6 at scale
    /// 1.5, 2 at scale 0.25. A width that is set has no such minimum.
    /// </summary>
    private static float EdgeWidth(EngineImage image, float scale) => image.RingWidth > 0f ? image.RingWidth * scale : MathF.Max(2f, 4f * scale);

    /// <summary>Draws the label; returns the box its lines (and their shadow) cover, or null when it shows nothing.</summary>
    private Rectangle? DrawText(Text label, Rectangle area, float scale)
    {
        if (string.IsNullOrEmpty(label.Value) || label.Color.A <= 0.001f) return null;
        var font = label.Bold ? fonts.Bold : fonts.Regular;
        float size = MathF.Max(1f, label.FontSize * scale);
        var lines = TextLayout.Lines(font, label.Value, size, area.Width, label.Wrap);
        float lineHeight = size * TextLayout.LineSpacing;
        // The block may be taller than the area; centred text then spills over both edges and
        // bottom-aligned text over the top, as nothing clips it here.
        float total = lines.Count * lineHeight;
        float y = label.VAlign switch
        {
            TextVAlign.Top => area.Y,
            TextVAlign.Bottom => area.Y + area.Height - total,
            _ => area.Y + (area.Height - total) / 2f,
        };
        var color = label.Color.ToRaylib();
        var shadow = new EngineColor(0f, 0f, 0f, label.Color.A * 0.6f).ToRaylib();
        float shadowOffset = MathF.Max(1f, size * 0.06f);
        // Starts inside out so that the first line sets both corners; if no line were drawn, the
        // minimum would stay above the maximum and the result would be null.
        var inkMin = new Vector2(float.MaxValue);
        var inkMax = new Vector2(float.MinValue);
        foreach (var line in lines)
        {
            float width = TextLayout.Width(font, line, size);
            float x = label.Align switch
            {
                TextAlign.Left => area.X,
                TextAlign.Right => area.X + area.Width - width,
                _ => area.X + (area.Width - width) / 2f,
            };
            // Centres the glyphs within the line height: one line of size 20 in an area 40 high
            // starts 8.2 down, plus 1.8, so 10 from the top. Rounding puts the text on whole
            // pixels.
            var at = new Vector2(MathF.Round(x), MathF.Round(y + (lineHeight - size) / 2f));
            if (label.Shadow) Raylib.DrawTextEx(font, line, at + new Vector2(shadowOffset, shadowOffset), size, 0f, shadow);
            Raylib.DrawTextEx(font, line, at, size, 0f, color);
            // The margins leave room for glyphs reaching past their measured box. The layer shows
            // only the returned areas, so ink outside them would be cut off; the label's own area
            // won't do, since lines can overflow it.
            inkMin = Vector2.Min(inkMin, at - new Vector2(2f, size * 0.2f));
            inkMax = Vector2.Max(inkMax, at + new Vector2(width + shadowOffset + 2f, size * 1.2f + shadowOffset));
            y += lineHeight;
        }
        return inkMin.X > inkMax.X ? null : new Rectangle(inkMin, inkMax - inkMin);
    }

    /// <summary>
    /// Frees what this class created; `targets` was passed in and is left to its owner.
    /// </summary>
    public void Dispose()
    {
        layer.Dispose();
        fonts.Dispose();
    }
}
