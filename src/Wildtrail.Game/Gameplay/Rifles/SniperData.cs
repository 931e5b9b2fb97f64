using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The numbers and sounds of one rifle, shared read-only by its gun objects.</summary>
public sealed class SniperData
{
    public string gunId = "";
    public string gunName = "";
    public int price;
    public GunUnlockType unlockType = GunUnlockType.Free;
    public int damage = 25;
    public float range = 200f;
    public int magazineSize = 5;
    public float reloadTime = 2.5f;

    /// <summary>Shots per second; the fire interval is its inverse.</summary>
    public float fireRate = 1f;
    public float scopedFOV = 25f;
    public float normalFOV = 60f;
    public float hitForce = 50f;
    public AudioClip? shoot;
    public AudioClip? noAmmo;
    public AudioClip? reload;
}
