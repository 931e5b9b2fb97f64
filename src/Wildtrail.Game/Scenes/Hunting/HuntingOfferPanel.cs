using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>The hunting master's mission offer: a card over the dimmed game with the mission's title, its
/// description typing out, the reward, and accept, reject and close buttons. It sits on a canvas of its own
/// above the HUD; the panel's manager sits on an object that always stays active.</summary>
public static class HuntingOfferPanel
{
    private static readonly Color Gold = new(1f, 0.82f, 0.3f);

    public static MissionOfferPanelUI Build(LevelContext level)
    {
        var world = level.World;
        var canvas = Canvas(world, "Offer Canvas", CanvasOrder.Offer);
        var panelRoot = Overlay(canvas, "MissionOfferPanel", HudStyle.Dim);
        var card = Card(panelRoot, "Card", Centre, Centre, Vector2.Zero, new Vector2(640f, 420f), HudStyle.PanelCard);
        Label(card, "Header", "HUNTING MISSION", 17f, HudStyle.Accent, TopLeft, TopLeft, new Vector2(32f, 26f), new Vector2(400f, 26f), TextAlign.Left, bold: true);
        var title = Label(card, "titleText", "", 38f, HudStyle.TextMain, TopLeft, TopLeft, new Vector2(32f, 54f), new Vector2(560f, 50f), TextAlign.Left, bold: true);
        var description = Label(card, "descriptionText", "", 21f, HudStyle.TextSoft, TopLeft, TopLeft, new Vector2(32f, 116f), new Vector2(576f, 150f), TextAlign.Left);
        description.VAlign = TextVAlign.Top;
        var rewardCard = Card(card, "RewardCard", TopLeft, TopLeft, new Vector2(32f, 276f), new Vector2(220f, 44f), HudStyle.IconBadge);
        rewardCard.GetComponent<UIRect>()!.BlocksPointer = false;
        var reward = Label(rewardCard, "rewardText", "", 24f, Gold, Centre, Centre, Vector2.Zero, new Vector2(200f, 40f), bold: true);

        var accept = TextButton(card, "Button_Accept", "Accept", "play", HudStyle.PrimaryButton, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-32f, -28f), new Vector2(220f, 60f));
        var reject = TextButton(card, "Button_Reject", "Reject", "close", HudStyle.SecondaryButton, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-268f, -28f), new Vector2(200f, 60f));
        var close = IconButton(card, "Button_Close", "close", TopRight, TopRight, new Vector2(-18f, 18f), 48f);
        KeysHint(panelRoot, Centre, new Vector2(0f, 234f), 760f, escape: "close");

        var manager = world.CreateObject("MissionOfferPanelUI").AddComponent<MissionOfferPanelUI>();
        manager.panelRoot = panelRoot;
        manager.OtherCanvas = level.OnFootRoot;
        manager.titleText = title;
        manager.descriptionText = description;
        manager.rewardText = reward;
        manager.acceptButton = accept;
        manager.rejectButton = reject;
        foreach (var button in new[] { accept, reject, close }) WithClickSound(button);
        accept.OnClick.AddSceneBinding(manager.AcceptMission);
        reject.OnClick.AddSceneBinding(manager.RejectMission);
        close.OnClick.AddSceneBinding(manager.ClosePanel);
        manager.GameObject.AddComponent<MissionOfferCursor>().panel = manager;
        // The pause key closes the offer first (the walking pause button is hidden while it shows).
        level.PauseKey?.buttons.Insert(0, close);
        // Enter accepts; the arrows move between the offer's buttons
        level.PanelKeys?.scopes.Insert(0, new KeyScope { root = panelRoot, start = accept });
        panelRoot.SetActive(false);
        return manager;
    }
}
