using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A trigger zone over a road block. Counts the obstacles and enemies inside and, once none is
/// left, completes whatever mission is current. Fires once.</summary>
public sealed class RoadCheck : Component
{
    public int obstacleCount;
    public int enemyCount;
    public bool missionCompleted;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Layer == Layers.NameToLayer("HeldObject")) return;
        if (other.GameObject.CompareTag(Tags.Obstacle)) obstacleCount += 1;
        if (other.GameObject.CompareTag(Tags.Enemy)) enemyCount += 1;
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Obstacle)) obstacleCount -= 1;
        if (other.GameObject.CompareTag(Tags.Enemy)) enemyCount -= 1;
        CheckIfClear();
    }

    public void CheckIfClear()
    {
        if (missionCompleted || obstacleCount > 0 || enemyCount > 0) return;
        missionCompleted = true;
        World.Log.Info("Road Cleared!");
        var missions = Singleton.Live(MissionManager.instance);
        if (missions is null)
        {
            World.Log.Warning("Road cleared but this level has no mission manager");
            return;
        }
        missions.CompleteMission();
    }
}
