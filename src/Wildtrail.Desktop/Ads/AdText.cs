using System.Numerics;
using Raylib_cs;
using Wildtrail.Desktop.Ui;
using Wildtrail.Engine;
using Color = Raylib_cs.Color;

namespace Wildtrail.Desktop.Ads;

/// <summary>The ads' own faces and the text drawing they share: at whole pixels, and fitted into a width by
/// shrinking a little, then cutting with an ellipsis.</summary>
public sealed class AdText : IDisposable
{
    private const float SmallestShrink = 0.8f;
    private const int MaxFitted = 256;

    private readonly FontSet fonts;
    private readonly Dictionary<(string text, float size, float maxWidth, bool bold), (string line, float size, float width)> fitted = new();

    public AdText(EngineLog log) => fonts = new FontSet(log);

    public Font Face(bool bold) => bold ? fonts.Bold : fonts.Regular;

    public float Width(string text, float size, bool bold) => TextLayout.Width(Face(bold), text, size);

    public void Draw(string text, Vector2 at, float size, Color color, bool bold)
    {
        fonts.Want(text);
        Raylib.DrawTextEx(Face(bold), text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), size, 0f, color);
    }

    /// <summary>Draws one line no wider than <paramref name="maxWidth"/>. The fitting is worked out once per
    /// text and width, not every frame.</summary>
    public void DrawFitted(string text, Vector2 at, float size, float maxWidth, Color color, bool bold)
    {
        var fit = Fitted(text, size, maxWidth, bold);
        Draw(fit.line, at with { Y = at.Y + (size - fit.size) / 2f }, fit.size, color, bold);
    }

    /// <summary>One fitted line in the middle of <paramref name="box"/>, a little inside its sides.</summary>
    public void DrawCentred(string text, Rectangle box, float size, Color color, bool bold)
    {
        var fit = Fitted(text, size, box.Width - size * 0.8f, bold);
        var at = new Vector2(box.X + (box.Width - fit.width) / 2f, box.Y + (box.Height - fit.size * TextLayout.LineSpacing) / 2f);
        Draw(fit.line, at, fit.size, color, bold);
    }

    private (string line, float size, float width) Fitted(string text, float size, float maxWidth, bool bold)
    {
        var key = (text, size, maxWidth, bold);
        if (fitted.TryGetValue(key, out var fit)) return fit;
        if (fitted.Count > MaxFitted) fitted.Clear();
        return fitted[key] = Fit(text, size, maxWidth, bold);
    }

    private (string line, float size, float width) Fit(string text, float size, float maxWidth, bool bold)
    {
        float width = Width(text, size, bold);
        if (width <= maxWidth) return (text, size, width);
        float shrunk = MathF.Max(size * SmallestShrink, size * maxWidth / width);
        width = Width(text, shrunk, bold);
        if (width <= maxWidth) return (text, shrunk, width);
        var line = text;
        while (line.Length > 1 && Width(line + "\u2026", shrunk, bold) > maxWidth) line = line[..^1].TrimEnd();
        line += "\u2026";
        return (line, shrunk, Width(line, shrunk, bold));
    }

    public void Dispose() => fonts.Dispose();
}
