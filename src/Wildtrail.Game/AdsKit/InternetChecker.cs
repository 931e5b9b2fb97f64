using System.Collections;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>
/// Stops the game while the device has no network: every few seconds it asks whether the device is
/// reachable, and when the connection drops it shows its panel and stops time; when the connection comes
/// back, or the player presses try-again while it is back, the panel goes and time runs again. Kept across
/// scene loads, so it works in every scene.
/// </summary>
public sealed class InternetChecker : Component
{
    public GameObject? noInternetPanel;
    public Button? tryAgainButton;
    public float checkInterval = 3f;
    private bool isConnected = true;

    // whether the drop stopped a game that was running: one already stopped (a pause or game-over panel,
    // the mission offer) is left stopped when the connection returns
    private bool stoppedRunningGame;
    private CursorLockMode cursorLockBefore;
    private bool cursorVisibleBefore;

    protected override void OnCreated()
    {
        World.KeepAcrossLoads(GameObject);
        tryAgainButton?.OnClick.AddListener(OnTryAgainClicked);
        noInternetPanel?.SetActive(false);
        StartRoutine(CheckInternetRoutine());
    }

    /// <summary>While the panel is up the game stays stopped, whatever else set time going again meanwhile
    /// (a resume key, a scene load); the panel stays until the connection is back, and the game then runs as
    /// that wanted.</summary>
    protected override void OnLateUpdate()
    {
        if (isConnected || !PanelIsUp) return;
        if (World.Time.TimeScale > 0f)
        {
            stoppedRunningGame = true;
            World.Time.TimeScale = 0f;
        }
        World.Cursor.LockState = CursorLockMode.None;
        World.Cursor.Visible = true;
    }

    public bool IsInternetAvailable() => World.Device.Reachability != NetworkReachability.NotReachable;

    public void HandleConnectionChange(bool connected)
    {
        if (!noInternetPanel.IsAlive()) return;
        if (!connected)
        {
            stoppedRunningGame = World.Time.TimeScale > 0f;
            noInternetPanel.SetActive(true);
            World.Time.TimeScale = 0f;
            RememberCursor();
            return;
        }
        bool wasUp = noInternetPanel.ActiveSelf;
        noInternetPanel.SetActive(false);
        bool heldElsewhere = AnotherPanelHoldsTime;
        if (stoppedRunningGame && !heldElsewhere) World.Time.TimeScale = 1f;
        stoppedRunningGame = false;
        if (wasUp && !heldElsewhere) RestoreCursor();
    }

    public void OnTryAgainClicked()
    {
        if (!IsInternetAvailable()) return;
        isConnected = true;
        HandleConnectionChange(true);
    }

    /// <summary>Polls in real time: a poll that waited in game time would stop with the time it stops itself,
    /// and the panel would never notice the connection coming back.</summary>
    public IEnumerator CheckInternetRoutine()
    {
        var wait = new WaitRealSeconds(checkInterval);
        while (true)
        {
            bool available = IsInternetAvailable();
            if (available != isConnected)
            {
                isConnected = available;
                HandleConnectionChange(available);
            }
            yield return wait;
        }
    }

    /// <summary>A pause, game-over or win panel, or the mission offer, opened while the gate was up: it keeps
    /// time stopped and the cursor free after the gate goes.</summary>
    private static bool AnotherPanelHoldsTime =>
        Singleton.Live(GameManager.instance) is { IsRunHalted: true }
        || Singleton.Live(MissionOfferPanelUI.instance) is { IsOpen: true };

    private bool PanelIsUp => noInternetPanel.IsAlive() && noInternetPanel.ActiveSelf;

    /// <summary>The panel's button has to be reachable by mouse (the late update keeps it so); the cursor goes
    /// back as it was after.</summary>
    private void RememberCursor()
    {
        cursorLockBefore = World.Cursor.LockState;
        cursorVisibleBefore = World.Cursor.Visible;
    }

    private void RestoreCursor()
    {
        World.Cursor.LockState = cursorLockBefore;
        World.Cursor.Visible = cursorVisibleBefore;
    }
}
