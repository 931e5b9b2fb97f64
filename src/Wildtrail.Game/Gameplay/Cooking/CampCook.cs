using System.Collections;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The cooking station at the camp fire: a use holds the player while the patties cook on the pan,
/// shows them being eaten one a second, then fills energy and puts the station back to rest. Outside the
/// hunting level it is used once and then removed.</summary>
public sealed class CampCook : Component, IInteractable
{
    private const float ServeDelay = 0.5f;
    private const float BiteSeconds = 1f;

    public GameObject? pan;
    public GameObject? smokeFX;
    public GameObject? fireFX;
    public Image? cookProgressUI;
    public float cookTime = 5f;
    public Transform? pattyRoot;
    public GameObject? eatingCam;
    public GameObject[] activePatty = [];
    public bool isCooking;

    protected override void OnFirstFrame()
    {
        Show(pan, false);
        Show(fireFX, false);
        Show(smokeFX, true);
        SetFill(0f);
        ShowProgress(false);
        activePatty = pattyRoot.IsAlive() ? pattyRoot.Children.Select(child => child.GameObject).ToArray() : [];
    }

    public void Interact()
    {
        if (isCooking) return;
        World.Log.Info("FA");
        StartRoutine(Cook());
    }

    public void ResetCook()
    {
        StopAllRoutines();
        isCooking = false;
        SetFill(0f);
        ShowProgress(false);
        Show(smokeFX, true);
        Show(pan, false);
        Show(fireFX, false);
        Show(eatingCam, false);
        foreach (var patty in activePatty)
        {
            if (!patty.IsAlive()) continue;
            patty.SetActive(true);
            ShowCookedLook(patty, false);
        }
        SetCanMove(true);
    }

    private IEnumerator Cook()
    {
        isCooking = true;
        ShowProgress(true);
        Show(smokeFX, false);
        Show(pan, true);
        Show(fireFX, true);
        SetCanMove(false);

        float timer = 0f;
        while (timer < cookTime)
        {
            timer += DeltaTime;
            SetFill(timer / cookTime);
            yield return null;
        }
        SetFill(1f);
        World.Log.Info("Food Cooked!");
        foreach (var patty in activePatty)
            if (patty.IsAlive()) ShowCookedLook(patty, true);

        yield return new WaitSeconds(ServeDelay);
        StartRoutine(Eat());
    }

    private IEnumerator Eat()
    {
        Show(eatingCam, true);
        ShowProgress(false);
        foreach (var patty in activePatty)
        {
            yield return new WaitSeconds(BiteSeconds);
            if (patty.IsAlive()) patty.SetActive(false);
        }
        yield return new WaitSeconds(BiteSeconds);

        Show(eatingCam, false);
        SetFill(0f);
        isCooking = false;
        Show(smokeFX, true);
        Show(pan, false);
        Show(fireFX, false);
        if (World.FindFirst<PlayerEnergy>() is { } energy) energy.RefillEnergy(energy.maxEnergy);
        SetCanMove(true);
        // Stops this routine once the step ends, so the removal below still runs.
        ResetCook();
        if (!IsHuntingLevel) Destroy(GameObject);
    }

    /// <summary>The station stays for more meals only in a hunting level, told by its hunting manager.</summary>
    private static bool IsHuntingLevel => Singleton.Live(HuntModeManager.Instance) is not null;

    private static void ShowCookedLook(GameObject patty, bool cooked)
    {
        if (patty.Transform.ChildCount > 0) patty.Transform.GetChild(0).GameObject.SetActive(cooked);
    }

    private static void Show(GameObject? go, bool show)
    {
        if (go.IsAlive()) go.SetActive(show);
    }

    private void ShowProgress(bool show)
    {
        if (cookProgressUI.IsAlive()) cookProgressUI.GameObject.SetActive(show);
    }

    private void SetFill(float amount)
    {
        if (cookProgressUI.IsAlive()) cookProgressUI.FillAmount = amount;
    }

    private static void SetCanMove(bool canMove)
    {
        if (Singleton.Live(GameManager.instance) is { } game) game.canMove = canMove;
    }
}
