namespace Wildtrail.Engine;

internal enum SearchState { Idle, Running, Found, Failed }

/// <summary>
/// A* over a grid's open cells with eight neighbours (a diagonal step needs both cells beside it open, so a
/// path never squeezes between two corners). It can stop when its budget of expanded cells runs out and go
/// on later from where it was. The working records live as long as the grid, stamped per search so none has
/// to be cleared, and the open list only grows, so a steady search allocates nothing.
/// </summary>
internal sealed class GridPathSearch
{
    private const float Diagonal = 1.41421356f;

    private readonly NavGrid grid;
    // One record per cell, its fields side by side so a cell costs one trip to memory.
    private readonly Node[] nodes;
    private HeapEntry[] heap = new HeapEntry[4096];
    private int heapCount;
    private int searchNumber;
    private int goal, goalX, goalZ;

    public GridPathSearch(NavGrid grid)
    {
        this.grid = grid;
        nodes = new Node[grid.Count];
    }

    public SearchState State { get; private set; }

    private int OpenStamp => searchNumber * 2;
    private int ClosedStamp => searchNumber * 2 + 1;

    public void Begin(int start, int goalCell)
    {
        if (++searchNumber >= int.MaxValue / 2)
        {
            Array.Clear(nodes);
            searchNumber = 1;
        }
        goal = goalCell;
        goalX = goalCell % grid.Width;
        goalZ = goalCell / grid.Width;
        heapCount = 0;
        nodes[start] = new Node { Stamp = OpenStamp, Cost = 0f, CameFrom = -1 };
        float h = Heuristic(start % grid.Width, start / grid.Width);
        Push(start, h, h);
        State = SearchState.Running;
    }

    public void Abandon() => State = SearchState.Idle;

    /// <summary>Expands cells until the goal is closed, the open list is empty or <paramref name="budget"/> runs out.</summary>
    public SearchState Run(ref int budget)
    {
        while (State == SearchState.Running)
        {
            if (heapCount == 0)
            {
                State = SearchState.Failed;
                break;
            }
            if (budget <= 0) break;
            var top = Pop();
            int cell = top.Cell;
            ref var node = ref nodes[cell];
            if (node.Stamp == ClosedStamp) continue;
            node.Stamp = ClosedStamp;
            budget--;
            if (cell == goal)
            {
                State = SearchState.Found;
                break;
            }
            Expand(cell);
        }
        return State;
    }

    /// <summary>Cells from the start to the goal of the last search that was found, written into
    /// <paramref name="path"/> (grown when short); returns their number.</summary>
    public int Trace(ref int[] path)
    {
        int count = 0;
        for (int c = goal; c >= 0; c = nodes[c].CameFrom) count++;
        if (path.Length < count) path = new int[Math.Max(count, path.Length * 2)];
        int i = count;
        for (int c = goal; c >= 0; c = nodes[c].CameFrom) path[--i] = c;
        return count;
    }

    private void Expand(int cell)
    {
        int w = grid.Width;
        int z = cell / w, x = cell - z * w;
        bool west = grid.IsWalkable(x - 1, z), east = grid.IsWalkable(x + 1, z);
        bool south = grid.IsWalkable(x, z - 1), north = grid.IsWalkable(x, z + 1);
        float g = nodes[cell].Cost;
        if (west) Relax(cell, cell - 1, x - 1, z, g + 1f);
        if (east) Relax(cell, cell + 1, x + 1, z, g + 1f);
        if (south) Relax(cell, cell - w, x, z - 1, g + 1f);
        if (north) Relax(cell, cell + w, x, z + 1, g + 1f);
        if (west && south && grid.IsWalkable(x - 1, z - 1)) Relax(cell, cell - w - 1, x - 1, z - 1, g + Diagonal);
        if (east && south && grid.IsWalkable(x + 1, z - 1)) Relax(cell, cell - w + 1, x + 1, z - 1, g + Diagonal);
        if (west && north && grid.IsWalkable(x - 1, z + 1)) Relax(cell, cell + w - 1, x - 1, z + 1, g + Diagonal);
        if (east && north && grid.IsWalkable(x + 1, z + 1)) Relax(cell, cell + w + 1, x + 1, z + 1, g + Diagonal);
    }

    private void Relax(int from, int to, int x, int z, float g)
    {
        ref var node = ref nodes[to];
        if (node.Stamp == ClosedStamp) return;
        if (node.Stamp == OpenStamp && node.Cost <= g) return;
        node.Stamp = OpenStamp;
        node.Cost = g;
        node.CameFrom = from;
        float h = Heuristic(x, z);
        // A cell pushed again leaves its older entry behind; that one is skipped once the cell is closed.
        Push(to, g + h, h);
    }

    /// <summary>Octile distance in cells: the exact cost over open ground.</summary>
    private float Heuristic(int x, int z)
    {
        int dx = Math.Abs(x - goalX), dz = Math.Abs(z - goalZ);
        int small = Math.Min(dx, dz), large = Math.Max(dx, dz);
        return large - small + small * Diagonal;
    }

    private struct Node
    {
        // 2 × search number while the cell is open, one more once it is closed; older values mean "unseen".
        public int Stamp;
        public float Cost;
        public int CameFrom;
    }

    private readonly record struct HeapEntry(float F, float H, int Cell)
    {
        // Lower total first; on a tie the one nearer the goal, then the lower cell, so every run agrees.
        public bool Before(HeapEntry o) => F < o.F || (F == o.F && (H < o.H || (H == o.H && Cell < o.Cell)));
    }

    private void Push(int cell, float f, float h)
    {
        if (heapCount == heap.Length) Array.Resize(ref heap, heap.Length * 2);
        var entry = new HeapEntry(f, h, cell);
        int i = heapCount++;
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (!entry.Before(heap[parent])) break;
            heap[i] = heap[parent];
            i = parent;
        }
        heap[i] = entry;
    }

    private HeapEntry Pop()
    {
        var top = heap[0];
        var last = heap[--heapCount];
        int i = 0;
        while (true)
        {
            int child = i * 2 + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heap[child + 1].Before(heap[child])) child++;
            if (!heap[child].Before(last)) break;
            heap[i] = heap[child];
            i = child;
        }
        heap[i] = last;
        return top;
    }
}
