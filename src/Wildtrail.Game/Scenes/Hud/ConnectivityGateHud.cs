using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>The connectivity gate: its no-internet panel over every scene's UI, on a canvas of its own kept
/// across loads. The panel dims the whole screen and takes the pointer, so only its try-again button answers.</summary>
public static class ConnectivityGateHud
{
    private const int SortOrder = 60;
    private static readonly Vector2 CardSize = new(520f, 300f);

    public static InternetChecker Build(World world)
    {
        var canvas = Canvas(world, "InternetChecker Canvas", SortOrder);
        var panel = Overlay(canvas, "noInternetPanel", HudStyle.Dim);
        // opaque: whatever the scene shows behind it must not read through the message
        var card = Card(panel, "Card", Centre, Centre, Vector2.Zero, CardSize, HudStyle.PanelCard.WithAlpha(1f));
        var badge = Element(card, "Badge", TopCentre, TopCentre, new Vector2(0f, 26f), new Vector2(64f, 64f));
        badge.GetComponent<UIRect>()!.BlocksPointer = false;
        var badgeImage = Shape(badge, HudStyle.IconBadge, ImageShape.Circle);
        badgeImage.Icon = "offline";
        badgeImage.IconColor = HudStyle.Danger;
        Label(card, "Title", "No internet connection", 32f, HudStyle.TextMain, TopCentre, TopCentre, new Vector2(0f, 100f), new Vector2(480f, 40f), bold: true);
        Label(card, "Message", "The game is paused until you are back online. Check your connection, then try again.", 19f,
            HudStyle.TextSoft, TopCentre, TopCentre, new Vector2(0f, 144f), new Vector2(440f, 52f));
        var tryAgain = TextButton(card, "tryAgainButton", "Try Again", "restart", HudStyle.PrimaryButton, TopCentre, TopCentre,
            new Vector2(0f, 212f), new Vector2(300f, 60f));
        WithClickSound(tryAgain);

        // filled while switched off, so its creation step sees the scene values
        canvas.SetActive(false);
        var gate = canvas.AddComponent<InternetChecker>();
        gate.noInternetPanel = panel;
        gate.tryAgainButton = tryAgain;
        gate.checkInterval = 3f;
        canvas.SetActive(true);
        return gate;
    }
}
