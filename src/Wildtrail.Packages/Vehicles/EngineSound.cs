using Wildtrail.Engine;

namespace Wildtrail.Packages.Vehicles;

/// <summary>The looping engine note, made in code: a low firing pulse with a few harmonics. The loop holds a
/// whole number of cycles so it repeats without a click; pitch follows the engine speed.</summary>
public static class EngineSound
{
    public const string ClipName = "VanEngine";
    private const float BaseFrequency = 45f;
    private const int Cycles = 27;

    private static AudioClip? clip;

    public static AudioClip Clip => clip ??= Synthesise();

    /// <summary>Playback pitch for an engine speed: idle plays low, the rev limit about twice as high.</summary>
    public static float PitchFor(float rpm) => 0.55f + Math.Clamp(rpm / 5500f, 0f, 1.6f) * 0.95f;

    private static AudioClip Synthesise()
    {
        int rate = AudioClip.DefaultSampleRate;
        int length = (int)MathF.Round(Cycles * rate / BaseFrequency);
        float frequency = Cycles * rate / (float)length;
        var samples = new float[length];
        for (int i = 0; i < length; i++)
        {
            float phase = 2f * MathF.PI * frequency * i / rate;
            // Four cylinders: the firing pulse rides the fundamental, with a rough second and third harmonic.
            float pulse = MathF.Pow(MathF.Max(0f, MathF.Sin(phase * 2f)), 6f);
            float body = 0.5f * MathF.Sin(phase) + 0.25f * MathF.Sin(phase * 2f + 0.6f) + 0.15f * MathF.Sin(phase * 3f + 1.3f);
            samples[i] = Math.Clamp(0.55f * body + 0.45f * pulse - 0.1f, -1f, 1f) * 0.8f;
        }
        return new AudioClip(ClipName, samples, rate);
    }
}
