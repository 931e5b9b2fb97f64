using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A rifle's card in the menu: pressable while the rifle is free or unlocked (the hunting level's
/// inventory keeps the unlock marks), locked otherwise; looked at each time its panel opens.</summary>
public sealed class RifleCard : Component
{
    public string gunId = "";
    public bool free;
    public Button? button;
    public GameObject? lockBadge;
    public Text? stateText;

    public bool Unlocked => free || World.Store.GetInt(StoredKeys.GunUnlocked(gunId), 0) == 1;

    protected override void OnEnabled()
    {
        bool unlocked = Unlocked;
        if (button.IsAlive()) button.Interactable = unlocked;
        if (lockBadge.IsAlive()) lockBadge.SetActive(!unlocked);
        if (stateText.IsAlive()) stateText.Value = free ? "Free" : unlocked ? "Unlocked" : "Locked";
    }
}
