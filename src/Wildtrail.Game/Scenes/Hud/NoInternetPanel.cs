using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>The no-internet panel the splash and the connectivity gate both show: it dims the whole screen
/// and takes the pointer, with an opaque card (nothing behind reads through) saying what is wrong and a
/// try-again button, which Enter presses too. The card is tall enough to cover the splash's title, which would
/// otherwise peek out above it. Built switched off.</summary>
public static class NoInternetPanel
{
    private static readonly Vector2 CardSize = new(520f, 340f);

    public static (GameObject panel, Button tryAgain) Build(GameObject canvas, string buttonName, string message)
    {
        var panel = Overlay(canvas, "noInternetPanel", HudStyle.Dim);
        var card = Card(panel, "Card", Centre, Centre, Vector2.Zero, CardSize, HudStyle.PanelCard.WithAlpha(1f));
        var badge = Element(card, "Icon", TopCentre, TopCentre, new Vector2(0f, 44f), new Vector2(64f, 64f));
        badge.GetComponent<UIRect>()!.BlocksPointer = false;
        var icon = Shape(badge, HudStyle.IconBadge, ImageShape.Circle);
        icon.Icon = "nosignal";
        icon.IconColor = HudStyle.Danger;
        Label(card, "Title", "No internet connection", 32f, HudStyle.TextMain, TopCentre, TopCentre, new Vector2(0f, 120f),
            new Vector2(480f, 40f), bold: true);
        Label(card, "Message", message, 19f, HudStyle.TextSoft, TopCentre, TopCentre, new Vector2(0f, 164f), new Vector2(440f, 54f));
        var tryAgain = TextButton(card, buttonName, "Try Again", "restart", HudStyle.PrimaryButton, TopCentre, TopCentre,
            new Vector2(0f, 236f), new Vector2(280f, 60f));
        WithClickSound(tryAgain);
        Keyboard(canvas, [new() { root = panel, start = tryAgain }]);
        panel.SetActive(false);
        return (panel, tryAgain);
    }
}
