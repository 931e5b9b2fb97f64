/*
 * Gives the story's prop builders one shared set of materials. Each property is created once,
 * along with its palette, so shapes built from the same palette share Material objects. Changing
 * one colour therefore also reaches props that look unrelated: KeyTag colours the nozzle's trigger
 * too, and GunMetal the ammunition tin's handle and the compressor's motor.
 */
using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>Materials of the story's props: the pick-ups, the compressor and the road blocks.</summary>
public sealed class StoryPalette
{
    /// <summary>
    /// Alone here in having an emission, so the key's metal parts add a faint warm glow to whatever
    /// light falls on them.
    /// </summary>
    public Material Brass { get; } = new(new Color(0.93f, 0.74f, 0.26f)) { Emission = new Color(0.18f, 0.13f, 0.03f) };
    public Material KeyTag { get; } = new(new Color(0.85f, 0.16f, 0.12f));
    public Material Walnut { get; } = new(new Color(0.42f, 0.24f, 0.12f));
    public Material GunMetal { get; } = new(new Color(0.14f, 0.15f, 0.16f));
    public Material AmmoBox { get; } = new(new Color(0.30f, 0.36f, 0.20f));
    public Material AmmoLabel { get; } = new(new Color(0.95f, 0.80f, 0.20f));
    public Material Cartridge { get; } = new(new Color(0.80f, 0.55f, 0.22f));
    public Material CompressorRed { get; } = new(new Color(0.78f, 0.13f, 0.10f));
    public Material Rubber { get; } = new(new Color(0.08f, 0.08f, 0.09f));
    public Material Chrome { get; } = new(new Color(0.78f, 0.80f, 0.82f));
    public Material Gauge { get; } = new(new Color(0.95f, 0.95f, 0.90f));
    public Material Bark { get; } = new(new Color(0.36f, 0.24f, 0.15f));
    public Material DarkBark { get; } = new(new Color(0.26f, 0.18f, 0.11f));
    public Material CutWood { get; } = new(new Color(0.80f, 0.66f, 0.44f));
    public Material Moss { get; } = new(new Color(0.30f, 0.42f, 0.18f));
    public Material Boulder { get; } = new(new Color(0.47f, 0.46f, 0.43f));
    public Material BoulderDark { get; } = new(new Color(0.38f, 0.37f, 0.35f));
    public Material CrateWood { get; } = new(new Color(0.60f, 0.45f, 0.26f));
    public Material CrateBand { get; } = new(new Color(0.25f, 0.22f, 0.20f));
    public Material Warning { get; } = new(new Color(0.92f, 0.62f, 0.10f));
}
