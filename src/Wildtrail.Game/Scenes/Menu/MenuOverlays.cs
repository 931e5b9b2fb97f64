/*
 * Builds the two full-screen layers that cover the menu's panels, one with settings and one shown
 * while a level loads. Each is assembled, switched off, put at the front of the context's screen
 * list and returned, so that the caller can switch it on. Since each new overlay goes ahead of the
 * earlier ones, the one built last comes first for the keyboard. The settings layer closes itself
 * through its own button, while the loading layer offers no way out and hands its widgets to
 * LaunchProgress.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>The screens the menu lays over its panels: the settings card and the loading screen.</summary>
public static class MenuOverlays
{
    /// <summary>Where the settings' links lead; the publisher's pages go here.</summary>
    public const string PrivacyUrl = "https://wildtrail.example/privacy";
    public const string TermsUrl = "https://wildtrail.example/terms";

    /// <summary>
    /// Rows repeat every 80 units, which leaves 22 between them at this height.
    /// </summary>
    private static readonly Vector2 RowSize = new(380f, 58f);

    /// <summary>Links, an advertisement to support the game, and quitting; closed by its close button or Escape.</summary>
    public static GameObject Settings(MenuContext m)
    {
        var menu = m.Menu;
        var overlay = Overlay(m.Canvas, "Settings", HudStyle.Dim);
        var card = Card(overlay, "Card", Centre, Centre, Vector2.Zero, new Vector2(480f, 440f), HudStyle.PanelCard.WithAlpha(1f));
        Label(card, "Title", "Settings", 38f, HudStyle.Accent, TopCentre, TopCentre, new Vector2(0f, 24f), new Vector2(420f, 48f), bold: true);
        Row(card, 0, "Privacy Policy", "link", HudStyle.SecondaryButton, () => menu.GoToLink(PrivacyUrl));
        Row(card, 1, "Terms of Use", "link", HudStyle.SecondaryButton, () => menu.GoToLink(TermsUrl));
        Row(card, 2, "Support Us: Watch an Ad", "play", HudStyle.SecondaryButton, menu.WatchAd);
        // The reddish fill sets quitting apart from the three neutral rows above it.
        Row(card, 3, "Quit Game", "exit", new Color(0.55f, 0.2f, 0.17f), menu.ExitApp);
        var close = IconButton(card, "Button_Close", "close", TopRight, new Vector2(1f, 0f), new Vector2(-16f, 16f), 48f);
        close.OnClick.AddSceneBinding(menu.PlayClickSFX);
        // Closing only hides the overlay, so the same object can be shown again without rebuilding
        // it.
        close.OnClick.AddSceneBinding(() => overlay.SetActive(false));
        overlay.SetActive(false);
        // No button is given as the keyboard's start; the close button serves as the way back.
        m.AddOverlayScreen(overlay, null, close);
        return overlay;
    }

    /// <summary>
    /// Rows start 100 below the card's top, so row 3 begins at 340 and ends at 398, inside the
    /// card's 440. The object's name is the caption without spaces and colons: "Support Us: Watch
    /// an Ad" becomes "Button_SupportUsWatchanAd".
    /// </summary>
    private static void Row(GameObject card, int row, string caption, string icon, Color color, Action onClick)
    {
        var button = TextButton(card, "Button_" + caption.Replace(" ", "").Replace(":", ""), caption, icon, color, TopCentre, TopCentre,
            new Vector2(0f, 100f + row * 80f), RowSize);
        button.OnClick.AddSceneBinding(onClick);
    }

    /// <summary>Shown from the press of play until the level loads; names the trail and fills over the wait.</summary>
    public static GameObject Loading(MenuContext m, List<MenuOption> tips)
    {
        var overlay = Overlay(m.Canvas, "Loading", HudStyle.PanelCard.WithAlpha(1f));
        // Built before the title, bar and tip so that the scenery lies behind them.
        ForestBackdrop.Build(overlay);
        var title = Label(overlay, "Title", "Loading\u2026", 44f, HudStyle.TextMain, Centre, Centre, new Vector2(0f, -50f), new Vector2(900f, 60f), bold: true);
        var track = Element(overlay, "Track", Centre, Centre, new Vector2(0f, 24f), new Vector2(520f, 16f));
        track.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(track, HudStyle.Track, ImageShape.Rounded, 8f);
        var fill = Shape(Layer(track, "Fill"), HudStyle.Accent, ImageShape.Rounded, 8f);
        // A horizontal fill lets the bar grow by changing FillAmount from 0 to 1, with no resizing
        // of the shape.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var tip = Label(overlay, "Tip", "", 20f, HudStyle.TextSoft, Centre, Centre, new Vector2(0f, 80f), new Vector2(800f, 30f));

        // The component receives every widget that changes during the wait, along with the
        // per-trail tips; the tip label stays empty until it is given a text.
        var progress = overlay.AddComponent<LaunchProgress>();
        progress.menu = m.Menu;
        progress.trails = tips;
        progress.fill = fill;
        progress.title = title;
        progress.tip = tip;
        overlay.SetActive(false);
        // Neither a start nor a back button, so this screen gives the keyboard nothing to press or
        // return to.
        m.AddOverlayScreen(overlay, null, null);
        return overlay;
    }
}
