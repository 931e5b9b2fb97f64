using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Ticks the reward cards of the days already claimed in this cycle and tags today's card.</summary>
public sealed class RewardDayMarks : Component
{
    public DailyRewardSystem? reward;
    public List<GameObject> checks = [];
    public List<GameObject> todayTags = [];

    protected override void OnUpdate()
    {
        if (!reward.IsAlive()) return;
        int day = reward.CurrentDay;
        for (int i = 0; i < checks.Count; i++)
            if (checks[i].IsAlive()) checks[i].SetActive(i + 1 < day || (i + 1 == day && reward.RewardClaimed));
        for (int i = 0; i < todayTags.Count; i++)
            if (todayTags[i].IsAlive()) todayTags[i].SetActive(i + 1 == day && !reward.RewardClaimed);
    }
}
