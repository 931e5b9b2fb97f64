using Wildtrail.Game;
using Wildtrail.Sdk.Simulation;
using Wildtrail.Tests.AdsKit;

namespace Wildtrail.Tests.FrontEnd;

/// <summary>The daily reward's x3 button over the real ads kit, on a first launch (day 1, 100 coins).</summary>
public sealed class TripleRewardTests
{
    public enum Video { Watched, ClosedEarly, NoneToShow }

    [Theory]
    [InlineData(Video.Watched, 300, false)]
    [InlineData(Video.ClosedEarly, 0, true)]
    [InlineData(Video.NoneToShow, 0, true)]
    public void Only_a_rewarded_video_played_to_the_end_pays_three_times_and_claims_the_day(Video video, int paid, bool claimStillOpen)
    {
        var rig = new MenuRig { WithReward = true, CurMode = 3 };
        using var kit = new KitHost(networks: s => s.Mediation.Rewarded.FillRate = video == Video.NoneToShow ? 0 : 1, scene: rig.Build).Started();
        Assert.True(rig.RewardPanel.ActiveSelf);

        rig.X3.Click();
        kit.Settle();
        if (video != Video.NoneToShow)
        {
            var ad = kit.Shown;
            Assert.Equal(AdFormatName.Rewarded, ad.Format);
            if (video == Video.Watched) ad.Complete();
            ad.Close();
            kit.Settle();
        }
        else Assert.Null(kit.Sdk.Screen.FullScreen);

        Assert.Equal(paid, kit.World.Store.GetInt(StoredKeys.PlayerCurrency));
        Assert.Equal(claimStillOpen, rig.RewardPanel.ActiveSelf);
        Assert.Equal(claimStillOpen, rig.ClaimButtons[0].Interactable);
        Assert.Equal(video == Video.NoneToShow ? DailyRewardSystem.NoVideoText : "Click today's card to claim it.", rig.Hint.Value);

        // pressed again once the day is claimed (or claimed by its card), nothing more is paid
        if (claimStillOpen) rig.ClaimButtons[0].Click();
        rig.Reward!.ClaimTripleReward();
        kit.Settle();
        Assert.Equal(claimStillOpen ? 100 : 300, kit.World.Store.GetInt(StoredKeys.PlayerCurrency));
        // the kit may bring an app-open card after a video; what matters is that no second video was asked for
        Assert.NotEqual(AdFormatName.Rewarded, kit.Sdk.Screen.FullScreen?.Format);
    }
}
