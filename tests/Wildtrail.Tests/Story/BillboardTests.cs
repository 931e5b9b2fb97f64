/*
 * Checks that UIBillboard turns a label towards a camera without tilting it. A small world holds a
 * main camera, a second camera and a label; one frame lets the label turn, then targetCamera is
 * set and another frame shows the switch.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Story;

public sealed class BillboardTests
{
    [Fact]
    public void A_label_turns_about_the_vertical_only_to_face_the_main_camera_or_its_own()
    {
        UIBillboard label = null!;
        Camera other = null!;
        using var w = new StoryWorld(world =>
        {
            var main = world.CreateObject("MainCamera");
            main.Tag = Camera.MainCameraTag;
            main.Transform.Position = new Vector3(3f, 5f, 4f);
            main.AddComponent<Camera>();
            other = world.CreateObject("Other").AddComponent<Camera>();
            other.Transform.Position = new Vector3(-2f, -1f, 0f);
            label = world.CreateObject("Label").AddComponent<UIBillboard>();
        });
        w.Frames(1);

        // Seen from the label the camera is at (3, 5, 4); dropping the height leaves (3, 0, 4), or
        // (0.6, 0, 0.8) at unit length.
        AssertFacing(Vector3.Normalize(new Vector3(3f, 0f, 4f)), label.Transform);
        Assert.Equal(1f, label.Transform.Up.Y, 4);

        label.targetCamera = other;
        w.Frames(1);
        // (-2, -1, 0) without its height points along -X.
        AssertFacing(-Vector3.UnitX, label.Transform);
    }

    private static void AssertFacing(Vector3 expected, Transform t)
    {
        Assert.True(Vector3.Distance(expected, t.Forward) < 1e-3f, $"forward {t.Forward}, expected {expected}");
    }
}
