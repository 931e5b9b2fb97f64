using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The bear's roar and death groan, played by events in its animation clips.</summary>
public sealed class BearVoice : Component
{
    public AudioSource? audioSource;
    public AudioClip? attackClip;
    public AudioClip? deadClip;

    public void PlayAttackSound() => Play(attackClip);

    public void PlayDeadSound() => Play(deadClip);

    private void Play(AudioClip? clip)
    {
        if (audioSource.IsAlive() && clip is not null) audioSource.PlayOneShot(clip);
    }
}
