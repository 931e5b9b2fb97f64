namespace Wildtrail.Engine;

/// <summary>Broad phase: colliders' boxes dropped into square cells of the ground plane, rebuilt whenever those
/// colliders have moved (for the ones moving with bodies, every step). A query looks only in the cells its box
/// covers, so a step costs in proportion to the number of colliders rather than to its square. Answers come in
/// the order the colliders were handed in, as a plain scan over all of them would give.
/// The cells live in a few flat arrays (an open-addressed table of cells, each pointing at its run of collider
/// numbers), so a big herd's grid stays compact in memory instead of one list per cell.</summary>
internal sealed class BoxGrid
{
    private const float CellSize = 4f;

    /// <summary>A box that covers more cells than this (a long vehicle, a huge trigger) is checked by every query.</summary>
    private const int MaxCellsPerBox = 64;

    private const long NoCell = long.MinValue;

    private readonly List<int> everywhere = new();
    private readonly List<int> hits = new();
    private IReadOnlyList<Collider> colliders = [];
    private Bounds[] boxes = [];
    private int[] seen = [];
    private int query;

    // the table of cells: a slot's key is its packed cell, its run is entries[first .. first + count)
    private long[] keys = [];
    private int[] first = [];
    private int[] count = [];
    private int[] entries = [];
    private int mask;
    private int shift;
    private int cellCount;

    public void Build(IReadOnlyList<Collider> gridded)
    {
        colliders = gridded;
        everywhere.Clear();
        if (boxes.Length < gridded.Count) boxes = new Bounds[Math.Max(gridded.Count, boxes.Length * 2)];
        if (seen.Length < gridded.Count) seen = new int[boxes.Length];

        int references = 0;
        for (int i = 0; i < gridded.Count; i++)
        {
            var box = gridded[i].Bounds;
            boxes[i] = box;
            long cells = CellsCovered(box);
            if (cells > MaxCellsPerBox) everywhere.Add(i);
            else references += (int)cells;
        }
        PrepareTable(references);

        // count each cell's colliders, give each cell its run, then fill the runs in collider order
        PlaceGriddedCells(gridded.Count, fill: false);
        int offset = 0;
        for (int slot = 0; slot < keys.Length; slot++)
        {
            if (keys[slot] == NoCell) continue;
            first[slot] = offset;
            offset += count[slot];
            count[slot] = 0;
        }
        PlaceGriddedCells(gridded.Count, fill: true);
    }

    /// <summary>Adds the colliders whose boxes touch <paramref name="box"/> to <paramref name="results"/>.</summary>
    public void Query(Bounds box, List<Collider> results)
    {
        if (colliders.Count == 0) return;
        query++;
        hits.Clear();
        foreach (int i in everywhere) Consider(i, box);
        var (x0, z0, x1, z1) = CellRange(box);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > cellCount)
        {
            // a box wider than the herd: looking at every cell costs more than looking at every collider
            for (int i = 0; i < colliders.Count; i++) Consider(i, box);
        }
        else
        {
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                {
                    int slot = SlotOf(Key(x, z));
                    if (keys[slot] == NoCell) continue;
                    for (int e = first[slot], end = e + count[slot]; e < end; e++) Consider(entries[e], box);
                }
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

    /// <summary>An empty table with room for every cell the boxes could cover, at most half full. It only
    /// grows, so a herd whose cell count wavers does not allocate step after step.</summary>
    private void PrepareTable(int references)
    {
        int bits = 4;
        while (1 << bits < references * 2) bits++;
        if (keys.Length < 1 << bits)
        {
            keys = new long[1 << bits];
            first = new int[keys.Length];
            count = new int[keys.Length];
        }
        else bits = System.Numerics.BitOperations.Log2((uint)keys.Length);
        Array.Fill(keys, NoCell);
        Array.Clear(count);
        if (entries.Length < references) entries = new int[Math.Max(references, entries.Length * 2)];
        mask = keys.Length - 1;
        shift = 64 - bits;
        cellCount = 0;
    }

    /// <summary>Counts each cell's colliders, or with <paramref name="fill"/> writes them into the cells' runs.</summary>
    private void PlaceGriddedCells(int total, bool fill)
    {
        int next = 0;
        for (int i = 0; i < total; i++)
        {
            if (next < everywhere.Count && everywhere[next] == i)
            {
                next++;
                continue;
            }
            var (x0, z0, x1, z1) = CellRange(boxes[i]);
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                {
                    int slot = SlotFor(Key(x, z));
                    if (fill) entries[first[slot] + count[slot]] = i;
                    count[slot]++;
                }
        }
    }

    /// <summary>The slot holding the cell, claimed for it if the cell is new.</summary>
    private int SlotFor(long key)
    {
        int slot = SlotOf(key);
        if (keys[slot] == NoCell)
        {
            keys[slot] = key;
            cellCount++;
        }
        return slot;
    }

    /// <summary>The slot holding the cell, or the empty slot where it would go.</summary>
    private int SlotOf(long key)
    {
        int slot = (int)((ulong)key * 0x9E3779B97F4A7C15UL >> shift);
        while (keys[slot] != NoCell && keys[slot] != key) slot = (slot + 1) & mask;
        return slot;
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private static long CellsCovered(Bounds box)
    {
        var (x0, z0, x1, z1) = CellRange(box);
        return (long)(x1 - x0 + 1) * (z1 - z0 + 1);
    }

    private static (int x0, int z0, int x1, int z1) CellRange(Bounds box) =>
        (Cell(box.Min.X), Cell(box.Min.Z), Cell(box.Max.X), Cell(box.Max.Z));

    private static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize), -1e6f, 1e6f);
}
