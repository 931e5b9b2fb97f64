using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The objects blocking one mission's road; removed at load once that mission is done.</summary>
public sealed class MissionObstacles
{
    public int missionIndex;
    public List<GameObject>? obstacles = new();
}
