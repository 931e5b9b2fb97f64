using System.Collections;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A text panel that reveals a text one character at a time, waits three seconds after the last one
/// and then calls the caller's action. The panel and the text stay up afterwards; hiding them is the caller's.</summary>
public sealed class Typewriter : Component
{
    private static readonly WaitSeconds AfterLast = new(3f);

    public static Typewriter? Instance;

    public GameObject? panel;
    public Text? bodyText;
    public float typeSpeed = 0.03f;

    private RoutineHandle? running;

    protected override void OnCreated()
    {
        Instance = this;
        if (panel.IsAlive()) panel.SetActive(false);
    }

    public void ShowText(string text, Action? onFinished)
    {
        // An earlier reveal stops where it stands and its action is never called.
        if (running is not null) StopRoutine(running);
        running = StartRoutine(ShowNextFrame(text ?? "", onFinished));
    }

    private IEnumerator ShowNextFrame(string text, Action? onFinished)
    {
        yield return null;
        if (panel.IsAlive()) panel.SetActive(true);
        running = StartRoutine(TypeRoutine(text, onFinished));
    }

    private IEnumerator TypeRoutine(string text, Action? onFinished)
    {
        if (bodyText.IsAlive()) bodyText.Value = "";
        var delay = new WaitSeconds(typeSpeed);
        // One step per UTF-16 unit of the text.
        foreach (char unit in text)
        {
            if (bodyText.IsAlive()) bodyText.Value += unit;
            yield return delay;
        }
        yield return AfterLast;
        onFinished?.Invoke();
    }
}
