/*
 * Offers one play method per event, each pairing a clip with the player, interface or AI source
 * and passing both to Play. Sources and clips are public fields filled from outside, the clips by
 * SoundClips.AssignTo; until then the calls are silent.
 */
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The game's short event sounds, each a one-shot on one of three sources. Kept across scene
/// loads; the first copy wins and keeps its sources and clips.</summary>
public sealed class SoundManager : Component
{
    /// <summary>
    /// Set through the claim in OnCreated, so it can be null before the first manager is created.
    /// </summary>
    public static SoundManager? Instance;

    public AudioSource? playerSource;
    public AudioSource? uiSource;
    public AudioSource? aiSource;
    public AudioClip? playerHit;
    public AudioClip? playerDead;
    public AudioClip? buttonClick;
    public AudioClip? missionCompleted;
    public AudioClip? gameOver;
    public AudioClip? pickup;
    public AudioClip? missionStarted;
    public AudioClip? enteringLocation;
    public AudioClip? aiCheers;

    protected override void OnCreated() => Singleton.ClaimPersistent(ref Instance, this);

    public void PlayPlayerHit() => Play(playerSource, playerHit);
    public void PlayPlayerDead() => Play(playerSource, playerDead);
    public void PlayUIButtonClick() => Play(uiSource, buttonClick);
    public void PlayMissionCompleted() => Play(uiSource, missionCompleted);
    public void PlayGameOver() => Play(uiSource, gameOver);
    public void PlayPickup() => Play(uiSource, pickup);
    public void PlayMissionStarted() => Play(uiSource, missionStarted);
    public void PlayEnteringLocation() => Play(uiSource, enteringLocation);
    public void PlayAICheers() => Play(aiSource, aiCheers);

    private static void Play(AudioSource? source, AudioClip? clip)
    {
        // A missing or destroyed source, or an unassigned clip, drops the sound quietly, so game
        // code need not check before calling.
        if (!source.IsAlive() || clip is null) return;
        source.PlayOneShot(clip, 1f);
    }
}
