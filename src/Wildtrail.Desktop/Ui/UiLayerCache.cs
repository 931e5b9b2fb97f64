using System.Numerics;
using Raylib_cs;
using Wildtrail.Desktop.Rendering;

namespace Wildtrail.Desktop.Ui;

/// <summary>
/// The UI drawn into a texture the size of the screen and shown from there until it changes: on a software
/// renderer its many small shapes and text runs cost a good share of the frame. Only the parts of the texture
/// that hold UI are laid over the scene (blending a whole screen costs as much as drawing the UI), in one batch.
/// The texture holds premultiplied colour, so see-through panels blend over the scene as if drawn directly.
/// Where the context can copy textures, those parts are copied into a plain texture and shown from that: a
/// software renderer would otherwise wait for the whole scene to be drawn before it samples a render texture.
/// The copy is made at the start of the next frame, when the picture is long finished, so a change shows one
/// frame late rather than the frame it is drawn in stalling on it.
/// </summary>
public sealed class UiLayerCache : IDisposable
{
    // OpenGL blend factors and equation, for the colour and the coverage written into the texture
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly List<Rectangle> regions = new();
    private readonly List<Rectangle> shownRegions = new();
    private RenderTexture2D texture;
    private bool hasTexture;
    private Texture2D shown;
    private bool hasShown;
    private bool copyPending;
    private int signature;
    private bool current;

    /// <summary>The texture shows a UI with this signature at this size.</summary>
    public bool Shows(int uiSignature, int width, int height) =>
        current && hasTexture && signature == uiSignature && texture.Texture.Width == width && texture.Texture.Height == height;

    /// <summary>What is drawn until <see cref="EndRedraw"/> goes into the texture instead of the screen.</summary>
    public void BeginRedraw(int width, int height)
    {
        if (hasTexture && (texture.Texture.Width != width || texture.Texture.Height != height))
        {
            Raylib.UnloadRenderTexture(texture);
            hasTexture = false;
        }
        if (!hasTexture)
        {
            texture = Raylib.LoadRenderTexture(width, height);
            hasTexture = true;
        }
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // colour blends as usual; coverage adds up, so the texture ends up premultiplied
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <param name="drawn">Where the UI drew, possibly overlapping; they are merged so no pixel is laid twice.</param>
    public void EndRedraw(int uiSignature, IEnumerable<Rectangle> drawn)
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        signature = uiSignature;
        current = true;
        regions.Clear();
        var bounds = new Rectangle(0, 0, texture.Texture.Width, texture.Texture.Height);
        foreach (var r in drawn)
            if (Clip(r, bounds) is { } clipped) regions.Add(clipped);
        MergeOverlaps(regions);
        copyPending = TextureCopy.Available;
    }

    /// <summary>Copies the picture drawn last frame into the texture it is shown from. Call before drawing anything.</summary>
    public void CatchUp()
    {
        if (!copyPending || !hasTexture) return;
        copyPending = false;
        int width = texture.Texture.Width, height = texture.Texture.Height;
        if (hasShown && (shown.Width != width || shown.Height != height))
        {
            Raylib.UnloadTexture(shown);
            hasShown = false;
        }
        if (!hasShown)
        {
            var blank = Raylib.GenImageColor(width, height, new Color(0, 0, 0, 0));
            shown = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
            hasShown = true;
        }
        // render textures are stored upside down; the copy keeps them so, and is sampled the same way
        foreach (var r in regions)
            TextureCopy.Run(texture.Texture.Id, shown.Id, (int)r.X, height - (int)(r.Y + r.Height), (int)r.Width, (int)r.Height);
        shownRegions.Clear();
        shownRegions.AddRange(regions);
    }

    /// <summary>The copy shows an earlier state of this picture, at its size.</summary>
    private bool CopyUsable => hasShown && shownRegions.Count > 0 && shown.Width == texture.Texture.Width && shown.Height == texture.Texture.Height;

    /// <summary>Until no two overlap, any two that do become the box around both.</summary>
    public static void MergeOverlaps(List<Rectangle> rects)
    {
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int i = 0; i < rects.Count && !merged; i++)
                for (int j = i + 1; j < rects.Count && !merged; j++)
                {
                    if (!Overlap(rects[i], rects[j])) continue;
                    rects[i] = Around(rects[i], rects[j]);
                    rects.RemoveAt(j);
                    merged = true;
                }
        }
    }

    /// <summary>Share some area; boxes that only touch along an edge lay no pixel twice.</summary>
    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static Rectangle Around(Rectangle a, Rectangle b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new Rectangle(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    /// <summary>The part of <paramref name="r"/> on the texture, on whole pixels, or null when none is.</summary>
    private static Rectangle? Clip(Rectangle r, Rectangle bounds)
    {
        float x0 = MathF.Max(bounds.X, MathF.Floor(r.X)), y0 = MathF.Max(bounds.Y, MathF.Floor(r.Y));
        float x1 = MathF.Min(bounds.Width, MathF.Ceiling(r.X + r.Width)), y1 = MathF.Min(bounds.Height, MathF.Ceiling(r.Y + r.Height));
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : null;
    }

    /// <summary>Lays the texture over the screen.</summary>
    public void Present()
    {
        if (!current) return;
        int height = texture.Texture.Height;
        var white = new Color(255, 255, 255, 255);
        // the first picture, and the first after a resize or after drawing straight to the screen, has no copy yet
        bool fromCopy = CopyUsable;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var r in fromCopy ? shownRegions : regions)
        {
            // render textures are stored upside down
            var source = new Rectangle(r.X, height - (r.Y + r.Height), r.Width, -r.Height);
            Raylib.DrawTexturePro(fromCopy ? shown : texture.Texture, source, r, Vector2.Zero, 0f, white);
        }
        Raylib.EndBlendMode();
    }

    /// <summary>The UI was drawn straight to the screen; the texture no longer shows it.</summary>
    public void Forget()
    {
        current = false;
        shownRegions.Clear();
    }

    public void Dispose()
    {
        if (hasTexture) Raylib.UnloadRenderTexture(texture);
        if (hasShown) Raylib.UnloadTexture(shown);
        hasTexture = hasShown = false;
    }
}
