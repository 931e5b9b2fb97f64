using System.Numerics;
using Raylib_cs;
using Wildtrail.Engine;
using EngineCamera = Wildtrail.Engine.Camera;

namespace Wildtrail.Desktop.Audio;

/// <summary>
/// Plays the engine's audio requests through raylib. Each clip becomes one sound plus a few aliases so
/// one-shots overlap; loops restart when they end; the global pause pauses every voice. Without a sound
/// device every request is still taken and dropped, so nothing piles up.
/// </summary>
public sealed class AudioBackend : IDisposable
{
    private const int MaxVoicesPerClip = 6;
    private const float FullVolumeDistance = 3f;

    private readonly Dictionary<AudioClip, List<Sound>> voicesByClip = new();
    private readonly List<Voice> playing = new();
    private bool paused;

    public const string SilentLine = "No sound device found: the game runs silently";

    public AudioBackend(EngineLog log)
    {
        // Unless every line is asked for, the sound libraries' own complaints stay off the console and the
        // outcome is told in one line of the game's.
        bool quiet = log.ConsoleLevel > LogLevel.Info;
        if (quiet)
        {
            AlsaErrorSilencer.Silence();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        }
        Raylib.InitAudioDevice();
        if (quiet) Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) log.Warning(SilentLine);
    }

    public bool Ready { get; }

    /// <summary>Plays what the world asked for since the last frame; everything stays paused while the world's
    /// audio pause is on or while <paramref name="held"/> (the game is in the background, or a full-screen ad has
    /// the screen and the speakers).</summary>
    public void Update(World world, bool held)
    {
        var requests = world.Audio.TakePending();
        var stopped = world.Audio.StoppedSources;
        if (!Ready)
        {
            stopped.Clear();
            return;
        }

        if (stopped.Count > 0)
        {
            for (int i = playing.Count - 1; i >= 0; i--)
                if (stopped.Contains(playing[i].Source)) StopVoice(playing[i]);
            stopped.Clear();
        }
        var listener = EngineCamera.Main(world)?.Transform.Position;
        foreach (var request in requests) Start(request);

        bool nowPaused = world.Audio.Paused || held;
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var voice = playing[i];
            if (nowPaused != paused)
            {
                if (nowPaused) Raylib.PauseSound(voice.Sound);
                else Raylib.ResumeSound(voice.Sound);
            }
            if (!nowPaused && !Raylib.IsSoundPlaying(voice.Sound))
            {
                if (voice.Loop && voice.Source.IsAlive()) Raylib.PlaySound(voice.Sound);
                else
                {
                    playing.RemoveAt(i);
                    continue;
                }
            }
            if (voice.Loop && voice.Source.IsAlive())
            {
                voice.Position = voice.Source.Transform.Position;
                // A looping source may change pitch while it plays (the van's engine follows its revs).
                Raylib.SetSoundPitch(voice.Sound, Math.Clamp(voice.Source.Pitch, 0.1f, 4f));
            }
            Raylib.SetSoundVolume(voice.Sound, Loudness(voice, listener));
        }
        paused = nowPaused;
    }

    private void Start(AudioRequest request)
    {
        if (request.Loop)
            for (int i = playing.Count - 1; i >= 0; i--)
                if (playing[i].Source == request.Source && playing[i].Loop) StopVoice(playing[i]);
        var sound = FreeVoice(request.Clip);
        if (sound is not { } s) return;
        var voice = new Voice(s, request.Source, request.Loop, request.Volume, request.SpatialBlend) { Position = request.Position };
        Raylib.SetSoundPitch(s, Math.Clamp(request.Pitch, 0.1f, 4f));
        Raylib.SetSoundVolume(s, Math.Clamp(request.Volume, 0f, 1f));
        Raylib.PlaySound(s);
        if (paused) Raylib.PauseSound(s);
        playing.Add(voice);
    }

    private Sound? FreeVoice(AudioClip clip)
    {
        if (!voicesByClip.TryGetValue(clip, out var voices))
        {
            if (clip.Samples.Length == 0) return null;
            voicesByClip[clip] = voices = [Load(clip)];
        }
        foreach (var v in voices)
            if (PlayingOn(v) is null) return v;
        if (voices.Count < MaxVoicesPerClip)
        {
            var alias = Raylib.LoadSoundAlias(voices[0]);
            voices.Add(alias);
            return alias;
        }
        // every voice busy: cut the oldest
        foreach (var p in playing)
            foreach (var v in voices)
                if (SameVoice(p.Sound, v))
                {
                    StopVoice(p);
                    return p.Sound;
                }
        return null;
    }

    private Voice? PlayingOn(Sound sound)
    {
        foreach (var p in playing)
            if (SameVoice(p.Sound, sound)) return p;
        return null;
    }

    private static unsafe bool SameVoice(Sound a, Sound b) => a.Stream.Buffer == b.Stream.Buffer;

    private static unsafe Sound Load(AudioClip clip)
    {
        int count = clip.Samples.Length;
        var data = (short*)Raylib.MemAlloc((uint)(count * sizeof(short)));
        for (int i = 0; i < count; i++) data[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        var wave = new Wave { SampleCount = (uint)count, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    private static float Loudness(Voice voice, Vector3? listener)
    {
        float volume = Math.Clamp(voice.Volume, 0f, 1f);
        if (voice.SpatialBlend <= 0f || listener is not { } ear) return volume;
        float distance = Vector3.Distance(ear, voice.Position);
        float falloff = distance <= FullVolumeDistance ? 1f : FullVolumeDistance / distance;
        return volume * (1f + (falloff - 1f) * Math.Clamp(voice.SpatialBlend, 0f, 1f));
    }

    private void StopVoice(Voice voice)
    {
        Raylib.StopSound(voice.Sound);
        playing.Remove(voice);
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var voices in voicesByClip.Values)
        {
            for (int i = 1; i < voices.Count; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        voicesByClip.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice(Sound sound, AudioSource source, bool loop, float volume, float spatialBlend)
    {
        public Sound Sound { get; } = sound;
        public AudioSource Source { get; } = source;
        public bool Loop { get; } = loop;
        public float Volume { get; } = volume;
        public float SpatialBlend { get; } = spatialBlend;
        public Vector3 Position { get; set; }
    }
}
