using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The hunting master's animation controller: he stands breathing and looking about, and the trigger
/// "talk" plays a gesture with his right arm and a nod. The clips move the joints the scene builds under the
/// animator: the torso, the head and the two arms.</summary>
public static class HuntingMasterAnimations
{
    public const string Torso = "Torso";
    public const string Head = Torso + "/Head";
    public const string ArmLeft = Torso + "/ArmL";
    public const string ArmRight = Torso + "/ArmR";

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController().Trigger("talk");
        var idle = controller.AddState("idle", Idle());
        var talk = controller.AddState("talk", Talk());
        controller.AddAnyStateTransition(talk).WhenTrue("talk").Blend(0.15f);
        talk.AddTransition(idle).AfterExitTime().Blend(0.3f);
        return controller;
    }

    private static Keyframe K(float time, float x, float y, float z) => new(time, new Vector3(x, y, z));

    private static AnimationClip Idle() => new AnimationClip("master_idle", 4f, loop: true)
        .Move(Torso, K(0f, 0, 0, 0), K(2f, 0, 0.01f, 0), K(4f, 0, 0, 0))
        .Turn(Head, K(0f, 0, 0, 0), K(1.2f, 0, 15, 0), K(2.6f, 3, -12, 0), K(4f, 0, 0, 0))
        .Turn(ArmLeft, K(0f, 0, 0, 4), K(2f, 0, 0, 6), K(4f, 0, 0, 4))
        .Turn(ArmRight, K(0f, 0, 0, -4), K(2f, 0, 0, -6), K(4f, 0, 0, -4));

    /// <summary>Raises the right hand, waves it twice while nodding, and lowers it.</summary>
    private static AnimationClip Talk() => new AnimationClip("master_talk", 1.8f)
        .Turn(ArmRight, K(0f, 0, 0, -4), K(0.35f, -70, 0, -20), K(0.7f, -85, 0, -35), K(1.05f, -70, 0, -15), K(1.4f, -80, 0, -30), K(1.8f, 0, 0, -4))
        .Turn(Head, K(0f, 0, 0, 0), K(0.4f, 10, 0, 0), K(0.8f, -4, 0, 0), K(1.2f, 10, 0, 0), K(1.8f, 0, 0, 0))
        .Turn(Torso, K(0f, 0, 0, 0), K(0.5f, 3, -8, 0), K(1.8f, 0, 0, 0));
}
