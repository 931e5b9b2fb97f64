/*
 * Builds a small canvas with a half-filled bar and a centred label, then compares the UI's
 * signature before and after one change. Signature lays the UI out first and hashes the resulting
 * draw order, so a change reaches the comparison only through what would be drawn. The same call
 * reports whether the picture is live, as it is when an image shows a render target. A separate
 * test covers the merging of overlapping screen areas.
 */
using System.Numerics;
using Raylib_cs;
using Wildtrail.Desktop.Ui;
using Wildtrail.Engine;
using Wildtrail.Tests.Engine;
using EngineImage = Wildtrail.Engine.Image;

namespace Wildtrail.Tests.Desktop;

/// <summary>The UI is shown from a kept picture while its signature holds: a change that shows on screen must
/// change it, or the picture goes stale; one that cannot show must not, or the picture is redrawn for nothing.</summary>
public sealed class UiLayerTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so one case's change never reaches
    /// the next.
    /// </summary>
    private readonly EngineWorld engine = new();
    private readonly EngineImage bar;
    private readonly Text label;

    public UiLayerTests()
    {
        var w = engine.World;
        w.Pointer.ScreenSize = new Vector2(1280, 720);
        var canvas = w.CreateObject("Canvas").AddComponent<Canvas>();
        var barObject = w.CreateObject("Bar", canvas.Transform);
        barObject.AddComponent<UIRect>().Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(200f, 20f));
        bar = barObject.AddComponent<EngineImage>();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.5f;
        var labelObject = w.CreateObject("Label", canvas.Transform);
        labelObject.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 40f));
        label = labelObject.AddComponent<Text>();
        label.Value = "Energy 92";
    }

    public void Dispose() => engine.Dispose();

    public enum Change { FillBySubPixel, FillByPixels, Text, TextColour, Hidden, Moved, CameraPicture }

    [Theory]
    [InlineData(Change.FillBySubPixel, false)]
    [InlineData(Change.FillByPixels, true)]
    [InlineData(Change.Text, true)]
    [InlineData(Change.TextColour, true)]
    [InlineData(Change.Hidden, true)]
    [InlineData(Change.Moved, true)]
    public void The_signature_follows_what_shows(Change change, bool differs)
    {
        int before = Signature(out _);

        switch (change)
        {
            case Change.FillBySubPixel: bar.FillAmount += 0.0004f; break; // a twelfth of a pixel on a 200 px bar
            // 0.02 of 200 px is 4 px, enough to show.
            case Change.FillByPixels: bar.FillAmount -= 0.02f; break;
            case Change.Text: label.Value = "Energy 91"; break;
            case Change.TextColour: label.Color = new Wildtrail.Engine.Color(1f, 0.2f, 0.2f); break;
            case Change.Hidden: label.GameObject.SetActive(false); break;
            case Change.Moved: bar.GetComponent<UIRect>()!.OffsetMin += new Vector2(3f, 0f); break;
        }

        // The call on this line also sets live, which the next assertion reads, so the two must
        // stay in this order.
        Assert.Equal(differs, Signature(out bool live) != before);
        Assert.False(live);
    }

    [Fact]
    public void A_camera_picture_in_the_UI_is_live()
    {
        bar.Texture = new RenderTarget(64, 64);

        Signature(out bool live);

        Assert.True(live);
    }

    [Fact]
    public void Overlapping_areas_merge_so_no_pixel_is_laid_twice_and_apart_ones_stay_apart()
    {
        // The first two join into a box from 0 to 15 on both axes. The area at 14 overlaps that
        // box but neither of the first two alone, so merging has to go on with the grown box,
        // which ends at 24. The list is changed in place, and the assertion also fixes its order.
        var areas = new List<Rectangle>
        {
            new(0, 0, 10, 10), new(5, 5, 10, 10), // overlap
            new(100, 0, 10, 10),                   // apart
            new(14, 14, 10, 10),                   // overlaps the merged box only
            new(110, 0, 10, 10),                   // touches an edge: may stay apart
        };

        UiLayerCache.MergeOverlaps(areas);

        Assert.Equal([new Rectangle(0, 0, 24, 24), new Rectangle(100, 0, 10, 10), new Rectangle(110, 0, 10, 10)], areas);
    }

    private int Signature(out bool live)
    {
        // Without a fresh layout, a moved or hidden element could still be hashed as it stood
        // before the change.
        engine.World.Ui.Layout();
        return UiSignature.Of(engine.World.Ui.DrawOrder, out live);
    }
}
