namespace Wildtrail.Game;

/// <summary>Names of the keys the game keeps in the store. Families take their id or index.</summary>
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

    // coins and guns
    public const string PlayerCoins = "PlayerCoins";
    /// <summary>The gun manager's own choice; the menu's is <see cref="MenuSelectedGunId"/>.</summary>
    public const string GunManagerSelectedGunId = "SELECTED_GUN_ID";
    public const string EquippedGunId = "EquippedGunId";
    public static string Gun(string id) => "GUN_" + id;
    public static string GunUnlocked(string id) => "GunUnlocked_" + id;

    // front end (the gun and van colour cross over to gameplay)
    public const string MenuSelectedGunId = "SelectedGunID";
    public const string VanColorIndex = "VanColorIndex";
    public const string ItsFirstTime = "ItsFirstTime";
    public const string ItsNight = "itsNight";
    public const string DailyRewardDay = "DailyReward_Day";
    public const string DailyRewardDate = "DailyReward_Date";
    public const string DailyRewardClaimed = "DailyReward_Claimed";
    public const string PlayerCurrency = "PlayerCurrency";
}
