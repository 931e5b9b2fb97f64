using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>The connectivity gate with its no-internet panel over every scene's UI, on a canvas of its own kept
/// across loads.</summary>
public static class ConnectivityGateHud
{
    public static InternetChecker Build(World world)
    {
        var canvas = Canvas(world, "InternetChecker Canvas", CanvasOrder.ConnectivityGate);
        var (panel, tryAgain) = NoInternetPanel.Build(canvas, "tryAgainButton",
            "The game is paused until you are back online. Check your connection, then try again.");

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
