/*
 * Turns each frame's input into scoping, reloading and firing, in that order, through OnUpdate,
 * which first makes sure that data and a live camera exist so the methods below it can use them
 * unchecked. The muzzle flash, the scope's rise and the reload wait run as routines and meet the
 * frame loop through isScoped, isReloading and the two ammo counts. Scope changes go through
 * SetScope, except on disabling, where the same cleanup is done at once. TryFire decides whether a
 * pull counts, and Fire spends the round and casts the ray.
 */
using System.Collections;
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.FirstPerson;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Game;

/// <summary>A scoped hunting rifle under the player's gun holder: fires a ray from the player's camera that
/// damages animals and pushes bodies, keeps a magazine and a reserve, reloads on R and by itself on an empty
/// pull, and scopes in on the right button through the camera's zoom. Running blocks all of it.</summary>
public sealed class SniperGun : Component
{
    /// <summary>
    /// Kept equal to SniperAnimations.ScopeInSeconds by hand: if one changes alone, the overlay no
    /// longer appears as the rifle model reaches the eye and drops.
    /// </summary>
    private const float ScopeInSeconds = 0.65f;
    private const float FlashSeconds = 0.22f;

    public SniperData? data;
    public Camera? playerCamera;
    public FirstPersonMovement? playerMovement;
    public int hitMask;
    public int currentAmmo;
    public int reserveAmmo;
    public int startingTotalAmmo = 10;
    public bool isScoped;
    public bool isReloading;
    public Animator? scopedAnim;
    public GameObject? muzzleFlash;
    public GameObject? zoomEffect;
    public AudioSource? source;
    /// <summary>
    /// World time before which a pull is ignored; a fired shot pushes it forward, an empty pull
    /// does not.
    /// </summary>
    public float nextFireTime;

    private Zoom? zoom;
    private Animator? animator;
    /// <summary>
    /// The latest scope change, kept so that the next change can stop it while it is still waiting.
    /// </summary>
    private RoutineHandle? scopeRoutine;

    private static readonly WaitSeconds FlashWait = new(FlashSeconds);
    private static readonly WaitSeconds ScopeInWait = new(ScopeInSeconds);

    protected override void OnCreated()
    {
        animator = GetComponent<Animator>();
        source ??= GetComponent<AudioSource>();
        if (playerCamera.IsAlive()) zoom = playerCamera.GetComponent<Zoom>();
    }

    protected override void OnFirstFrame()
    {
        if (data is not null)
        {
            // The starting rounds fill the magazine first and the rest goes to the reserve: 10
            // rounds with a magazine of 5 give 5 and 5, while 3 rounds give 3 and 0.
            currentAmmo = Math.Min(data.magazineSize, startingTotalAmmo);
            reserveAmmo = Math.Max(0, startingTotalAmmo - currentAmmo);
            if (playerCamera.IsAlive()) playerCamera.FieldOfView = data.normalFOV;
        }
        zoomEffect?.SetActive(false);
    }

    /// <summary>Switching the rifle off ends its routines half-way: a reload is called off (nothing is moved
    /// from the reserve), the flash is put out and the scope comes down, so the rifle is usable when it comes back.</summary>
    protected override void OnDisabled()
    {
        if (isReloading)
        {
            // Reload refuses to start while this is true, and its routine will not get to clear
            // it, so a flag left set would block later reloads and, through OnUpdate, firing.
            isReloading = false;
            animator?.SetBool("isReloading", false);
        }
        muzzleFlash?.SetActive(false);
        if (!isScoped) return;
        isScoped = false;
        animator?.SetTrigger("ScopeOut");
        ShowCrosshair(true);
        // Called directly, not through SetScope, because that zooms out inside a routine and
        // routines end when the rifle is switched off.
        ZoomOut();
    }

    protected override void OnUpdate()
    {
        if (data is null || !playerCamera.IsAlive()) return;
        if (playerMovement is { IsRunning: true })
        {
            animator?.SetBool("isSprinting", true);
            // Running lowers the scope but does not stop a reload already under way; its routine
            // goes on counting.
            if (isScoped) SetScope(false);
            return;
        }
        animator?.SetBool("isSprinting", false);
        if (isReloading) return;

        var input = TouchInput.Of(World);
        HandleScopeToggle(input);
        if (input.GetKeyDown(InputNames.KeyReload))
        {
            // Returning here keeps a click in the same frame from firing a round just as the
            // reload begins.
            StartRoutine(Reload());
            return;
        }
        if (input.GetMouseButtonDown(0)) TryFire();
    }

    public void AddAmmo(int amount)
    {
        if (amount <= 0) return;
        // The sum is made in long and capped, so a nearly full reserve stays at int.MaxValue
        // instead of wrapping to a negative count.
        reserveAmmo = (int)Math.Min((long)reserveAmmo + amount, int.MaxValue);
        World.Log.Info($"{data?.gunName} ammo added: +{amount} | Reserve: {reserveAmmo}");
    }

    public void GunHide(bool choice) => animator?.SetBool("hide", choice);

    private void HandleScopeToggle(TouchInput input)
    {
        if (zoom is not null && input.GetMouseButtonDown(1)) SetScope(!isScoped);
    }

    private void TryFire()
    {
        // Guards the empty click as well as the shot, so a pull between shots does nothing at all.
        if (World.Time.Time < nextFireTime) return;
        if (currentAmmo <= 0)
        {
            SetScope(false);
            PlayClip(data!.noAmmo);
            if (reserveAmmo > 0) StartRoutine(Reload());
            World.Log.Info("Out of ammo in magazine.");
            return;
        }
        Fire();
        // A fireRate of 2 allows the next shot 0.5 s later. The rate must be above zero, since
        // zero gives an infinite wait.
        nextFireTime = World.Time.Time + 1f / data!.fireRate;
    }

    private void Fire()
    {
        var gun = data!;
        StartRoutine(ShootEffect());
        currentAmmo--;
        // While scoped the rifle model is out of sight, and the controller from SniperAnimations
        // enters its shoot state only from idle, so the recoil goes to the scope's own animator.
        if (isScoped) scopedAnim?.SetTrigger("shoot");
        else animator?.SetTrigger("shoot");
        PlayClip(gun.shoot);

        var view = playerCamera!.Transform;
        var direction = MathUtil.SafeNormalize(view.Forward);
        if (World.Physics.Raycast(view.Position, direction, gun.range, hitMask, out var hit))
        {
            var struck = hit.Collider.GameObject;
            if (struck.GetComponent<Animal>() is { } animal)
            {
                animal.TakeDamage(gun.damage, hit.Point);
                World.Log.Info("Hit animal: " + animal.data?.animalName);
            }
            // The normal points out of the struck surface, so its negative pushes the body inward,
            // whatever angle the shot came from. Animals with a Rigidbody are pushed as well as
            // hurt.
            struck.GetComponent<Rigidbody>()?.AddForce(-hit.Normal * gun.hitForce, ForceMode.Impulse);
        }
        World.Log.Info($"{gun.gunName} fired. Ammo: {currentAmmo}/{gun.magazineSize} | Reserve: {reserveAmmo}");
    }

    private IEnumerator ShootEffect()
    {
        if (muzzleFlash is null) yield break;
        muzzleFlash.SetActive(true);
        yield return FlashWait;
        muzzleFlash.SetActive(false);
    }

    private IEnumerator Reload()
    {
        var gun = data!;
        // A call during a reload, with a full magazine or with no reserve ends here, before any
        // sound or animation starts.
        if (isReloading || currentAmmo == gun.magazineSize || reserveAmmo <= 0) yield break;
        if (isScoped) SetScope(false);
        animator?.SetBool("isReloading", true);
        isReloading = true;
        World.Log.Info("Reloading...");
        PlayClip(gun.reload);

        yield return new WaitSeconds(gun.reloadTime);

        // Rounds move only after the wait, so a cancelled reload costs nothing. With 2 of 5 loaded
        // and 1 in reserve, min(3, 1) moves 1, leaving 3 loaded and 0 in reserve.
        int amount = Math.Min(gun.magazineSize - currentAmmo, reserveAmmo);
        currentAmmo += amount;
        reserveAmmo -= amount;
        animator?.SetBool("isReloading", false);
        isReloading = false;
        World.Log.Info($"Reload complete. Ammo: {currentAmmo}/{gun.magazineSize} | Reserve: {reserveAmmo}");
    }

    private void SetScope(bool value)
    {
        // Repeated requests stop here, so callers may lower the scope without checking and no
        // stray trigger is set.
        if (value == isScoped) return;
        isScoped = value;
        animator?.SetTrigger(isScoped ? "ScopeIn" : "ScopeOut");
        // Stops a scope-in that is still waiting, which could otherwise zoom after the scope has
        // come down.
        StopRoutine(scopeRoutine);
        ShowCrosshair(!isScoped);
        scopeRoutine = StartRoutine(ScopeRoutine(isScoped));
    }

    private IEnumerator ScopeRoutine(bool scopeState)
    {
        if (!scopeState)
        {
            ZoomOut();
            yield break;
        }
        zoomEffect?.SetActive(false);
        yield return ScopeInWait;
        // The scope may have come down during the wait, so the state is read again before the view
        // changes.
        if (!isScoped) yield break;
        if (zoom.IsAlive())
        {
            zoom.currentZoom = 1f;
            zoom.maxZoomFOV = data!.scopedFOV;
        }
        zoomEffect?.SetActive(true);
    }

    private void ZoomOut()
    {
        if (zoom.IsAlive()) zoom.currentZoom = 0f;
        zoomEffect?.SetActive(false);
    }

    private static void ShowCrosshair(bool show)
    {
        if (Singleton.Live(HuntModeManager.Instance) is { } hunt) hunt.ActivateCrosshair(show);
    }

    private void PlayClip(AudioClip? clip)
    {
        if (source.IsAlive() && clip is not null) source.PlayOneShot(clip);
    }
}
