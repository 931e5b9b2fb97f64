/*
 * Checks the sound clips that SoundClips builds, through one table from clip name to building
 * method. The theory takes one name at a time and judges that clip alone, while the fact builds
 * the whole table and compares the clips in pairs. A recipe added to the table is therefore
 * covered by both tests.
 */
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Sound;

public class SoundClipsTests
{
    /// <summary>
    /// Computed on access, so Recipes is filled by then; an initialised field at this place would
    /// run before Recipes and find null.
    /// </summary>
    public static TheoryData<string> Clips => new(Recipes.Keys);

    private static readonly Dictionary<string, Func<AudioClip>> Recipes = new()
    {
        ["player_hit"] = SoundClips.PlayerHit,
        ["player_dead"] = SoundClips.PlayerDead,
        ["game_over"] = SoundClips.GameOver,
        ["pickup"] = SoundClips.Pickup,
        ["mission_started"] = SoundClips.MissionStarted,
        ["mission_completed"] = SoundClips.MissionCompleted,
        ["entering_location"] = SoundClips.EnteringLocation,
        ["ai_cheers"] = SoundClips.AiCheers,
        ["button_click"] = SoundClips.ButtonClick,
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_short_audible_within_range_and_starts_and_ends_quietly(string name)
    {
        var clip = Recipes[name]();
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.03f, 2f);
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.2f, 0.85f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.05f, "starts with a click");
        Assert.True(clip.Samples.TakeLast(8).All(v => MathF.Abs(v) < 0.02f), "ends with a click");
        // A second build must give equal samples, which rules out a recipe with unseeded noise.
        Assert.Equal(clip.Samples, Recipes[name]().Samples);
    }

    [Fact]
    public void The_clips_differ_from_each_other()
    {
        var clips = Recipes.Values.Select(r => r()).ToList();
        // Starting j at i + 1 compares each pair once and no clip with itself: nine clips give 36
        // pairs.
        for (int i = 0; i < clips.Count; i++)
            for (int j = i + 1; j < clips.Count; j++)
                Assert.False(clips[i].Samples.Length == clips[j].Samples.Length && clips[i].Samples.SequenceEqual(clips[j].Samples),
                    $"{clips[i].Name} sounds like {clips[j].Name}");
    }
}
