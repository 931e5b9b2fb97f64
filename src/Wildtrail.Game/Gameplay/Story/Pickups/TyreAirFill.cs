/*
 * Interact only arms the timer; OnUpdate then advances it each frame until it reaches fillTime and
 * latches isFilled, after which both methods return early.
 */
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>One van tyre the player fills with the air nozzle; a radial bar shows the fill while it runs.</summary>
public sealed class TyreAirFill : Component, IInteractable
{
    public float fillTime = 4f;
    public Image? radialFillImage;
    public float timer;
    public bool isFilling;
    public bool isFilled;

    protected override void OnFirstFrame() => ShowImage(false);

    public void Interact()
    {
        if (isFilled) return;
        if (!NozPickup.playerHasNozzle)
        {
            Singleton.Live(ObjectiveUIManager.instance)?.ShowObjective("You need the air nozzle first!");
            return;
        }
        // Interacting again in mid-fill starts over: at 3 s of 4 the timer drops back to 0 and the
        // full 4 s must run again.
        timer = 0f;
        isFilling = true;
        if (radialFillImage.IsAlive()) radialFillImage.FillAmount = 0f;
        ShowImage(true);
    }

    protected override void OnUpdate()
    {
        if (!isFilling || isFilled) return;
        timer += DeltaTime;
        // 1 s of 4 shows 0.25; a fillTime of zero or less skips the division, and the check below
        // completes the tyre in this same update.
        if (radialFillImage.IsAlive()) radialFillImage.FillAmount = fillTime > 0f ? timer / fillTime : 1f;
        if (timer < fillTime) return;
        isFilling = false;
        isFilled = true;
        if (radialFillImage.IsAlive()) radialFillImage.FillAmount = 1f;
        ShowImage(false);
        World.Log.Info(Name + " tyre filled");
    }

    private void ShowImage(bool show)
    {
        if (radialFillImage.IsAlive()) radialFillImage.GameObject.SetActive(show);
    }
}
