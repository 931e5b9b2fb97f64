using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>Root of a UI tree, laid out against a reference resolution and scaled to the screen.</summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 scales by width, 1 by height, between blends the two (logarithmically).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Scale by whichever of width and height is the tighter fit instead of blending them, so the whole
    /// reference layout shows on any screen shape and its corners only ever move apart.</summary>
    public bool Shrink { get; set; }

    /// <summary>Higher orders draw over lower ones and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Never scales past what fits the whole reference area on screen (a window made narrow or
    /// tall keeps centred cards inside it).</summary>
    public bool ShrinkToFit { get; set; }

    protected override void OnEnabled() => World.Ui.Register(this);

    protected override void OnDisabled() => World.Ui.Unregister(this);

    public float ScaleFor(Vector2 screen)
    {
        if (Shrink) return MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
        float w = MathF.Log2(screen.X / ReferenceResolution.X);
        float h = MathF.Log2(screen.Y / ReferenceResolution.Y);
        float scale = MathF.Pow(2f, w + (h - w) * MatchWidthOrHeight);
        if (!ShrinkToFit) return scale;
        return MathF.Min(scale, MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y));
    }
}
