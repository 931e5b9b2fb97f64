using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Gun selection kept across scene loads: "SELECTED_GUN_ID" names the selected gun, "GUN_" + id marks
/// a coins gun as owned. It selects nothing by itself; scenes may bind its operations to controls.</summary>
public sealed class GunManager : Component
{
    public const string SelectedGunKey = StoredKeys.SelectedGunIdManager;

    public static GunManager? Instance;

    /// <summary>Parallel to <see cref="gunObjects"/>.</summary>
    public SniperData?[] allGuns = [];
    public GameObject?[] gunObjects = [];

    protected override void OnCreated() => Singleton.ClaimPersistent(ref Instance, this);

    public bool IsGunUnlocked(SniperData gunData) =>
        gunData.unlockType == GunUnlockType.Free || World.Store.GetInt(StoredKeys.GunOwned(gunData.gunId), 0) == 1;

    public void SelectGun(SniperData gunData)
    {
        if (!IsGunUnlocked(gunData))
        {
            World.Log.Info("Gun is locked: " + gunData.gunName);
            return;
        }
        World.Store.SetString(SelectedGunKey, gunData.gunId);
        World.Store.Save();
        ActivateSelectedGun();
    }

    public void ActivateSelectedGun()
    {
        string selected = GetSelectedGunId();
        for (int i = 0; i < gunObjects.Length; i++)
        {
            var gun = gunObjects[i];
            if (gun.IsAlive()) gun.SetActive(i < allGuns.Length && allGuns[i]?.gunId == selected);
        }
    }

    public string GetSelectedGunId()
    {
        if (World.Store.HasKey(SelectedGunKey)) return World.Store.GetString(SelectedGunKey, "");
        return allGuns.Length > 0 && allGuns[0] is { } first ? first.gunId : "";
    }
}
