using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The rifles the player may own: free ones are always unlocked, coins ones carry a stored flag
/// ("GunUnlocked_" + id); the equipped gun's id is stored under "EquippedGunId". Bound to its scene.</summary>
public sealed class PlayerGunInventory : Component
{
    public const string EquippedGunKey = StoredKeys.EquippedGunId;

    public static PlayerGunInventory? Instance;

    public List<SniperInventoryItem> allGuns = new();

    protected override void OnCreated()
    {
        if (!Singleton.ClaimSceneBound(ref Instance, this)) return;
        InitializeDefaultUnlocks();
        LoadUnlocks();
    }

    public void InitializeDefaultUnlocks()
    {
        foreach (var item in allGuns)
            if (item.sniperData is { unlockType: GunUnlockType.Free }) item.unlocked = true;
    }

    public void LoadUnlocks()
    {
        foreach (var item in allGuns)
        {
            if (item.sniperData is not { } gun) continue;
            item.unlocked = gun.unlockType == GunUnlockType.Free || World.Store.GetInt(StoredKeys.GunUnlocked(gun.gunId), 0) == 1;
        }
    }

    public SniperInventoryItem? GetGunItem(string gunId)
    {
        foreach (var item in allGuns)
            if (item.sniperData is { } gun && gun.gunId == gunId) return item;
        return null;
    }

    /// <summary>Paid from the hunting mode's cash, not from the coin balance.</summary>
    public void UnlockGunByCoins(string gunId)
    {
        var item = GetGunItem(gunId);
        if (item is null || item.unlocked || item.sniperData!.unlockType != GunUnlockType.Coins) return;
        if (Singleton.Live(HuntModeManager.Instance) is not { } hunt) return;
        int price = item.sniperData.price;
        if (hunt.playerCash < price)
        {
            World.Log.Info("Not enough coins.");
            return;
        }
        hunt.playerCash -= price;
        item.unlocked = true;
        SaveUnlock(gunId, true);
    }

    public void SaveUnlock(string gunId, bool unlocked)
    {
        World.Store.SetInt(StoredKeys.GunUnlocked(gunId), unlocked ? 1 : 0);
        World.Store.Save();
    }

    public List<SniperInventoryItem> GetUnlockedGuns()
    {
        var result = new List<SniperInventoryItem>();
        foreach (var item in allGuns)
            if (item.sniperData is not null && item.unlocked) result.Add(item);
        return result;
    }

    /// <summary>Stores the id even when no entry has it, or the gun is locked.</summary>
    public void EquipGun(string gunId)
    {
        foreach (var item in allGuns)
            if (item.sniperData is { } gun) item.equipped = gun.gunId == gunId;
        World.Store.SetString(EquippedGunKey, gunId);
        World.Store.Save();
    }

    public string GetEquippedGunId()
    {
        string stored = World.Store.GetString(EquippedGunKey, "");
        if (stored.Length > 0) return stored;
        foreach (var item in allGuns)
            if (item.sniperData is { } gun && item.unlocked) return gun.gunId;
        return "";
    }
}
