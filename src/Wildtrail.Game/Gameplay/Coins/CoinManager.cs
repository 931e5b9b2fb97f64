using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The player's coin balance, kept in the store under "PlayerCoins". Kept across scene loads: the
/// first copy in the process wins and reads the store once; every change writes and saves at once.</summary>
public sealed class CoinManager : Component
{
    public const string CoinsKey = StoredKeys.PlayerCoins;

    public static CoinManager? Instance;

    private int currentCoins;

    public int CurrentCoins => currentCoins;

    protected override void OnCreated()
    {
        if (!Singleton.ClaimPersistent(ref Instance, this)) return;
        LoadCoins();
    }

    public void AddCoins(int amount)
    {
        if (amount <= 0) return;
        // Widened, so a huge reward tops out instead of wrapping to a negative balance.
        currentCoins = (int)Math.Min((long)currentCoins + amount, int.MaxValue);
        SaveCoins();
        World.Log.Info($"Added {Decimal(amount)} coins. Total Coins: {Decimal(currentCoins)}");
    }

    public bool SpendCoins(int amount)
    {
        if (amount <= 0 || currentCoins < amount) return false;
        currentCoins -= amount;
        SaveCoins();
        World.Log.Info($"Spent {Decimal(amount)} coins. Total Coins: {Decimal(currentCoins)}");
        return true;
    }

    public bool HasEnoughCoins(int amount) => currentCoins >= amount;

    public void SetCoins(int amount)
    {
        currentCoins = Math.Max(0, amount);
        SaveCoins();
        World.Log.Info($"Coins set to: {Decimal(currentCoins)}");
    }

    public void SaveCoins()
    {
        World.Store.SetInt(CoinsKey, currentCoins);
        World.Store.Save();
    }

    public void LoadCoins()
    {
        currentCoins = World.Store.GetInt(CoinsKey, 0);
        if (currentCoins < 0)
        {
            // A balance below zero was never written by the game: count it as none rather than owe coins.
            World.Log.Warning($"Stored coin balance {Decimal(currentCoins)} is not valid; starting from 0");
            currentCoins = 0;
        }
        World.Log.Info($"Coins loaded: {Decimal(currentCoins)}");
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
