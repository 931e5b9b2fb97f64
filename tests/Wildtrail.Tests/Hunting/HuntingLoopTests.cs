using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Hunting;

/// <summary>The hunting loop on the real level from a fresh store, played with the player's own keys and the
/// offer's buttons: take the first mission, shoot and collect its animals, return, turn in, and the coins earned
/// are still there after the game starts again.</summary>
public sealed class HuntingLoopTests : IDisposable
{
    private readonly HuntingLevelHost level = new("huntloop");
    private readonly HuntingPlayer player;

    public HuntingLoopTests() => player = new HuntingPlayer(level);

    public void Dispose() => level.Dispose();

    private World World => level.World;
    private HuntModeManager Hunt => HuntModeManager.Instance!;

    [Fact]
    public void First_mission_from_offer_to_reward_pays_coins_that_survive_a_restart()
    {
        Assert.Equal(0, CoinManager.Instance!.CurrentCoins);
        Assert.True(World.Log.Contains("Coins loaded: 0"));

        player.EnterOfferZone();
        Assert.Equal(0f, World.Time.TimeScale);
        var mission = Hunt.availableMissions[0];
        Assert.Equal(mission.missionTitle, MissionOfferPanelUI.instance!.titleText!.Value);
        player.ClickOffer("Button_Accept");
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.True(Hunt.missionAccepted);
        Assert.Same(mission, Hunt.currentMission);
        Assert.True(World.FindAll<MissionMarker>().Single().markerid == mission.targetAnimalId);

        for (int i = 0; i < mission.requiredAmount; i++)
        {
            var prey = player.Living(mission.targetAnimalId).First();
            player.Kill(prey);
            player.Collect(prey);
            Assert.Equal(i + 1, Hunt.currentProgress);
        }
        Assert.True(Hunt.missionReadyToTurnIn);
        Assert.Equal("Mission complete! Return to Hunting Master.", ObjectiveUIManager.instance!.objectiveText!.Value);
        Assert.Empty(World.FindAll<MissionMarker>());

        player.TalkToMaster();
        Assert.False(Hunt.missionAccepted);
        Assert.Equal(0, Hunt.usedStorage);
        Assert.Equal(mission.rewardCash, CoinManager.Instance!.CurrentCoins);
        Assert.Equal("Mission completed! Reward received.", ObjectiveUIManager.instance!.objectiveText!.Value);
        Assert.Equal(1, World.FindFirst<HuntingMasterNPC>()!.missionIndex);

        // A retry starts the level's bookkeeping afresh and keeps the process's coin manager.
        var firstHunt = Hunt;
        var coins = CoinManager.Instance;
        GameManager.instance!.RetryGame();
        level.Host.Frames(2);
        Assert.NotSame(firstHunt, Hunt);
        Assert.True(firstHunt.IsDestroyed);
        Assert.False(Hunt.missionAccepted);
        Assert.Same(coins, CoinManager.Instance);
        Assert.Single(World.FindAll<CoinManager>());

        level.Reload();
        Assert.Equal(mission.rewardCash, CoinManager.Instance!.CurrentCoins);
        Assert.Equal(mission.rewardCash.ToString(), World.FindAll<CoinUI>().Single().coinText!.Value);
    }
}
