using Wildtrail.Engine;
using Wildtrail.Packages.FirstPerson;

namespace Wildtrail.Game;

/// <summary>Plays the footsteps' jump sound on every jump, listening only while enabled so a switched-off
/// player (seated in the van) leaves no listener behind.</summary>
public sealed class JumpSound : Component
{
    public Jump? jump;
    public FootstepAudio? footsteps;

    protected override void OnEnabled()
    {
        if (jump.IsAlive()) jump.Jumped += PlayJump;
    }

    protected override void OnDisabled()
    {
        if (jump is not null) jump.Jumped -= PlayJump;
    }

    private void PlayJump()
    {
        if (footsteps.IsAlive()) footsteps.OnJumped();
    }

    /// <summary>A scuff of the boots on the ground with a soft low push.</summary>
    public static AudioClip Clip() => new SoundSynth(0.2f)
        .Noise(0f, 0.12f, 0.6f, 90f, 1400f, attack: 0.004f, decay: 28f)
        .Tone(0f, 0.16f, 140f, 75f, 0.5f, SoundSynth.Soft, attack: 0.006f, decay: 18f)
        .ToClip("jump");
}
