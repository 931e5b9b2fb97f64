/*
 * Builds the panels that lead from the title to the start of a trip, plus the shared foot that
 * joins them. The home panel sends the player to panel 1, and the two-card panels for trail and
 * time move on to 2 and 3 by fixed index, so the caller's panel order must match these numbers.
 * PairPanel does the work for both of those, recording each option with its mark in the context.
 * The briefing and summary panels create empty texts and pass them to components that hold them
 * from then on. All but the home panel end in Foot, which LoadoutPanels uses as well, so back,
 * forward and keyboard handling stay the same throughout.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;
using static Wildtrail.Game.Scenes.MenuWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>The panels of the way into a trip: home, the trail, the time of day, the briefing and the recap.</summary>
public static class TripPanels
{
    private static readonly Vector2 HomeButtonSize = new(340f, 66f);
    /// <summary>
    /// PairOffset steps by 430, so two cards of this width sit at x = -215 and 215 with 30 between
    /// them.
    /// </summary>
    private static readonly Vector2 PairCardSize = new(400f, 262f);

    /// <summary>
    /// Lays its buttons straight on the layer without a card or foot, so it has to switch the panel
    /// off and register the screen itself. The settings overlay is reached only through the given
    /// action, which keeps this builder independent of how it is made.
    /// </summary>
    public static GameObject Home(MenuContext m, Action openSettings)
    {
        var menu = m.Menu;
        var panel = Layer(m.Canvas, "Home");
        Label(panel, "Title", "Wildtrail", 104f, HudStyle.Accent, TopCentre, TopCentre, new Vector2(0f, 96f), new Vector2(900f, 130f), bold: true);
        Label(panel, "Subtitle", "A camping and hunting adventure", 26f, HudStyle.TextMain, TopCentre, TopCentre, new Vector2(0f, 220f), new Vector2(900f, 36f));
        var play = HomeButton(panel, "Button_Play", "Play", "play", HudStyle.PrimaryButton, 290f);
        play.OnClick.AddSceneBinding(() => menu.GoToPanel(1));
        var settings = HomeButton(panel, "Button_Settings", "Settings", "gear", HudStyle.SecondaryButton, 372f);
        // Opening the settings is the caller's action, so the click sound is bound separately.
        settings.OnClick.AddSceneBinding(menu.PlayClickSFX);
        settings.OnClick.AddSceneBinding(openSettings);
        HomeButton(panel, "Button_Quit", "Quit", "exit", HudStyle.SecondaryButton, 454f).OnClick.AddSceneBinding(menu.ExitApp);
        RewardTotal(panel);
        panel.SetActive(false);
        // Play is where the keyboard starts; there is no back button because nothing comes before
        // this panel.
        m.AddScreen(panel, play, null);
        return panel;
    }

    /// <summary>The daily reward's total, which the reward keeps apart from the hunting coins.</summary>
    private static void RewardTotal(GameObject panel)
    {
        // A display only: the pill and its coin let the pointer through.
        var pill = Card(panel, "RewardTotal", TopCentre, TopCentre, new Vector2(0f, 20f), new Vector2(300f, 48f), HudStyle.Card);
        pill.GetComponent<UIRect>()!.BlocksPointer = false;
        var coin = Element(pill, "Coin", LeftMiddle, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(34f, 34f));
        coin.GetComponent<UIRect>()!.BlocksPointer = false;
        // The circle is fully transparent, since the image is there just to carry the coin icon.
        var image = Shape(coin, new Color(0f, 0f, 0f, 0f), ImageShape.Circle);
        image.Icon = "coin";
        image.IconColor = HudStyle.Accent;
        Label(pill, "Caption", "Daily rewards", 18f, HudStyle.TextSoft, LeftMiddle, new Vector2(0f, 0.5f), new Vector2(52f, 0f),
            new Vector2(140f, 30f), TextAlign.Left);
        var total = Label(pill, "Total", "0", 22f, HudStyle.Accent, RightMiddle, new Vector2(1f, 0.5f), new Vector2(-16f, 0f),
            new Vector2(110f, 30f), TextAlign.Right, bold: true);
        // The "0" above is only a starting text; this component ties the label to the stored value
        // under the given key.
        var label = pill.AddComponent<StoredTotalLabel>();
        label.label = total;
        label.key = StoredKeys.PlayerCurrency;
    }

    /// <summary>
    /// The top value is measured down from the panel's upper edge. The three buttons use 290, 372
    /// and 454, a step of 82 that leaves 16 between buttons 66 high.
    /// </summary>
    private static Button HomeButton(GameObject panel, string name, string caption, string icon, Color color, float top) =>
        TextButton(panel, name, caption, icon, color, TopCentre, TopCentre, new Vector2(0f, top), HomeButtonSize);

    /// <summary>
    /// The option's number is the trail's scene index, and it is handed on as the mode, so the
    /// order of the cards has no effect on which level is chosen.
    /// </summary>
    public static GameObject Trail(MenuContext m, List<MenuOption> trails) =>
        PairPanel(m, "Choose Trail", "Trail_", "Choose your trail", "Where does this trip take you?", trails,
            [HudStyle.TextMain, HudStyle.TextMain], trail => m.Menu.SetCurentMode(trail.number), next: 2);

    /// <summary>
    /// Turns the option's number into a flag: 1, which MenuOptions.Times gives to Night, passes
    /// true, and 0 for Day passes false.
    /// </summary>
    public static GameObject TimeOfDay(MenuContext m, List<MenuOption> times) =>
        PairPanel(m, "Time Of Day", "Time_", "When do you set out?", "Pick the light you start your trip in.", times,
            [HudStyle.Accent, new Color(0.78f, 0.84f, 1f)], time => m.Menu.IsNight(time.number == 1), next: 3);

    /// <summary>A panel of cards side by side, one per option, each with its icon in its colour; a press clicks and picks.</summary>
    private static GameObject PairPanel(MenuContext m, string name, string cardPrefix, string title, string subtitle, List<MenuOption> options,
        Color[] iconColours, Action<MenuOption> pick, int next)
    {
        var menu = m.Menu;
        var (panel, card) = Panel(m.Canvas, name, title, subtitle);
        for (int i = 0; i < options.Count; i++)
        {
            // A fresh variable on each pass, so the press handler below picks its own option.
            var option = options[i];
            // The remainder reuses the colours when there are more options than colours: with two
            // colours, option 2 gets colour 0 again. The array must not be empty, or the remainder
            // divides by zero.
            var (_, chosen) = ChoiceCard(card, cardPrefix + option.title.Replace(" ", ""), option.icon, iconColours[i % iconColours.Length], option.title,
                option.detail, PairOffset(i, options.Count), PairCardSize, () =>
                {
                    menu.PlayClickSFX();
                    pick(option);
                });
            // The mark has to be kept on the option, as nothing else holds on to the card's
            // "Chosen" child once the loop moves on.
            option.mark = chosen;
        }
        m.Options.AddRange(options);
        Foot(m, panel, card, "Next", "right", () => menu.GoToPanel(next));
        return panel;
    }

    /// <summary>The typewriter's panel: a note from the ranger about the chosen trail, typed out as it opens.</summary>
    public static GameObject Briefing(MenuContext m, List<MenuOption> notes, Typewriter typewriter)
    {
        // The typewriter is made by the caller and only pointed at this panel's note and body text
        // here, so it must exist before this call.
        var menu = m.Menu;
        var (panel, card) = Panel(m.Canvas, "Trail Briefing", "Ranger's note", "Read this before you head out.");
        var note = Card(card, "Note", TopCentre, TopCentre, new Vector2(0f, 128f), new Vector2(820f, 270f), new Color(0.93f, 0.89f, 0.78f));
        note.GetComponent<UIRect>()!.BlocksPointer = false;
        // The width of 752 is the note's 820 less a margin of 34 on each side. The text starts
        // empty because it is typed in later.
        var body = Label(note, "bodyText", "", 23f, new Color(0.16f, 0.13f, 0.09f), TopLeft, TopLeft, new Vector2(34f, 28f),
            new Vector2(752f, 200f), TextAlign.Left);
        body.VAlign = TextVAlign.Top;
        // The note is light paper with dark ink, so the label's shadow is turned off here and on
        // the sign-off.
        body.Shadow = false;
        var signOff = Label(note, "SignOff", "\u2014 the ranger", 21f, new Color(0.42f, 0.3f, 0.16f), TopRight, TopRight,
            new Vector2(-34f, 222f), new Vector2(300f, 30f), TextAlign.Right, bold: true);
        signOff.Shadow = false;
        typewriter.panel = note;
        typewriter.bodyText = body;

        var briefing = panel.AddComponent<TrailBriefing>();
        briefing.menu = menu;
        briefing.trails = notes;
        // Passed as a whole object, not as a text, so the sign-off can be switched on or off apart
        // from the body.
        briefing.signOff = signOff.GameObject;
        Foot(m, panel, card, "Choose Rifle", "gun", menu.OnClickUnlockGuns);
        return panel;
    }

    /// <summary>The full set's last panel: the trip at a glance, and the start.</summary>
    public static GameObject Ready(MenuContext m, string defaultGunId)
    {
        var menu = m.Menu;
        var (panel, card) = Panel(m.Canvas, "Ready To Go", "Ready to go", "Here is your trip. Have a good one out there.");
        // The summary is given references to the widgets and to the menu, not finished values,
        // because the player's choices are not yet known when the panel is built.
        var summary = panel.AddComponent<TripSummary>();
        summary.menu = menu;
        // This is the context's own list and not a copy, so options added by panels built after
        // this one are seen too.
        summary.options = m.Options;
        summary.defaultGunId = defaultGunId;
        (summary.trailIcon, summary.trailText) = SummaryRow(card, 0, "tent", "Trail");
        (summary.timeIcon, summary.timeText) = SummaryRow(card, 1, "sun", "Set out by");
        (_, summary.rifleText) = SummaryRow(card, 2, "gun", "Rifle");
        (_, summary.paintText) = SummaryRow(card, 3, "paint", "Van paint");
        // Start Trip carries two actions, bound in this order: starting the game, then the
        // interstitial.
        Foot(m, panel, card, "Start Trip", "play", menu.PlayGame, menu.ShowSixthInterstitial);
        return panel;
    }

    /// <summary>
    /// Rows start at 130 and repeat every 76, so the fourth runs from 358 to 420 and stays clear of
    /// the foot buttons, whose top is at 540 - 34 - 58 = 448. Returns the icon and the empty value
    /// text; callers discard the icon where it stays the same whatever is chosen.
    /// </summary>
    private static (Image icon, Text value) SummaryRow(GameObject card, int row, string icon, string caption)
    {
        var line = Card(card, "Row_" + caption.Replace(" ", ""), TopCentre, TopCentre, new Vector2(0f, 130f + row * 76f), new Vector2(620f, 62f), HudStyle.SecondaryButton);
        line.GetComponent<UIRect>()!.BlocksPointer = false;
        var badge = Element(line, "Icon", LeftMiddle, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(44f, 44f));
        badge.GetComponent<UIRect>()!.BlocksPointer = false;
        var image = Shape(badge, HudStyle.IconBadge, ImageShape.Circle);
        image.Icon = icon;
        image.IconColor = HudStyle.TextMain;
        Label(line, "Caption", caption, 20f, HudStyle.TextSoft, LeftMiddle, new Vector2(0f, 0.5f), new Vector2(72f, 0f), new Vector2(200f, 40f), TextAlign.Left);
        return (image, Label(line, "Value", "", 23f, HudStyle.TextMain, RightMiddle, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(320f, 40f), TextAlign.Right, bold: true));
    }

    /// <summary>Back (one panel down) and the given forward action along the card's foot; the panel becomes a
    /// keyboard screen that starts on the forward button and whose Escape goes back.</summary>
    public static void Foot(MenuContext m, GameObject panel, GameObject card, string next, string icon, params Action[] onNext)
    {
        var back = BackButton(card, m.Menu.GoBackPanel);
        // At least one action is required: with none, onNext[0] throws. Any others are bound to
        // the same button in the order given.
        var forward = NextButton(card, next, icon, onNext[0]);
        for (int i = 1; i < onNext.Length; i++) forward.OnClick.AddSceneBinding(onNext[i]);
        // Registers the panel as a screen, so call this once per panel or it will be listed twice.
        m.AddScreen(panel, forward, back);
    }

    /// <summary>Cards side by side, centred on the card.</summary>
    public static Vector2 PairOffset(int index, int count) => new((index - (count - 1) / 2f) * 430f, 128f);
}
