using System.Collections;
using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>
/// The main menu: one panel at a time out of the full set <see cref="panels"/> or the short set
/// <see cref="shortPanels"/> (chosen at each start from the first-start mark and the remote switches), a
/// design event for every move to a panel, the choices that gameplay reads from the store (the gun, the van
/// colour), the day or night mark, the gameplay scene to load, links, quitting and the launch.
/// The interstitial placements live in the other part of the class.
/// </summary>
public sealed partial class MainMenuUIManager : Component
{
    public const int GunPanelIndex = 4;
    public const int VanPanelIndex = 5;

    private static readonly WaitSeconds LaunchDelay = new(2f);

    public static MainMenuUIManager? Instance;

    public List<GameObject> panels = [];
    public List<GameObject> shortPanels = [];
    public GameObject? loadingPanel;
    public bool useProperPanels;
    public AudioSource? click;
    public int sessionCount = 1;
    public int currentPanelIndex = -1;
    public int curMode = SceneIndices.StoryLevel;

    private RoutineHandle? launching;

    /// <summary>The set that navigation works on.</summary>
    public List<GameObject> ActivePanels => useProperPanels ? panels : shortPanels;

    protected override void OnFirstFrame()
    {
        Instance = this;
        // A run left while paused or over hands the menu stopped time, a paused mixer and a captured mouse.
        World.Time.TimeScale = 1f;
        World.Audio.Paused = false;
        World.Cursor.LockState = CursorLockMode.None;
        World.Cursor.Visible = true;
        if (Singleton.Live(Ads_Manager.instance) is { } ads)
        {
            ads.ShowSmallBanner();
            ads.ShowSmallBanner2();
        }
        if (panels.Count > 0 && panels[0].IsAlive()) panels[0].SetActive(true);
    }

    public void StartMainMenu()
    {
        PlayClickSFX();
        bool firstTime = World.Store.GetInt(StoredKeys.ItsFirstTime) == 0;
        if (firstTime)
        {
            sessionCount = 1;
            World.Store.SetInt(StoredKeys.ItsFirstTime, 1);
        }
        else sessionCount = 2;
        bool allPanels = firstTime ? Quen_AdIDs.enableAllPanelsFirst : Quen_AdIDs.enableAllPanelsSecond;
        useProperPanels = Singleton.Live(Ads_Manager.instance) is not null && allPanels;
        GoToPanel(0);
    }

    public void GoToPanel(int index)
    {
        PlayClickSFX();
        if (!IsValidIndex(index)) return;
        Show(index);
        string eventName = ActivePanels[index].Name.Replace(' ', '_') + "_open_" + sessionCount.ToString(CultureInfo.InvariantCulture);
        SendDesignEvent(eventName);
        currentPanelIndex = index;
    }

    /// <summary>The same move as <see cref="GoToPanel"/>; no advertisement goes with it.</summary>
    public void GoToPanelWithAd(int index) => GoToPanel(index);

    public void GoBackPanel()
    {
        PlayClickSFX();
        int target = currentPanelIndex - 1;
        if (target < 0) return;
        Show(target);
        currentPanelIndex = target;
    }

    public void AfterStory()
    {
        World.Log.Info("After Story Called");
        if (GetComponent<Canvas>() is { } canvas) canvas.Enabled = true;
        GoToPanel(0);
    }

    public void PlayClickSFX()
    {
        if (click.IsAlive()) click.Play();
    }

    public void SelectGun_Free(string gunId) => World.Store.SetString(StoredKeys.SelectedGunID, gunId ?? "");

    public void SelectVanColor(int colorIndex)
    {
        World.Store.SetInt(StoredKeys.VanColorIndex, colorIndex);
        World.Store.Save();
        GoToPanel(VanPanelIndex);
        ShowFifthInterstitial();
        World.Log.Info("Saved van color index: " + colorIndex.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickUnlockGuns()
    {
        PlayClickSFX();
        GoToPanel(GunPanelIndex);
        ShowFourthInterstitial();
    }

    public void OnClickUnlockVan()
    {
        PlayClickSFX();
        GoToPanel(VanPanelIndex);
        ShowFifthInterstitial();
    }

    /// <summary>Not stored: every load of the menu starts again from the scene's value.</summary>
    public void SetCurentMode(int modeID)
    {
        curMode = modeID;
        World.Log.Info(modeID.ToString(CultureInfo.InvariantCulture));
    }

    public void IsNight(bool isNight) => World.Store.SetInt(StoredKeys.ItsNight, isNight ? 1 : 0);

    /// <summary>Only http and https links open, in the browser, never through a shell.</summary>
    public void GoToLink(string url)
    {
        PlayClickSFX();
        World.Device.OpenLink(url);
    }

    /// <summary>Quits through the host's normal ending, which saves the store.</summary>
    public void ExitApp()
    {
        PlayClickSFX();
        World.Quit();
    }

    /// <summary>Shows the loading panel and loads <see cref="curMode"/> two seconds of game time later.
    /// A press while a launch is under way is ignored: one launch, one loading event.</summary>
    public void PlayGame()
    {
        if (launching is { IsFinished: false }) return;
        PlayClickSFX();
        launching = StartRoutine(LoadScene());
    }

    /// <summary>Whether <paramref name="index"/> addresses the active set; an index past it launches gameplay
    /// (the last panel's "next" of a shorter set goes straight into play).</summary>
    private bool IsValidIndex(int index)
    {
        if (index >= 0 && index < ActivePanels.Count) return true;
        World.Log.Warning("Invalid panel index: " + index.ToString(CultureInfo.InvariantCulture));
        PlayGame();
        return false;
    }

    /// <summary>Hides the panels of both sets, so a panel of the set not chosen (the first panel of
    /// <see cref="panels"/>, shown at start-up) never stays behind, then shows panel <paramref name="index"/>.</summary>
    private void Show(int index)
    {
        SetAll(panels, false);
        SetAll(shortPanels, false);
        if (ActivePanels[index].IsAlive()) ActivePanels[index].SetActive(true);
    }

    private static void SetAll(List<GameObject> set, bool active)
    {
        foreach (var panel in set)
            if (panel.IsAlive()) panel.SetActive(active);
    }

    private IEnumerator LoadScene()
    {
        if (loadingPanel.IsAlive()) loadingPanel.SetActive(true);
        yield return LaunchDelay;
        SendDesignEvent("gamplay_loading");
        World.Scenes.Load(curMode);
    }

    private static void SendDesignEvent(string name) => Singleton.Live(Quen_FirebaseHandler.Instance)?.DesignEvent(name);
}
