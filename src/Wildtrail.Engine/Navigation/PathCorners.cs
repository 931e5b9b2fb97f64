using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// Pulls a chain of grid cells tight into a few straight legs: from each corner the path runs straight to the
/// farthest cell still in clear sight, so agents walk in lines and round obstacles at their edge instead of
/// stepping cell by cell.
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
        for (int k = 1; k < count; k++)
        {
            var next = k == count - 1 ? end : grid.Center(cells[k]);
            if (grid.LineClear(anchor, next, ref visited)) continue;
            var corner = grid.Center(cells[k - 1]);
            // Already standing on the last clear cell: go through the middle of the next one.
            if (corner == anchor) corner = grid.Center(cells[k]);
            path.Add(surface.GroundAt(corner));
            anchor = corner;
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
