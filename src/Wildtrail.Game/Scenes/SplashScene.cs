/*
 * Assembles the splash screen in code and wires it to a Splash component on the canvas. Build
 * makes the kept objects first, then the canvas with its backdrop and titles, and finally hands
 * Splash the bar, the percentage text and the no-internet panel it works with.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>Build index 0, "Splash": the title over the forest, the loading bar with its percentage and the
/// no-internet panel, and the objects that live for the whole run.</summary>
public static class SplashScene
{
    /// <summary>Seconds the bar takes: long enough to read the title, short for a desktop start.</summary>
    public const float LoadingWaitTime = 4f;

    /// <summary>
    /// At 620 wide in the 720 card, the bar leaves 50 each side, matching the inset of the caption
    /// and percentage.
    /// </summary>
    private static readonly Vector2 BarSize = new(620f, 18f);

    public static void Build(World world)
    {
        KeptObjects.Build(world);

        var canvas = Canvas(world, "Splash Canvas");
        canvas.GetComponent<Canvas>()!.ShrinkToFit = true;
        ForestBackdrop.Build(canvas);
        Label(canvas, "Title", "Wildtrail", 120f, HudStyle.Accent, Centre, Centre, new Vector2(0f, -110f), new Vector2(900f, 150f), bold: true);
        Label(canvas, "Subtitle", "A camping and hunting adventure", 28f, HudStyle.TextMain, Centre, Centre, new Vector2(0f, -10f), new Vector2(900f, 40f));

        var splash = canvas.AddComponent<Splash>();
        splash.loadingWaitTime = LoadingWaitTime;
        (splash.loadingSlider, splash.loadingBarText) = LoadingBar(canvas);
        var (noInternet, tryAgain) = NoInternetPanel.Build(canvas, "Button_TryAgain",
            "Wildtrail needs a network to start. Check your connection, then try again.");
        // Needs the Splash component to exist already, since the button is bound to that
        // instance's method.
        tryAgain.OnClick.AddSceneBinding(splash.OnClick_TryAgain);
        splash.noInternetPanel = noInternet;
    }

    /// <summary>
    /// Returns the two parts that change while loading; the card, caption and track stay as built.
    /// </summary>
    private static (Image fill, Text percent) LoadingBar(GameObject canvas)
    {
        var card = Card(canvas, "LoadingCard", BottomCentre, BottomCentre, new Vector2(0f, -54f), new Vector2(720f, 96f), HudStyle.Card);
        card.GetComponent<UIRect>()!.BlocksPointer = false;
        Label(card, "Caption", "Packing the van\u2026", 20f, HudStyle.TextSoft, TopLeft, TopLeft, new Vector2(50f, 14f),
            new Vector2(400f, 28f), TextAlign.Left);
        var percent = Label(card, "loadingBarText", "00%", 22f, HudStyle.TextMain, TopRight, TopRight, new Vector2(-50f, 14f),
            new Vector2(120f, 28f), TextAlign.Right, bold: true);
        var track = Element(card, "LoadingTrack", TopCentre, TopCentre, new Vector2(0f, 54f), BarSize);
        track.GetComponent<UIRect>()!.BlocksPointer = false;
        // Half the height as corner radius, 18 / 2 = 9, makes the ends full half circles.
        Shape(track, HudStyle.Track, ImageShape.Rounded, BarSize.Y / 2f);
        // The fill is a separate object under the track, so a partial fill leaves the whole track
        // visible behind it.
        var fillObject = Layer(track, "loadingSlider");
        var fill = Shape(fillObject, HudStyle.Accent, ImageShape.Rounded, BarSize.Y / 2f);
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty to agree with the "00%" label.
        fill.FillAmount = 0f;
        return (fill, percent);
    }
}
