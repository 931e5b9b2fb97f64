using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// Pulls a chain of grid cells tight into a few straight legs: from each corner the path runs straight to the
/// farthest cell still in clear sight, so agents walk in lines and round obstacles at their edge instead of
/// stepping cell by cell. Sight is tested only where the chain turns (in between it runs straight), and
/// cell by cell back from the first turn out of sight, so a long path costs a few tests per corner.
/// </summary>
internal static class PathCorners
{
    /// <summary>Writes the corners from <paramref name="start"/> through <paramref name="cells"/> to
    /// <paramref name="end"/> (which lies in the last cell) into <paramref name="path"/>.</summary>
    public static void Pull(NavMeshSurface surface, int[] cells, int count, Vector2 start, Vector2 end, NavPath path, ref int visited)
    {
        var grid = surface.Grid;
        path.Clear();
        path.Add(surface.GroundAt(start));
        var anchor = start;
        int anchorAt = 0, seen = 0;
        int k = 1;
        while (k < count)
        {
            bool last = k == count - 1;
            if (!last && cells[k] - cells[k - 1] == cells[k + 1] - cells[k])
            {
                k++;
                continue;
            }
            if (grid.LineClear(anchor, last ? end : grid.Center(cells[k]), ref visited))
            {
                seen = k++;
                continue;
            }
            // Out of sight: turn at the farthest cell before it that is in sight, at least the next one on.
            int corner = k - 1;
            while (corner > seen && !grid.LineClear(anchor, grid.Center(cells[corner]), ref visited)) corner--;
            corner = Math.Max(corner, anchorAt + 1);
            anchor = grid.Center(cells[corner]);
            path.Add(surface.GroundAt(anchor));
            anchorAt = seen = corner;
            k = corner + 1;
        }
        if (anchor != end) path.Add(surface.GroundAt(end));
        path.Measure();
    }

    /// <summary>A straight leg from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static void Straight(NavMeshSurface surface, Vector2 start, Vector2 end, NavPath path)
    {
        path.Clear();
        path.Add(surface.GroundAt(start));
        path.Add(surface.GroundAt(end));
        path.Measure();
    }
}
