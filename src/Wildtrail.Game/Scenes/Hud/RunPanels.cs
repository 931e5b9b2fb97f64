/*
 * Builds the run's HUD panels in code and binds their buttons to the game manager. Pause, Over and
 * Win first call Screen for the dimmed overlay, card, texts and keys hint, then fill the card from
 * the top with Action rows. The card's height comes from the button count given to Screen, so that
 * count has to match the rows added afterwards. Each of the three returns its panel with the
 * button of its first row. TaskComplete stands apart: a small card with no buttons, switched off
 * until it is needed.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>The run's full-screen panels (pause, game over, win) and the task-complete card,
/// their buttons bound to the game manager.</summary>
public static class RunPanels
{
    /// <summary>
    /// Button and description share a row: the button spans 36 to 266 across and the text starts at
    /// DescriptionLeft, 290, so a button more than 24 wider would run under its text.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(230f, 56f);
    private const float CardWidth = 580f;
    private const float FirstButtonTop = 150f;
    /// <summary>
    /// From one row's top to the next; with buttons 56 high it leaves a gap of 16.
    /// </summary>
    private const float ButtonStep = 72f;
    private const float DescriptionLeft = 290f;

    private const string HomeText = "Leave for the main menu.";

    public static (GameObject panel, Button resume) Pause(GameObject canvas, GameManager game, RunCaptions captions)
    {
        var (panel, card, _) = Screen(canvas, "panel_Pause", HudStyle.Dim, "PAUSED", HudStyle.TextMain, "Take a breather. The trail will wait.", 3, escape: "resume");
        panel.AddComponent<ShowMediumBanner>();
        var (resume, _) = Action(card, 0, "Resume", "play", HudStyle.PrimaryButton, game.ResumeGame, "Back to the trail where you left it.");
        Action(card, 1, "Restart", "restart", HudStyle.SecondaryButton, game.RestartGame, captions.Restart);
        Action(card, 2, "Home", "home", HudStyle.SecondaryButton, game.QuitGame, HomeText);
        return (panel, resume);
    }

    public static (GameObject panel, Button retry) Over(GameObject canvas, GameManager game, RunCaptions captions)
    {
        var (panel, card, cause) = Screen(canvas, "panel_Over", HudStyle.DimRed, "GAME OVER", HudStyle.Danger, GameOverCaptions.Attacked, 3, escape: null);
        panel.AddComponent<ShowMediumBanner>();
        // ToCheckpoint fills in when the level gives no retry caption, as in RunCaptions.Story.
        var (retry, retryText) = Action(card, 0, "Retry", "play", HudStyle.PrimaryButton, game.RetryGame, captions.Retry ?? GameOverCaptions.ToCheckpoint);
        Action(card, 1, "Restart", "restart", HudStyle.SecondaryButton, game.RestartGame, captions.Restart);
        Action(card, 2, "Home", "home", HudStyle.SecondaryButton, game.QuitGame, HomeText);
        var said = panel.AddComponent<GameOverCaptions>();
        said.cause = cause;
        // The label is handed over only when the level left the caption open, so that it can
        // follow the checkpoint; a fixed caption such as Hunting's stays as built.
        if (captions.Retry is null) said.retry = retryText;
        return (panel, retry);
    }

    public static (GameObject panel, Button again) Win(GameObject canvas, GameManager game)
    {
        // Two rows here, so the card is 318 high instead of the 390 of the other two panels.
        var (panel, card, _) = Screen(canvas, "panel_Win", HudStyle.Dim, "TRIP COMPLETE!", HudStyle.Accent, "You made it to the end of the trail.", 2, escape: null);
        var (again, _) = Action(card, 0, "Play Again", "restart", HudStyle.PrimaryButton, game.RestartGame, "A new trip from the camp, every road blocked again.");
        Action(card, 1, "Home", "home", HudStyle.SecondaryButton, game.QuitGame, HomeText);
        return (panel, again);
    }

    /// <summary>A card over the running game; it does not stop the pointer.</summary>
    public static GameObject TaskComplete(GameObject canvas)
    {
        var card = Card(canvas, "panel_TaskWin", TopCentre, TopCentre, new Vector2(0f, 150f), new Vector2(440f, 104f), HudStyle.PanelCard);
        // The card shows during play, so it must not catch presses meant for the game beneath it.
        card.GetComponent<UIRect>()!.BlocksPointer = false;
        Label(card, "Title", "Task Completed!", 34f, HudStyle.Success, TopCentre, TopCentre, new Vector2(0f, 14f), new Vector2(400f, 44f), bold: true);
        Label(card, "Subtitle", "Well done. On to the next one.", 19f, HudStyle.TextSoft, TopCentre, TopCentre, new Vector2(0f, 60f), new Vector2(400f, 28f));
        card.SetActive(false);
        return card;
    }

    /// <summary>A dimmed panel with a card of a title, a line under it and room for the buttons, and under the
    /// card the keys that work it (<paramref name="escape"/>: what Escape does there, if anything). Returns the line
    /// too, for a panel that says something different each time it opens.</summary>
    private static (GameObject panel, GameObject card, Text subtitle) Screen(GameObject canvas, string name, Color dim, string title, Color titleColor,
        string subtitle, int buttons, string? escape)
    {
        var panel = Overlay(canvas, name, dim);
        // Three buttons give 150 + 3 * 72 + 24 = 390; the last one ends at 294 + 56 = 350, which
        // leaves 40 below it.
        float height = FirstButtonTop + buttons * ButtonStep + 24f;
        var card = Card(panel, "Card", Centre, Centre, Vector2.Zero, new Vector2(CardWidth, height), HudStyle.PanelCard);
        // Measured from the screen's centre, so half the card's height plus 24 keeps the hint just
        // below the card whatever the number of buttons.
        KeysHint(panel, Centre, new Vector2(0f, height / 2f + 24f), CardWidth + 120f, escape);
        Label(card, "Title", title, 46f, titleColor, TopCentre, TopCentre, new Vector2(0f, 30f), new Vector2(CardWidth - 40f, 56f), bold: true);
        var line = Label(card, "Subtitle", subtitle, 19f, HudStyle.TextSoft, TopCentre, TopCentre, new Vector2(0f, 88f), new Vector2(CardWidth - 60f, 48f));
        return (panel, card, line);
    }

    /// <summary>A button on the left of its row and, beside it, what it does.</summary>
    private static (Button button, Text description) Action(GameObject card, int row, string caption, string icon, Color color, Action onClick, string description)
    {
        // Rows count from 0, so tops are 150, 222 and 294. Nothing checks the row against the
        // card: a row 3 on a three-button card would reach 422, past its edge at 390.
        float top = FirstButtonTop + row * ButtonStep;
        // Object names come from the caption without its spaces, so "Play Again" makes
        // Button_PlayAgain and AboutPlayAgain; rewording a caption renames both objects.
        var button = TextButton(card, "Button_" + caption.Replace(" ", ""), caption, icon, color, TopLeft, TopLeft,
            new Vector2(36f, top), ButtonSize);
        WithClickSound(button);
        button.OnClick.AddSceneBinding(onClick);
        var text = Label(card, "About" + caption.Replace(" ", ""), description, 17f, HudStyle.TextSoft, TopLeft, TopLeft,
            new Vector2(DescriptionLeft, top), new Vector2(CardWidth - DescriptionLeft - 30f, ButtonSize.Y), TextAlign.Left);
        return (button, text);
    }
}
