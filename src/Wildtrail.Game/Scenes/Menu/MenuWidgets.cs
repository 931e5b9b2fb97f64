using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>The pieces the menu's panels are made of: the panel card with its heading, the back and next
/// buttons along its foot, and choice cards that show a mark while chosen.</summary>
public static class MenuWidgets
{
    public static readonly Vector2 CardSize = new(980f, 540f);
    public static readonly Vector2 FootButtonSize = new(230f, 58f);
    public const float FootInset = 34f;

    /// <summary>A full-screen panel (switched off) holding an opaque card with a title and a line under it.</summary>
    public static (GameObject panel, GameObject card) Panel(GameObject canvas, string name, string title, string subtitle)
    {
        var panel = Layer(canvas, name);
        var card = Card(panel, "Card", Centre, Centre, new Vector2(0f, 24f), CardSize, HudStyle.PanelCard.WithAlpha(1f));
        Label(card, "Title", title, 40f, HudStyle.Accent, TopCentre, TopCentre, new Vector2(0f, 26f), new Vector2(900f, 50f), bold: true);
        Label(card, "Subtitle", subtitle, 20f, HudStyle.TextSoft, TopCentre, TopCentre, new Vector2(0f, 78f), new Vector2(900f, 30f));
        panel.SetActive(false);
        return (panel, card);
    }

    /// <summary>The back button at the card's bottom left.</summary>
    public static Button BackButton(GameObject card, Action onClick) =>
        FootButton(card, "Button_Back", "Back", "left", HudStyle.SecondaryButton, new Vector2(0f, 1f), new Vector2(FootInset, -FootInset), onClick);

    /// <summary>The forward button at the card's bottom right.</summary>
    public static Button NextButton(GameObject card, string caption, string icon, Action onClick) =>
        FootButton(card, "Button_Next", caption, icon, HudStyle.PrimaryButton, new Vector2(1f, 1f), new Vector2(-FootInset, -FootInset), onClick);

    private static Button FootButton(GameObject card, string name, string caption, string icon, Color color, Vector2 corner, Vector2 offset, Action onClick)
    {
        var button = TextButton(card, name, caption, icon, color, corner, corner, offset, FootButtonSize);
        button.OnClick.AddSceneBinding(onClick);
        return button;
    }

    /// <summary>A pressable card with an icon, a title and a line of detail; its "Chosen" child (an accent
    /// outline with a tick) is the mark that shows while the card's option holds.</summary>
    public static (Button button, GameObject chosen) ChoiceCard(GameObject parent, string name, string icon, Color iconColor,
        string title, string detail, Vector2 offset, Vector2 size, Action onClick)
    {
        var go = Element(parent, name, TopCentre, TopCentre, offset, size);
        Shape(go, HudStyle.SecondaryButton, ImageShape.Rounded, HudStyle.ButtonRadius);
        float iconSize = MathF.Min(96f, size.Y * 0.42f);
        var badge = Element(go, "Icon", TopCentre, TopCentre, new Vector2(0f, 18f), new Vector2(iconSize, iconSize));
        badge.GetComponent<UIRect>()!.BlocksPointer = false;
        var image = Shape(badge, HudStyle.IconBadge, ImageShape.Circle);
        image.Icon = icon;
        image.IconColor = iconColor;
        Label(go, "Title", title, 26f, HudStyle.TextMain, TopCentre, TopCentre, new Vector2(0f, 26f + iconSize), new Vector2(size.X - 24f, 34f), bold: true);
        if (detail.Length > 0)
        {
            var text = Label(go, "Detail", detail, 17f, HudStyle.TextSoft, TopCentre, TopCentre, new Vector2(0f, 64f + iconSize),
                new Vector2(size.X - 36f, size.Y - 76f - iconSize));
            text.VAlign = TextVAlign.Top;
        }
        var chosen = ChosenMark(go);
        var button = go.AddComponent<Button>();
        button.OnClick.AddSceneBinding(onClick);
        return (button, chosen);
    }

    /// <summary>An accent outline round its parent with a tick badge in the top right corner; switched off.</summary>
    public static GameObject ChosenMark(GameObject parent)
    {
        var chosen = parent.World.CreateObject("Chosen", parent.Transform);
        chosen.AddComponent<UIRect>().Fill(-3f).BlocksPointer = false;
        Shape(chosen, HudStyle.Accent, ImageShape.RoundedOutline, HudStyle.ButtonRadius + 3f);
        var tick = Element(chosen, "Tick", TopRight, Centre, new Vector2(-12f, 12f), new Vector2(34f, 34f));
        tick.GetComponent<UIRect>()!.BlocksPointer = false;
        var image = Shape(tick, HudStyle.Accent, ImageShape.Circle);
        image.Icon = "check";
        image.IconColor = HudStyle.PanelCard.WithAlpha(1f);
        chosen.SetActive(false);
        return chosen;
    }
}
