namespace Wildtrail.Engine;

/// <summary>Surface look of a mesh: a main colour and how shiny or glowing it is.</summary>
public sealed class Material(Color color)
{
    public Color Color { get; set; } = color;

    /// <summary>Unlit colour added on top (fires, lamps); black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    public Material Copy() => new(Color) { Emission = Emission };
}
