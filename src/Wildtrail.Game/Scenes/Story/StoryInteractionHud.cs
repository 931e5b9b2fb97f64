using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>What the story's walking HUD needs for using things: a dot to aim the look ray, the use button with its
/// hint, and the radial bars that show a tyre filling.</summary>
public static class StoryInteractionHud
{
    private static readonly Color FillColour = new(0.45f, 0.85f, 1f, 0.9f);

    public static void Build(GameObject onFootRoot, PlayerInteraction? interaction, VehicleEnterExit? van)
    {
        var dot = Element(onFootRoot, HudPieces.Crosshair, Centre, Centre, Vector2.Zero, new Vector2(8f, 8f));
        dot.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(dot, new Color(1f, 1f, 1f, 0.85f), ImageShape.Circle);
        var ring = Element(dot, "Outline", Centre, Centre, Vector2.Zero, new Vector2(12f, 12f));
        ring.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(ring, new Color(0f, 0f, 0f, 0.45f), ImageShape.Ring);

        UseHintHud.Build(onFootRoot, interaction, van);
    }

    /// <summary>A radial bar around the crosshair, hidden until its tyre starts filling.</summary>
    public static Image TyreFill(GameObject onFootRoot, string name)
    {
        var go = Element(onFootRoot, name, Centre, Centre, Vector2.Zero, new Vector2(64f, 64f));
        go.GetComponent<UIRect>()!.BlocksPointer = false;
        var image = Shape(go, FillColour, ImageShape.Ring);
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0f;
        return image;
    }
}
