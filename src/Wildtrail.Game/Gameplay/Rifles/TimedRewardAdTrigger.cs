using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>
/// The supply point where a rewarded video earns rifle rounds: standing in the zone for <see cref="holdDuration"/>
/// seconds fills the bar, a full bar asks the ad manager for a rewarded video, and its reward puts
/// <see cref="RewardRounds"/> rounds in the carried rifle's reserve and takes the zone away. A request that
/// brought no reward (no video ready, offline, closed early) lets the player try again by stepping out and back in.
/// </summary>
public sealed class TimedRewardAdTrigger : Component
{
    private const int RewardRounds = 5;

    public Image? fillImage;
    public float holdDuration = 3f;
    private bool playerInside;
    private float timer;
    private bool adStarted;
    public Transform? PlayerGunHolder;

    /// <summary>The player is in the zone (counting, or waiting on a request that brought nothing).</summary>
    public bool PlayerInside => playerInside;

    /// <summary>The zone has asked for its video and counts no more until the player steps out.</summary>
    public bool AdStarted => adStarted;

    protected override void OnFirstFrame()
    {
        PlayerGunHolder = World.FindWithTag(Tags.Gunholder)?.Transform;
        SetFill(0f);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player) && !adStarted) playerInside = true;
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) ResetProgress();
    }

    protected override void OnUpdate()
    {
        if (!playerInside || adStarted) return;
        timer += DeltaTime;
        SetFill(MathF.Min(1f, timer / holdDuration));
        if (timer >= holdDuration) StartAd();
    }

    public void OnAdRewardGranted()
    {
        GetActiveGun()?.AddAmmo(RewardRounds);
        GameObject.SetActive(false);
    }

    private void StartAd()
    {
        adStarted = true;
        Singleton.Live(Ads_Manager.instance)?.ShowRewardedVideo(new Ads_Manager.RewardUserDelegate(OnAdRewardGranted));
    }

    /// <summary>Leaving empties the bar; whatever the last request brought, the zone counts again next time.</summary>
    private void ResetProgress()
    {
        playerInside = false;
        timer = 0f;
        adStarted = false;
        SetFill(0f);
    }

    /// <summary>The rifle of the first carried gun that is switched on, if that gun is a rifle.</summary>
    private SniperGun? GetActiveGun()
    {
        if (!PlayerGunHolder.IsAlive()) return null;
        foreach (var child in PlayerGunHolder.Children)
            if (child.GameObject.ActiveInHierarchy) return child.GameObject.GetComponent<SniperGun>();
        return null;
    }

    private void SetFill(float amount)
    {
        if (fillImage is not null) fillImage.FillAmount = amount;
    }
}
