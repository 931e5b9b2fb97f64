/*
 * Counts the player's energy down and ends the run when it is gone. OnFirstFrame fills it and
 * schedules DrainEnergy once a second; DrainEnergy and RefillEnergy both clamp the value and
 * redraw through UpdateUI. The first tick that finds it empty sets isEnergyEnded on the game
 * manager, which VanFreezeGate reads to stop the van's controls, and calls Die. Die picks a
 * routine, VanDeath or Fall, that takes its time before calling GameOver.
 */
using System.Collections;
using System.Globalization;
using Wildtrail.Engine;
using Wildtrail.Packages.FirstPerson;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game;

/// <summary>Energy that drains once a second of game time; running out kills the player once, by a fall
/// on foot or a stop in the van. Its routines run on this object, so the scene keeps it active.</summary>
public sealed class PlayerEnergy : Component
{
    private const float FallSeconds = 2f;
    private const float VanDeathSeconds = 2f;
    private const float LowEnergy = 30f;
    private static readonly Color FullColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    private static readonly Color LowColor = new(1f, 0f, 0f, 1f);

    public float maxEnergy = 100f;
    public float energyDecreasePerSecond = 2.2f;
    public Slider? energySlider;
    public Image? fillImage;
    public Text? timeText;
    public Camera? myCam;
    public VehicleController? car;
    public Transform? player;
    public float currentEnergy;

    protected override void OnFirstFrame()
    {
        currentEnergy = maxEnergy;
        // A scene that follows a death in the van has sound again.
        World.Audio.Paused = false;
        if (energySlider is not null) energySlider.MaxValue = maxEnergy;
        UpdateUI();
        InvokeRepeating(nameof(DrainEnergy), 1f, 1f);
    }

    public void DrainEnergy()
    {
        // The tick that reaches 0 only redraws; the next one ends the run, so a refill in between
        // still saves the player. With the defaults, 45 ticks leave about 1, the 46th clamps to 0
        // and the 47th ends the run.
        if (currentEnergy > 0f)
        {
            currentEnergy = Clamped(currentEnergy - energyDecreasePerSecond);
            UpdateUI();
            return;
        }
        currentEnergy = 0f;
        UpdateUI();
        var game = Singleton.Live(GameManager.instance);
        // Without a run manager there is no run to end.
        if (game is null || game.isEnergyEnded) return;
        // Set before Die, this flag makes the end happen once: later ticks return at the test
        // above.
        game.isEnergyEnded = true;
        Die();
        Singleton.Live(SoundManager.Instance)?.PlayGameOver();
    }

    public void RefillEnergy(float amount)
    {
        // NaN would pass through the clamp, fail the > 0 test in DrainEnergy and end the run at
        // the next tick.
        if (!float.IsFinite(amount))
        {
            World.Log.Warning($"Ignored an energy refill of {amount}");
            return;
        }
        currentEnergy = Clamped(currentEnergy + amount);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (energySlider is not null) energySlider.Value = currentEnergy;
        if (fillImage is not null) fillImage.Color = currentEnergy <= LowEnergy ? LowColor : FullColor;
        // Rounds up, so 0.4 shows as 1 and 0 appears only when the energy is gone.
        if (timeText is not null)
            timeText.Value = MathF.Ceiling(currentEnergy).ToString("0", CultureInfo.InvariantCulture) + " ";
    }

    public void Die()
    {
        if (Singleton.Live(GameManager.instance) is { ISINCar: true })
        {
            if (car.IsAlive()) car.Enabled = false;
            StartRoutine(VanDeath());
            return;
        }
        if (!GameObject.ActiveInHierarchy) return;
        World.Log.Info("Player died of exhaustion!");
        if (player.IsAlive())
        {
            if (player.GameObject.GetComponent<FirstPersonMovement>() is { } walking) walking.Enabled = false;
            if (player.GameObject.GetComponent<PlayerInteraction>() is { } interaction) interaction.Enabled = false;
        }
        if (myCam.IsAlive() && myCam.GetComponent<FirstPersonLook>() is { } look) look.Enabled = false;
        StartRoutine(Fall());
    }

    private IEnumerator VanDeath()
    {
        // Pausing only after the wait leaves time for the game-over sound, which DrainEnergy
        // starts right after Die, to be heard.
        yield return new WaitSeconds(VanDeathSeconds);
        World.Audio.Paused = true;
        Singleton.Live(GameManager.instance)?.GameOver();
    }

    /// <summary>Tips the view down to the ground, heading and roll kept, then ends the run.</summary>
    private IEnumerator Fall()
    {
        if (!myCam.IsAlive()) yield break;
        var view = myCam.Transform;
        float elapsed = 0f;
        var start = view.LocalRotation;
        var angles = MathUtil.ToEuler(start);
        var end = MathUtil.FromEuler(90f, angles.Y, angles.Z);
        while (true)
        {
            // Tested before the step, so the frame that completes the tilt still shows it and
            // GameOver comes a frame later.
            if (elapsed >= FallSeconds)
            {
                Singleton.Live(GameManager.instance)?.GameOver();
                yield break;
            }
            elapsed += World.Time.DeltaTime;
            view.LocalRotation = System.Numerics.Quaternion.Slerp(start, end, Math.Min(elapsed / FallSeconds, 1f));
            yield return null;
        }
    }

    /// <summary>
    /// Math.Clamp throws when its upper bound is below its lower one; the inner Max keeps a
    /// negative maxEnergy from causing that.
    /// </summary>
    private float Clamped(float energy) => Math.Clamp(energy, 0f, Math.Max(0f, maxEnergy));
}
