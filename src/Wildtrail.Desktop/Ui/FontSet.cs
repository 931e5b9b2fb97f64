using Raylib_cs;
using Wildtrail.Engine;

namespace Wildtrail.Desktop.Ui;

/// <summary>
/// The regular and bold DejaVu Sans faces, rasterised large and filtered with mipmaps so small labels stay
/// legible. They hold ASCII, Latin-1, common punctuation (the ellipsis among it) and arrows, and are
/// reloaded when a label shows a character they lack.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int BaseSize = 64;

    private static readonly int[] Extra =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
        0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715, 0x00D7,
    ];

    private readonly EngineLog log;
    private readonly HashSet<int> codepoints = new();
    private readonly HashSet<int> wanted = new();
    private bool loaded;

    public FontSet(EngineLog log)
    {
        this.log = log;
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        foreach (var c in Extra) codepoints.Add(c);
        Load();
    }

    public Font Regular { get; private set; }
    public Font Bold { get; private set; }

    public static string FontDirectory => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    /// <summary>Notes the characters of a label; new ones are added at the next <see cref="Refresh"/>.</summary>
    public void Want(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && !codepoints.Contains(rune.Value)) wanted.Add(rune.Value);
    }

    public void Refresh()
    {
        if (wanted.Count == 0) return;
        codepoints.UnionWith(wanted);
        wanted.Clear();
        Unload();
        Load();
    }

    private void Load()
    {
        Regular = LoadFace("DejaVuSans.ttf");
        Bold = LoadFace("DejaVuSans-Bold.ttf");
        loaded = true;
    }

    private Font LoadFace(string file)
    {
        var path = Path.Combine(FontDirectory, file);
        if (!File.Exists(path))
        {
            log.Warning($"Font {path} is missing; using raylib's built-in font");
            return Raylib.GetFontDefault();
        }
        var points = codepoints.Order().ToArray();
        var font = Raylib.LoadFontEx(path, BaseSize, points, points.Length);
        if (!Raylib.IsFontValid(font))
        {
            log.Warning($"Font {path} could not be loaded; using raylib's built-in font");
            return Raylib.GetFontDefault();
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private void Unload()
    {
        if (!loaded) return;
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        if (Regular.Texture.Id != builtIn) Raylib.UnloadFont(Regular);
        if (Bold.Texture.Id != builtIn) Raylib.UnloadFont(Bold);
        loaded = false;
    }

    public void Dispose() => Unload();
}
