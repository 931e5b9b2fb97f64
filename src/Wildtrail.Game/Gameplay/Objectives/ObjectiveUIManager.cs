using System.Collections;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The objective banner: one message at a time for <see cref="displayTime"/> game seconds, a newer
/// one replacing it, plus the hunting progress line. Its routines run on its own object.</summary>
public sealed class ObjectiveUIManager : Component
{
    private const string IntroWelcome = "Hi\u2026 let's go on an adventure trip. It will be fun\u2026 but also dangerous.";
    private const string IntroFindKey = "Go and find the Holt key from the tent";
    private const float IntroCheckDelay = 0.6f;
    private const float IntroPause = 1f;

    public static ObjectiveUIManager? instance;

    public GameObject? objectiveUI;
    public Text? objectiveText;
    public Text? progressText;
    public bool isShowingProgress;
    public float displayTime = 3f;
    public RoutineHandle? currentRoutine;

    protected override void OnCreated()
    {
        instance = this;
        objectiveUI?.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        if (MissionManager.instance.IsAlive()) StartRoutine(IntroCheck());
    }

    public void ShowObjective(string message)
    {
        StopRoutine(currentRoutine);
        currentRoutine = StartRoutine(Message(message));
    }

    /// <summary>Shows the last message again; before any message there is nothing to show, and an empty banner
    /// would only look broken.</summary>
    public void ShowObjectiveui()
    {
        if (objectiveText is { Value.Length: 0 }) return;
        StopRoutine(currentRoutine);
        currentRoutine = StartRoutine(Reshow());
    }

    public void ShowProgress(string message)
    {
        StopRoutine(currentRoutine);
        isShowingProgress = true;
        if (progressText is null) return;
        progressText.GameObject.SetActive(true);
        progressText.Value = message;
    }

    public void HideProgress()
    {
        isShowingProgress = false;
        progressText?.GameObject.SetActive(false);
        objectiveUI?.SetActive(false);
    }

    /// <summary>The mission manager restores the checkpoint just before this looks, so a loaded game
    /// past the first mission gets no intro.</summary>
    private IEnumerator IntroCheck()
    {
        yield return new WaitSeconds(IntroCheckDelay);
        if (Singleton.Live(MissionManager.instance) is { currentMissionIndex: 0 }) StartRoutine(Intro());
    }

    private IEnumerator Intro()
    {
        yield return StartRoutine(Message(IntroWelcome));
        yield return new WaitSeconds(IntroPause);
        yield return StartRoutine(Message(IntroFindKey));
    }

    private IEnumerator Message(string text)
    {
        objectiveUI?.SetActive(true);
        if (objectiveText is not null) objectiveText.Value = text;
        yield return new WaitSeconds(displayTime);
        objectiveUI?.SetActive(false);
    }

    private IEnumerator Reshow()
    {
        objectiveUI?.SetActive(true);
        yield return new WaitSeconds(displayTime);
        objectiveUI?.SetActive(false);
    }
}
