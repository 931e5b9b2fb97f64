using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A mono buffer that tones and noise bursts are mixed into, each under its own envelope,
/// so no sound starts or stops with a click. Everything is computed, so every build sounds the same.</summary>
public sealed class SoundSynth
{
    private const int Rate = AudioClip.DefaultSampleRate;
    private const float Release = 0.012f;
    private const float Peak = 0.8f;

    /// <summary>Harmonic weights of a tone.</summary>
    public static readonly float[] Pure = [1f];
    public static readonly float[] Soft = [1f, 0.25f, 0.08f];
    public static readonly float[] Reed = [1f, 0.5f, 0.35f, 0.2f, 0.12f];
    public static readonly float[] Brass = [1f, 0.7f, 0.5f, 0.35f, 0.22f, 0.12f];

    private readonly float[] samples;

    public SoundSynth(float seconds) => samples = new float[Math.Max(1, (int)(seconds * Rate))];

    /// <summary>A tone gliding (exponentially) from one pitch to another. <paramref name="decay"/> is the rate
    /// of the exponential fade after the attack; <paramref name="vibrato"/> is a pitch wobble at 5.5 Hz.</summary>
    public SoundSynth Tone(float start, float length, float fromHz, float toHz, float volume,
        float[] harmonics, float attack = 0.005f, float decay = 0f, float vibrato = 0f)
    {
        double phase = 0;
        int first = (int)(start * Rate);
        int count = (int)(length * Rate);
        for (int i = 0; i < count && first + i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            float glide = fromHz * MathF.Pow(toHz / fromHz, t / length);
            float hz = glide * (1f + vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t));
            phase += 2 * Math.PI * hz / Rate;
            float wave = 0f;
            for (int h = 0; h < harmonics.Length; h++) wave += harmonics[h] * MathF.Sin((float)(phase * (h + 1)));
            samples[first + i] += volume * wave * Envelope(t, length, attack, decay);
        }
        return this;
    }

    /// <summary>A noise burst through a band of two one-pole filters (cut-offs in Hz), optionally swelling
    /// and fading like many voices at once.</summary>
    public SoundSynth Noise(float start, float length, float volume, float lowHz, float highHz,
        float attack = 0.003f, float decay = 0f, bool crowd = false)
    {
        float lowAlpha = Alpha(highHz), highAlpha = Alpha(lowHz);
        float lowPassed = 0f, rumble = 0f;
        int first = (int)(start * Rate);
        int count = (int)(length * Rate);
        for (int i = 0; i < count && first + i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            lowPassed += lowAlpha * (Hash(first + i) - lowPassed);
            rumble += highAlpha * (lowPassed - rumble);
            float band = lowPassed - rumble;
            float swell = crowd
                ? 0.6f + 0.2f * MathF.Sin(2f * MathF.PI * 3.1f * t) + 0.12f * MathF.Sin(2f * MathF.PI * 7.3f * t + 1f) + 0.08f * MathF.Sin(2f * MathF.PI * 11.7f * t + 2f)
                : 1f;
            samples[first + i] += volume * 3f * band * swell * Envelope(t, length, attack, decay);
        }
        return this;
    }

    /// <summary>Scales the mix down to a comfortable peak and names it.</summary>
    public AudioClip ToClip(string name)
    {
        float peak = samples.Max(MathF.Abs);
        if (peak > Peak)
            for (int i = 0; i < samples.Length; i++) samples[i] *= Peak / peak;
        return new AudioClip(name, samples, Rate);
    }

    private static float Envelope(float t, float length, float attack, float decay)
    {
        float rise = attack <= 0f ? 1f : Math.Min(1f, t / attack);
        float fade = decay <= 0f ? 1f : MathF.Exp(-decay * Math.Max(0f, t - attack));
        float end = Math.Clamp((length - t) / Release, 0f, 1f);
        return rise * fade * end;
    }

    private static float Alpha(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / Rate);

    /// <summary>White noise from a fixed integer hash of the sample index.</summary>
    private static float Hash(int n)
    {
        uint x = (uint)n * 747796405u + 2891336453u;
        x = ((x >> (int)((x >> 28) + 4u)) ^ x) * 277803737u;
        x = (x >> 22) ^ x;
        return x / (float)uint.MaxValue * 2f - 1f;
    }
}
