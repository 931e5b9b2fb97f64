/*
 * Holds a label's string and style as plain settable values, with defaults that give centred,
 * wrapped, shadowed white text.
 */
namespace Wildtrail.Engine;

public enum TextAlign { Left, Center, Right }
public enum TextVAlign { Top, Middle, Bottom }

/// <summary>A text label drawn inside its rectangle.</summary>
public sealed class Text : Component
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public Color Color { get; set; } = Color.White;
    public bool Bold { get; set; }
    public bool Wrap { get; set; } = true;
    public bool Shadow { get; set; } = true;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextVAlign VAlign { get; set; } = TextVAlign.Middle;

    /// <summary>
    /// Builds a new string on each call, so join many pieces before appending; null adds nothing.
    /// </summary>
    public void Append(string more) => Value += more;
}
