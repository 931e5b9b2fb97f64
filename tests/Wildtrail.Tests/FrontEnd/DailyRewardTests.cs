/*
 * Opens a menu with the daily reward on chosen dates and checks which day is offered, what it
 * pays, what is stored and when the menu starts. Launch builds the menu on a settable clock, lets
 * the test seed the store and then runs the one frame in which the reward decides. Launches within
 * a test share dataDir, so a later one reads what an earlier one left. The day offered follows the
 * last claimed day, not the number of days gone by, and day 1 comes after day 7.
 */
using System.Globalization;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.FrontEnd;

/// <summary>The seven-day reward in a menu, launched on days the test picks.</summary>
public sealed class DailyRewardTests : IDisposable
{
    private static readonly DateTime Monday = new(2025, 3, 10, 9, 30, 0);
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the store of another.
    /// </summary>
    private readonly string dataDir = TempDir.New("reward");

    public void Dispose() => TempDir.Delete(dataDir);

    /// <summary>A launch of the menu at <paramref name="now"/> on this test's store, one frame in.</summary>
    private MenuWorld Launch(DateTime now, Action<KeyValueStore>? store = null)
    {
        var w = new MenuWorld(() => new MenuRig { WithReward = true }, new SettableClock(now), dataDir);
        // Seeding has to come before the first frame, since the reward reads the store then.
        store?.Invoke(w.World.Store);
        w.Frames(1);
        return w;
    }

    /// <summary>
    /// Writes the three keys a real claim leaves behind. The invariant culture keeps the date text
    /// the same on every machine, whatever its regional settings.
    /// </summary>
    private static void Claimed(KeyValueStore store, int day, DateTime when)
    {
        store.SetInt(StoredKeys.DailyRewardDay, day);
        store.SetString(StoredKeys.DailyRewardDate, when.ToString(DailyRewardSystem.DateFormat, CultureInfo.InvariantCulture));
        store.SetInt(StoredKeys.DailyRewardClaimed, 1);
    }

    /// <summary>
    /// Day numbers, counted from 1, of the claim buttons that can be pressed: if only the third
    /// button is on, the result is [3].
    /// </summary>
    private static List<int> Pressable(MenuWorld w) =>
        w.Rig.ClaimButtons.Select((b, i) => (b, i)).Where(x => x.b.Interactable).Select(x => x.i + 1).ToList();

    [Fact]
    public void The_first_claim_ever_pays_day_1_saves_it_with_the_date_and_starts_the_menu_once()
    {
        using var w = Launch(Monday);
        Assert.True(w.Rig.RewardPanel.ActiveSelf);
        Assert.Equal([1], Pressable(w));
        Assert.True(w.Rig.ClaimButtons[0].GetComponent<PulseAnimation>()!.Enabled);
        Assert.False(w.Rig.ClaimButtons[1].GetComponent<PulseAnimation>()!.Enabled);
        // At -1 the menu has not been started yet: it waits for the claim.
        Assert.Equal(-1, w.Menu.currentPanelIndex);

        // Day 2 is not on offer, so its click must not even create the currency key. The second
        // click on day 1 must add nothing either, or the total would be 200.
        w.Rig.ClaimButtons[1].Click();
        Assert.False(w.World.Store.HasKey(StoredKeys.PlayerCurrency));
        w.Rig.ClaimButtons[0].Click();
        w.Rig.ClaimButtons[0].Click();

        var store = w.World.Store;
        Assert.Equal(100, store.GetInt(StoredKeys.PlayerCurrency));
        Assert.Equal(1, store.GetInt(StoredKeys.DailyRewardDay));
        Assert.Equal("2025-03-10T09:30:00", store.GetString(StoredKeys.DailyRewardDate));
        Assert.Equal(1, store.GetInt(StoredKeys.DailyRewardClaimed));
        // The claim saves the store itself, so closing the game right after it loses nothing.
        Assert.False(store.HasUnsavedChanges);
        Assert.False(w.Rig.RewardPanel.ActiveSelf);
        Assert.Empty(Pressable(w));
        Assert.Equal(1, w.World.Log.Count("Claimed reward: 100 coins"));
        // One start: the first session stays the first, as its panel events will say.
        Assert.Equal(1, w.Menu.sessionCount);
        Assert.Equal(0, w.Menu.currentPanelIndex);
    }

    [Fact]
    public void A_second_launch_on_the_claimed_day_starts_the_menu_at_once_and_pays_nothing()
    {
        // The using block ends the first launch before the second one opens the same directory.
        using (var first = Launch(Monday)) first.Rig.ClaimButtons[0].Click();

        // Eight hours after 9:30 is 17:30, still the same calendar day.
        using var w = Launch(Monday.AddHours(8));
        Assert.False(w.Rig.RewardPanel.ActiveSelf);
        Assert.Empty(Pressable(w));
        Assert.Equal(0, w.Menu.currentPanelIndex);
        Assert.Equal(2, w.Menu.sessionCount);
        Assert.Equal(100, w.World.Store.GetInt(StoredKeys.PlayerCurrency));
    }

    /// <summary>
    /// Each row holds the text shown on failure, the store before launch, the day offered and the
    /// coins it pays. Missed days do not reset the cycle: day 3 claimed five days ago still leads
    /// to day 4. A stored day past 7, such as 12, starts again at day 1.
    /// </summary>
    public static TheoryData<string, Action<KeyValueStore>, int, int> Launches => new()
    {
        { "first run", _ => { }, 1, 100 },
        { "the day after day 1", s => Claimed(s, 1, Monday.AddDays(-1)), 2, 200 },
        { "days after day 3, some missed", s => Claimed(s, 3, Monday.AddDays(-5)), 4, 400 },
        { "after day 7 the cycle starts again", s => Claimed(s, 7, Monday.AddDays(-2)), 1, 100 },
        { "a day offered before but never claimed", s =>
            {
                Claimed(s, 2, Monday.AddDays(-3));
                s.SetInt(StoredKeys.DailyRewardClaimed, 1);
            }, 3, 300 },
        { "a date that is not one", s =>
            {
                // Dated today, this claim would keep the panel shut. Replacing the date with text
                // in another format makes it count as not claimed today, while the stored day 4
                // still leads to day 5.
                Claimed(s, 4, Monday);
                s.SetString(StoredKeys.DailyRewardDate, "10/03/2025 09:30:00");
            }, 5, 500 },
        { "a day outside the cycle", s => Claimed(s, 12, Monday.AddDays(-1)), 1, 100 },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void A_later_calendar_day_offers_the_day_after_the_last_claimed_one(string why, Action<KeyValueStore> store, int offered, int pays)
    {
        using var w = Launch(Monday, store);
        Assert.True(w.Rig.RewardPanel.ActiveSelf, why);
        Assert.Equal([offered], Pressable(w));
        Assert.Equal(-1, w.Menu.currentPanelIndex);

        w.Rig.ClaimButtons[offered - 1].Click();

        Assert.Equal(pays, w.World.Store.GetInt(StoredKeys.PlayerCurrency));
        Assert.Equal(offered, w.World.Store.GetInt(StoredKeys.DailyRewardDay));
    }

    [Fact]
    public void Launches_on_one_day_without_a_claim_offer_the_same_day_each_time()
    {
        for (int i = 0; i < 3; i++)
        {
            // Only the first launch seeds the store. The other two, one and two hours later, read
            // what was left there, so an offer that moved the stored day on would show day 4 next.
            using var w = Launch(Monday.AddHours(i), s => { if (i == 0) Claimed(s, 2, Monday.AddDays(-1)); });
            Assert.Equal([3], Pressable(w));
        }
    }

    [Fact]
    public void A_claim_dated_after_today_keeps_its_claimed_state_until_the_clock_passes_its_day()
    {
        // The claim is dated Wednesday and the clock says Monday, as after a clock was set back.
        // It counts as claimed, so the menu starts without an offer.
        using (var w = Launch(Monday, s => Claimed(s, 5, Monday.AddDays(2))))
        {
            Assert.False(w.Rig.RewardPanel.ActiveSelf);
            Assert.Equal(0, w.Menu.currentPanelIndex);
        }
        // Thursday is past the stored date, so the day after 5 is offered. Nothing is seeded here;
        // the claim comes from the first launch's store.
        using var later = Launch(Monday.AddDays(3));
        Assert.Equal([6], Pressable(later));
    }

    [Fact]
    public void A_date_that_cannot_be_read_is_warned_about_and_counts_as_no_claim()
    {
        using var w = Launch(Monday, s =>
        {
            Claimed(s, 3, Monday);
            s.SetString(StoredKeys.DailyRewardDate, "garbage");
        });
        // Only the date is given up. The stored day 3 still counts, so day 4 is offered and not
        // day 1.
        Assert.Contains("Stored DailyReward_Date 'garbage' is not a date; counting it as no claim", w.Warnings);
        Assert.Equal([4], Pressable(w));
    }

    [Fact]
    public void Without_the_ads_kit_the_x3_button_pays_nothing_says_so_and_leaves_todays_claim_open()
    {
        using var w = Launch(Monday, s => Claimed(s, 6, Monday.AddDays(-1)));

        w.Rig.X3.Click();

        Assert.False(w.World.Store.HasKey(StoredKeys.PlayerCurrency));
        Assert.Equal(DailyRewardSystem.NoVideoText, w.Rig.Hint.Value);
        Assert.True(w.Rig.RewardPanel.ActiveSelf);
        Assert.Equal([7], Pressable(w));
        // The failed video must not use up the day: the plain claim still works and pays the
        // single amount for day 7, which is 1000.
        w.Rig.ClaimButtons[6].Click();
        Assert.Equal(1000, w.World.Store.GetInt(StoredKeys.PlayerCurrency));
    }

    [Fact]
    public void The_total_tops_out_instead_of_wrapping()
    {
        // Day 1 pays 100, which is 50 more than fits in an int. Plain addition would wrap to a
        // negative total.
        using var w = Launch(Monday, s => s.SetInt(StoredKeys.PlayerCurrency, int.MaxValue - 50));
        w.Rig.ClaimButtons[0].Click();
        Assert.Equal(int.MaxValue, w.World.Store.GetInt(StoredKeys.PlayerCurrency));
    }
}
