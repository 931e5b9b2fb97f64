/*
 * Breaks labels into lines and measures them with the font's own widths; drawing and alignment
 * stay with the caller. A line takes size times `LineSpacing`, so callers stepping down a block
 * must use the same product to agree with `Measure`.
 */
using System.Numerics;
using Raylib_cs;

namespace Wildtrail.Desktop.Ui;

/// <summary>Breaks a label into lines that fit its rectangle: at explicit line breaks, and at spaces when wrapping.</summary>
public static class TextLayout
{
    public const float LineSpacing = 1.18f;

    public static List<string> Lines(Font font, string text, float size, float maxWidth, bool wrap)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || Width(font, paragraph, size) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // A word wider than `maxWidth` is never split: it gets a line of its own and
                // sticks out, and the length test keeps an empty line from being added before it.
                if (line.Length > 0 && Width(font, candidate, size) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }

    public static float Width(Font font, string text, float size) =>
        text.Length == 0 ? 0f : Raylib.MeasureTextEx(font, text, size, 0f).X;

    public static Vector2 Measure(Font font, IReadOnlyList<string> lines, float size) =>
        new(lines.Count == 0 ? 0f : lines.Max(l => Width(font, l, size)), lines.Count * size * LineSpacing);
}
