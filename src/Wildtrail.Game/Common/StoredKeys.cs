namespace Wildtrail.Game;

/// <summary>Names of the keys the game keeps in the store; a completion mark takes its mission index.</summary>
public static class StoredKeys
{
    // story checkpoint
    public const string PlayerX = "PlayerX";
    public const string PlayerY = "PlayerY";
    public const string PlayerZ = "PlayerZ";
    public const string VanX = "VanX";
    public const string VanY = "VanY";
    public const string VanZ = "VanZ";
    public const string VanRotX = "VanRotX";
    public const string VanRotY = "VanRotY";
    public const string VanRotZ = "VanRotZ";
    public const string MissionIndex = "MissionIndex";
    public static string MissionCompleted(int index) => "MissionCompleted_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The nine saved position and rotation floats, in the order a reset deletes them.</summary>
    public static readonly IReadOnlyList<string> SavedPositions =
        [VanX, VanY, VanZ, VanRotX, VanRotY, VanRotZ, PlayerX, PlayerY, PlayerZ];

    // coins
    public const string PlayerCoins = "PlayerCoins";

    // guns: the menu's choice, and the keys of the other ways to select, unlock and equip
    public const string SelectedGunID = "SelectedGunID";
    public const string SelectedGunIdManager = "SELECTED_GUN_ID";
    public const string EquippedGunId = "EquippedGunId";
    public static string GunOwned(string gunId) => "GUN_" + gunId;
    public static string GunUnlocked(string gunId) => "GunUnlocked_" + gunId;

    // front end: the menu's marks and choices (the gun above and the van colour are read by gameplay)
    public const string ItsFirstTime = "ItsFirstTime";
    public const string VanColorIndex = "VanColorIndex";
    public const string ItsNight = "itsNight";

    // daily reward; "PlayerCurrency" is its own total, apart from the coin balance
    public const string DailyRewardDay = "DailyReward_Day";
    public const string DailyRewardDate = "DailyReward_Date";
    public const string DailyRewardClaimed = "DailyReward_Claimed";
    public const string PlayerCurrency = "PlayerCurrency";
}
