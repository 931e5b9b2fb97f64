using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>On a road-check zone: once its road is cleared, its obstacles stop being obstacles. A thrown log, the
/// towed tree or the pushed rock left lying by the road is easily shoved on by the van, and would otherwise count
/// as a block again in the next zone it ends up in.</summary>
public sealed class SpentRoadBlock : Component
{
    /// <summary>A cleared block the van still has on its nose slides off at the first turn instead of being pushed
    /// ahead into the next bend, where it would wedge between the van and the roadside boulders.</summary>
    public const float ClearedMassShare = 0.25f;
    public const float ClearedFriction = 0.1f;

    public RoadCheck? zone;
    public List<GameObject> obstacles = new();
    /// <summary>For the blocks the van shoves (not the logs, which the player throws: a lighter log would fly off).</summary>
    public bool easeWhenCleared;

    private bool spent;

    protected override void OnLateUpdate()
    {
        if (spent || !zone.IsAlive() || !zone.missionCompleted) return;
        spent = true;
        foreach (var obstacle in obstacles)
        {
            if (!obstacle.IsAlive()) continue;
            // the bear is no block: only what the zone counted gets out of the van's way
            if (easeWhenCleared && (obstacle.CompareTag(Tags.Obstacle) || obstacle.CompareTag(Tags.Enemy))) MakeEasyToShove(obstacle);
            obstacle.Tag = Tags.Untagged;
        }
    }

    private static void MakeEasyToShove(GameObject obstacle)
    {
        if (obstacle.GetComponent<Rigidbody>() is { } body) body.Mass *= ClearedMassShare;
        foreach (var collider in obstacle.GetComponents<Collider>()) collider.Friction = ClearedFriction;
    }
}
