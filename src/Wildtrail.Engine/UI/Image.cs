namespace Wildtrail.Engine;

/// <summary>Ring and RoundedOutline draw only an edge (a few pixels, scaled with the canvas).</summary>
public enum ImageShape { Rectangle, Rounded, Circle, Ring, Triangle, RoundedOutline }

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>A coloured shape, optionally filled part-way (bars, radial timers), or a render target.</summary>
public sealed class Image : Component
{
    private float fillAmount = 1f;

    public Color Color { get; set; } = Color.White;
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;
    public float CornerRadius { get; set; } = 8f;

    /// <summary>Thickness of a ring's or an outline's edge in reference pixels; 0 draws the thin default edge.</summary>
    public float RingWidth { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>0..1; values outside are clamped, so the image shows at most a full bar.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When set, the image shows this render target (a camera's picture) instead of a shape.</summary>
    public RenderTarget? Texture { get; set; }

    /// <summary>Name of a small built-in icon the renderer draws over the shape (e.g. "pause").</summary>
    public string? Icon { get; set; }
    public Color IconColor { get; set; } = Color.White;
}
