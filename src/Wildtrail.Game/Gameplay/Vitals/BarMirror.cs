using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Shows on a second bar what another bar shows. Health and energy drive the walking HUD's bars; the
/// driving HUD's copies follow them, so both stay in view in the van.</summary>
public sealed class BarMirror : Component
{
    public Slider? source;
    public Image? sourceFill;
    public Text? sourceText;
    public Slider? target;
    public Image? targetFill;
    public Text? targetText;

    protected override void OnEnabled() => Copy();

    protected override void OnLateUpdate() => Copy();

    private void Copy()
    {
        if (source.IsAlive() && target.IsAlive())
        {
            if (target.MaxValue != source.MaxValue) target.MaxValue = source.MaxValue;
            if (target.Value != source.Value) target.Value = source.Value;
        }
        if (sourceFill.IsAlive() && targetFill.IsAlive() && targetFill.Color != sourceFill.Color) targetFill.Color = sourceFill.Color;
        if (sourceText.IsAlive() && targetText.IsAlive() && !ReferenceEquals(targetText.Value, sourceText.Value)) targetText.Value = sourceText.Value;
    }
}
