using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>On a road-check zone: once its road is cleared, its obstacles stop being obstacles. A thrown log, the
/// towed tree or the pushed rock left lying by the road is easily shoved on by the van, and would otherwise count
/// as a block again in the next zone it ends up in.</summary>
public sealed class SpentRoadBlock : Component
{
    public RoadCheck? zone;
    public List<GameObject> obstacles = new();

    private bool spent;

    protected override void OnLateUpdate()
    {
        if (spent || !zone.IsAlive() || !zone.missionCompleted) return;
        spent = true;
        foreach (var obstacle in obstacles)
            if (obstacle.IsAlive()) obstacle.Tag = Tags.Untagged;
    }
}
