namespace Wildtrail.Engine;

/// <summary>Broad phase: colliders' boxes dropped into square cells of the ground plane, rebuilt whenever those
/// colliders have moved (for the ones moving with bodies, every step). A query looks only in the cells its box
/// covers, so a step costs in proportion to the number of colliders rather than to its square. Answers come in
/// the order the colliders were handed in, as a plain scan over all of them would give.</summary>
internal sealed class BoxGrid
{
    private const float CellSize = 4f;

    /// <summary>A box that covers more cells than this (a long vehicle, a huge trigger) is checked by every query.</summary>
    private const int MaxCellsPerBox = 64;

    private readonly Dictionary<(int x, int z), List<int>> cells = new();
    private readonly Stack<List<int>> spareCells = new();
    private readonly List<(int x, int z)> emptied = new();
    private readonly List<int> everywhere = new();
    private readonly List<Bounds> boxes = new();
    private readonly List<int> hits = new();
    private IReadOnlyList<Collider> colliders = [];
    private int[] seen = [];
    private int query;

    public void Build(IReadOnlyList<Collider> gridded)
    {
        colliders = gridded;
        foreach (var list in cells.Values) list.Clear();
        everywhere.Clear();
        boxes.Clear();
        if (seen.Length < gridded.Count) seen = new int[Math.Max(gridded.Count, seen.Length * 2)];
        for (int i = 0; i < gridded.Count; i++)
        {
            var box = gridded[i].Bounds;
            boxes.Add(box);
            var (x0, z0, x1, z1) = CellRange(box);
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerBox)
            {
                everywhere.Add(i);
                continue;
            }
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                    CellAt(x, z).Add(i);
        }
        ForgetEmptyCells();
    }

    /// <summary>Adds the colliders whose boxes touch <paramref name="box"/> to <paramref name="results"/>.</summary>
    public void Query(Bounds box, List<Collider> results)
    {
        if (colliders.Count == 0) return;
        query++;
        hits.Clear();
        foreach (int i in everywhere) Consider(i, box);
        var (x0, z0, x1, z1) = CellRange(box);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > cells.Count)
        {
            // a box wider than the herd: looking at every cell costs more than looking at every collider
            for (int i = 0; i < boxes.Count; i++) Consider(i, box);
        }
        else
        {
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                    if (cells.TryGetValue((x, z), out var list))
                        foreach (int i in list) Consider(i, box);
        }
        hits.Sort();
        foreach (int i in hits) results.Add(colliders[i]);
    }

    private void Consider(int i, Bounds box)
    {
        if (seen[i] == query) return;
        seen[i] = query;
        if (boxes[i].Intersects(box)) hits.Add(i);
    }

    private List<int> CellAt(int x, int z)
    {
        if (!cells.TryGetValue((x, z), out var list))
        {
            list = spareCells.Count > 0 ? spareCells.Pop() : new List<int>();
            cells[(x, z)] = list;
        }
        return list;
    }

    /// <summary>Cells nothing stands in any more go back to the spares, so the map follows the herd around.</summary>
    private void ForgetEmptyCells()
    {
        foreach (var (key, list) in cells)
            if (list.Count == 0) emptied.Add(key);
        foreach (var key in emptied)
        {
            spareCells.Push(cells[key]);
            cells.Remove(key);
        }
        emptied.Clear();
    }

    private static (int x0, int z0, int x1, int z1) CellRange(Bounds box) =>
        (Cell(box.Min.X), Cell(box.Min.Z), Cell(box.Max.X), Cell(box.Max.Z));

    private static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize), -1e6f, 1e6f);
}
