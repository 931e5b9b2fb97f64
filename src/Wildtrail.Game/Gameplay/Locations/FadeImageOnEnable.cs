using System.Collections;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Fades the image on its own object from opaque to clear each time it is switched on.</summary>
public sealed class FadeImageOnEnable : Component
{
    public float duration = 1f;
    public Image? img;

    private RoutineHandle? fade;

    protected override void OnCreated() => img = GetComponent<Image>();

    protected override void OnEnabled() => fade = StartRoutine(Fade());

    // Switching the object off ends the fade by itself; switching only this component off must end it too,
    // or the next enable would run two fades against each other.
    protected override void OnDisabled() => StopRoutine(fade);

    private IEnumerator Fade()
    {
        float t = 0f;
        SetAlpha(1f);
        while (t < duration)
        {
            t += DeltaTime;
            SetAlpha(1f - Math.Clamp(t / duration, 0f, 1f));
            yield return null;
        }
        SetAlpha(0f);
    }

    private void SetAlpha(float alpha)
    {
        if (img.IsAlive()) img.Color = img.Color.WithAlpha(alpha);
    }
}
