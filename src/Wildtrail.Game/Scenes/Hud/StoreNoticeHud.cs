using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>The card that tells the player their progress is not being saved: made once at launch, on a
/// canvas of its own above every scene's UI and kept across loads. It sits low in the middle, in a level between
/// the on-screen controls and above the speedometer and health line, away from the objective banner and the task
/// panel at the top; it lets the pointer through. The card is opaque: on the menu it lies over the keys line,
/// which must not read through it.</summary>
public static class StoreNoticeHud
{
    private static readonly Vector2 Size = new(600f, 84f);

    public static StoreNotice Build(World world)
    {
        var canvas = Canvas(world, "Store Notice Canvas", CanvasOrder.StoreNotice);
        world.KeepAcrossLoads(canvas);
        var card = Card(canvas, "StoreNotice", BottomCentre, BottomCentre, new Vector2(0f, -110f), Size, HudStyle.PanelCard.WithAlpha(1f));
        card.GetComponent<UIRect>()!.BlocksPointer = false;
        var stripe = Element(card, "Stripe", LeftMiddle, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(5f, Size.Y - 24f));
        stripe.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(stripe, HudStyle.Danger, ImageShape.Rounded, 2.5f);
        var textSize = new Vector2(Size.X - 48f, 0f);
        var title = Label(card, "Title", StoreNotice.Title, 20f, HudStyle.Danger, TopLeft, TopLeft, new Vector2(32f, 9f),
            textSize with { Y = 26f }, TextAlign.Left, bold: true);
        var detail = Label(card, "Detail", "", 17f, HudStyle.TextMain, TopLeft, TopLeft, new Vector2(32f, 35f),
            textSize with { Y = 46f }, TextAlign.Left);
        detail.VAlign = TextVAlign.Top;
        card.SetActive(false);

        var notice = canvas.AddComponent<StoreNotice>();
        notice.card = card;
        notice.titleText = title;
        notice.detailText = detail;
        return notice;
    }
}
