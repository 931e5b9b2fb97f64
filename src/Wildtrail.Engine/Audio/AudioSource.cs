/*
 * Turns a source's settings into requests that the world's AudioSystem queues for a backend. Each
 * request copies volume, pitch and position when it is made, so later changes to the source do not
 * alter one already queued.
 */
using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>Plays clips: one-shots overlap; <see cref="Play"/> (re)starts the source's own clip.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>0 = plain 2D sound, 1 = fades with distance from the listener.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>
    /// Reads the system's looping set, which a source joins through Play with Loop on and leaves
    /// when stopped or disabled.
    /// </summary>
    public bool IsPlaying => Clip is not null && World.Audio.IsLooping(this);

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        // Loop is passed as false whatever the source's own setting.
        World.Audio.Request(new AudioRequest(this, clip, Volume * volumeScale, Pitch, false, Transform.Position, SpatialBlend));
    }

    public void Play()
    {
        if (Clip is null) return;
        World.Audio.Request(new AudioRequest(this, Clip, Volume, Pitch, Loop, Transform.Position, SpatialBlend));
    }

    public void Stop() => World.Audio.StopSource(this);

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => World.Audio.StopSource(this);
}

public readonly record struct AudioRequest(AudioSource Source, AudioClip Clip, float Volume, float Pitch, bool Loop, Vector3 Position, float SpatialBlend);
