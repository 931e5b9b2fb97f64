using System.Collections;
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game;

/// <summary>The story checkpoint in the key-value store: the player's position, the mission index and the van's pose.</summary>
public sealed class SaveSystem : Component
{
    public static SaveSystem? instance;

    protected override void OnCreated() => instance = this;

    public void SaveGame(Vector3 playerPos, Vector3 holtPos, int missionIndex)
    {
        var store = World.Store;
        store.SetFloat(StoredKeys.PlayerX, playerPos.X);
        store.SetFloat(StoredKeys.PlayerY, playerPos.Y);
        store.SetFloat(StoredKeys.PlayerZ, playerPos.Z);
        store.SetInt(StoredKeys.MissionIndex, missionIndex);
        store.Save();
    }

    public void SaveVan(VehicleController car)
    {
        var t = car.Transform;
        var pos = t.Position;
        var rot = t.EulerAngles;
        var store = World.Store;
        store.SetFloat(StoredKeys.VanX, pos.X);
        store.SetFloat(StoredKeys.VanY, pos.Y);
        store.SetFloat(StoredKeys.VanZ, pos.Z);
        store.SetFloat(StoredKeys.VanRotX, rot.X);
        store.SetFloat(StoredKeys.VanRotY, rot.Y);
        store.SetFloat(StoredKeys.VanRotZ, rot.Z);
        store.Save();
    }

    public SaveData? LoadGame()
    {
        var store = World.Store;
        if (!store.HasKey(StoredKeys.PlayerX)) return null;
        return new SaveData
        {
            playerPosition = ReadFinite(StoredKeys.PlayerX, StoredKeys.PlayerY, StoredKeys.PlayerZ),
            missionIndex = ReadMissionIndex(),
        };
    }

    /// <summary>A damaged negative index would mark missions that do not exist; it starts over instead.</summary>
    private int ReadMissionIndex()
    {
        int index = World.Store.GetInt(StoredKeys.MissionIndex);
        if (index >= 0) return index;
        World.Log.Warning($"Stored {StoredKeys.MissionIndex} {index} is negative; using 0");
        return 0;
    }

    /// <summary>Van position and rotation as stored; absent keys read as zero.</summary>
    public (Vector3 pos, Vector3 rotEuler) ReadVanPose() =>
        (ReadFinite(StoredKeys.VanX, StoredKeys.VanY, StoredKeys.VanZ), ReadFinite(StoredKeys.VanRotX, StoredKeys.VanRotY, StoredKeys.VanRotZ));

    /// <summary>Waits two frames so the scene's physics has settled, places the van held still for one
    /// frame, then hands it back to physics.</summary>
    public IEnumerator RestoreVan(VehicleController car, Vector3 pos, Vector3 rotEuler)
    {
        yield return null;
        yield return null;
        if (!car.IsAlive()) yield break;
        var rb = car.GetComponent<Rigidbody>();
        if (rb is null)
        {
            World.Log.Warning($"'{car.Name}' has no rigid body; the van is not restored");
            yield break;
        }
        rb.IsKinematic = true;
        car.Transform.Position = pos;
        car.Transform.EulerAngles = rotEuler;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        yield return null;
        if (rb.IsAlive()) rb.IsKinematic = false;
    }

    public void LoadVan(VehicleController car)
    {
        if (!World.Store.HasKey(StoredKeys.VanX)) return;
        var rb = car.GetComponent<Rigidbody>();
        if (rb is null)
        {
            World.Log.Warning($"'{car.Name}' has no rigid body; the van is not restored");
            return;
        }
        var (pos, rot) = ReadVanPose();
        rb.IsKinematic = true;
        car.Transform.Position = pos;
        car.Transform.EulerAngles = rot;
        rb.IsKinematic = false;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        World.Log.Info("Van position restored!");
    }

    /// <summary>A hand-edited or damaged value must not throw the van or the player into infinity.</summary>
    private Vector3 ReadFinite(string x, string y, string z)
    {
        var store = World.Store;
        var v = new Vector3(store.GetFloat(x), store.GetFloat(y), store.GetFloat(z));
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return v;
        World.Log.Warning($"Stored {x}/{y}/{z} is not a finite position; using zero");
        return Vector3.Zero;
    }
}
