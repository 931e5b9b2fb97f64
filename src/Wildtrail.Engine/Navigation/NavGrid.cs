using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// The walkable cells of one surface: a row-major grid over x (columns) and z (rows), each cell walkable or
/// not, and each walkable cell labelled with its region (cells that reach each other share a label).
/// </summary>
internal sealed class NavGrid
{
    public const byte Blocked = 0;
    public const byte Open = 1;

    public NavGrid(Vector2 min, float cellSize, int width, int depth)
    {
        Min = min;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Walkable = new byte[width * depth];
        Region = new int[width * depth];
    }

    public Vector2 Min { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public int Count => Width * Depth;
    public byte[] Walkable { get; }

    /// <summary>0 for a blocked cell; cells with the same label are connected.</summary>
    public int[] Region { get; }

    public int Index(int x, int z) => z * Width + x;

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && Walkable[z * Width + x] == Open;

    public bool IsWalkable(int cell) => Walkable[cell] == Open;

    /// <summary>Column and row of the cell under world x, z (may lie outside the grid).</summary>
    public (int x, int z) CellCoords(float worldX, float worldZ) =>
        ((int)MathF.Floor((worldX - Min.X) / CellSize), (int)MathF.Floor((worldZ - Min.Y) / CellSize));

    /// <summary>The cell under world x, z, or -1 outside the grid.</summary>
    public int CellAt(float worldX, float worldZ)
    {
        var (x, z) = CellCoords(worldX, worldZ);
        return x >= 0 && z >= 0 && x < Width && z < Depth ? z * Width + x : -1;
    }

    public bool IsWalkableAt(float worldX, float worldZ)
    {
        int cell = CellAt(worldX, worldZ);
        return cell >= 0 && Walkable[cell] == Open;
    }

    public Vector2 Center(int cell) => new(Min.X + (cell % Width + 0.5f) * CellSize, Min.Y + (cell / Width + 0.5f) * CellSize);

    /// <summary>
    /// The open cell with the lowest score within <paramref name="maxRings"/> rings of cells around world
    /// point <paramref name="from"/> (which may lie off the grid), scoring at most <paramref name="limitSquared"/>;
    /// -1 when none. Rings widen until no nearer cell can follow, so a score must be a squared distance at
    /// least as long as the horizontal one from <paramref name="from"/>. Ties go to the first cell found, row
    /// by row, so every run gives the same answer.
    /// </summary>
    public int Nearest<TScore>(Vector2 from, int maxRings, float limitSquared, ref TScore score) where TScore : struct, ICellScore
    {
        var (cx, cz) = CellCoords(from.X, from.Y);
        int best = -1;
        float bestSquared = limitSquared;
        for (int r = 0; r <= maxRings; r++)
        {
            if (r > 0)
            {
                // Ring r lies outside the square of the rings before it; no cell in it is nearer than that square's edge.
                float nearest = MathF.Min(
                    MathF.Min(from.X - (Min.X + (cx - r + 1) * CellSize), Min.X + (cx + r) * CellSize - from.X),
                    MathF.Min(from.Y - (Min.Y + (cz - r + 1) * CellSize), Min.Y + (cz + r) * CellSize - from.Y));
                if (nearest > 0f && nearest * nearest > bestSquared) break;
            }
            int x0 = Math.Max(cx - r, 0), x1 = Math.Min(cx + r, Width - 1);
            int z0 = Math.Max(cz - r, 0), z1 = Math.Min(cz + r, Depth - 1);
            for (int z = z0; z <= z1; z++)
            {
                bool edgeRow = z == cz - r || z == cz + r;
                int step = edgeRow ? 1 : 2 * r;
                for (int x = edgeRow ? x0 : cx - r; x <= x1; x += step)
                {
                    if (x < x0) continue;
                    int cell = z * Width + x;
                    if (Walkable[cell] != Open) continue;
                    float d = score.Score(cell);
                    if (float.IsPositiveInfinity(d) || d > bestSquared || (best >= 0 && d == bestSquared)) continue;
                    bestSquared = d;
                    best = cell;
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Where a move from <paramref name="from"/> towards <paramref name="to"/> ends over open cells only (a long
    /// step cannot hop a thin obstacle): all the way, or sliding along a blocked edge, or not at all. From a
    /// blocked cell (pushed there, or just placed) any move within the grid is let through, to get back.
    /// </summary>
    public Vector2 Slide(Vector2 from, Vector2 to)
    {
        int cell = CellAt(from.X, from.Y);
        if (cell >= 0 && Walkable[cell] != Open) return CellAt(to.X, to.Y) >= 0 ? to : from;
        if (MoveClear(from, to)) return to;
        var alongX = new Vector2(to.X, from.Y);
        if (MoveClear(from, alongX)) return alongX;
        var alongZ = new Vector2(from.X, to.Y);
        return MoveClear(from, alongZ) ? alongZ : from;
    }

    private bool MoveClear(Vector2 from, Vector2 to)
    {
        int visited = 0;
        return IsWalkableAt(to.X, to.Y) && LineClear(from, to, ref visited);
    }

    /// <summary>
    /// Whether every cell the straight segment a→b passes through is walkable (the cell holding a is not
    /// checked, so an agent nudged off the grid can still head back). A segment through a cell corner checks
    /// both cells beside it, so it never squeezes diagonally between two blocked cells.
    /// <paramref name="visited"/> grows by the cells looked at.
    /// </summary>
    public bool LineClear(Vector2 a, Vector2 b, ref int visited)
    {
        float fx = (a.X - Min.X) / CellSize, fz = (a.Y - Min.Y) / CellSize;
        float tx = (b.X - Min.X) / CellSize, tz = (b.Y - Min.Y) / CellSize;
        int x = (int)MathF.Floor(fx), z = (int)MathF.Floor(fz);
        int endX = (int)MathF.Floor(tx), endZ = (int)MathF.Floor(tz);
        float dx = tx - fx, dz = tz - fz;
        int stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        int stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        // Parameter along the segment at which the next column or row boundary is crossed, and per cell.
        float nextX = stepX == 0 ? float.PositiveInfinity : ((stepX > 0 ? x + 1 : x) - fx) / dx;
        float nextZ = stepZ == 0 ? float.PositiveInfinity : ((stepZ > 0 ? z + 1 : z) - fz) / dz;
        float perX = stepX == 0 ? float.PositiveInfinity : stepX / dx;
        float perZ = stepZ == 0 ? float.PositiveInfinity : stepZ / dz;
        int guard = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            visited++;
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open, then the diagonal one.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                nextX += perX;
                nextZ += perZ;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += perX;
            }
            else
            {
                z += stepZ;
                nextZ += perZ;
            }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }
}

/// <summary>Scores a walkable cell for <see cref="NavGrid.Nearest"/>: a squared distance, or +infinity to pass it over.</summary>
internal interface ICellScore
{
    float Score(int cell);
}
