using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>On the level's first frame, switches on the carried gun object whose rifle the main menu chose
/// ("SelectedGunID", the first listed gun when absent) and switches the others off.</summary>
public sealed class GunLoader : Component
{
    /// <summary>Parallel to <see cref="gunObjects"/>: the i-th object carries the i-th gun.</summary>
    public SniperData?[] allGuns = [];
    public GameObject?[] gunObjects = [];

    protected override void OnFirstFrame()
    {
        if (allGuns.Length == 0 || allGuns[0] is not { } first)
        {
            World.Log.Warning("GunLoader has no guns listed; no gun is carried");
            return;
        }
        string chosen = World.Store.GetString(StoredKeys.SelectedGunID, first.gunId);
        if (!allGuns.Any(g => g?.gunId == chosen))
            World.Log.Warning($"Stored {StoredKeys.SelectedGunID} '{chosen}' names no rifle of this level; no rifle is carried");
        if (gunObjects.Length > allGuns.Length)
            World.Log.Warning("GunLoader lists more gun objects than guns; the extra objects stay off");
        for (int i = 0; i < gunObjects.Length; i++)
        {
            var gun = gunObjects[i];
            if (!gun.IsAlive()) continue;
            gun.SetActive(i < allGuns.Length && allGuns[i]?.gunId == chosen);
        }
    }
}
