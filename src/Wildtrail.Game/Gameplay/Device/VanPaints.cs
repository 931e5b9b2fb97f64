using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The van colours on offer, in the order of the main menu's colour choices, with the names the menu
/// shows; the first is the van's factory paint.</summary>
public static class VanPaints
{
    public static readonly IReadOnlyList<Color> Colours =
    [
        new(0.16f, 0.52f, 0.56f),
        new(0.88f, 0.45f, 0.16f),
        new(0.70f, 0.14f, 0.15f),
        new(0.24f, 0.42f, 0.25f),
        new(0.36f, 0.58f, 0.84f),
        new(0.90f, 0.72f, 0.22f),
        new(0.21f, 0.22f, 0.24f),
    ];

    public static readonly IReadOnlyList<string> Names =
        ["Lagoon Teal", "Sunset Orange", "Cherry Red", "Pine Green", "Sky Blue", "Mustard Yellow", "Charcoal"];
}
