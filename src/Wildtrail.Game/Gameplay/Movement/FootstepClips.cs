using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Soft steps on forest ground: a few variants so walking does not sound like a metronome.</summary>
public static class FootstepClips
{
    public static AudioClip[] Steps() =>
    [
        Step("step-1", 900f, 110f),
        Step("step-2", 1100f, 95f),
        Step("step-3", 800f, 125f),
    ];

    private static AudioClip Step(string name, float brightness, float thumpHz) => new SoundSynth(0.12f)
        .Noise(0f, 0.08f, 0.35f, 120f, brightness, attack: 0.003f, decay: 40f)
        .Tone(0f, 0.07f, thumpHz, thumpHz * 0.7f, 0.25f, SoundSynth.Soft, attack: 0.004f, decay: 35f)
        .ToClip(name);
}
