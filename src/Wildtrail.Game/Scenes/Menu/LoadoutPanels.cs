/*
 * Builds two menu panels, one for choosing a rifle and one for the van's colour, each as a single
 * call that creates the whole widget tree and returns the panel switched off. Both lay their
 * choices out in a centred row and put one MenuOption per choice, holding its hidden "Chosen"
 * mark, into the shared MenuContext. Both then finish with TripPanels.Foot, which adds the back
 * and forward buttons and registers the panel as a keyboard screen. Later changes go through
 * handles stored during the build: RifleCard gets each rifle's label and veil, and MenuChoiceMarks
 * gets the van's paintable shapes and the colour list.
 */
using System.Globalization;
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;
using static Wildtrail.Game.Scenes.MenuWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>The panels where the player kits out the trip: the rifle rack and the van's paint.</summary>
public static class LoadoutPanels
{
    /// <summary>
    /// A swatch is 112 wide and the step 124, so neighbours stand 12 apart; widen one and the other
    /// has to follow.
    /// </summary>
    private static readonly Vector2 SwatchSize = new(112f, 136f);
    private const float SwatchStep = 124f;

    /// <summary>
    /// The rack spaces these cards by the width plus 22. Three of them span 3 * 290 + 2 * 22 = 914
    /// of the panel card's 980, so a fourth would run over its edges.
    /// </summary>
    private static readonly Vector2 RifleSize = new(290f, 300f);

    /// <summary>The hunting level's rifles with their unlock state; pressing an unlocked one chooses it.</summary>
    public static GameObject RifleRack(MenuContext m, IReadOnlyList<SniperData> rifles)
    {
        var menu = m.Menu;
        var (panel, card) = MenuWidgets.Panel(m.Canvas, "Rifle Rack", "Pick your rifle", "You carry it on the Hunting Ground.");
        for (int i = 0; i < rifles.Count; i++)
        {
            var rifle = rifles[i];
            // Declared inside the loop, so each card's press handler captures its own id and not
            // the last rifle's.
            string id = rifle.gunId;
            // Centres the row for any count: three rifles give factors -1, 0 and 1, so x is -312,
            // 0 and 312; two give -156 and 156.
            var offset = new Vector2((i - (rifles.Count - 1) / 2f) * (RifleSize.X + 22f), 124f);
            var (button, chosen) = ChoiceCard(card, "Rifle_" + id, "gun", HudStyle.TextMain, rifle.gunName, Stats(rifle), offset, RifleSize,
                () => menu.SelectGun_Free(id));
            // ChoiceCard binds only the choice itself, so the click sound needs this second
            // binding on the same button.
            button.OnClick.AddSceneBinding(menu.PlayClickSFX);
            // Rifles are identified by their text id, where trails, times and paints use the
            // option's number.
            m.Options.Add(new MenuOption { kind = MenuChoice.Gun, text = id, title = rifle.gunName, mark = chosen });

            // The card's lock state is held by this component. It needs the id, whether the rifle
            // is free, and the widgets made here; the state text starts empty and the veil starts
            // off.
            var state = button.GameObject.AddComponent<RifleCard>();
            state.gunId = id;
            state.free = rifle.unlockType == GunUnlockType.Free;
            state.button = button;
            state.stateText = Label(button.GameObject, "State", "", 17f, HudStyle.Accent, BottomCentre, BottomCentre,
                new Vector2(0f, -14f), new Vector2(RifleSize.X - 24f, 26f), bold: true);
            state.lockBadge = LockBadge(button.GameObject);
        }
        // Comes last because it registers the finished panel as a keyboard screen, with the
        // forward button as its start.
        TripPanels.Foot(m, panel, card, "Van Paint", "paint", menu.OnClickUnlockVan);
        return panel;
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark on every machine. The reload time
    /// shows at most one decimal and drops a zero: 2.5 reads "2.5 s" and 3.0 reads "3 s".
    /// </summary>
    private static string Stats(SniperData rifle) => string.Format(CultureInfo.InvariantCulture,
        "Damage {0}   \u00B7   Magazine {1}\nRange {2} m   \u00B7   Reload {3:0.#} s", rifle.damage, rifle.magazineSize, rifle.range, rifle.reloadTime);

    /// <summary>A dark veil over the card with a padlock; switched off.</summary>
    private static GameObject LockBadge(GameObject card)
    {
        var veil = card.World.CreateObject("Locked", card.Transform);
        // The veil fills the whole card, so it must let the pointer through or it would take the
        // presses meant for the button beneath.
        veil.AddComponent<UIRect>().Fill().BlocksPointer = false;
        Shape(veil, new Color(0.02f, 0.03f, 0.03f, 0.5f), ImageShape.Rounded, HudStyle.ButtonRadius);
        // Pivoted on its centre and set 30 in from the top and right edges, the 40-wide badge
        // keeps a gap of 10 to both.
        var padlock = Element(veil, "Padlock", TopRight, Centre, new Vector2(-30f, 30f), new Vector2(40f, 40f));
        padlock.GetComponent<UIRect>()!.BlocksPointer = false;
        var image = Shape(padlock, HudStyle.Dim, ImageShape.Circle);
        image.Icon = "lock";
        image.IconColor = HudStyle.TextMain;
        veil.SetActive(false);
        return veil;
    }

    /// <summary>The paints in their order, each choosing its index, and a preview of the van in the chosen one.</summary>
    public static GameObject VanPaint(MenuContext m, List<MenuOption> paints, MenuChoiceMarks marks)
    {
        var menu = m.Menu;
        var (panel, card) = MenuWidgets.Panel(m.Canvas, "Van Paint", "Paint your van", "Your camper van wears it on the Camp Trip.");
        for (int i = 0; i < paints.Count; i++)
        {
            var paint = paints[i];
            // The loop position places the swatch, while the option's own number picks the colour
            // and is what gets selected. That number must be a valid index into VanPaints.Colours,
            // even if the list is reordered.
            int index = paint.number;
            var offset = new Vector2((i - (paints.Count - 1) / 2f) * SwatchStep, 124f);
            var swatch = Element(card, "Paint_" + paint.title.Replace(" ", ""), TopCentre, TopCentre, offset, SwatchSize);
            Shape(swatch, HudStyle.SecondaryButton, ImageShape.Rounded, HudStyle.ButtonRadius);
            var dot = Element(swatch, "Colour", TopCentre, TopCentre, new Vector2(0f, 14f), new Vector2(66f, 66f));
            dot.GetComponent<UIRect>()!.BlocksPointer = false;
            Shape(dot, VanPaints.Colours[index], ImageShape.Circle);
            var rim = Layer(dot, "Rim");
            Shape(rim, HudStyle.Rim, ImageShape.Ring).RingWidth = 2f;
            Label(swatch, "Name", paint.title, 16f, HudStyle.TextMain, TopCentre, TopCentre, new Vector2(0f, 86f), new Vector2(104f, 44f), bold: true);
            // Stored on the option itself, so the entries added to m.Options below carry their
            // marks.
            paint.mark = ChosenMark(swatch);
            var button = swatch.AddComponent<Button>();
            button.OnClick.AddSceneBinding(() => menu.SelectVanColor(index));
        }
        m.Options.AddRange(paints);

        var stage = Card(card, "Preview", TopCentre, TopCentre, new Vector2(0f, 282f), new Vector2(520f, 150f), HudStyle.IconBadge);
        stage.GetComponent<UIRect>()!.BlocksPointer = false;
        // The roof and body images are kept here so that they can be recoloured after the build;
        // until then they show the trim colour.
        marks.paintedParts = VanPicture(stage);
        // The spread copies the palette in its own order, so an option's number indexes this list
        // just as it indexes VanPaints.Colours.
        marks.vanColors = [.. VanPaints.Colours];

        // Goes to the panel right after the van's, so the panel order must keep the next step at
        // VanPanelIndex + 1.
        TripPanels.Foot(m, panel, card, "Continue", "right", () => menu.GoToPanel(MainMenuUIManager.VanPanelIndex + 1));
        return panel;
    }

    /// <summary>A side view of the camper van made of shapes; returns the parts that take the paint.</summary>
    private static List<Image> VanPicture(GameObject stage)
    {
        var glass = new Color(0.62f, 0.8f, 0.9f);
        var tyre = new Color(0.08f, 0.08f, 0.09f);
        var trim = new Color(0.9f, 0.9f, 0.86f);
        // Places one shape by its centre relative to the middle of the stage, with positive y
        // pointing down. The radius matters for the rounded shapes; the others leave the default.
        Image Part(string name, Vector2 offset, Vector2 size, Color color, ImageShape shape, float radius = 10f)
        {
            var go = Element(stage, name, Centre, Centre, offset, size);
            go.GetComponent<UIRect>()!.BlocksPointer = false;
            return Shape(go, color, shape, radius);
        }
        // Order matters here, as later parts lie over earlier ones: windows over the body, hubs
        // over the wheels. The roof reaches down to y = -16 and the body starts at y = -29, so
        // they overlap by 13 and no gap shows.
        var roof = Part("Roof", new Vector2(-18f, -34f), new Vector2(190f, 36f), trim, ImageShape.Rounded, 14f);
        var body = Part("Body", new Vector2(0f, 6f), new Vector2(270f, 70f), trim, ImageShape.Rounded, 16f);
        Part("Stripe", new Vector2(0f, 14f), new Vector2(270f, 8f), trim, ImageShape.Rectangle);
        Part("Windscreen", new Vector2(104f, -12f), new Vector2(46f, 28f), glass, ImageShape.Rounded, 6f);
        Part("Window1", new Vector2(-70f, -12f), new Vector2(60f, 26f), glass, ImageShape.Rounded, 6f);
        Part("Window2", new Vector2(8f, -12f), new Vector2(60f, 26f), glass, ImageShape.Rounded, 6f);
        Part("WheelBack", new Vector2(-80f, 44f), new Vector2(46f, 46f), tyre, ImageShape.Circle);
        Part("WheelFront", new Vector2(86f, 44f), new Vector2(46f, 46f), tyre, ImageShape.Circle);
        Part("HubBack", new Vector2(-80f, 44f), new Vector2(18f, 18f), trim, ImageShape.Circle);
        Part("HubFront", new Vector2(86f, 44f), new Vector2(18f, 18f), trim, ImageShape.Circle);
        // Only these two take the paint; the stripe and hubs keep the trim colour.
        return [roof, body];
    }
}
