/*
 * Builds a small title scene from scratch: a canvas, a painted night backdrop, and a card with two
 * buttons that load the story and hunting levels by scene index. The backdrop is made before the
 * card so that it lies behind. It is drawn entirely from plain shapes, with stacked colour bands
 * for the sky and triangles for the trees. A private component on the canvas restores time and the
 * cursor on the first frame, so the scene can be used whatever state the previous one left.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>Builds the build index 1 until the main menu exists: the title and a button into each level.</summary>
public static class MenuPlaceholderScene
{
    public const string Name = "MainMenu";

    private static readonly Color SkyTop = new(0.09f, 0.16f, 0.24f);
    private static readonly Color SkyLow = new(0.32f, 0.36f, 0.34f);
    private static readonly Color Moon = new(0.96f, 0.93f, 0.8f, 0.9f);
    private static readonly Color FarTrees = new(0.1f, 0.2f, 0.19f);
    private static readonly Color NearTrees = new(0.03f, 0.08f, 0.06f);
    /// <summary>
    /// More bands give a smoother gradient at the cost of one object each; at least 2 are needed,
    /// because the blend divides by SkyBands - 1.
    /// </summary>
    private const int SkyBands = 36;

    public static void Build(World world)
    {
        var canvas = Canvas(world, "Menu Canvas");
        canvas.AddComponent<MenuStart>();
        Backdrop(canvas);
        // Opaque, so the pines behind do not show through the title.
        var card = Card(canvas, "TitleCard", Centre, Centre, Vector2.Zero, new Vector2(560f, 400f), HudStyle.PanelCard.WithAlpha(1f));
        Label(card, "Title", "Wildtrail", 84f, HudStyle.Accent, TopCentre, TopCentre, new Vector2(0f, 34f), new Vector2(520f, 100f), bold: true);
        Label(card, "Subtitle", "A camping and hunting adventure", 22f, HudStyle.TextSoft, TopCentre, TopCentre, new Vector2(0f, 136f), new Vector2(520f, 34f));
        LevelButton(card, "Button_Play", "Camp Trip", "play", HudStyle.PrimaryButton, 204f, SceneIndices.StoryLevel);
        LevelButton(card, "Button_Hunt", "Hunting Ground", "gun", HudStyle.PrimaryButton, 286f, SceneIndices.HuntingLevel);
    }

    /// <summary>
    /// The scene index is captured by the press handler, and the load goes through the world that
    /// owns the card.
    /// </summary>
    private static void LevelButton(GameObject card, string name, string caption, string icon, Color color, float top, int scene)
    {
        var button = TextButton(card, name, caption, icon, color, TopCentre, TopCentre, new Vector2(0f, top), new Vector2(320f, 64f));
        WithClickSound(button);
        button.OnClick.AddSceneBinding(() => card.World.Scenes.Load(scene));
    }

    /// <summary>A dusk sky over two rows of pines.</summary>
    private static void Backdrop(GameObject canvas)
    {
        var sky = Layer(canvas, "Backdrop");
        for (int i = 0; i < SkyBands; i++)
        {
            var band = sky.World.CreateObject("Sky" + i, sky.Transform);
            var rect = band.AddComponent<UIRect>();
            // The cast matters: with whole numbers i / SkyBands would be 0 for every band. Band 0
            // covers the top 1/36 of the screen and band 35 ends exactly at the bottom.
            rect.AnchorMin = new Vector2(0f, i / (float)SkyBands);
            rect.AnchorMax = new Vector2(1f, (i + 1) / (float)SkyBands);
            rect.OffsetMin = Vector2.Zero;
            // Stretches each band one unit past its lower edge, so rounding cannot leave a thin
            // gap before the next one.
            rect.OffsetMax = new Vector2(0f, 1f);
            // Dividing by SkyBands - 1 makes the last band reach SkyLow exactly: i = 35 gives 35 /
            // 35 = 1.
            Shape(band, Color.Lerp(SkyTop, SkyLow, i / (SkyBands - 1f)), ImageShape.Rectangle);
        }
        Shape(Element(sky, "Moon", TopRight, Centre, new Vector2(-220f, 130f), new Vector2(70f, 70f)), Moon, ImageShape.Circle);
        // The far row comes first so that the darker near row stands in front of it.
        Pines(sky, "FarPine", FarTrees, count: 22, baseHeight: 150f, spread: 110f, seedStep: 37);
        Pines(sky, "NearPine", NearTrees, count: 15, baseHeight: 120f, spread: 150f, seedStep: 53);
    }

    /// <summary>A row of pines along the bottom, sizes varied by a fixed pattern so the picture never changes.</summary>
    private static void Pines(GameObject parent, string name, Color color, int count, float baseHeight, float spread, int seedStep)
    {
        // Spreads the trees over 1300 units whatever their number: 22 trees stand about 59 apart,
        // 15 about 87.
        float step = 1300f / count;
        for (int i = 0; i < count; i++)
        {
            // Multiplies first, then takes the remainder, giving a repeatable value from 0 to 96.
            // For far pine 3, 3 * 37 = 111 leaves 14, so its height is 150 + 110 * 14 / 97, about
            // 166, and its x is -10 + 177 + 14, about 181.
            int pattern = i * seedStep % 97;
            float height = baseHeight + spread * pattern / 97f;
            float x = -10f + i * step + pattern % 23;
            // Anchored at the bottom left and pivoted on the base, so trees of different heights
            // share one ground line, sunk 8 units below the screen's edge.
            var tree = Element(parent, name + i, new Vector2(0f, 1f), new Vector2(0.5f, 1f), new Vector2(x, 8f), new Vector2(height * 0.5f, height));
            Shape(tree, color, ImageShape.Triangle);
        }
    }

    /// <summary>Quitting a paused run arrives here with time stopped and the cursor hidden.</summary>
    private sealed class MenuStart : Component
    {
        protected override void OnFirstFrame()
        {
            World.Time.TimeScale = 1f;
            // Both cursor settings are needed: unlocked so that it can move to the buttons,
            // visible so that the player can see it.
            World.Cursor.LockState = CursorLockMode.None;
            World.Cursor.Visible = true;
        }
    }
}
