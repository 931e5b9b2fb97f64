/*
 * Turns Tab and mouse input into drawing, hiding and firing the gun, but does nothing until
 * GameManager.canUseGun is set. A shot takes a round from GameManager.currentAmmo, the same count
 * StoryGunHud displays, then casts a ray from the gun object and calls Die on a bear it meets.
 */
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Game;

/// <summary>The story hunting gun: usable once the gun pick-up is taken, put out and away with Tab, fired with
/// the left mouse button using the game manager's ammunition. A hit kills the bear.</summary>
public sealed class GunController : Component
{
    public GameObject? gun;
    public Animator? gunAnimator;
    public float shootRange = 50f;
    public int shootableLayer;
    public bool isGunActive;
    public AudioSource? audioSource;
    public AudioClip? shootSound;

    /// <summary>Shown for a moment on every shot that spends a round.</summary>
    public GameObject? muzzleFlash;

    private const float FlashSeconds = 0.06f;

    protected override void OnFirstFrame()
    {
        muzzleFlash?.SetActive(false);
        SetGunActive(false);
    }

    protected override void OnUpdate()
    {
        if (Singleton.Live(GameManager.instance) is not { canUseGun: true } game) return;
        var input = TouchInput.Of(World);
        // Tab is handled before the trigger, so a click in the same frame already obeys the new
        // state.
        if (input.GetKeyDown(InputNames.KeyTab)) SetGunActive(!isGunActive);
        if (!isGunActive || !input.GetMouseButtonDown(0)) return;
        if (gunAnimator.IsAlive()) gunAnimator.SetTrigger("shoot");
        World.Log.Info("Gun Shoot Triggered");
        Shoot(game);
    }

    public void SetGunActive(bool active)
    {
        isGunActive = active;
        if (gun.IsAlive()) gun.SetActive(active);
        if (gunAnimator.IsAlive())
        {
            // Clears a hide request still waiting, which could otherwise lower the rifle just as
            // it is brought out.
            if (active) gunAnimator.ResetTrigger("hide");
            else gunAnimator.SetTrigger("hide");
        }
        World.Log.Info("Gun Active: " + (active ? "True" : "False"));
    }

    private void Shoot(GameManager game)
    {
        if (game.currentAmmo <= 0)
        {
            World.Log.Info("No Ammo!");
            return;
        }
        // The round is spent before the ray is cast, so a miss costs one too.
        game.currentAmmo -= 1;
        World.Log.Info("Ammo left: " + game.currentAmmo);
        if (audioSource.IsAlive() && shootSound is not null) audioSource.PlayOneShot(shootSound);
        Flash();
        if (!gun.IsAlive()) return;
        var from = gun.Transform;
        // A hit counts when the struck collider's object carries BearAI; anything else within
        // shootRange just absorbs the shot.
        if (World.Physics.Raycast(from.Position, from.Forward, shootRange, shootableLayer, out var hit)
            && hit.Collider.GetComponent<BearAI>() is { } bear)
        {
            bear.Die();
            World.Log.Info("Bear killed!");
        }
    }

    private void Flash()
    {
        if (!muzzleFlash.IsAlive()) return;
        muzzleFlash.SetActive(true);
        // Drops the earlier timer so a new shot gets its full flash: shots at 0 and 0.04 s go dark
        // at 0.10 s, not 0.06.
        CancelInvoke(nameof(HideMuzzleFlash));
        Invoke(nameof(HideMuzzleFlash), FlashSeconds);
    }

    private void HideMuzzleFlash() => muzzleFlash?.SetActive(false);
}
