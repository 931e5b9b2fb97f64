namespace Wildtrail.Engine;

/// <summary>Surface look of a mesh: a main colour and how shiny or glowing it is.</summary>
public sealed class Material(Color color)
{
    private static int colorVersion;
    private Color color = color;

    public Color Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            Interlocked.Increment(ref colorVersion);
        }
    }

    /// <summary>Changes whenever any material's colour does; materials are shared between objects and worlds.</summary>
    public static int ColorVersion => Volatile.Read(ref colorVersion);

    /// <summary>Unlit colour added on top (fires, lamps); black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    public Material Copy() => new(Color) { Emission = Emission };
}
