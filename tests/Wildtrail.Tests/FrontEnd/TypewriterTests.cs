/*
 * Follows the typewriter frame by frame from ShowText to its callback. Start() builds the scene
 * and runs one frame, after which the panel is hidden; the tests count their frames from the
 * ShowText call. The first unit appears on frame 1 and another on each second frame after it, and
 * the action comes one character delay plus 3 s (192 frames) after the last unit. Rig.Finished
 * records the actions called, in order.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Engine;

namespace Wildtrail.Tests.FrontEnd;

/// <summary>The typewriter on a clock of 1/64 s frames with a delay of two frames a character, so every
/// reveal falls on a frame.</summary>
public sealed class TypewriterTests
{
    /// <summary>
    /// Two frames of 1/64 s, exact in binary, so a reveal can't slip to a neighbouring frame.
    /// </summary>
    private const float Step = 1f / 32f;

    private sealed class Rig
    {
        public Typewriter Typewriter = null!;
        public GameObject Panel = null!;
        public Text Body = null!;
        public List<string> Finished = [];

        public void Build(World world)
        {
            Panel = world.CreateObject("Panel");
            Body = world.CreateObject("Body", Panel.Transform).AddComponent<Text>();
            // Sits on an object of its own, not under the panel it hides and shows.
            Typewriter = world.CreateObject("Typewriter").AddComponent<Typewriter>();
            Typewriter.panel = Panel;
            Typewriter.bodyText = Body;
            Typewriter.typeSpeed = Step;
        }
    }

    private static (EngineWorld w, Rig rig) Start()
    {
        var rig = new Rig();
        var w = new EngineWorld(rig.Build, frameTime: 1f / 64f);
        w.Frames(1);
        return (w, rig);
    }

    [Fact]
    public void A_text_appears_one_UTF16_unit_at_a_time_from_the_next_frame_and_the_action_follows_three_seconds_after_the_last()
    {
        var (w, rig) = Start();
        using var _ = w;
        Assert.Same(rig.Typewriter, Typewriter.Instance);
        Assert.False(rig.Panel.ActiveSelf);
        rig.Body.Value = "old";

        // "a", a character outside the 16-bit range (two units), "b": four steps.
        rig.Typewriter.ShowText("a\U0001F332b", () => rig.Finished.Add("done"));
        // ShowText itself changes nothing visible; the panel and the first unit come with the next
        // frame.
        Assert.False(rig.Panel.ActiveSelf);
        w.Frames(1);
        Assert.True(rig.Panel.ActiveSelf);
        Assert.Equal("a", rig.Body.Value);
        w.Frames(1);
        Assert.Equal("a", rig.Body.Value);
        w.Frames(1);
        // Frame 3 shows only the first half of the surrogate pair, as the text is cut by UTF-16
        // unit and not by character.
        Assert.Equal("a\uD83C", rig.Body.Value);
        w.Frames(4);
        Assert.Equal("a\U0001F332b", rig.Body.Value);

        // The last unit came at frame 7 (1 + 3 steps of 2); its delay and then 3 s follow.
        w.Frames(2 + 192 - 1);
        // The action is due at frame 7 + 2 + 192 = 201, and 200 have run here.
        Assert.Empty(rig.Finished);
        w.Frames(1);
        Assert.Equal(["done"], rig.Finished);
        // Finishing doesn't close the panel.
        Assert.True(rig.Panel.ActiveSelf);
    }

    [Fact]
    public void An_empty_text_empties_the_label_shows_the_panel_and_calls_back_three_seconds_later()
    {
        var (w, rig) = Start();
        using var _ = w;
        rig.Body.Value = "old";
        rig.Typewriter.ShowText("", () => rig.Finished.Add("empty"));
        w.Frames(1);
        Assert.Equal("", rig.Body.Value);
        Assert.True(rig.Panel.ActiveSelf);
        // With no character there is no character delay either: the action is due 192 frames after
        // frame 1, and this stops one short.
        w.Frames(191);
        Assert.Empty(rig.Finished);
        w.Frames(1);
        Assert.Equal(["empty"], rig.Finished);
    }

    [Fact]
    public void A_new_text_stops_the_reveal_under_way_whose_action_is_never_called()
    {
        var (w, rig) = Start();
        using var _ = w;
        rig.Typewriter.ShowText("first", () => rig.Finished.Add("first"));
        w.Frames(5);
        // Units came at frames 1, 3 and 5.
        Assert.Equal("fir", rig.Body.Value);

        rig.Typewriter.ShowText("second", () => rig.Finished.Add("second"));
        w.Frames(1);
        Assert.Equal("s", rig.Body.Value);
        // Long enough for both: "second" is due 11 + 2 + 192 = 205 frames after its call, and
        // "first" would have been due even sooner had it survived.
        w.Host.Seconds(5f);

        Assert.Equal("second", rig.Body.Value);
        Assert.Equal(["second"], rig.Finished);
    }

    [Fact]
    public void Without_an_action_the_reveal_runs_the_same_and_stopped_time_holds_it()
    {
        var (w, rig) = Start();
        using var _ = w;
        rig.Typewriter.ShowText("abc", null);
        w.Frames(1);
        w.World.Time.TimeScale = 0f;
        // At normal speed "b" and "c" would have come within these 20 frames.
        w.Frames(20);
        Assert.Equal("a", rig.Body.Value);
        w.World.Time.TimeScale = 1f;
        // Runs beyond the last unit and the 3 s wait, so the point where an action would be called
        // is passed with null.
        w.Host.Seconds(4f);
        Assert.Equal("abc", rig.Body.Value);
    }
}
