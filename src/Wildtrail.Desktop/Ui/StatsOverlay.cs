using System.Numerics;
using Raylib_cs;
using Wildtrail.Desktop.Rendering;

namespace Wildtrail.Desktop.Ui;

/// <summary>The frame-rate readout toggled with F3: frames per second, frame time, draw calls and triangles,
/// averaged over half a second so the numbers can be read; the text is rebuilt only when a new average is in.</summary>
public sealed class StatsOverlay
{
    private const double Window = 0.5;
    private const float FontSize = 18f;
    private static readonly Vector2 Corner = new(24f, 118f);

    private double seconds;
    private int frames;
    private long drawCalls;
    private long triangles;
    private string text = "measuring…";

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
            text = $"{frames / seconds:0} fps  {seconds * 1000.0 / frames:0.0} ms  " +
                   $"{drawCalls / frames} draw calls  {triangles / frames / 1000.0:0.0}k triangles";
        seconds = 0;
        frames = 0;
        drawCalls = 0;
        triangles = 0;
    }

    public void Draw(Font font)
    {
        if (!Visible) return;
        var size = Raylib.MeasureTextEx(font, text, FontSize, 0f);
        Raylib.DrawRectangleRec(new Rectangle(Corner.X - 8f, Corner.Y - 4f, size.X + 16f, size.Y + 8f), new Color(0, 0, 0, 170));
        Raylib.DrawTextEx(font, text, Corner, FontSize, 0f, new Color(255, 255, 255, 255));
    }
}
