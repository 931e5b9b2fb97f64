using System.Numerics;
using Raylib_cs;
using Wildtrail.Desktop.Rendering;

namespace Wildtrail.Desktop.Ui;

/// <summary>The frame-rate readout toggled with F3: frames per second, frame time, draw calls and triangles,
/// averaged over half a second so the numbers can be read; the text is rebuilt only when a new average is in.
/// It sits on the left under the HUD's status and coin cards, where no HUD piece is, and grows and shrinks with
/// the HUD. Two short lines keep it narrow enough to stay clear of the cards that panels show in the middle.</summary>
public sealed class StatsOverlay
{
    private const double Window = 0.5;
    private const float FontSize = 18f;
    private const float Padding = 8f;
    private const float SmallestFont = 11f;
    // in the HUD's 1280 by 720 layout, as the HUD scales
    private static readonly Vector2 Reference = new(1280f, 720f);
    private static readonly Vector2 Corner = new(20f, 222f);

    private double seconds;
    private int frames;
    private long drawCalls;
    private long triangles;
    private string rate = "measuring…";
    private string load = "";

    public bool Visible { get; private set; }

    public void Toggle() => Visible = !Visible;

    public void Add(double frameSeconds, DrawStats draw)
    {
        seconds += frameSeconds;
        frames++;
        drawCalls += draw.DrawCalls;
        triangles += draw.Triangles;
        if (seconds < Window) return;
        if (Visible)
        {
            rate = $"{frames / seconds:0} fps  {seconds * 1000.0 / frames:0.0} ms";
            load = $"{drawCalls / frames} draw calls  {triangles / frames / 1000.0:0.0}k triangles";
        }
        seconds = 0;
        frames = 0;
        drawCalls = 0;
        triangles = 0;
    }

    public void Draw(Font font)
    {
        if (!Visible) return;
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        float fontSize = MathF.Max(SmallestFont, FontSize * Scale(screen));
        float lineHeight = fontSize * TextLayout.LineSpacing;
        float width = MathF.Max(Raylib.MeasureTextEx(font, rate, fontSize, 0f).X, Raylib.MeasureTextEx(font, load, fontSize, 0f).X);
        var box = Box(new Vector2(width, 2f * lineHeight), screen);
        Raylib.DrawRectangleRec(box, new Color(0, 0, 0, 170));
        var white = new Color(255, 255, 255, 255);
        Raylib.DrawTextEx(font, rate, new Vector2(box.X + Padding, box.Y + Padding / 2f), fontSize, 0f, white);
        Raylib.DrawTextEx(font, load, new Vector2(box.X + Padding, box.Y + Padding / 2f + lineHeight), fontSize, 0f, white);
    }

    /// <summary>How much the HUD is scaled on this screen: the whole reference layout fits.</summary>
    public static float Scale(Vector2 screen) => MathF.Min(screen.X / Reference.X, screen.Y / Reference.Y);

    /// <summary>The readout's backing box around text of <paramref name="textSize"/>.</summary>
    public static Rectangle Box(Vector2 textSize, Vector2 screen)
    {
        var corner = Corner * Scale(screen);
        return new Rectangle(corner.X, corner.Y, textSize.X + 2f * Padding, textSize.Y + Padding);
    }
}
