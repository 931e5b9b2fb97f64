/*
 * Pins how a sum of GPU figures maps to a tier, first by calling TierFor directly and then by
 * letting a checker inside a world publish its tier through a static field and the log.
 */
using Wildtrail.Game;
using Wildtrail.Tests.Story;
using Tier = Wildtrail.Game.GPULevelChecker.GraphicLevelGPUBased;

namespace Wildtrail.Tests.Device;

public sealed class GPULevelCheckerTests
{
    [Theory]
    [InlineData(9900, Tier.High)]
    [InlineData(9899, Tier.Standered)]
    [InlineData(6300, Tier.Standered)]
    [InlineData(6299, Tier.Low)]
    [InlineData(5734 + 2048 + 8 + 2400, Tier.High)]
    [InlineData(3700 + 1024 + 8 + 1800, Tier.Standered)]
    [InlineData(1900 + 512 + 4 + 1400, Tier.Low)]
    [InlineData(2L * int.MaxValue, Tier.High)]
    public void Figure_sums_fall_into_tiers(long sum, Tier expected)
    {
        var checker = new GPULevelChecker();
        Assert.Equal(expected, checker.TierFor(sum));
    }

    [Fact]
    public void A_score_that_is_not_a_number_is_Low()
    {
        // A zero sum over a zero maximum is 0/0, which is NaN in floating point, and NaN fails
        // every "at least" comparison, so neither upper tier can be reached.
        var checker = new GPULevelChecker { MaxAvrageValue = 0f };
        Assert.Equal(Tier.Low, checker.TierFor(0));
    }

    [Theory]
    [InlineData(0f, 0f, Tier.High)]
    [InlineData(float.MaxValue, 0f, Tier.Standered)]
    [InlineData(float.MaxValue, float.MaxValue, Tier.Low)]
    public void The_first_frame_rates_this_machine_publishes_the_tier_and_logs_it(float high, float standard, Tier expected)
    {
        // The field is static and outlives each test, so it starts at a tier other than the
        // expected one; a value left over from an earlier case cannot make the assert pass.
        GPULevelChecker.graphicLevelGPUBased = expected == Tier.Low ? Tier.High : Tier.Low;
        using var w = new StoryWorld(world =>
        {
            var checker = world.CreateObject("Device").AddComponent<GPULevelChecker>();
            checker.HighLevelAvrage = high;
            checker.StandardLevelAvrage = standard;
        });
        w.Frames(1);

        Assert.Equal(expected, GPULevelChecker.graphicLevelGPUBased);
        Assert.Equal(1, w.World.Log.Count("Final Level : " + expected));
    }
}
