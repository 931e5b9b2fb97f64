/*
 * Measures the force side of the tow: when the rope pulls, on which body, and when it must not.
 * Each test builds a TowRig in its own world and brings the line into a state. It then moves the
 * van, by a SteadyMover in the kinematic cases or by an initial velocity in the dynamic one, and
 * checks positions, speeds and the hook-to-tree span against ropeLength.
 */
using System.Numerics;
using Wildtrail.Tests.Story;

namespace Wildtrail.Tests.Tow;

/// <summary>The rope's pull: a tied tree is dragged behind a van that drives away; a slack or untied rope pulls nothing.</summary>
public sealed class TowLinkTests
{
    /// <summary>
    /// In metres per second; the distances in the tests below follow from it, for example 5 s of
    /// driving covers 20 m.
    /// </summary>
    private const float VanSpeed = 4f;

    [Fact]
    public void A_tied_tree_is_dragged_along_behind_the_van_at_about_the_rope_length()
    {
        TowRig rig = null!;
        using var world = new StoryWorld(w => rig = TowRig.Build(w, new Vector3(0f, 0.75f, 7.8f)));
        world.Frames(2);
        Tie(rig);

        DriveAway(world, rig, seconds: 5f);

        var tree = rig.Tree.Transform.Position;
        // The hook starts at Z = 5 and ends near 25, so with a 6 m rope the tree should lie at
        // about 19. The limit of 12 leaves room for a slow start.
        Assert.True(tree.Z > 12f, $"tree only reached {tree}");
        Assert.True(rig.RopeSpan < rig.Link.ropeLength + 0.6f, $"rope stretched to {rig.RopeSpan}");
        // The tree's centre rests at a height of 0.36, so this band catches both a tree pushed
        // into the floor and one lifted off it.
        Assert.True(tree.Y is > 0.2f and < 0.7f && MathF.Abs(tree.X) < 0.5f, $"tree thrown about: {tree}");
        Assert.True(rig.TreeBody.Velocity.Length() < VanSpeed * 1.5f, $"tree flung at {rig.TreeBody.Velocity}");
    }

    [Fact]
    public void A_slack_rope_pulls_nothing()
    {
        TowRig rig = null!;
        using var world = new StoryWorld(w => rig = TowRig.Build(w, new Vector3(0f, 0.75f, 7.8f)));
        world.Frames(2);
        Tie(rig);
        // Gives the tree time to settle, so that the position recorded next does not include its
        // own small movements.
        world.Seconds(1f);
        var before = rig.Tree.Transform.Position;

        // The hook starts 5 m from the tree: creep to just under the rope's 6 m.
        DriveAway(world, rig, seconds: 0.9f / VanSpeed);
        world.Seconds(1f);

        // Creeping 0.9 m takes the hook from Z = 5 to about 5.9. With the 0.39 m height difference
        // the span is about 5.91, just short of the 6 m rope.
        Assert.True(rig.RopeSpan < rig.Link.ropeLength, $"span {rig.RopeSpan}");
        Assert.True(Vector3.Distance(before, rig.Tree.Transform.Position) < 0.01f, $"tree moved to {rig.Tree.Transform.Position}");
    }

    [Theory]
    [InlineData("stowed")]
    [InlineData("led to the player")]
    [InlineData("reset after tying")]
    public void An_untied_line_pulls_nothing(string state)
    {
        TowRig rig = null!;
        using var world = new StoryWorld(w => rig = TowRig.Build(w, new Vector3(0f, 0.75f, 7.8f)));
        world.Frames(2);
        if (state != "stowed") rig.UseHook();
        if (state == "reset after tying")
        {
            rig.UseTree();
            // Pulls the tied tree for about 6 m first, so the reset lets go of a rope that has
            // been under load. The second after it lets the tree come to rest before it is
            // measured.
            DriveAway(world, rig, seconds: 1.5f);
            rig.Cable.ResetTow();
            world.Seconds(1f);
        }
        var before = rig.Tree.Transform.Position;

        DriveAway(world, rig, seconds: 3f);

        Assert.True(Vector3.Distance(before, rig.Tree.Transform.Position) < 0.05f, $"{state}: tree moved to {rig.Tree.Transform.Position}");
        // Guards against an empty pass: the van covers 12 m here, so the span must end far beyond
        // the rope's length while the tree stays put.
        Assert.True(rig.RopeSpan > rig.Link.ropeLength + 8f, $"{state}: span {rig.RopeSpan}");
    }

    [Fact]
    public void A_taut_rope_holds_the_van_back_from_an_anchored_tree()
    {
        TowRig rig = null!;
        using var world = new StoryWorld(w => rig = TowRig.Build(w, new Vector3(0f, 2f, 7.8f), kinematicVan: false));
        // An anchored tree cannot give way, so the pull has to show up on the van. At 3 m/s for 4
        // s the van would otherwise cover 12 m.
        rig.TreeBody.IsKinematic = true;
        world.Frames(2);
        Tie(rig);
        // Floating free of the floor, nothing but the rope can stop it.
        rig.VanBody.Velocity = new Vector3(0f, 0f, 3f);

        world.Seconds(4f);

        Assert.True(rig.RopeSpan < rig.Link.ropeLength + 1f, $"van got away to a span of {rig.RopeSpan}");
        Assert.True(rig.VanBody.Velocity.Length() < 1.5f, $"van still at {rig.VanBody.Velocity}");
    }

    /// <summary>
    /// The order matters: the hook puts the line in the player's hand, and using the tree without
    /// it ties nothing.
    /// </summary>
    private static void Tie(TowRig rig)
    {
        rig.UseHook();
        rig.UseTree();
    }

    /// <summary>Moves the kinematic van along +Z at a steady speed for <paramref name="seconds"/>, then stops it.</summary>
    private static void DriveAway(StoryWorld world, TowRig rig, float seconds)
    {
        // Reuses the mover on a second call, as in the reset case; two movers on one van would add
        // their velocities and double its speed.
        var mover = rig.Van.GetComponent<SteadyMover>() ?? rig.Van.AddComponent<SteadyMover>();
        mover.Velocity = new Vector3(0f, 0f, VanSpeed);
        world.Seconds(seconds);
        mover.Velocity = Vector3.Zero;
    }
}
