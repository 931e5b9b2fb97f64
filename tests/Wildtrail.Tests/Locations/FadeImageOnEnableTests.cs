/*
 * Follows the alpha of an image while FadeImageOnEnable fades it from opaque to clear. FadeRig
 * sets the tint and the duration while the world is being built, and the tests then move game time
 * on and read Alpha. Checks made halfway through accept a range, since time advances in whole
 * frames.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Story;

namespace Wildtrail.Tests.Locations;

public sealed class FadeImageOnEnableTests
{
    /// <summary>
    /// The alpha of 0.3 is neither end of the fade. Halfway must read about 0.5, whereas a fade
    /// that scaled the tint's own alpha would give 0.15.
    /// </summary>
    private static readonly Color Tint = new(0.2f, 0.4f, 0.6f, 0.3f);

    private sealed class FadeRig(float duration)
    {
        public GameObject Card = null!;
        public Image Image = null!;
        public FadeImageOnEnable Fade = null!;

        public void Build(World world)
        {
            var canvas = world.CreateObject("HUD");
            canvas.AddComponent<Canvas>();
            Card = world.CreateObject("Card", canvas.Transform);
            Card.AddComponent<UIRect>();
            Image = Card.AddComponent<Image>();
            Image.Color = Tint;
            Fade = Card.AddComponent<FadeImageOnEnable>();
            Fade.duration = duration;
        }

        public float Alpha => Image.Color.A;
    }

    [Fact]
    public void The_fade_runs_from_opaque_to_clear_and_keeps_the_colour()
    {
        var rig = new FadeRig(1f);
        using var w = new StoryWorld(rig.Build);
        // The rig never assigns img, so the component has to find the image on its own object.
        Assert.Same(rig.Image, rig.Fade.img);

        w.Until(0.5f);
        Assert.InRange(rig.Alpha, 0.45f, 0.55f);
        w.Until(1.1f);

        Assert.Equal(Tint with { A = 0f }, rig.Image.Color);
    }

    [Fact]
    public void Switching_the_object_off_holds_the_fade_and_the_next_enable_starts_opaque()
    {
        var rig = new FadeRig(1f);
        using var w = new StoryWorld(rig.Build);
        w.Until(0.5f);
        rig.Card.SetActive(false);
        // The value held is near 0.5; a fade still running would take it to about 0.2 in the next
        // 0.3 seconds.
        float held = rig.Alpha;
        w.Seconds(0.3f);
        Assert.Equal(held, rig.Alpha);

        rig.Card.SetActive(true);
        // No frame runs between the enable and this check, so enabling must itself set the alpha
        // back.
        Assert.True(rig.Alpha > 0.95f, $"alpha {rig.Alpha}");
        w.Seconds(0.5f);
        Assert.InRange(rig.Alpha, 0.45f, 0.55f);
    }

    [Fact]
    public void Switching_only_the_component_off_stops_its_fade_too()
    {
        var rig = new FadeRig(1f);
        using var w = new StoryWorld(rig.Build);
        w.Until(0.5f);
        rig.Fade.Enabled = false;
        float held = rig.Alpha;
        w.Seconds(0.3f);
        Assert.Equal(held, rig.Alpha);

        rig.Fade.Enabled = true;
        w.Seconds(0.5f);
        // One fade only: a second one left running would have cleared the image by now.
        Assert.InRange(rig.Alpha, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_fade_without_a_positive_duration_clears_at_once(float duration)
    {
        var rig = new FadeRig(duration);
        using var w = new StoryWorld(rig.Build);
        // The test advances no time, so the image must already be clear once the world is built.
        Assert.Equal(0f, rig.Alpha);
    }

    [Fact]
    public void A_paused_game_holds_the_fade()
    {
        var rig = new FadeRig(1f);
        using var w = new StoryWorld(rig.Build);
        w.Until(0.3f);
        w.World.Time.TimeScale = 0f;
        float held = rig.Alpha;
        w.Host.Frames(60);
        Assert.Equal(held, rig.Alpha);

        w.World.Time.TimeScale = 1f;
        // With the 0.3 seconds before the pause this makes 1.1, just past the duration of 1.
        w.Seconds(0.8f);
        Assert.Equal(0f, rig.Alpha);
    }
}
