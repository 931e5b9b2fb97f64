/*
 * Checks CoinManager, and the CoinUI label fed by it, in small worlds without a game scene.
 * WithCoins seeds the store and then creates the manager, since the balance is loaded as the
 * manager starts. Tests act through CoinManager.Instance and compare three places that must agree
 * after a change: the balance in memory, the PlayerCoins key and the log.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Engine;

namespace Wildtrail.Tests.Coins;

/// <summary>The coin balance: its stored key read once per run, bad stored values, the operations that change
/// it (each written and saved at once) and the label that shows it.</summary>
public sealed class CoinManagerTests
{
    /// <summary>
    /// The extra builder runs after the manager is created, so a second manager added there is the
    /// later one. A null seeding action puts no balance in the store.
    /// </summary>
    private static EngineWorld WithCoins(Action<KeyValueStore>? stored, Action<World>? more = null) => EngineWorld.Seeded(stored, world =>
    {
        world.CreateObject("CoinManager").AddComponent<CoinManager>();
        more?.Invoke(world);
    });

    [Theory]
    [InlineData(null, 0)]
    [InlineData(42, 42)]
    [InlineData(-5, 0)]
    public void The_balance_is_read_from_the_store_and_a_negative_one_counts_as_none(int? stored, int expected)
    {
        using var w = WithCoins(stored is { } value ? s => s.SetInt("PlayerCoins", value) : null);
        Assert.Equal(expected, CoinManager.Instance!.CurrentCoins);
        Assert.True(w.World.Log.Contains($"Coins loaded: {expected}"));
        // Comparing a null int? with 0 gives false, so a missing key must load without a warning;
        // only the -5 row expects one.
        Assert.Equal(stored < 0, w.World.Log.Warnings.Any());
    }

    [Fact]
    public void A_balance_stored_as_text_is_not_a_number_of_coins()
    {
        using var w = WithCoins(s => s.SetString("PlayerCoins", "lots"));
        Assert.Equal(0, CoinManager.Instance!.CurrentCoins);
        CoinManager.Instance.AddCoins(3);
        // The sum starts from 0, and the saved 3 replaces the text under the same key.
        Assert.Equal(3, w.World.Store.GetInt("PlayerCoins"));
    }

    /// <summary>
    /// A sum past the int range stops at the top: 2147483646 + 5 gives 2147483647, yet the log
    /// names the 5 asked for, not the 1 that fitted. A spend is all or nothing, so 10 from 7 takes
    /// no coins, and spending 0 returns false. Setting -5 stores 0.
    /// </summary>
    [Theory]
    // start, operation, amount, result of a spend, balance after, log line or null
    [InlineData(7, "add", 0, null, 7, null)]
    [InlineData(7, "add", -5, null, 7, null)]
    [InlineData(7, "add", 3, null, 10, "Added 3 coins. Total Coins: 10")]
    [InlineData(int.MaxValue - 1, "add", 5, null, int.MaxValue, "Added 5 coins. Total Coins: 2147483647")]
    [InlineData(7, "spend", 10, false, 7, null)]
    [InlineData(7, "spend", 7, true, 0, "Spent 7 coins. Total Coins: 0")]
    [InlineData(7, "spend", 0, false, 7, null)]
    [InlineData(7, "set", -5, null, 0, "Coins set to: 0")]
    [InlineData(7, "set", 12, null, 12, "Coins set to: 12")]
    public void Changes_write_the_key_and_save_at_once(int start, string operation, int amount, bool? spent, int after, string? line)
    {
        using var w = WithCoins(s => s.SetInt("PlayerCoins", start));
        var coins = CoinManager.Instance!;
        // Taken after start-up, so the load message is not mistaken for one written by the
        // operation.
        int logLines = w.World.Log.Lines.Count;
        switch (operation)
        {
            case "add": coins.AddCoins(amount); break;
            case "spend": Assert.Equal(spent, coins.SpendCoins(amount)); break;
            default: coins.SetCoins(amount); break;
        }
        Assert.Equal(after, coins.CurrentCoins);
        Assert.Equal(after, w.World.Store.GetInt("PlayerCoins", start));
        // Holds for refused operations too: they must leave no pending write behind.
        Assert.False(w.World.Store.HasUnsavedChanges);
        if (line is null) Assert.Equal(logLines, w.World.Log.Lines.Count);
        else Assert.True(w.World.Log.Contains(line));
    }

    /// <summary>
    /// Equality is enough (5 of 5), and a negative amount is covered even by an empty balance.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, -1, true)]
    [InlineData(4, 5, false)]
    [InlineData(5, 5, true)]
    public void Has_enough_compares_without_changing_anything(int balance, int amount, bool enough)
    {
        using var w = WithCoins(s => s.SetInt("PlayerCoins", balance));
        Assert.Equal(enough, CoinManager.Instance!.HasEnoughCoins(amount));
        Assert.Equal(balance, CoinManager.Instance.CurrentCoins);
    }

    [Fact]
    public void A_later_manager_gives_way_and_the_label_shows_the_first_ones_balance()
    {
        using var w = WithCoins(null, world =>
        {
            world.CreateObject("SecondCoinManager").AddComponent<CoinManager>();
            var label = world.CreateObject("coinText").AddComponent<Text>();
            // A marker the manager would never produce, so the final 9 (0 + 9) must have been
            // written by CoinUI.
            label.Value = "?";
            world.CreateObject("CoinUI").AddComponent<CoinUI>().coinText = label;
        });
        w.Frames(1);
        var first = CoinManager.Instance!;
        Assert.Equal("CoinManager", first.Name);
        Assert.Single(w.World.FindAll<CoinManager>());
        first.AddCoins(9);
        w.Frames(1);
        Assert.Equal("9", w.World.FindFirst<CoinUI>()!.coinText!.Value);
    }

    [Fact]
    public void Without_a_coin_manager_the_label_keeps_its_text()
    {
        // Built without WithCoins, so the label has no manager to read from and must leave its
        // marker alone.
        using var w = new EngineWorld(world =>
        {
            var label = world.CreateObject("coinText").AddComponent<Text>();
            label.Value = "--";
            world.CreateObject("CoinUI").AddComponent<CoinUI>().coinText = label;
        });
        w.Frames(2);
        Assert.Equal("--", w.World.FindFirst<CoinUI>()!.coinText!.Value);
    }
}
