using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game;

/// <summary>The story's chain of missions: completes the current one when a road block is cleared,
/// keeps the checkpoint and removes the obstacles of finished missions at load.</summary>
public sealed class MissionManager : Component
{
    public static MissionManager? instance;

    public int currentMissionIndex;
    public Transform? player;
    public Transform? holt;
    public GameObject? taskCompletedPanel;
    public List<MissionObstacles>? missionObstacles = new();
    public bool missionCompleted;

    /// <summary>Completions that came while one was being shown. Each is made once the panel closes: a zone fires
    /// only once, so two blocks cleared within 2 s (the van shoving the rock out and the barricade straight after)
    /// would otherwise leave the second mission never done.</summary>
    private int heldCompletions;

    protected override void OnCreated() => instance = this;

    protected override void OnFirstFrame() => Invoke(nameof(LoadGame), 0.5f);

    public void LoadGame()
    {
        var saveSystem = Singleton.Live(SaveSystem.instance);
        if (saveSystem is null) World.Log.Warning("No save system in this level; starting without a checkpoint");
        var data = saveSystem?.LoadGame();
        HandleMissionObstacles();
        if (saveSystem is null || data is null)
        {
            World.Log.Info("No saved game found.");
            return;
        }
        if (player.IsAlive() && data.playerPosition is { } saved) player.Position = saved;
        // The van keys are written together with the player's; without them there is no pose to restore.
        if (VanController() is { } car && saveSystem.ReadVanPose() is var (pos, rot))
            StartRoutine(saveSystem.RestoreVan(car, pos, rot));
        currentMissionIndex = MissionInRange(data.missionIndex);
        World.Log.Info("Loaded checkpoint at mission: " + currentMissionIndex);
    }

    /// <summary>A stored index past the last mission (hand-edited or damaged) is brought back to the one after
    /// the last, where the road is clear to the end. A level that lists no missions sets no upper limit.</summary>
    private int MissionInRange(int index)
    {
        int afterLast = missionObstacles?.Count ?? 0;
        if (afterLast == 0 || index <= afterLast) return index;
        World.Log.Warning($"Stored {StoredKeys.MissionIndex} {index} is past the last mission; using {afterLast}");
        return afterLast;
    }

    public void HandleMissionObstacles()
    {
        if (missionObstacles is null || missionObstacles.Count == 0) return;
        foreach (var record in missionObstacles)
        {
            if (record is null || !IsMissionCompleted(record.missionIndex)) continue;
            if (record.obstacles is null) continue;
            foreach (var obstacle in record.obstacles)
                if (obstacle.IsAlive()) World.Destroy(obstacle);
            record.obstacles.Clear();
        }
    }

    public void CompleteMission()
    {
        if (missionCompleted)
        {
            heldCompletions++;
            return;
        }
        missionCompleted = true;
        World.Log.Info("Mission Completed!");
        if (taskCompletedPanel.IsAlive()) taskCompletedPanel.SetActive(true);
        Singleton.Live(GameManager.instance)?.DisableCanvas();
        currentMissionIndex = FirstUnfinished(currentMissionIndex);
        MarkMissionCompleted(currentMissionIndex);
        currentMissionIndex += 1;
        var saveSystem = Singleton.Live(SaveSystem.instance);
        if (saveSystem is null)
        {
            World.Log.Warning("No save system in this level; the checkpoint is not saved");
        }
        else
        {
            var playerPos = player.IsAlive() ? player.Position : default;
            var vanPos = holt.IsAlive() ? holt.Position : default;
            saveSystem.SaveGame(playerPos, vanPos, currentMissionIndex);
            var car = VanController();
            if (car is not null) saveSystem.SaveVan(car);
        }
        Invoke(nameof(ResetMissionState), 2f);
    }

    public void ResetMissionState()
    {
        missionCompleted = false;
        if (taskCompletedPanel.IsAlive()) taskCompletedPanel.SetActive(false);
        if (heldCompletions == 0) return;
        heldCompletions--;
        CompleteMission();
    }

    /// <summary>A restart starts the index at 0 again but keeps the marks, and the blocks they stand for are gone
    /// from the road, so the block just cleared is the first one not marked yet. Marking the index as it stood
    /// would mark a finished mission again and leave this one to come back at the next load.</summary>
    private int FirstUnfinished(int missionIndex)
    {
        while (IsMissionCompleted(missionIndex)) missionIndex++;
        return missionIndex;
    }

    public void MarkMissionCompleted(int missionIndex)
    {
        World.Store.SetInt(StoredKeys.MissionCompleted(missionIndex), 1);
        World.Store.Save();
    }

    public bool IsMissionCompleted(int missionIndex) =>
        World.Store.GetInt(StoredKeys.MissionCompleted(missionIndex)) == 1;

    public void ResetAllMissions()
    {
        currentMissionIndex = 0;
        missionCompleted = false;
        heldCompletions = 0;
        if (taskCompletedPanel.IsAlive()) taskCompletedPanel.SetActive(false);
        if (missionObstacles is not null)
            foreach (var record in missionObstacles)
                if (record is not null) World.Store.DeleteKey(StoredKeys.MissionCompleted(record.missionIndex));
        World.Store.Save();
        World.Log.Info("All missions have been reset!");
    }

    public void ResetAllSavedFloats()
    {
        foreach (var key in StoredKeys.SavedPositions) World.Store.DeleteKey(key);
        World.Store.Save();
        World.Log.Info("All float values reset!");
    }

    private VehicleController? VanController() =>
        holt.IsAlive() ? holt.GameObject.GetComponent<VehicleController>() : null;
}
