using System.Collections;
using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The first scene's loading bar: fills over <see cref="loadingWaitTime"/> of game time, shows the
/// percentage, holds the menu back with its own no-internet panel while the machine has no network, and
/// loads the menu one second after the bar is full.</summary>
public sealed class Splash : Component
{
    /// <summary>Past this share of the bar the splash starts looking at the network.</summary>
    private const float GateFrom = 0.3f;

    private static readonly WaitSeconds LoadDelay = new(1f);

    public Image? loadingSlider;
    public Text? loadingBarText;
    public float loadingWaitTime = 14f;
    public GameObject? noInternetPanel;

    private float elapsedTime;
    private bool sceneCalled;
    private bool internetAvialable;
    private int shownPercent = -1;

    protected override void OnFirstFrame()
    {
        World.Cursor.LockState = CursorLockMode.None;
        World.Cursor.Visible = true;
        ShowProgress(0f);
    }

    protected override void OnUpdate()
    {
        elapsedTime += DeltaTime;
        float progress = Progress;
        ShowProgress(progress);
        if (progress > GateFrom)
        {
            internetAvialable = World.Device.Reachability != NetworkReachability.NotReachable;
            if (noInternetPanel.IsAlive()) noInternetPanel.SetActive(!internetAvialable);
        }
        if (internetAvialable && !sceneCalled && progress >= 1f)
        {
            sceneCalled = true;
            StartRoutine(Loading());
        }
    }

    public void OnClick_TryAgain()
    {
        ShowProgress(0f);
        elapsedTime = 0f;
        if (noInternetPanel.IsAlive()) noInternetPanel.SetActive(false);
    }

    /// <summary>A wait of zero or less counts as a bar that is full at once.</summary>
    private float Progress => loadingWaitTime > 0f ? elapsedTime / loadingWaitTime : 1f;

    /// <summary>The whole percent, at least two digits: 00%, 07%, 42%, 100%.</summary>
    public static string Percentage(float progress)
    {
        int percent = PercentOf(progress);
        return percent.ToString("00", CultureInfo.InvariantCulture) + "%";
    }

    private static int PercentOf(float progress) =>
        float.IsNaN(progress) ? 0 : (int)Math.Clamp(MathF.Floor(progress * 100f), 0f, 100f);

    private void ShowProgress(float progress)
    {
        if (loadingSlider.IsAlive()) loadingSlider.FillAmount = progress;
        int percent = PercentOf(progress);
        if (percent == shownPercent || !loadingBarText.IsAlive()) return;
        shownPercent = percent;
        loadingBarText.Value = Percentage(progress);
    }

    private IEnumerator Loading()
    {
        yield return LoadDelay;
        World.Scenes.Load(SceneIndices.MainMenu);
    }
}
