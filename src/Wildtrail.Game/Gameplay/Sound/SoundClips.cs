/*
 * Builds each event sound by layering SoundSynth tones and noise in one buffer, then closing the
 * chain with ToClip, which lowers the mix if its peak is above 0.8. Times are in seconds from the
 * clip's start, and a layer running past the buffer's length is cut off there, so a longer or
 * later layer needs a longer buffer too. AssignTo runs the builders and hands the results to a
 * SoundManager, whose play methods skip any clip left null.
 */
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The event sounds of the game, synthesised, so the game ships no sound files.</summary>
public static class SoundClips
{
    // Note pitches in Hz.
    private const float C4 = 261.63f, Eb4 = 311.13f, G4 = 392f, C5 = 523.25f, E5 = 659.25f, G5 = 783.99f;
    /// <summary>
    /// Doubling a pitch raises it an octave, so C6 is twice C5: 2 × 523.25 = 1046.5.
    /// </summary>
    private const float A5 = 880f, E6 = 1318.5f, C6 = 1046.5f, B5 = 987.77f, Fs6 = 1479.98f;

    /// <summary>A dull thud.</summary>
    public static AudioClip PlayerHit() => new SoundSynth(0.3f)
        .Tone(0f, 0.28f, 150f, 48f, 0.9f, SoundSynth.Pure, attack: 0.003f, decay: 12f)
        .Tone(0f, 0.2f, 300f, 95f, 0.25f, SoundSynth.Pure, attack: 0.003f, decay: 20f)
        .Noise(0f, 0.06f, 0.5f, 60f, 700f, decay: 50f)
        .ToClip("player_hit");

    /// <summary>A falling groan.</summary>
    public static AudioClip PlayerDead() => new SoundSynth(1.25f)
        .Tone(0f, 1.2f, 250f, 82f, 0.5f, SoundSynth.Reed, attack: 0.07f, decay: 1.4f, vibrato: 0.02f)
        .Tone(0f, 1.2f, 125f, 41f, 0.35f, SoundSynth.Pure, attack: 0.07f, decay: 1.4f)
        .ToClip("player_dead");

    /// <summary>Three sad notes going down.</summary>
    public static AudioClip GameOver() => new SoundSynth(1.7f)
        .Tone(0f, 0.34f, G4, G4, 0.5f, SoundSynth.Soft, attack: 0.015f, decay: 2.5f)
        .Tone(0.36f, 0.34f, Eb4, Eb4, 0.5f, SoundSynth.Soft, attack: 0.015f, decay: 2.5f)
        .Tone(0.72f, 0.95f, C4, C4, 0.55f, SoundSynth.Soft, attack: 0.015f, decay: 2f, vibrato: 0.006f)
        .Tone(0.72f, 0.95f, C4 / 2f, C4 / 2f, 0.3f, SoundSynth.Pure, attack: 0.03f, decay: 2f)
        .ToClip("game_over");

    /// <summary>A bright two-step blip.</summary>
    public static AudioClip Pickup() => new SoundSynth(0.22f)
        .Tone(0f, 0.08f, B5, B5, 0.5f, SoundSynth.Soft, attack: 0.003f, decay: 18f)
        .Tone(0.065f, 0.15f, Fs6, Fs6, 0.5f, SoundSynth.Soft, attack: 0.003f, decay: 16f)
        .ToClip("pickup");

    /// <summary>A rising arpeggio.</summary>
    public static AudioClip MissionStarted() => new SoundSynth(0.7f)
        .Tone(0f, 0.12f, C5, C5, 0.45f, SoundSynth.Soft, decay: 8f)
        .Tone(0.09f, 0.12f, E5, E5, 0.45f, SoundSynth.Soft, decay: 8f)
        .Tone(0.18f, 0.12f, G5, G5, 0.45f, SoundSynth.Soft, decay: 8f)
        .Tone(0.27f, 0.4f, C6, C6, 0.5f, SoundSynth.Soft, decay: 5f)
        .ToClip("mission_started");

    /// <summary>A short brass fanfare ending on a held chord.</summary>
    public static AudioClip MissionCompleted() => new SoundSynth(1.35f)
        .Tone(0f, 0.14f, G4, G4, 0.35f, SoundSynth.Brass, attack: 0.02f, decay: 3f)
        .Tone(0.15f, 0.14f, C5, C5, 0.35f, SoundSynth.Brass, attack: 0.02f, decay: 3f)
        .Tone(0.3f, 0.14f, E5, E5, 0.35f, SoundSynth.Brass, attack: 0.02f, decay: 3f)
        .Tone(0.45f, 0.85f, G5, G5, 0.35f, SoundSynth.Brass, attack: 0.03f, decay: 1.8f, vibrato: 0.008f)
        .Tone(0.45f, 0.85f, E5, E5, 0.25f, SoundSynth.Brass, attack: 0.03f, decay: 1.8f)
        .Tone(0.45f, 0.85f, C5, C5, 0.25f, SoundSynth.Brass, attack: 0.03f, decay: 1.8f)
        .ToClip("mission_completed");

    /// <summary>A soft two-bell chime.</summary>
    public static AudioClip EnteringLocation() => new SoundSynth(1.6f)
        .Tone(0f, 1.4f, A5, A5, 0.4f, SoundSynth.Pure, attack: 0.004f, decay: 3f)
        .Tone(0f, 0.8f, A5 * 2.76f, A5 * 2.76f, 0.1f, SoundSynth.Pure, attack: 0.004f, decay: 7f)
        .Tone(0.18f, 1.4f, E6, E6, 0.35f, SoundSynth.Pure, attack: 0.004f, decay: 3f)
        .Tone(0.18f, 0.8f, E6 * 2.76f, E6 * 2.76f, 0.08f, SoundSynth.Pure, attack: 0.004f, decay: 7f)
        .ToClip("entering_location");

    /// <summary>A crowd-like cheer with a bright whistle over a major chord.</summary>
    public static AudioClip AiCheers() => new SoundSynth(1.4f)
        .Noise(0f, 1.35f, 0.7f, 350f, 2600f, attack: 0.12f, decay: 1.2f, crowd: true)
        .Tone(0.05f, 0.45f, 900f, 1500f, 0.18f, SoundSynth.Pure, attack: 0.03f, decay: 2f, vibrato: 0.015f)
        .Tone(0.1f, 1.1f, C5, C5, 0.12f, SoundSynth.Soft, attack: 0.05f, decay: 1.5f)
        .Tone(0.1f, 1.1f, E5, E5, 0.12f, SoundSynth.Soft, attack: 0.05f, decay: 1.5f)
        .Tone(0.1f, 1.1f, G5, G5, 0.12f, SoundSynth.Soft, attack: 0.05f, decay: 1.5f)
        .ToClip("ai_cheers");

    /// <summary>A short click.</summary>
    public static AudioClip ButtonClick() => new SoundSynth(0.06f)
        .Tone(0f, 0.05f, 1800f, 1100f, 0.45f, SoundSynth.Pure, attack: 0.001f, decay: 80f)
        .Noise(0f, 0.02f, 0.35f, 1500f, 6000f, attack: 0.001f, decay: 150f)
        .ToClip("button_click");

    /// <summary>Gives a sound manager all nine clips.</summary>
    public static void AssignTo(SoundManager sounds)
    {
        // Each call computes the samples anew and replaces the manager's clip, so this belongs in
        // setup, not in play. The hit's two tones glide down, 150 to 48 Hz and 300 to 95 Hz, under
        // a noise burst that is over by 0.06 s.
        sounds.playerHit = PlayerHit();
        // The second tone runs an octave below the first, 125 to 41 Hz under 250 to 82 Hz; only
        // the upper one wobbles.
        sounds.playerDead = PlayerDead();
        // The fade of 80 per second leaves about 2% of the tone at 0.05 s, which keeps the click
        // short.
        sounds.buttonClick = ButtonClick();
        // Three notes of 0.14 s start 0.15 s apart, leaving 10 ms gaps; the chord then holds from
        // 0.45 to 1.3 s, inside the 1.35 s buffer.
        sounds.missionCompleted = MissionCompleted();
        // The last note is doubled an octave down by C4 / 2, about 131 Hz, and ends at 1.67 s of
        // 1.7 s.
        sounds.gameOver = GameOver();
        // The second note starts at 0.065 s, before the first ends at 0.08 s, so the two steps
        // join without a gap.
        sounds.pickup = Pickup();
        // Notes start 0.09 s apart but last 0.12 s, so neighbours overlap by 0.03 s.
        sounds.missionStarted = MissionStarted();
        // Each bell has a weak partial at 2.76 times its pitch, 880 Hz giving about 2429 Hz. It is
        // not a whole multiple and fades faster than the main tone.
        sounds.enteringLocation = EnteringLocation();
        // With crowd set, the noise level swings around 0.6 by at most 0.2 + 0.12 + 0.08, so it
        // stays between 0.2 and 1.
        sounds.aiCheers = AiCheers();
    }
}
