namespace Wildtrail.Engine;

public enum LightKind { Directional, Point }

/// <summary>A directional light shines along its forward axis; a point light lights around itself.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
}
