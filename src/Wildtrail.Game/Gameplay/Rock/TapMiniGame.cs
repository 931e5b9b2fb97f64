using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Tap anywhere to raise the bar while it drains in steps; a full bar wins. It cannot be lost.
/// Taps come from the engine's own pointer, so presses on on-screen controls count too.</summary>
public sealed class TapMiniGame : Component
{
    public Slider? tapBar;
    public GameObject? panelTapGame;
    public float tapIncrease = 0.05f;
    public bool isActive;
    public Action? onWinCallback;
    public float drainTimer;
    public float drainInterval = 0.1f;
    public float drainAmount = 0.01f;

    private float Bar
    {
        get => tapBar?.Value ?? 0f;
        set { if (tapBar is not null) tapBar.Value = value; }
    }

    protected override void OnFirstFrame()
    {
        panelTapGame?.SetActive(false);
        Bar = 0f;
    }

    public void StartMiniGame(Action? onWin)
    {
        onWinCallback = onWin;
        Bar = 0f;
        panelTapGame?.SetActive(true);
        isActive = true;
        World.Log.Info("Minigame Started");
    }

    public void HideMiniGame()
    {
        isActive = false;
        panelTapGame?.SetActive(false);
        onWinCallback = null;
        World.Log.Info("Minigame hidden");
    }

    public bool IsActive() => isActive;

    protected override void OnUpdate()
    {
        if (!isActive) return;
        // The slider's range caps the bar at 1.
        if (World.Pointer.PrimaryDown) Bar += tapIncrease;

        // One drain step at most per frame; the rest of the interval is dropped.
        drainTimer += World.Time.DeltaTime;
        if (drainTimer >= drainInterval)
        {
            Bar = Math.Clamp(Bar - drainAmount, 0f, 1f);
            drainTimer = 0f;
        }

        if (Bar >= 1f) Win();
    }

    private void Win()
    {
        isActive = false;
        panelTapGame?.SetActive(false);
        onWinCallback?.Invoke();
        World.Log.Info("Minigame Won!");
    }
}
