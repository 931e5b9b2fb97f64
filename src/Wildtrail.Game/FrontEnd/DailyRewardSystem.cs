using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>
/// The seven-day login reward of the menu scene. Works out the day of the cycle from the last claim: on a
/// later calendar day the day after the last claimed one is offered (missed days do not move the cycle on,
/// and after the last day it starts again at 1). While today's reward is unclaimed the panel shows with only
/// today's button pressable; a claim adds the day's amount to "PlayerCurrency", hides the panel and starts
/// the menu, and the x3 button plays a rewarded video and pays three times the amount instead once it has played
/// to the end. Once claimed, the menu starts at once.
/// Runs its first frame after the menu's (it is added to the scene after the menu).
/// </summary>
public sealed class DailyRewardSystem : Component
{
    /// <summary>How the claim moment is stored: the local date and time, the same in every region.</summary>
    public const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss";

    public const string NoVideoText = "No video right now. Try again in a moment.";

    public GameObject? rewardPanel;
    public List<Button> claimButtons = [];
    public Button? getX3Button;
    /// <summary>The card's hint line, which says so when the x3 button finds no video to play.</summary>
    public Text? hintText;
    public List<int> rewardAmounts = [100, 200, 300, 400, 500, 600, 1000];

    private int currentDay;
    private DateTime lastClaimDate = DateTime.MinValue;
    private int todayReward;
    private bool rewardClaimed;
    private string cardHint = "";

    /// <summary>The day of the cycle, 1 to the number of amounts; 0 before loading.</summary>
    public int CurrentDay => currentDay;
    public bool RewardClaimed => rewardClaimed;

    protected override void OnFirstFrame()
    {
        cardHint = hintText?.Value ?? "";
        LoadData();
        UpdateUI();
        bool ready = IsRewardReadyToClaim();
        if (rewardPanel.IsAlive()) rewardPanel.SetActive(ready);
        if (!ready) StartMenu();
        getX3Button?.OnClick.AddListener(ClaimTripleReward);
        for (int i = 0; i < claimButtons.Count; i++)
        {
            if (!claimButtons[i].IsAlive()) continue;
            int dayIndex = i;
            claimButtons[i].OnClick.RemoveAllListeners();
            claimButtons[i].OnClick.AddListener(() => ClaimReward(dayIndex));
        }
    }

    /// <summary>Claims day <paramref name="dayIndex"/> + 1 when it is today's and still unclaimed.</summary>
    public void ClaimReward(int dayIndex)
    {
        if (dayIndex + 1 != currentDay || rewardClaimed || dayIndex >= rewardAmounts.Count) return;
        todayReward = rewardAmounts[dayIndex];
        World.Log.Info($"Claimed reward: {Decimal(todayReward)} coins");
        Pay(todayReward);
    }

    /// <summary>The x3 button: a rewarded video, and today's reward three times over once it has played to the
    /// end. A video closed early pays nothing and leaves today's claim open; with no video ready the hint says so
    /// and one is asked for. A day already claimed only starts the menu.</summary>
    public void ClaimTripleReward()
    {
        if (!IsRewardReadyToClaim())
        {
            StartMenu();
            return;
        }
        var ads = Singleton.Live(Ads_Manager.instance);
        bool ready = ads is { IsRewardedVideoReady: true };
        ads?.ShowRewardedVideo(GiveTrippleReward);
        if (hintText is not null) hintText.Value = ready ? cardHint : NoVideoText;
    }

    /// <summary>The video's reward; a claim made meanwhile (or a reward that comes twice) is not paid again.</summary>
    private void GiveTrippleReward()
    {
        if (!IsRewardReadyToClaim() || currentDay > rewardAmounts.Count) return;
        todayReward = (int)Math.Min(3L * rewardAmounts[currentDay - 1], int.MaxValue);
        World.Log.Info($"Claimed TRIPLE reward: {Decimal(todayReward)} coins");
        Pay(todayReward);
    }

    /// <summary>Today's claim, whichever button made it: counted, saved, the panel hidden and the menu
    /// started once, so the menu's first start stays its first.</summary>
    private void Pay(int amount)
    {
        GivePlayerCoins(amount);
        rewardClaimed = true;
        SaveData();
        UpdateUI();
    }

    private void LoadData()
    {
        currentDay = StoredDay();
        lastClaimDate = StoredClaimDate();
        if (lastClaimDate.Date < Today)
        {
            rewardClaimed = false;
            currentDay = currentDay < rewardAmounts.Count ? currentDay + 1 : 1;
        }
        else rewardClaimed = World.Store.GetInt(StoredKeys.DailyRewardClaimed) == 1;
    }

    /// <summary>A stored day outside the cycle (a damaged or hand-edited save) counts as no claimed day.</summary>
    private int StoredDay()
    {
        int day = World.Store.GetInt(StoredKeys.DailyRewardDay);
        if (day >= 0 && day <= rewardAmounts.Count) return day;
        World.Log.Warning($"Stored {StoredKeys.DailyRewardDay} {Decimal(day)} is outside the {Decimal(rewardAmounts.Count)}-day cycle; starting the cycle again");
        return 0;
    }

    /// <summary>No stored date, or one that cannot be read, counts as no claim ever.</summary>
    private DateTime StoredClaimDate()
    {
        string text = World.Store.GetString(StoredKeys.DailyRewardDate, "");
        if (text.Length == 0) return DateTime.MinValue;
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) return date;
        World.Log.Warning($"Stored {StoredKeys.DailyRewardDate} '{text}' is not a date; counting it as no claim");
        return DateTime.MinValue;
    }

    private void UpdateUI()
    {
        if (currentDay > 0 && currentDay <= claimButtons.Count && claimButtons[currentDay - 1].IsAlive()
            && claimButtons[currentDay - 1].GetComponent<PulseAnimation>() is { } pulse)
            pulse.Enabled = true;
        for (int i = 0; i < claimButtons.Count; i++)
        {
            if (!claimButtons[i].IsAlive()) continue;
            bool reached = i < currentDay;
            bool claimed = i + 1 < currentDay || (i + 1 == currentDay && rewardClaimed);
            claimButtons[i].Interactable = reached && !claimed;
        }
        if (getX3Button.IsAlive()) getX3Button.Interactable = claimButtons.Count > 0 && IsRewardReadyToClaim();
    }

    /// <summary>Adds to the total (saved with the claim), hides the panel and starts the menu.</summary>
    private void GivePlayerCoins(int amount)
    {
        long total = (long)World.Store.GetInt(StoredKeys.PlayerCurrency) + amount;
        World.Store.SetInt(StoredKeys.PlayerCurrency, (int)Math.Clamp(total, 0L, int.MaxValue));
        if (rewardPanel.IsAlive()) rewardPanel.SetActive(false);
        StartMenu();
    }

    private void SaveData()
    {
        World.Store.SetInt(StoredKeys.DailyRewardDay, currentDay);
        World.Store.SetString(StoredKeys.DailyRewardDate, Now.ToString(DateFormat, CultureInfo.InvariantCulture));
        World.Store.SetInt(StoredKeys.DailyRewardClaimed, rewardClaimed ? 1 : 0);
        World.Store.Save();
    }

    private bool IsRewardReadyToClaim() => !rewardClaimed && currentDay > 0;

    private void StartMenu() => Singleton.Live(MainMenuUIManager.Instance)?.StartMainMenu();

    private DateTime Now => World.WallClock.GetLocalNow().DateTime;
    private DateTime Today => Now.Date;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
