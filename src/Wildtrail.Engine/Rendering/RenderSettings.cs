namespace Wildtrail.Engine;

/// <summary>Scene-wide look: sky, fog and ambient light. Scenes set these when they are built.</summary>
public sealed class RenderSettings
{
    public Color SkyTop { get; set; } = new(0.36f, 0.58f, 0.85f);
    public Color SkyHorizon { get; set; } = new(0.75f, 0.85f, 0.92f);
    public Color Ambient { get; set; } = new(0.45f, 0.48f, 0.52f);
    public Color FogColor { get; set; } = new(0.72f, 0.80f, 0.86f);
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 260f;
    public bool Fog { get; set; } = true;
}
