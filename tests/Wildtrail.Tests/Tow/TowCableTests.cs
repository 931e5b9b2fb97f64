/*
 * Follows the tow line through stowed, led by the player and tied to the tree, using the small
 * TowRig scene instead of the full level. Tests change state through the hook's and tree's
 * Interact methods or ResetTow, step frames, and then compare the LineRenderer's two points with
 * the objects they should follow. Point 0 is the hook end and point 1 the far end.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Tests.Story;

namespace Wildtrail.Tests.Tow;

/// <summary>The line's three states and how its ends follow the hook, the player and the tree.</summary>
public sealed class TowCableTests : IDisposable
{
    private readonly StoryWorld world;
    /// <summary>
    /// Filled by the callback passed to StoryWorld in the constructor, which runs before the first
    /// frames are stepped.
    /// </summary>
    private TowRig rig = null!;

    public TowCableTests()
    {
        world = new StoryWorld(w => rig = TowRig.Build(w, new Vector3(0f, 0.75f, 7.8f)));
        world.Frames(2);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Using_the_tree_before_the_hook_only_logs_and_leaves_the_line_stowed()
    {
        Assert.Equal(2, rig.Line.PositionCount);
        Assert.False(rig.Line.Enabled);

        rig.UseTree();
        world.Frames(2);

        Assert.True(world.World.Log.Contains("InteractTree"));
        Assert.False(rig.Cable.isActive);
        Assert.False(rig.Cable.connectedToTree);
        Assert.False(rig.Line.Enabled);
    }

    [Fact]
    public void The_line_runs_hook_to_player_then_to_the_tree_and_back_to_the_player_on_the_next_hook_use()
    {
        rig.UseHook();
        world.Frames(1);
        Assert.True(rig.Line.Enabled);
        AssertLine(rig.Hook, rig.Player);

        rig.UseTree();
        world.Frames(1);
        Assert.True(rig.Cable.connectedToTree);
        AssertLine(rig.Hook, rig.Tree);

        // Using the hook on a tied line unties it and puts the far end back in the player's hand;
        // it does not stow the line.
        rig.UseHook();
        world.Frames(1);
        Assert.False(rig.Cable.connectedToTree);
        AssertLine(rig.Hook, rig.Player);
    }

    [Fact]
    public void Both_ends_follow_their_objects_every_frame()
    {
        rig.UseHook();
        world.Frames(1);
        for (int i = 1; i <= 3; i++)
        {
            rig.Player.Transform.Position += new Vector3(0.5f, 0f, 0.3f);
            rig.Van.Transform.Position += new Vector3(0f, 0f, 0.2f);
            // The objects move before the frame and are compared after it with a tolerance of
            // 0.0001, so a line that lagged by even one frame would fail.
            world.Frames(1);
            AssertLine(rig.Hook, rig.Player);
        }

        rig.UseTree();
        // A kinematic tree is moved by this loop alone; gravity and the tow pull cannot shift it
        // between steps.
        rig.Tree.GetComponent<Rigidbody>()!.IsKinematic = true;
        for (int i = 1; i <= 3; i++)
        {
            rig.Tree.Transform.Position += new Vector3(-0.4f, 0f, 0f);
            world.Frames(1);
            AssertLine(rig.Hook, rig.Tree);
        }
    }

    [Fact]
    public void Reset_hides_the_line_and_a_stowed_line_keeps_its_last_points()
    {
        rig.UseHook();
        world.Frames(1);
        var lastFar = rig.Line.GetPosition(1);

        rig.Cable.ResetTow();
        // The player moves 5 m away after the reset, so an unchanged far point shows that a stowed
        // line has stopped following.
        rig.Player.Transform.Position += new Vector3(5f, 0f, 0f);
        world.Frames(2);

        Assert.False(rig.Cable.isActive);
        Assert.False(rig.Line.Enabled);
        Assert.Equal(lastFar, rig.Line.GetPosition(1));

        // The reset line is no longer in hand, so the tree has nothing to tie, just as before the
        // first hook use.
        rig.UseTree();
        Assert.False(rig.Cable.connectedToTree);
    }

    private void AssertLine(GameObject near, GameObject far)
    {
        Assert.True(Vector3.Distance(near.Transform.Position, rig.Line.GetPosition(0)) < 1e-4f, $"near end at {rig.Line.GetPosition(0)}");
        Assert.True(Vector3.Distance(far.Transform.Position, rig.Line.GetPosition(1)) < 1e-4f, $"far end at {rig.Line.GetPosition(1)}");
    }
}
