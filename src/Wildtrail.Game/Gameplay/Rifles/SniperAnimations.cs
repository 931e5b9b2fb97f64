using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The scoped rifles' animation controller: bools "isSprinting", "isReloading", "hide" and triggers
/// "ScopeIn", "ScopeOut", "shoot". The clips move the rifle model ("Rifle") under the gun object: scoping in
/// lifts it to the eye in 0.65 s and then drops it out of sight behind the scope overlay; in a safe zone it is held
/// low but stays in view, since a lowered rifle still fires.</summary>
public static class SniperAnimations
{
    public const string Rifle = "Rifle";
    public const float ScopeInSeconds = 0.65f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController()
            .Bool("isSprinting").Bool("isReloading").Bool("hide")
            .Trigger("ScopeIn").Trigger("ScopeOut").Trigger("shoot");
        var idle = controller.AddState("idle", Idle());
        var scoped = controller.AddState("scoped", ScopeIn());
        var shoot = controller.AddState("shoot", Recoil());
        var reload = controller.AddState("reload", Reload());
        var sprint = controller.AddState("sprint", Held("rifle_sprint", new Vector3(0.05f, -0.12f, -0.06f), new Vector3(10f, 45f, 20f)));
        var lowered = controller.AddState("lowered", Held("rifle_lowered", new Vector3(0.02f, -0.11f, -0.02f), new Vector3(10f, 18f, -10f)));

        controller.AddAnyStateTransition(reload).WhenTrue("isReloading").NotToSelf().Blend(0.15f);
        controller.AddAnyStateTransition(sprint).WhenTrue("isSprinting").NotToSelf().Blend(0.2f);
        controller.AddAnyStateTransition(lowered).WhenTrue("hide").NotToSelf().Blend(0.25f);
        idle.AddTransition(scoped).WhenTrue("ScopeIn");
        idle.AddTransition(shoot).WhenTrue("shoot");
        scoped.AddTransition(idle).WhenTrue("ScopeOut").Blend(0.2f);
        shoot.AddTransition(idle).AfterExitTime().Blend(0.05f);
        reload.AddTransition(idle).WhenFalse("isReloading").Blend(0.2f);
        sprint.AddTransition(idle).WhenFalse("isSprinting").Blend(0.2f);
        lowered.AddTransition(idle).WhenFalse("hide").Blend(0.25f);
        return controller;
    }

    private static Keyframe K(float time, float x, float y, float z) => new(time, new Vector3(x, y, z));

    private static AnimationClip Idle() => new AnimationClip("rifle_idle", 2.6f, loop: true)
        .Move(Rifle, K(0f, 0, 0, 0), K(1.3f, 0.003f, -0.006f, 0), K(2.6f, 0, 0, 0))
        .Turn(Rifle, K(0f, 0, 0, 0), K(1.3f, 0.6f, -0.4f, 0), K(2.6f, 0, 0, 0));

    /// <summary>To the eye, then down out of sight once the scope's view takes over; holds there.</summary>
    private static AnimationClip ScopeIn() => new AnimationClip("rifle_scope_in", ScopeInSeconds + 0.15f)
        .Move(Rifle, K(0f, 0, 0, 0), K(ScopeInSeconds * 0.8f, 0.15f, 0.07f, -0.12f), K(ScopeInSeconds, 0.15f, 0.07f, -0.12f), K(ScopeInSeconds + 0.05f, 0.15f, -0.6f, -0.12f))
        .Turn(Rifle, K(0f, 0, 0, 0), K(ScopeInSeconds * 0.8f, 0, -3, 0));

    private static AnimationClip Recoil() => new AnimationClip("rifle_shoot", 0.45f)
        .Move(Rifle, K(0f, 0, 0, 0), K(0.04f, 0, 0.015f, -0.1f), K(0.2f, 0, 0.004f, -0.03f), K(0.45f, 0, 0, 0))
        .Turn(Rifle, K(0f, 0, 0, 0), K(0.04f, -12, 0, 2), K(0.45f, 0, 0, 0));

    /// <summary>Tilted to the side and worked while the reload lasts.</summary>
    private static AnimationClip Reload() => new AnimationClip("rifle_reload", 1.2f, loop: true)
        .Move(Rifle, K(0f, 0.02f, -0.06f, -0.02f), K(0.6f, 0.03f, -0.08f, -0.05f), K(1.2f, 0.02f, -0.06f, -0.02f))
        .Turn(Rifle, K(0f, 20, -15, 35), K(0.6f, 26, -15, 40), K(1.2f, 20, -15, 35));

    private static AnimationClip Held(string name, Vector3 offset, Vector3 turn) => new AnimationClip(name, 1f, loop: true)
        .Move(Rifle, new Keyframe(0f, offset), new Keyframe(1f, offset))
        .Turn(Rifle, new Keyframe(0f, turn), new Keyframe(1f, turn));

    /// <summary>A heavy crack with a long rolling echo.</summary>
    public static AudioClip Shot(float weight) => new SoundSynth(1.2f)
        .Noise(0f, 0.5f, 1f, 120f, 7000f, attack: 0.001f, decay: 12f)
        .Tone(0f, 0.4f, 95f * (1.2f - 0.2f * weight), 34f, 0.9f, SoundSynth.Pure, attack: 0.001f, decay: 8f)
        .Noise(0.08f, 1.1f, 0.3f, 60f, 700f, attack: 0.05f, decay: 3f)
        .ToClip("rifle_shot");

    public static AudioClip DryClick() => new SoundSynth(0.1f)
        .Noise(0f, 0.05f, 0.8f, 1500f, 9000f, attack: 0.001f, decay: 60f)
        .ToClip("rifle_dry");

    /// <summary>The bolt worked back and forward and a cartridge pushed home.</summary>
    public static AudioClip ReloadSound(float reloadTime) => new SoundSynth(MathF.Max(0.8f, reloadTime))
        .Noise(0.05f, 0.12f, 0.7f, 800f, 6000f, attack: 0.002f, decay: 30f)
        .Noise(0.35f, 0.12f, 0.6f, 600f, 5000f, attack: 0.002f, decay: 30f)
        .Noise(MathF.Max(0.6f, reloadTime - 0.4f), 0.15f, 0.8f, 900f, 7000f, attack: 0.002f, decay: 25f)
        .ToClip("rifle_reload");
}
