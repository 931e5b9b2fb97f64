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

    /// <summary>A checkpoint is saved while any of the player's position keys is stored: a restart deletes them
    /// all but keeps the mission index, and one damaged row must not throw the rest of the checkpoint away.</summary>
    public static bool HasCheckpoint(KeyValueStore store) =>
        store.HasKey(StoredKeys.PlayerX) || store.HasKey(StoredKeys.PlayerY) || store.HasKey(StoredKeys.PlayerZ);

    public SaveData? LoadGame()
    {
        if (!HasCheckpoint(World.Store)) return null;
        return new SaveData
        {
            playerPosition = InsideLevel(ReadVector(StoredKeys.PlayerX, StoredKeys.PlayerY, StoredKeys.PlayerZ),
                StoredKeys.PlayerX, StoredKeys.PlayerY, StoredKeys.PlayerZ, "the player starts where the level places them"),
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

    /// <summary>The stored van pose; nothing when none is stored or when it would put the van outside the level,
    /// so the van stays where the level parked it.</summary>
    public (Vector3 pos, Vector3 rotEuler)? ReadVanPose()
    {
        if (!World.Store.HasKey(StoredKeys.VanX)) return null;
        const string stays = "the van stays where the level parked it";
        var pos = InsideLevel(ReadVector(StoredKeys.VanX, StoredKeys.VanY, StoredKeys.VanZ), StoredKeys.VanX, StoredKeys.VanY, StoredKeys.VanZ, stays);
        var rot = ReadVector(StoredKeys.VanRotX, StoredKeys.VanRotY, StoredKeys.VanRotZ);
        if (pos is null) return null;
        if (float.IsFinite(rot.X) && float.IsFinite(rot.Y) && float.IsFinite(rot.Z)) return (pos.Value, rot);
        World.Log.Warning($"Stored {StoredKeys.VanRotX}/{StoredKeys.VanRotY}/{StoredKeys.VanRotZ} is not a finite rotation; {stays}");
        return null;
    }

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
        if (ReadVanPose() is not var (pos, rot)) return;
        rb.IsKinematic = true;
        car.Transform.Position = pos;
        car.Transform.EulerAngles = rot;
        rb.IsKinematic = false;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        World.Log.Info("Van position restored!");
    }

    private Vector3 ReadVector(string x, string y, string z) =>
        new(World.Store.GetFloat(x), World.Store.GetFloat(y), World.Store.GetFloat(z));

    /// <summary>A hand-edited or damaged value must not drop the player or the van through the world.</summary>
    private Vector3? InsideLevel(Vector3 stored, string x, string y, string z, string instead)
    {
        if (LevelBounds.Holds(World, stored)) return stored;
        World.Log.Warning(FormattableString.Invariant($"Stored {x}/{y}/{z} ({stored.X}, {stored.Y}, {stored.Z}) is outside the level; {instead}"));
        return null;
    }
}
