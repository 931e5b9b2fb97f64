using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>On a road-check zone: once its road is cleared, its obstacles stop being obstacles. A thrown log left
/// lying by the road is easily shoved on by the van, and would otherwise count as a block again in the next zone it
/// ends up in. The blocks the van shoves (the towed tree, the freed rock, the barricade) leave their zone still on
/// the road, on the van's nose: they sink out of the way, or the van would carry them on into the next block, or
/// wedge itself against them at the next bend.</summary>
public sealed class SpentRoadBlock : Component
{
    public RoadCheck? zone;
    public List<GameObject> obstacles = new();
    /// <summary>Its counted blocks sink once the road is clear; not for the logs, which the player carries off.</summary>
    public bool sinkWhenCleared;

    private bool spent;

    protected override void OnLateUpdate()
    {
        if (spent || !zone.IsAlive() || !zone.missionCompleted) return;
        spent = true;
        foreach (var obstacle in obstacles)
        {
            if (!obstacle.IsAlive()) continue;
            // the bear is no block: only what the zone counted goes
            if (sinkWhenCleared && (obstacle.CompareTag(Tags.Obstacle) || obstacle.CompareTag(Tags.Enemy))) obstacle.AddComponent<SinkingBlock>();
            obstacle.Tag = Tags.Untagged;
        }
    }
}
