using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The four sounds of one kind of animal, built from a voice pitch (Hz) and how rough it is (0 a clear
/// call, 1 a growl): an attack snarl, a hit yelp, a dying cry and an idle call.</summary>
public sealed class AnimalVoice(string kind, float pitch, float roughness)
{
    public AudioClip Attack() => new SoundSynth(0.6f)
        .Tone(0f, 0.55f, pitch * 1.1f, pitch * 0.8f, 0.5f, SoundSynth.Reed, attack: 0.02f, decay: 3f, vibrato: 0.08f)
        .Noise(0f, 0.5f, 0.35f + 0.4f * roughness, pitch * 0.5f, pitch * 8f, attack: 0.01f, decay: 4f)
        .ToClip(kind + "_attack");

    public AudioClip Hit() => new SoundSynth(0.3f)
        .Tone(0f, 0.28f, pitch * 1.8f, pitch * 1.2f, 0.6f, SoundSynth.Soft, attack: 0.005f, decay: 9f)
        .Noise(0f, 0.12f, 0.3f, 200f, 3000f, attack: 0.002f, decay: 20f)
        .ToClip(kind + "_hit");

    public AudioClip Dead() => new SoundSynth(0.9f)
        .Tone(0f, 0.85f, pitch * 1.3f, pitch * 0.55f, 0.55f, SoundSynth.Reed, attack: 0.02f, decay: 2.5f, vibrato: 0.05f)
        .Noise(0f, 0.6f, 0.25f * (1f + roughness), pitch * 0.4f, pitch * 5f, attack: 0.02f, decay: 4f)
        .ToClip(kind + "_dead");

    public AudioClip Idle() => new SoundSynth(0.7f)
        .Tone(0f, 0.3f, pitch, pitch * (1.1f - 0.3f * roughness), 0.4f, SoundSynth.Soft, attack: 0.03f, decay: 4f, vibrato: 0.04f)
        .Tone(0.35f, 0.3f, pitch * 0.95f, pitch * (1.05f - 0.3f * roughness), 0.3f, SoundSynth.Soft, attack: 0.03f, decay: 5f)
        .ToClip(kind + "_idle");
}
