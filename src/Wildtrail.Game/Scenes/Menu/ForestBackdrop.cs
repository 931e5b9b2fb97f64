/*
 * Paints the backdrop from plain shapes: stacked colour bands for the sky, a circle for the moon
 * and triangles for the trees. Build adds the far pines before the near ones, and Pines works out
 * each tree from its index alone, with no random source, so the same picture comes out each time.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>The picture behind the splash and the menu: a dusk sky with the moon over two rows of pines.</summary>
public static class ForestBackdrop
{
    private static readonly Color SkyTop = new(0.09f, 0.16f, 0.24f);
    private static readonly Color SkyLow = new(0.32f, 0.36f, 0.34f);
    private static readonly Color Moon = new(0.96f, 0.93f, 0.8f, 0.9f);
    private static readonly Color FarTrees = new(0.1f, 0.2f, 0.19f);
    private static readonly Color NearTrees = new(0.03f, 0.08f, 0.06f);
    private const int SkyBands = 36;

    public static GameObject Build(GameObject canvas)
    {
        var sky = Layer(canvas, "Backdrop");
        for (int i = 0; i < SkyBands; i++)
        {
            var band = sky.World.CreateObject("Sky" + i, sky.Transform);
            var rect = band.AddComponent<UIRect>();
            rect.AnchorMin = new Vector2(0f, i / (float)SkyBands);
            rect.AnchorMax = new Vector2(1f, (i + 1) / (float)SkyBands);
            rect.OffsetMin = Vector2.Zero;
            // Each band reaches one unit past its lower edge into the next, which hides seams
            // where edges fall between pixels.
            rect.OffsetMax = new Vector2(0f, 1f);
            // Dividing by 35, not 36, lets the last band reach SkyLow exactly.
            Shape(band, Color.Lerp(SkyTop, SkyLow, i / (SkyBands - 1f)), ImageShape.Rectangle);
        }
        Shape(Element(sky, "Moon", TopRight, Centre, new Vector2(-220f, 130f), new Vector2(70f, 70f)), Moon, ImageShape.Circle);
        Pines(sky, "FarPine", FarTrees, count: 22, baseHeight: 150f, spread: 110f, seedStep: 37);
        Pines(sky, "NearPine", NearTrees, count: 15, baseHeight: 120f, spread: 150f, seedStep: 53);
        return sky;
    }

    /// <summary>A row of pines along the bottom across the whole width, sizes varied by a fixed pattern so
    /// the picture never changes.</summary>
    private static void Pines(GameObject parent, string name, Color color, int count, float baseHeight, float spread, int seedStep)
    {
        for (int i = 0; i < count; i++)
        {
            // Gives a scattered but repeatable number from 0 to 96. For the far row, tree 3 gets
            // 111 % 97 = 14, so a height of about 166 and a sideways shift of 14 - 11 = 3.
            int pattern = i * seedStep % 97;
            float height = baseHeight + spread * pattern / 97f;
            // The middle of the tree's equal share of the width, so the row fits any screen.
            var anchor = new Vector2((i + 0.5f) / count, 1f);
            // The base sits 8 units below the bottom edge, so no gap shows under the tree.
            var tree = Element(parent, name + i, anchor, new Vector2(0.5f, 1f), new Vector2(pattern % 23 - 11f, 8f), new Vector2(height * 0.5f, height));
            Shape(tree, color, ImageShape.Triangle);
        }
    }
}
