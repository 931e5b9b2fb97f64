/*
 * Runs an Animator through a small hand-built controller inside a StoryWorld and checks its
 * states, poses, triggers and clip events. The constructor builds the rig, so a test can set
 * parameters before the first frame. After that a test sets a parameter, steps the world by frames
 * or seconds, and reads the state name, the arm's position or the probe's count. Frames are 1/60 s
 * long, which the event timings depend on.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Tests.Story;

namespace Wildtrail.Tests.Animation;

/// <summary>A rig with one animated child ("Arm") and a probe that counts the calls of the clips' events.</summary>
public sealed class AnimatorTests : IDisposable
{
    public sealed class Probe : Component
    {
        public int Pings;
        public void Ping() => Pings++;
    }

    private static readonly Vector3 ArmRest = new(0f, 1f, 0f);

    private readonly StoryWorld story;
    /// <summary>
    /// Filled in by the world-building callback in the constructor, hence the null-forgiving start
    /// values.
    /// </summary>
    private Animator animator = null!;
    private Probe probe = null!;
    private Transform arm = null!;

    public AnimatorTests()
    {
        story = new StoryWorld(world =>
        {
            var rig = world.CreateObject("Rig");
            arm = world.CreateObject("Arm", rig.Transform).Transform;
            arm.LocalPosition = ArmRest;
            animator = rig.AddComponent<Animator>();
            animator.Controller = Controller();
            probe = rig.AddComponent<Probe>();
        });
    }

    public void Dispose() => story.Dispose();

    /// <summary>idle ⇄ walk by the bool "go" or the float "speed" above 0.5; "hit" plays a 1 s attack that pings at
    /// 0.5 s and returns to idle; "die" leads from any state to dead.</summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController().Bool("go").Float("speed").Trigger("hit").Trigger("die");
        var idle = controller.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        // The arm swings out to Z = 1 at half a second and back by the end, so a reading 0.5 s
        // into the walk finds it near its furthest point. The ping at 0.25 s comes round once per
        // loop.
        var walk = controller.AddState("walk", new AnimationClip("walk", 1f, loop: true)
            .Move("Arm", new Keyframe(0f, Vector3.Zero), new Keyframe(0.5f, new Vector3(0f, 0f, 1f)), new Keyframe(1f, Vector3.Zero))
            .Event(0.25f, nameof(Probe.Ping)));
        var attack = controller.AddState("attack", new AnimationClip("attack", 1f).Event(0.5f, nameof(Probe.Ping)));
        // The event names a method that no component has, and does so at time 0, so entering the
        // state is enough to raise the warning.
        var dead = controller.AddState("dead", new AnimationClip("dead", 1f).Event(0f, "NoSuchMethod"));
        idle.AddTransition(walk).WhenTrue("go");
        idle.AddTransition(walk).When("speed", AnimatorConditionMode.Greater, 0.5f);
        // Either of two transitions starts the walk, but this single one needs both conditions to
        // end it. With "go" false and speed 0.8 the walk goes on; with only the bool tested here
        // it would be left at once.
        walk.AddTransition(idle).WhenFalse("go").When("speed", AnimatorConditionMode.Less, 0.5f);
        idle.AddTransition(attack).WhenTrue("hit");
        attack.AddTransition(idle).AfterExitTime();
        // Without NotToSelf a second "die" would enter the dead state again and restart its time.
        controller.AddAnyStateTransition(dead).WhenTrue("die").NotToSelf();
        return controller;
    }

    [Theory]
    [InlineData("go", 1f)]
    [InlineData("speed", 0.8f)]
    public void Bools_and_floats_move_between_states_and_a_state_poses_only_the_children_its_clip_moves(string parameter, float value)
    {
        story.Frames(1);
        Assert.Equal("idle", animator.CurrentStateName);

        Set(parameter, value);
        story.Frames(1);
        Assert.Equal("walk", animator.CurrentStateName);
        story.Until(story.Time + 0.5f);
        Assert.True(arm.LocalPosition.Z > 0.9f, $"arm at {arm.LocalPosition}");

        Set(parameter, 0f);
        story.Frames(1);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.Equal(ArmRest, arm.LocalPosition);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires_and_the_one_shot_returns_by_exit_time()
    {
        story.Frames(1);
        animator.SetTrigger("hit");
        story.Frames(1);
        Assert.Equal("attack", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("hit"));

        // The attack clip lasts 1 s, so 1.1 s is past its exit. Another second in idle shows that
        // the trigger was not left set, or the attack would begin again.
        story.Seconds(1.1f);
        Assert.Equal("idle", animator.CurrentStateName);
        story.Seconds(1f);
        Assert.Equal("idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_reset_trigger_fires_nothing_and_an_unknown_parameter_is_reported_once()
    {
        story.Frames(1);
        animator.SetTrigger("hit");
        animator.ResetTrigger("hit");
        animator.SetBool("nope", true);
        animator.SetBool("nope", true);
        // "go" is a bool, so setting it as a trigger is a mismatch of kind: it is warned about by
        // name and leaves the value false.
        animator.SetTrigger("go");
        story.Frames(5);

        Assert.Equal("idle", animator.CurrentStateName);
        Assert.False(animator.GetBool("go"));
        Assert.Single(story.World.Log.Warnings, w => w.Text.Contains("'nope'"));
        Assert.Single(story.World.Log.Warnings, w => w.Text.Contains("'go'"));
    }

    [Fact]
    public void An_event_fires_once_per_pass_at_its_time()
    {
        story.Frames(1);
        animator.SetTrigger("hit");
        story.Frames(1);
        // The state began at 0 in that frame; 30 frames later it is exactly 0.5 s in.
        story.Frames(29);
        // After 29 frames the state is 29/60 ≈ 0.483 s in, just short of the event; the next frame
        // lands on 0.5 s and pings.
        Assert.Equal(0, probe.Pings);
        story.Frames(1);
        Assert.Equal(1, probe.Pings);
        story.Seconds(1f);
        Assert.Equal(1, probe.Pings);

        animator.SetBool("go", true);
        story.Frames(1);
        float walking = story.Time;
        // From the start of the walk, 3.1 s take in the events at 0.25, 1.25 and 2.25 s but not
        // the one at 3.25 s: three more pings on top of the attack's one.
        story.Until(walking + 3.1f);
        Assert.Equal(1 + 3, probe.Pings);
    }

    [Fact]
    public void Death_leaves_any_state_and_a_missing_event_method_warns_once()
    {
        story.Frames(1);
        animator.SetTrigger("hit");
        story.Frames(1);
        animator.SetTrigger("die");
        story.Frames(1);
        Assert.Equal("dead", animator.CurrentStateName);

        story.Seconds(2f);
        animator.SetTrigger("die");
        story.Seconds(2f);
        Assert.Equal("dead", animator.CurrentStateName);
        // Two waits of 2 s make about 4 s in the state. Had the second "die" restarted it, the
        // time would be near 2.
        Assert.True(animator.StateTime > 3.9f, "the dead state started over");
        Assert.Single(story.World.Log.Warnings, w => w.Text.Contains("NoSuchMethod"));
        Assert.Empty(story.World.Log.Errors);
    }

    [Fact]
    public void At_time_scale_zero_the_animator_stands_still()
    {
        animator.SetBool("go", true);
        story.Until(0.3f);
        var pose = arm.LocalPosition;
        int pings = probe.Pings;
        story.World.Time.TimeScale = 0f;
        // Both parameters would cause a change on a running clock. They are set while time stands
        // still, and 120 frames must pass without a transition, a movement or a ping.
        animator.SetBool("go", false);
        animator.SetTrigger("hit");

        story.Frames(120);
        Assert.Equal("walk", animator.CurrentStateName);
        Assert.Equal(pose, arm.LocalPosition);
        Assert.Equal(pings, probe.Pings);

        story.World.Time.TimeScale = 1f;
        // The bool set during the stop takes effect in the first running frame. The walk has no
        // transition on "hit", so idle is the state it goes to.
        story.Frames(1);
        Assert.Equal("idle", animator.CurrentStateName);
    }

    private void Set(string parameter, float value)
    {
        // For the bool, any value above zero means true, so the same Set(parameter, 0f) ends the
        // walk for both rows of the theory.
        if (parameter == "go") animator.SetBool("go", value > 0f);
        else animator.SetFloat("speed", value);
    }
}
