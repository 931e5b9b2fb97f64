namespace Wildtrail.Engine;

/// <summary>A bar with a value in a range; its fill rectangle's right anchor follows the value.</summary>
public sealed class Slider : Component
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    /// <summary>The fill element, stretched from the left edge to the value's fraction.</summary>
    public UIRect? FillRect { get; set; }

    public float MinValue { get => minValue; set { minValue = value; Apply(); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Apply(); } }

    /// <summary>Clamped to the slider's range.</summary>
    public float Value { get => value; set { this.value = float.IsNaN(value) ? minValue : value; Apply(); } }

    public float NormalizedValue => maxValue - minValue <= 0f ? 0f : (value - minValue) / (maxValue - minValue);

    private void Apply()
    {
        value = Math.Clamp(value, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (FillRect is not null)
            FillRect.AnchorMax = new System.Numerics.Vector2(NormalizedValue, FillRect.AnchorMax.Y);
    }
}
