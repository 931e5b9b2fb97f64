using Wildtrail.Engine;
using Wildtrail.Packages.Waypoints;

namespace Wildtrail.Game;

/// <summary>Manager of a gameplay scene's run (pause, game over, win, restart) and its shared flags.
/// Scene-bound: every load of a gameplay scene starts with a fresh manager.</summary>
public sealed class GameManager : Component
{
    public static GameManager? instance;

    public bool canUseGun;
    public int currentAmmo;
    public int maxAmmo = 30;
    public bool isEnergyEnded;
    public bool canMove = true;
    public GameObject? panel_Pause;
    public GameObject? panel_Over;
    public GameObject? panel_Win;
    public GameObject? panel_TaskWin;
    public bool ISINCar;
    public GameObject? objectWhenInVehicle;
    public GameObject? objectWhenOnFoot;
    public Camera? camVan;
    public Camera? camFps;
    public WaypointManager? waypointManager;
    public MiniCam? minimapCam;
    public Transform? player;
    public Transform? car;

    protected override void OnCreated() => Singleton.ClaimSceneBound(ref instance, this);

    protected override void OnFirstFrame()
    {
        panel_Pause?.SetActive(false);
        panel_Over?.SetActive(false);
        panel_Win?.SetActive(false);
    }

    public void TogglePause()
    {
        bool wasShown = panel_Pause is { ActiveSelf: true };
        panel_Pause?.SetActive(!wasShown);
        if (wasShown)
        {
            ResumeGame();
            return;
        }
        ShowInterstitialIfAny();
        World.Time.TimeScale = 0f;
        FreeCursor();
        DisableCanvas();
    }

    public void ResumeGame()
    {
        panel_Pause?.SetActive(false);
        panel_TaskWin?.SetActive(false);
        World.Time.TimeScale = 1f;
        World.Cursor.LockState = CursorLockMode.None;
        World.Cursor.Visible = false;
        if (ISINCar) objectWhenInVehicle?.SetActive(true);
        else objectWhenOnFoot?.SetActive(true);
    }

    public void GameOver()
    {
        World.Log.Info("Game Over triggered!");
        ShowInterstitialIfAny();
        panel_Over?.SetActive(true);
        DisableCanvas();
        World.Time.TimeScale = 0f;
        FreeCursor();
    }

    public void GameComplete()
    {
        World.Log.Info("Game Win!");
        ClearSavedPositions();
        Singleton.Live(MissionManager.instance)?.ResetAllMissions();
        panel_Win?.SetActive(true);
        DisableCanvas();
        World.Time.TimeScale = 0f;
        FreeCursor();
    }

    public void DisableCanvas()
    {
        objectWhenInVehicle?.SetActive(false);
        objectWhenOnFoot?.SetActive(false);
    }

    public void RestartGame()
    {
        ClearSavedPositions();
        World.Time.TimeScale = 1f;
        World.Scenes.Load(World.Scenes.ActiveIndex);
    }

    public void RetryGame()
    {
        World.Time.TimeScale = 1f;
        World.Scenes.Load(World.Scenes.ActiveIndex);
    }

    /// <summary>The menu sets the time scale back to 1 when it starts.</summary>
    public void QuitGame() => World.Scenes.Load(SceneIndices.MainMenu);

    public void AddAmmo(int amount)
    {
        // Widened so a huge pick-up amount cannot wrap around; a bad negative cap counts as none.
        long total = (long)currentAmmo + amount;
        currentAmmo = (int)Math.Clamp(total, 0L, Math.Max(0, maxAmmo));
        World.Log.Info("Ammo: " + currentAmmo);
    }

    public void InVanWaypoint()
    {
        if (waypointManager.IsAlive()) waypointManager.ProjectionCamera = camVan;
    }

    public void OutVanWaypoint()
    {
        if (waypointManager.IsAlive()) waypointManager.ProjectionCamera = camFps;
    }

    public void SetMiniCamParentVan()
    {
        if (IsHuntingLevel && minimapCam.IsAlive() && car is not null) minimapCam.SetParent(car);
    }

    public void SetMiniCamParentPlayer()
    {
        if (IsHuntingLevel && minimapCam.IsAlive() && player is not null) minimapCam.SetParent(player);
    }

    /// <summary>The minimap follows the van only in a hunting level, told by its hunting manager.</summary>
    private static bool IsHuntingLevel => Singleton.Live(HuntModeManager.Instance) is not null;

    /// <summary>The run is paused, lost or won: one of those panels is up and keeps time stopped.</summary>
    public bool IsRunHalted => panel_Pause is { ActiveSelf: true } || panel_Over is { ActiveSelf: true } || panel_Win is { ActiveSelf: true };

    private static void ShowInterstitialIfAny() => Singleton.Live(Ads_Manager.instance)?.ShowInterstitial();

    private void FreeCursor()
    {
        World.Cursor.LockState = CursorLockMode.None;
        World.Cursor.Visible = true;
    }

    /// <summary>The positions are plain stored keys, so they go even in a scene without a mission manager.</summary>
    private void ClearSavedPositions()
    {
        if (Singleton.Live(MissionManager.instance) is { } missions)
        {
            missions.ResetAllSavedFloats();
            return;
        }
        foreach (var key in StoredKeys.SavedPositions) World.Store.DeleteKey(key);
        World.Store.Save();
    }
}
