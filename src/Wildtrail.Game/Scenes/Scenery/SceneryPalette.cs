/*
 * Creates the scenery's colours as material objects, once per palette instance. Sharing depends on
 * builders being handed the same instance: a second palette has equal colours but separate
 * Material objects. The properties have no setters, yet the materials and array slots can still be
 * changed, and such a change reaches everything that uses this palette.
 */
using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>The shared materials of one build of the scenery: every tree of a kind shares its colours, so
/// the renderer can merge them into few meshes.</summary>
public sealed class SceneryPalette
{
    public Material Bark { get; } = new(new Color(0.33f, 0.22f, 0.14f));
    public Material DarkBark { get; } = new(new Color(0.24f, 0.17f, 0.11f));
    /// <summary>
    /// Four greens for variety within one kind of tree. An index must stay within 0 to 3, so derive
    /// it from the array's Length rather than a fixed count.
    /// </summary>
    public Material[] Needles { get; } =
    [
        new(new Color(0.13f, 0.30f, 0.15f)),
        new(new Color(0.16f, 0.35f, 0.17f)),
        new(new Color(0.11f, 0.26f, 0.16f)),
        new(new Color(0.20f, 0.37f, 0.18f)),
    ];
    public Material[] Leaves { get; } =
    [
        new(new Color(0.30f, 0.48f, 0.17f)),
        new(new Color(0.38f, 0.52f, 0.18f)),
        new(new Color(0.52f, 0.50f, 0.16f)),
        new(new Color(0.26f, 0.42f, 0.16f)),
    ];
    /// <summary>
    /// Only two shades here, against four for needles and leaves, so an index picked for those
    /// arrays can overrun this one.
    /// </summary>
    public Material[] Bush { get; } =
    [
        new(new Color(0.22f, 0.40f, 0.15f)),
        new(new Color(0.30f, 0.45f, 0.17f)),
    ];
    public Material[] Stone { get; } =
    [
        new(new Color(0.50f, 0.49f, 0.46f)),
        new(new Color(0.41f, 0.40f, 0.38f)),
        new(new Color(0.56f, 0.53f, 0.47f)),
    ];
    public Material Wood { get; } = new(new Color(0.55f, 0.40f, 0.25f));
    public Material WeatheredWood { get; } = new(new Color(0.47f, 0.39f, 0.30f));
    public Material CutWood { get; } = new(new Color(0.78f, 0.64f, 0.42f));
    public Material Canvas { get; } = new(new Color(0.80f, 0.45f, 0.18f));
    public Material CanvasDark { get; } = new(new Color(0.58f, 0.32f, 0.14f));
    public Material Groundsheet { get; } = new(new Color(0.25f, 0.33f, 0.28f));
    public Material Rope { get; } = new(new Color(0.86f, 0.80f, 0.62f));
    public Material Ash { get; } = new(new Color(0.27f, 0.24f, 0.21f));
    public Material Metal { get; } = new(new Color(0.22f, 0.23f, 0.24f));
    public Material CrateWood { get; } = new(new Color(0.62f, 0.48f, 0.28f));
    public Material OliveCrate { get; } = new(new Color(0.33f, 0.37f, 0.22f));
    public Material SignPaint { get; } = new(new Color(0.86f, 0.78f, 0.55f));
    /// <summary>
    /// The only material here that sets Emission, a slightly deeper orange than its base colour.
    /// </summary>
    public Material LanternGlow { get; } = new(new Color(1f, 0.82f, 0.45f)) { Emission = new Color(1f, 0.72f, 0.35f) };
}
