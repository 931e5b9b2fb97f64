using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Switches among the rifles under the player by index; a gun whose flag in <see cref="unlocked"/> is
/// false (or missing) cannot be equipped. On its first frame every rifle goes off and the first is equipped.</summary>
public sealed class PlayerGunManager : Component
{
    public List<SniperGun?> guns = new();
    public int currentGunIndex = -1;

    /// <summary>Parallel to <see cref="guns"/>.</summary>
    public List<bool> unlocked = new();

    protected override void OnFirstFrame()
    {
        SwitchAllOff();
        if (guns.Count > 0) EquipGun(0);
    }

    public void EquipGun(int index)
    {
        if (index < 0 || index >= guns.Count) return;
        // A missing flag counts as locked: the lists are set in the scene and may disagree.
        if (index >= unlocked.Count || !unlocked[index])
        {
            World.Log.Info("Gun locked!");
            return;
        }
        SwitchAllOff();
        if (guns[index].IsAlive()) guns[index]!.GameObject.SetActive(true);
        currentGunIndex = index;
    }

    public SniperGun? GetCurrentGun() => currentGunIndex >= 0 && currentGunIndex < guns.Count ? guns[currentGunIndex] : null;

    private void SwitchAllOff()
    {
        foreach (var gun in guns)
            if (gun.IsAlive()) gun.GameObject.SetActive(false);
    }
}
