using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Makes a glow breathe while enabled (today's reward card), in real time so a stopped game does
/// not freeze it; switched off, the glow is hidden.</summary>
public sealed class PulseAnimation : Component
{
    public Image? glow;
    public float period = 1.4f;
    public float lowAlpha = 0.15f;
    public float highAlpha = 0.9f;

    protected override void OnEnabled() => SetAlpha(highAlpha);

    protected override void OnDisabled() => SetAlpha(0f);

    protected override void OnUpdate()
    {
        float wave = 0.5f + 0.5f * MathF.Sin(World.Time.RealTime * MathF.Tau / period);
        SetAlpha(lowAlpha + (highAlpha - lowAlpha) * wave);
    }

    private void SetAlpha(float alpha)
    {
        if (glow.IsAlive()) glow.Color = glow.Color.WithAlpha(alpha);
    }
}
