/*
 * Scrolls a simulated pointer and checks how Zoom turns the scrolling into a zoom amount from 0 to
 * 1 and that amount into the camera's field of view. ZoomWorld holds just a camera and its zoom,
 * so most tests can choose both ends of the range; the last test uses the game's player rig
 * instead. A frame must run after each scroll or direct change of currentZoom before the camera
 * shows it.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Movement;

public class ZoomTests
{
    /// <summary>A camera with the given field of view and a zoom on it.</summary>
    private sealed class ZoomWorld : IDisposable
    {
        private readonly string dataDir = TempDir.New("zoom");

        public ZoomWorld(float cameraFieldOfView, float maxZoomFOV)
        {
            Host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false }, w =>
                w.Scenes.Register(0, "Splash", world =>
                {
                    var go = world.CreateObject("Camera");
                    Camera = go.AddComponent<Camera>();
                    // Set before Zoom is added, so the value is there whenever Zoom reads it as
                    // its default.
                    Camera.FieldOfView = cameraFieldOfView;
                    Zoom = go.AddComponent<Zoom>();
                    Zoom.maxZoomFOV = maxZoomFOV;
                }));
            Host.Load(0);
        }

        public HeadlessHost Host { get; }
        public Camera Camera { get; private set; } = null!;
        public Zoom Zoom { get; private set; } = null!;

        public void Scroll(float delta, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // Each scroll gets a frame of its own, so the number of frames is also the number
                // of zoom steps.
                Host.World.Pointer.AddScroll(delta);
                Host.Frames(1);
            }
        }

        public void Dispose()
        {
            Host.Dispose();
            TempDir.Delete(dataDir);
        }
    }

    [Theory]
    [InlineData(0f, 60f)]
    [InlineData(1f, 25f)]
    [InlineData(0.5f, 42.5f)]
    public void The_field_of_view_follows_the_zoom_amount(float zoom, float fieldOfView)
    {
        using var world = new ZoomWorld(cameraFieldOfView: 60f, maxZoomFOV: 25f);
        // The view runs in a straight line between the two ends: at 0.5 it is 60 + (25 - 60) * 0.5
        // = 42.5.
        world.Zoom.currentZoom = zoom;
        world.Host.Frames(1);
        Assert.Equal(fieldOfView, world.Camera.FieldOfView, 4);
    }

    [Fact]
    public void Twenty_frames_of_scrolling_reach_full_zoom_and_more_scrolling_stays_there()
    {
        using var world = new ZoomWorld(cameraFieldOfView: 60f, maxZoomFOV: 25f);
        world.Scroll(1f, 19);
        // One step adds 0.05, so 19 steps give 0.95 and the twentieth gives 1. The tolerance
        // allows for rounding in the repeated additions.
        Assert.Equal(0.95f, world.Zoom.currentZoom, 4);
        world.Scroll(1f, 1);
        Assert.Equal(1f, world.Zoom.currentZoom, 4);
        world.Scroll(1f, 10);
        // No tolerance is needed here, because the amount is held at exactly 1 once scrolling
        // would pass it.
        Assert.Equal(1f, world.Zoom.currentZoom);
        Assert.Equal(25f, world.Camera.FieldOfView, 4);

        // Thirty steps down would end at -0.5 if the amount were not held at 0.
        world.Scroll(-1f, 30);
        Assert.Equal(0f, world.Zoom.currentZoom);
        Assert.Equal(60f, world.Camera.FieldOfView, 4);
    }

    [Fact]
    public void A_zoomed_field_of_view_wider_than_the_default_widens_the_view()
    {
        using var world = new ZoomWorld(cameraFieldOfView: 60f, maxZoomFOV: 90f);
        world.Scroll(1f, 10);
        // Ten steps make 0.5, and 60 + (90 - 60) * 0.5 = 75, so the zoomed value may lie above the
        // default.
        Assert.Equal(75f, world.Camera.FieldOfView, 3);
    }

    [Fact]
    public void A_broken_scroll_value_leaves_the_zoom_and_the_view_as_they_were()
    {
        using var world = new ZoomWorld(cameraFieldOfView: 60f, maxZoomFOV: 25f);
        world.Scroll(1f, 10);
        // NaN spreads through arithmetic, so adding it once would spoil the zoom for good. The
        // amount must stay at the 0.5 reached by the ten steps before.
        world.Scroll(float.NaN, 1);
        Assert.Equal(0.5f, world.Zoom.currentZoom, 4);
        Assert.Equal(42.5f, world.Camera.FieldOfView, 3);
    }

    [Fact]
    public void The_players_camera_zooms_from_its_own_field_of_view_to_15_degrees()
    {
        string dataDir = TempDir.New("zoom-rig");
        try
        {
            // The host is declared inside the try block, so it is disposed before the finally
            // block deletes its directory.
            using var host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false }, w =>
                w.Scenes.Register(0, "Splash", world => PlayerRig.Build(new LevelContext(world), default, 0f)));
            host.Load(0);
            var zoom = host.World.FindFirst<Zoom>()!;
            var camera = Camera.Main(host.World)!;
            Assert.Same(camera.GameObject, zoom.GameObject);
            Assert.Equal(60f, zoom.defaultFOV);
            // Twenty steps of 0.05 cover the whole range, from 60 degrees down to 15.
            for (int i = 0; i < 20; i++)
            {
                host.World.Pointer.AddScroll(1f);
                host.Frames(1);
            }
            Assert.Equal(15f, camera.FieldOfView, 3);
        }
        finally { TempDir.Delete(dataDir); }
    }
}
