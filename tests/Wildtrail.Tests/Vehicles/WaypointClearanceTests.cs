using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.Waypoints;

namespace Wildtrail.Tests.Vehicles;

/// <summary>A marker moves off the HUD pieces it is told to keep clear of, the shortest way: one pushed to the
/// screen's edge only along that edge, one within the screen any way. With no room, or with the piece hidden, it
/// stays.</summary>
public sealed class WaypointClearanceTests
{
    public enum Slide { None, Up, Down, Left, Right }

    [Theory]
    // a target off to the right lands on the right edge, its marker standing on the middle of its height
    [InlineData(-60f, 20f, 1150f, 300f, 130f, 160f, true, Slide.Up)]
    [InlineData(-60f, 20f, 1150f, 200f, 130f, 170f, true, Slide.Down)]
    [InlineData(-60f, 20f, 1150f, 0f, 130f, 720f, true, Slide.None)]   // the whole edge is taken
    [InlineData(-60f, 20f, 1150f, 300f, 130f, 160f, false, Slide.None)] // hidden pieces do not count
    [InlineData(-60f, 20f, 600f, 300f, 100f, 100f, true, Slide.None)]  // nowhere near the marker
    // straight behind lands at the bottom's middle
    [InlineData(0f, -20f, 540f, 650f, 200f, 70f, true, Slide.Left)]
    // straight ahead, the marker (565 to 715 across, 229 to 313 down) is pushed off a card the shortest way
    [InlineData(0f, 20f, 400f, 200f, 500f, 50f, true, Slide.Down)]     // a wide card over its top
    [InlineData(0f, 20f, 400f, 300f, 500f, 40f, true, Slide.Up)]       // a wide card over its foot
    [InlineData(0f, 20f, 700f, 150f, 120f, 250f, true, Slide.Left)]    // a tall card over its right side
    [InlineData(0f, 20f, 450f, 150f, 150f, 250f, true, Slide.Right)]   // a tall card over its left side
    [InlineData(0f, 20f, 0f, 0f, 1280f, 720f, true, Slide.None)]       // the whole screen is taken
    [InlineData(0f, 20f, 400f, 200f, 500f, 50f, false, Slide.None)]
    public void A_marker_keeps_clear_of_the_pieces(float targetX, float targetZ, float x, float y, float w, float h, bool shown, Slide expected)
    {
        WaypointManager markers = null!;
        Waypoint target = null!;
        GameObject piece = null!;
        using var world = new VehicleWorld(w2 =>
        {
            (var canvas, markers) = MarkerHud.Build(w2);
            markers.ProjectionCamera = w2.CreateObject("Eye").AddComponent<Camera>();
            piece = w2.CreateObject("Button", canvas.Transform);
            piece.AddComponent<UIRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
            piece.SetActive(shown);
            var goal = w2.CreateObject("Goal");
            goal.Transform.Position = new Vector3(targetX, 0f, targetZ);
            target = goal.AddComponent<Waypoint>();
        });
        world.World.Pointer.ScreenSize = new Vector2(1280f, 720f);
        world.Frames(2);
        var natural = markers.PlacementOf(target)!.Value.Position;

        markers.KeepClearOf(piece);
        world.Frames(2);
        var placed = markers.PlacementOf(target)!.Value.Position;
        world.World.Ui.Layout();
        var marker = markers.Transform.GetChild(0).GameObject.GetComponent<UIRect>()!.ScreenRect;

        var moved = placed - natural;
        var slide = moved.Length() < 0.5f ? Slide.None : moved.Y < -0.5f ? Slide.Up : moved.Y > 0.5f ? Slide.Down : moved.X < 0f ? Slide.Left : Slide.Right;
        Assert.Equal(expected, slide);
        Assert.True(MathF.Abs(moved.X) < 0.5f || MathF.Abs(moved.Y) < 0.5f, $"moved both ways: {natural} to {placed}");
        if (expected != Slide.None)
        {
            var p = piece.GetComponent<UIRect>()!.ScreenRect;
            Assert.False(marker.Overlaps(p), $"marker {marker} still overlaps {p}");
            Assert.True(marker.Y >= 0f && marker.Y + marker.Height <= 720f && marker.X >= 0f, $"marker {marker} left the screen");
        }
    }
}
