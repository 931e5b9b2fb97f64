/*
 * Keeps the player's health and shows it on up to two bars and two labels. OnFirstFrame fills it;
 * GetDamage, which AnimalAttackTrigger calls, and Heal change it and redraw through UpdateUI.
 * Damage that leaves it at 0 goes on to Die, which plays the sounds and calls GameOver.
 */
using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The walking player's health: attackers call <see cref="GetDamage"/>; at 0 the run is lost.</summary>
public sealed class PlayerHealth : Component
{
    public float maxHealth = 100f;
    public float currentHealth;
    public Slider? healthSlider;
    public Slider? healthSlider2;
    public Text? healthText;
    public Text? healthText2;

    protected override void OnFirstFrame()
    {
        currentHealth = maxHealth;
        UpdateUI();
    }

    public void GetDamage(float damage)
    {
        // Math.Max would return NaN for a NaN hit, and since NaN <= 0 is false the player could
        // then no longer die.
        if (!float.IsFinite(damage))
        {
            World.Log.Warning($"Ignored damage of {damage} to the player");
            return;
        }
        currentHealth = Math.Max(0f, currentHealth - damage);
        UpdateUI();
        Singleton.Live(SoundManager.Instance)?.PlayPlayerHit();
        if (currentHealth <= 0f) Die();
    }

    public void Heal(int amount)
    {
        // Caps at maxHealth: with the default 100, 90 healed by 25 gives 100, not 115.
        currentHealth = Math.Clamp(currentHealth + amount, 0f, Math.Max(0f, maxHealth));
        UpdateUI();
    }

    public void Die()
    {
        World.Log.Info("Player has died!");
        if (Singleton.Live(SoundManager.Instance) is { } sounds)
        {
            sounds.PlayPlayerDead();
            sounds.PlayGameOver();
        }
        Singleton.Live(GameManager.instance)?.GameOver();
    }

    public void UpdateUI()
    {
        if (healthSlider is not null)
        {
            healthSlider.MaxValue = maxHealth;
            healthSlider.Value = currentHealth;
            // The second bar, like the second label below, is written only when the first of its
            // kind is set.
            if (healthSlider2 is not null)
            {
                healthSlider2.MaxValue = maxHealth;
                healthSlider2.Value = currentHealth;
            }
        }
        if (healthText is not null)
        {
            string number = currentHealth.ToString(CultureInfo.InvariantCulture);
            healthText.Value = number;
            if (healthText2 is not null) healthText2.Value = number;
        }
    }
}
