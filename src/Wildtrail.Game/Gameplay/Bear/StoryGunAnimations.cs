using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The story gun's animation controller and shot sound. The clips move the rifle model ("Rifle")
/// under the animated gun object, so the gun object itself keeps aiming along the view.</summary>
public static class StoryGunAnimations
{
    public const string Rifle = "Rifle";

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController().Trigger("shoot").Trigger("hide");
        var raise = controller.AddState("raise", Lowering("gun_raise", raising: true));
        var idle = controller.AddState("idle", Idle());
        var shoot = controller.AddState("shoot", Recoil());
        var lowered = controller.AddState("lowered", Lowering("gun_hide", raising: false));
        raise.AddTransition(idle).AfterExitTime();
        shoot.AddTransition(idle).AfterExitTime().Blend(0.05f);
        controller.AddAnyStateTransition(shoot).WhenTrue("shoot");
        controller.AddAnyStateTransition(lowered).WhenTrue("hide").NotToSelf().Blend(0.05f);
        return controller;
    }

    private static Keyframe K(float time, float x, float y, float z) => new(time, new Vector3(x, y, z));

    /// <summary>Breathing sway.</summary>
    private static AnimationClip Idle() => new AnimationClip("gun_idle", 2.6f, loop: true)
        .Move(Rifle, K(0f, 0, 0, 0), K(1.3f, 0.003f, -0.006f, 0), K(2.6f, 0, 0, 0))
        .Turn(Rifle, K(0f, 0, 0, 0), K(1.3f, 0.6f, -0.4f, 0), K(2.6f, 0, 0, 0));

    /// <summary>Kicks back and up, then settles.</summary>
    private static AnimationClip Recoil() => new AnimationClip("gun_shoot", 0.32f)
        .Move(Rifle, K(0f, 0, 0, 0), K(0.04f, 0, 0.012f, -0.08f), K(0.32f, 0, 0, 0))
        .Turn(Rifle, K(0f, 0, 0, 0), K(0.04f, -10, 0, 2), K(0.32f, 0, 0, 0));

    /// <summary>Between held at the shoulder and dropped out of view, pointing at the ground.</summary>
    private static AnimationClip Lowering(string name, bool raising)
    {
        const float length = 0.3f;
        var dropped = new Vector3(0f, -0.28f, -0.05f);
        var tilted = new Vector3(40f, 0f, -10f);
        float start = raising ? 1f : 0f, end = 1f - start;
        return new AnimationClip(name, length)
            .Move(Rifle, new Keyframe(0f, dropped * start), new Keyframe(length, dropped * end))
            .Turn(Rifle, new Keyframe(0f, tilted * start), new Keyframe(length, tilted * end));
    }

    /// <summary>A sharp crack with a boom under it.</summary>
    public static AudioClip Shot() => new SoundSynth(0.7f)
        .Noise(0f, 0.5f, 1f, 150f, 7000f, attack: 0.001f, decay: 14f)
        .Tone(0f, 0.35f, 110f, 38f, 0.8f, SoundSynth.Pure, attack: 0.001f, decay: 10f)
        .Noise(0.04f, 0.6f, 0.35f, 60f, 900f, attack: 0.02f, decay: 5f)
        .ToClip("story_gun_shot");
}
