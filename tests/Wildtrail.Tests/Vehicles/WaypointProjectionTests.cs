/*
 * Checks how a world point becomes a marker position on a 1280 by 720 screen, first through the
 * pure function and then through a running marker manager. The early tests call WaypointProjection
 * with an eye at the origin and compare the position, OnScreen and Behind. The last two build a
 * small scene in a VehicleWorld, give the manager a camera, step frames and read PlacementOf. The
 * scene callback runs while the world is constructed, so the locals it fills are used only
 * afterwards.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.Waypoints;

namespace Wildtrail.Tests.Vehicles;

public sealed class WaypointProjectionTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);
    private const float Margin = 40f;

    /// <summary>
    /// The eye sits at the origin with a 60 degree vertical view and the same margin on both axes,
    /// so clamped markers lie on the rectangle from 40 to 1240 across and 40 to 680 down.
    /// </summary>
    private static ScreenPlacement Project(Vector3 target, float yaw = 0f) =>
        WaypointProjection.Project(target, Vector3.Zero, MathUtil.FromEuler(0f, yaw, 0f), 60f, Screen, new Vector2(Margin));

    [Fact]
    public void A_target_straight_ahead_lands_in_the_middle()
    {
        var p = Project(new Vector3(0f, 0f, 20f));
        Assert.True(p.OnScreen);
        Assert.Equal(640f, p.Position.X, 2);
        Assert.Equal(360f, p.Position.Y, 2);
    }

    /// <summary>
    /// With y = 2 and z = 20 the half height of the view at that depth is 20 * tan(30°) = 11.55, so
    /// the marker stands 2 / 11.55 * 360 = 62.4 pixels above the centre, at about 297.6. Screen Y
    /// grows downwards, hence the minus sign in the formula.
    /// </summary>
    [Theory]
    // right is -X: a target to the right and above lands right of and above the centre
    [InlineData(-3f, 2f, 20f, true, false)]
    [InlineData(3f, -2f, 20f, false, true)]
    public void A_target_in_front_keeps_its_side(float x, float y, float z, bool right, bool below)
    {
        var p = Project(new Vector3(x, y, z));
        Assert.True(p.OnScreen);
        Assert.Equal(right, p.Position.X > 640f);
        Assert.Equal(below, p.Position.Y > 360f);
        // Perspective: 60° vertical view, so tan(30°) of the depth spans half the height.
        float expectedY = 360f - y / (z * MathF.Tan(MathF.PI / 6f)) * 360f;
        Assert.Equal(expectedY, p.Position.Y, 1);
    }

    [Fact]
    public void The_camera_turning_moves_the_target_across_the_screen()
    {
        // Turned 90° about up, the camera looks along +X; a target on +X is then straight ahead.
        var p = Project(new Vector3(30f, 0f, 0f), yaw: 90f);
        Assert.True(p.OnScreen);
        Assert.Equal(640f, p.Position.X, 1);
    }

    [Theory]
    [InlineData(0f, 0f, -20f)]
    [InlineData(-5f, 0f, -20f)]
    [InlineData(8f, 3f, -2f)]
    public void A_target_behind_is_clamped_to_an_edge(float x, float y, float z)
    {
        var p = Project(new Vector3(x, y, z));
        Assert.False(p.OnScreen);
        Assert.True(p.Behind);
        // Touching one edge is enough here, since the three targets leave by different sides; the
        // two range checks below then make sure the other coordinate has not run past its own
        // margin.
        bool onVerticalEdge = MathF.Abs(p.Position.X - Margin) < 0.5f || MathF.Abs(p.Position.X - (Screen.X - Margin)) < 0.5f;
        bool onHorizontalEdge = MathF.Abs(p.Position.Y - Margin) < 0.5f || MathF.Abs(p.Position.Y - (Screen.Y - Margin)) < 0.5f;
        Assert.True(onVerticalEdge || onHorizontalEdge, $"not on an edge: {p.Position}");
        Assert.InRange(p.Position.X, Margin - 0.5f, Screen.X - Margin + 0.5f);
        Assert.InRange(p.Position.Y, Margin - 0.5f, Screen.Y - Margin + 0.5f);
    }

    [Fact]
    public void Behind_and_to_the_right_points_to_the_right_edge_and_straight_behind_to_the_bottom_even_uphill()
    {
        var right = Project(new Vector3(-5f, 0f, -20f));
        Assert.Equal(Screen.X - Margin, right.Position.X, 1);
        var straight = Project(new Vector3(0f, 0f, -20f));
        Assert.Equal(Screen.Y - Margin, straight.Position.Y, 1);
        // A marker at the top would read as a target ahead.
        var uphill = Project(new Vector3(0.5f, 6f, -20f));
        Assert.Equal(Screen.Y - Margin, uphill.Position.Y, 1);
    }

    /// <summary>
    /// At (60, 0, 10) the target is about 80 degrees off the view axis, while the side of a 60
    /// degree view at 16:9 is about 46 degrees out. It is still in front, so Behind stays false,
    /// and +X means the left edge. Being level with the eye, it keeps the middle height.
    /// </summary>
    [Fact]
    public void A_target_in_front_but_far_off_to_the_side_is_clamped_to_that_side()
    {
        var p = Project(new Vector3(60f, 0f, 10f));
        Assert.False(p.OnScreen);
        Assert.False(p.Behind);
        Assert.Equal(Margin, p.Position.X, 1);
        Assert.Equal(360f, p.Position.Y, 1);
    }

    [Fact]
    public void The_manager_places_a_marker_with_the_distance_through_the_camera_it_is_given()
    {
        Waypoint? target = null;
        WaypointManager? markers = null;
        Camera? first = null, second = null;
        using var world = new VehicleWorld(w =>
        {
            (_, markers) = MarkerHud.Build(w);
            first = w.CreateObject("Ahead").AddComponent<Camera>();
            second = w.CreateObject("Back").AddComponent<Camera>();
            second.Transform.Rotation = MathUtil.FromEuler(0f, 180f, 0f);
            var goal = w.CreateObject("Goal");
            // The height offset of 1.5 cancels the goal's -1.5, so the marked point is level with
            // the camera and exactly 25 m ahead, which gives both the centred marker and the "25
            // m" text.
            goal.Transform.Position = new Vector3(0f, -1.5f, 25f);
            target = goal.AddComponent<Waypoint>();
            target.HeightOffset = 1.5f;
            target.IconName = "flag";
        });

        markers!.ProjectionCamera = first;
        world.Frames(2);
        var placed = markers.PlacementOf(target!);
        Assert.NotNull(placed);
        Assert.True(placed.Value.OnScreen);
        var marker = markers.Transform.GetChild(0).GameObject;
        Assert.True(marker.ActiveSelf);
        Assert.Contains(marker.GetComponentsInChildren<Text>(), t => t.Value == "25 m");
        Assert.Contains(marker.GetComponentsInChildren<Image>(), i => i.Icon == "flag");
        var rect = marker.GetComponent<UIRect>()!;
        // the goal is dead ahead, under the crosshair: the marker stands on it, clear of the crosshair
        var box = rect.ScreenRect;
        Assert.Equal(640f, box.X + box.Width / 2f, 1);
        Assert.InRange(box.Y + box.Height, 355f, 360.5f);

        // Only the camera changes: the second one is turned by 180 degrees, so the same goal is
        // now behind. This shows that the manager projects through the camera it holds at that
        // moment.
        markers.ProjectionCamera = second;
        world.Frames(1);
        Assert.True(markers.PlacementOf(target!)!.Value.Behind);

        // Switching the goal off must remove its placement and also its marker object, so no child
        // may be left under the manager.
        target!.GameObject.SetActive(false);
        world.Frames(2);
        Assert.Null(markers.PlacementOf(target));
        Assert.Equal(0, markers.Transform.ChildCount);
    }

    [Fact]
    public void A_marker_reaches_the_edge_without_a_jump_as_its_point_leaves_the_view()
    {
        Waypoint? target = null;
        WaypointManager? markers = null;
        Camera? eye = null;
        using var world = new VehicleWorld(w =>
        {
            (_, markers) = MarkerHud.Build(w);
            eye = w.CreateObject("Eye").AddComponent<Camera>();
            var goal = w.CreateObject("Goal");
            goal.Transform.Position = new Vector3(0f, 4f, 25f);
            target = goal.AddComponent<Waypoint>();
        });
        markers!.ProjectionCamera = eye;
        world.World.Pointer.ScreenSize = Screen;

        Vector2? last = null;
        bool left = false;
        // The half degree step and the 12 pixel limit belong together. For a 60 degree view 720
        // pixels high, half a degree moves the point about 5.4 pixels at the centre but about 11
        // near the side edge, so a coarser step would fail without any jump.
        for (float yaw = 0f; yaw <= 80f; yaw += 0.5f)
        {
            eye!.Transform.Rotation = MathUtil.FromEuler(0f, yaw, 0f);
            world.Frames(1);
            var placed = markers.PlacementOf(target!)!.Value;
            if (last is { } before) Assert.True(Vector2.Distance(before, placed.Position) < 12f, $"jumped from {before} to {placed.Position} at {yaw} degrees");
            last = placed.Position;
            // Remembers whether the point was off screen in any frame; without this the sweep
            // could pass without having crossed the edge at all.
            left |= !placed.OnScreen;
        }
        Assert.True(left, "the point never left the view");
    }
}
