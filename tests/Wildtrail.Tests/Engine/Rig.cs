using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

/// <summary>A shared read-only data record, as scene data holds them.</summary>
internal sealed record RigStats(int Power);

/// <summary>A component whose fields point inside and outside its own object tree.</summary>
internal sealed class Rig : Component
{
    public Transform? muzzle;
    public Rig? self;
    public Probe? sibling;
    public GameObject? outside;
    public List<Transform> points = new();
    public Transform[] pointArray = [];
    public List<int> hits = new();
    public Dictionary<string, int> counts = new();
    public RigStats? stats;
    public RoutineHandle? running;
    public int health = 5;
    public string label = "plain";
}
