/*
 * Checks the maths of Transform and MathUtil: Euler angles read back between 0 and 360, poses
 * under a parent, the order of children and the pose versions. Objects come from one EngineWorld
 * per test instance, and no frames are run, so results must be right as soon as a property is set.
 * Angles are compared round the circle with AngleGap and vectors within a small distance with
 * AssertClose, because the values pass through float rotations.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

public sealed class TransformTests : IDisposable
{
    private readonly EngineWorld engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Negative or large inputs come back wrapped: -10 as 350, 370 as 10, -45 as 315. At a pitch of
    /// 90 or 270 yaw and roll turn about the same axis, so many pairs describe one rotation; these
    /// cases expect it all in yaw, with roll 0.
    /// </summary>
    [Theory]
    [InlineData(0, -10, 0, 0, 350, 0)]
    [InlineData(-30, 0, 0, 330, 0, 0)]
    [InlineData(0, 370, -45, 0, 10, 315)]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(80, 200, 300, 80, 200, 300)]
    [InlineData(89.9, 45, 10, 89.9, 45, 10)]
    [InlineData(275, 359.5, 0.25, 275, 359.5, 0.25)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    [InlineData(270, 120, 0, 270, 120, 0)]
    [InlineData(0, -0.00001, 0, 0, 0, 0)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var t = NewObject().Transform;

        t.EulerAngles = new Vector3(x, y, z);
        var read = t.EulerAngles;

        foreach (var (angle, expected) in new[] { (read.X, ex), (read.Y, ey), (read.Z, ez) })
        {
            Assert.InRange(angle, 0f, 359.99999f);
            Assert.True(AngleGap(angle, expected) < 0.01f, $"read {read}, expected ({ex}, {ey}, {ez})");
        }
        var again = MathUtil.FromEuler(read);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.999999 allows a difference of about 0.16 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(again, t.Rotation)) > 0.999999f, $"{read} is not the same rotation");
    }

    /// <summary>
    /// Float rounding decides two cases. Adding 360 to -1e-8 gives exactly 360, which must still
    /// become 0. Floats near 360 lie about 0.00003 apart, so 359.99999f is itself stored as 360 and
    /// also wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(-1e-8f, 0f)]
    [InlineData(-10f, 350f)]
    [InlineData(720f, 0f)]
    [InlineData(359.99999f, 0f)]
    [InlineData(-370f, 350f)]
    public void Angles_wrap_into_0_to_360(float degrees, float expected) =>
        Assert.Equal(expected, MathUtil.Wrap360(degrees), 3);

    [Fact]
    public void Euler_yaw_turns_forward_about_the_up_axis()
    {
        var t = NewObject().Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        AssertClose(Vector3.UnitX, t.Forward);
        AssertClose(Vector3.UnitY, t.Up);

        // The direction is deliberately not of unit length; looking along -Z must read as a yaw of
        // 180.
        t.Rotation = MathUtil.LookRotation(new Vector3(0, 0, -3), Vector3.UnitY);
        Assert.True(AngleGap(t.EulerAngles.Y, 180f) < 0.01f);
    }

    [Fact]
    public void Parenting_keeps_the_world_pose_when_asked_and_the_local_pose_otherwise()
    {
        var world = NewObject().World;
        var parent = world.CreateObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var kept = world.CreateObject("Kept").Transform;
        kept.Position = new Vector3(1, 2, 3);
        kept.EulerAngles = new Vector3(0, 30, 0);
        kept.SetParent(parent, keepWorldPose: true);
        AssertClose(new Vector3(1, 2, 3), kept.Position);
        Assert.True(AngleGap(kept.EulerAngles.Y, 30f) < 0.01f);
        // The local pose makes up for the parent: 30 - 90 = -60, read as 300, and a world scale of
        // 1 under a parent scaled by 2 becomes 0.5.
        Assert.True(AngleGap(kept.LocalEulerAngles.Y, 300f) < 0.01f);
        AssertClose(new Vector3(0.5f, 0.5f, 0.5f), kept.LocalScale);

        var moved = world.CreateObject("Moved").Transform;
        moved.Position = new Vector3(0, 0, 1);
        moved.SetParent(parent, keepWorldPose: false);
        AssertClose(new Vector3(0, 0, 1), moved.LocalPosition);
        // Local (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0, 0), then
        // shifted by the parent's position to (12, 0, 0).
        AssertClose(new Vector3(12, 0, 0), moved.Position);
        AssertClose(parent.Forward, moved.Forward);

        parent.Position += new Vector3(0, 5, 0);
        AssertClose(new Vector3(12, 5, 0), moved.Position);

        moved.SetParent(null, keepWorldPose: true);
        AssertClose(new Vector3(12, 5, 0), moved.Position);
        Assert.Null(moved.Parent);
        Assert.Equal(new[] { kept }, parent.Children);
    }

    [Fact]
    public void Children_are_indexed_in_the_order_they_were_added_and_a_loop_is_refused()
    {
        var world = NewObject().World;
        var root = world.CreateObject("Root").Transform;
        var a = world.CreateObject("A", root).Transform;
        var b = world.CreateObject("B", root).Transform;
        var hold = world.CreateObject("Hold", a).Transform;

        Assert.Equal(2, root.ChildCount);
        Assert.Same(b, root.GetChild(1));
        Assert.Same(hold, root.GetChild(0).GetChild(0));
        // Hold is a grandchild of root, so Find has to search deeper than the direct children.
        Assert.Same(hold, root.Find("Hold"));

        // Hold sits below root, so accepting this would close a loop. The refusal is a logged
        // error, not an exception, and root keeps having no parent.
        root.SetParent(hold);

        Assert.Null(root.Parent);
        Assert.Contains(world.Log.Errors, l => l.Text.Contains("'Root' cannot be parented"));
    }

    [Fact]
    public void A_zero_rotation_reads_as_no_rotation()
    {
        var t = NewObject().Transform;
        // A default Quaternion has four zero components and describes no rotation at all, so it
        // has to be read as the identity.
        t.Rotation = default;
        Assert.Equal(Quaternion.Identity, t.Rotation);
        Assert.Equal(Vector3.Zero, t.EulerAngles);
    }

    public enum Moved { Root, Middle, Leaf, Nothing }

    /// <summary>The renderer keeps the parts of a model merged while they stay put on it, and tells that from the
    /// pose versions: moving an object bumps its own and every descendant's version by exactly one.</summary>
    [Theory]
    [InlineData(Moved.Root, false)]
    [InlineData(Moved.Middle, true)]
    [InlineData(Moved.Leaf, true)]
    [InlineData(Moved.Nothing, false)]
    public void A_part_moves_on_its_model_only_when_something_below_the_model_moved(Moved moved, bool partMoved)
    {
        var root = NewObject().Transform;
        var middle = engine.World.CreateObject("Middle", root).Transform;
        var leaf = engine.World.CreateObject("Leaf", middle).Transform;
        // The difference cancels whatever moves the whole model. The two assignments below raise
        // both versions by 2 when root moves, leaving it unchanged, but raise just the leaf's when
        // middle or leaf moves, so it grows by 2.
        int before = leaf.Version - root.Version;

        var target = moved switch { Moved.Root => root, Moved.Middle => middle, Moved.Leaf => leaf, _ => null };
        if (target is not null)
        {
            target.LocalPosition += new Vector3(1f, 0f, 0f);
            target.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f);
        }

        Assert.Equal(partMoved, leaf.Version - root.Version != before);
    }

    private GameObject NewObject() => engine.World.CreateObject("T");

    /// <summary>
    /// Takes the shorter way round the circle: 350 and 10 differ by 340, and 360 - 340 gives 20.
    /// Without this, a reading just under 360 would look far from an expected 0.
    /// </summary>
    private static float AngleGap(float a, float b)
    {
        float d = MathF.Abs(a - b) % 360f;
        return MathF.Min(d, 360f - d);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
