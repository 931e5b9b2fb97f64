using Raylib_cs;

namespace Wildtrail.Desktop.Rendering;

/// <summary>Merged meshes per level of detail, finest first, and a sphere around the finest.</summary>
public sealed class MergedMesh(int levelCount)
{
    public List<Mesh>[] Levels { get; } = Enumerable.Range(0, levelCount).Select(_ => new List<Mesh>()).ToArray();
    public Bounds Bounds { get; private set; }

    /// <summary>Nothing to draw: a quarter with no scenery in it.</summary>
    public bool IsEmpty => Levels[0].Count == 0;

    /// <summary>Uploads one mesh list per level, in place of what was there.</summary>
    internal void Upload(MeshData[] levels)
    {
        Unload();
        Bounds = Bounds.Around(levels[0].Positions);
        for (int i = 0; i < levels.Length; i++)
            if (levels[i].Indices.Count > 0) Levels[i].AddRange(levels[i].Upload());
    }

    internal void Unload()
    {
        foreach (var level in Levels)
        {
            foreach (var m in level) Raylib.UnloadMesh(m);
            level.Clear();
        }
    }
}
