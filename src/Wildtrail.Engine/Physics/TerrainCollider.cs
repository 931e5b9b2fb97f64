using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>Solid ground under a <see cref="Engine.Terrain"/> height field (the one on this object unless set).
/// Only the field's own square collides; outside it there is no ground.</summary>
public sealed class TerrainCollider : Collider
{
    private TerrainData? measured;
    private float lowest, highest;

    private Terrain? terrain;

    public Terrain? Terrain { get => terrain; set { terrain = value; SettingsChanged(); } }

    internal Terrain? Field => terrain.IsAlive() ? terrain : GetComponent<Terrain>();

    // A height field handed over after the first query must still be seen.
    internal override bool IsStale => !ReferenceEquals(Field?.Data, measured);

    internal override void Build(WorldShape target)
    {
        var field = Field;
        var origin = field?.Transform.Position ?? Transform.Position;
        var data = field?.Data;
        if (field is null || data is null)
        {
            measured = null;
            target.SetTerrain(null, new Bounds(origin, origin));
            return;
        }
        Measure(data);
        target.SetTerrain(field, new Bounds(
            new Vector3(origin.X, origin.Y + lowest, origin.Z),
            new Vector3(origin.X + data.Size, origin.Y + highest, origin.Z + data.Size)));
    }

    private void Measure(TerrainData data)
    {
        if (ReferenceEquals(measured, data)) return;
        lowest = float.MaxValue;
        highest = float.MinValue;
        foreach (var h in data.Heights)
        {
            lowest = MathF.Min(lowest, h);
            highest = MathF.Max(highest, h);
        }
        measured = data;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        measured = null;
    }
}
