/*
 * Builds the daily reward overlay and connects it to a DailyRewardSystem, whose reward amounts
 * decide how many day cards there are. DayCard makes each card with its tick and today tag hidden,
 * and Build files the three results under the same index in the system's and the marks' lists. The
 * overlay itself is switched off once complete and then registered with the menu as an overlay
 * screen.
 */
using System.Globalization;
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>The daily reward over the menu: a card per day of the cycle (today's glows and is the one to
/// press), ticks on the days already claimed, and the x3 button.</summary>
public static class DailyRewardPanel
{
    private static readonly Vector2 DaySize = new(118f, 172f);
    /// <summary>
    /// Distance between card centres; with cards 118 wide it leaves a gap of 12.
    /// </summary>
    private const float DayStep = 130f;

    /// <summary>Added after the menu, so its first frame runs after the menu's.</summary>
    public static DailyRewardSystem Build(MenuContext m)
    {
        var overlay = Overlay(m.Canvas, "rewardPanel", HudStyle.Dim);
        var card = Card(overlay, "Card", Centre, Centre, Vector2.Zero, new Vector2(1000f, 430f), HudStyle.PanelCard.WithAlpha(1f));
        Label(card, "Title", "Daily Reward", 42f, HudStyle.Accent, TopCentre, TopCentre, new Vector2(0f, 26f), new Vector2(900f, 52f), bold: true);
        Label(card, "Subtitle", "Come back every day: each day pays more, and day 7 pays the most.", 20f, HudStyle.TextSoft,
            TopCentre, TopCentre, new Vector2(0f, 82f), new Vector2(900f, 30f));

        // Lives on its own object beside the overlay, so switching the overlay off doesn't switch
        // the system off with it.
        var reward = m.World.CreateObject("DailyRewardSystem", m.Canvas.Transform).AddComponent<DailyRewardSystem>();
        reward.rewardPanel = overlay;
        var marks = overlay.AddComponent<RewardDayMarks>();
        marks.reward = reward;
        var amounts = reward.rewardAmounts;
        for (int i = 0; i < amounts.Count; i++)
        {
            // Centres the row whatever the number of amounts. With seven, the first card lies at
            // (0 - 3) * 130 = -390, the fourth at 0 and the last at 390, which fits the 1000-wide
            // panel.
            var offset = new Vector2((i - (amounts.Count - 1) / 2f) * DayStep, 136f);
            var (button, check, today) = DayCard(card, i, amounts[i], offset, i == amounts.Count - 1);
            // These three lists must grow together: entry i in each belongs to day i + 1.
            reward.claimButtons.Add(button);
            marks.checks.Add(check);
            marks.todayTags.Add(today);
        }

        reward.hintText = Label(card, "Hint", "Click today's card to claim it.", 19f, HudStyle.TextSoft, new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(40f, -44f), new Vector2(420f, 40f), TextAlign.Left);
        reward.getX3Button = TextButton(card, "getX3Button", "Claim x3 with an ad", "play", HudStyle.PrimaryButton,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-34f, -30f), new Vector2(330f, 60f));
        // Hidden only after everything is in place; the system reaches it through rewardPanel.
        overlay.SetActive(false);
        m.AddOverlayScreen(overlay, null, null);
        return reward;
    }

    /// <summary>
    /// The returned tick and today tag start inactive, and the last day differs only in its
    /// background colour and its gift icon. Decorations that lie over the card let the pointer
    /// through, so a press anywhere on it reaches the button on the card's root.
    /// </summary>
    private static (Button button, GameObject check, GameObject today) DayCard(GameObject card, int index, int amount, Vector2 offset, bool last)
    {
        var go = Element(card, "Day" + (index + 1), TopCentre, TopCentre, offset, DaySize);
        Shape(go, last ? new Color(0.36f, 0.27f, 0.1f) : HudStyle.SecondaryButton, ImageShape.Rounded, HudStyle.ButtonRadius);

        var glowObject = go.World.CreateObject("Glow", go.Transform);
        // The negative inset pushes the outline 4 units beyond the card on each side; its corner
        // radius grows by the same 4 to stay parallel to the card's edge.
        glowObject.AddComponent<UIRect>().Fill(-4f).BlocksPointer = false;
        var glow = Shape(glowObject, HudStyle.Accent.WithAlpha(0f), ImageShape.RoundedOutline, HudStyle.ButtonRadius + 4f);
        var pulse = go.AddComponent<PulseAnimation>();
        pulse.glow = glow;
        // With the pulse disabled and the glow fully transparent, a new card shows no glow until
        // the pulse is enabled.
        pulse.Enabled = false;

        Label(go, "DayText", "Day " + (index + 1).ToString(CultureInfo.InvariantCulture), 20f, HudStyle.TextMain, TopCentre, TopCentre,
            new Vector2(0f, 12f), new Vector2(DaySize.X - 12f, 28f), bold: true);
        var coin = Element(go, "Coin", TopCentre, TopCentre, new Vector2(0f, 48f), new Vector2(58f, 58f));
        coin.GetComponent<UIRect>()!.BlocksPointer = false;
        // The circle is fully transparent and serves only to carry the icon.
        var coinImage = Shape(coin, new Color(0f, 0f, 0f, 0f), ImageShape.Circle);
        coinImage.Icon = last ? "gift" : "coin";
        coinImage.IconColor = HudStyle.Accent;
        // The invariant culture fixes the thousands separator, so 1500 reads 1,500 on every
        // system.
        Label(go, "Amount", amount.ToString("N0", CultureInfo.InvariantCulture), 24f, HudStyle.Accent, TopCentre, TopCentre,
            new Vector2(0f, 112f), new Vector2(DaySize.X - 12f, 30f), bold: true);

        // Anchored to the bottom edge by its own centre, so half of its 24 units hangs below the
        // card.
        var today = Card(go, "Today", BottomCentre, Centre, new Vector2(0f, 0f), new Vector2(78f, 24f), HudStyle.Accent);
        today.GetComponent<UIRect>()!.BlocksPointer = false;
        var tag = Label(today, "Text", "TODAY", 14f, HudStyle.PanelCard.WithAlpha(1f), Centre, Centre, Vector2.Zero, new Vector2(78f, 24f), bold: true);
        tag.Shadow = false;
        today.SetActive(false);

        // As large as the card, so its dark tint dims the whole of a claimed day.
        var check = Element(go, "Claimed", Centre, Centre, Vector2.Zero, new Vector2(DaySize.X, DaySize.Y));
        check.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(check, new Color(0.02f, 0.05f, 0.03f, 0.55f), ImageShape.Rounded, HudStyle.ButtonRadius);
        var tick = Element(check, "Tick", Centre, Centre, new Vector2(0f, -6f), new Vector2(58f, 58f));
        tick.GetComponent<UIRect>()!.BlocksPointer = false;
        var tickImage = Shape(tick, HudStyle.Success, ImageShape.Circle);
        tickImage.Icon = "check";
        tickImage.IconColor = HudStyle.TextMain;
        check.SetActive(false);

        return (go.AddComponent<Button>(), check, today);
    }
}
