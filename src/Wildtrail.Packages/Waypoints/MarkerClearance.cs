using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Packages.Waypoints;

/// <summary>Moves a marker off the HUD's pieces, so it never hides under a button or a card: the shortest way
/// that has room, and where no way has room it stays.</summary>
internal static class MarkerClearance
{
    private const float Gap = 6f;

    /// <summary>For a marker pushed to the screen's edge, which moves only along that edge.</summary>
    /// <param name="alongY">True for a marker on the left or right edge (it moves up or down), false for the top
    /// or bottom edge (it moves sideways).</param>
    public static Vector2 Slide(Vector2 centre, Vector2 size, Vector2 screen, IReadOnlyList<ScreenRect> pieces, bool alongY)
    {
        if (FirstOverlap(centre, size, pieces) is null) return centre;
        return Nearest(centre, Move(centre, size, screen, pieces, alongY, -1f), Move(centre, size, screen, pieces, alongY, 1f)) ?? centre;
    }

    /// <summary>For a marker standing on its point within the screen, which may move up, down or sideways.</summary>
    public static Vector2 PushOut(Vector2 centre, Vector2 size, Vector2 screen, IReadOnlyList<ScreenRect> pieces)
    {
        if (FirstOverlap(centre, size, pieces) is null) return centre;
        var vertical = Nearest(centre, Move(centre, size, screen, pieces, true, -1f), Move(centre, size, screen, pieces, true, 1f));
        var sideways = Nearest(centre, Move(centre, size, screen, pieces, false, -1f), Move(centre, size, screen, pieces, false, 1f));
        return Nearest(centre, vertical, sideways) ?? centre;
    }

    private static Vector2? Nearest(Vector2 centre, Vector2? a, Vector2? b)
    {
        if (a is null) return b;
        if (b is null) return a;
        return Vector2.DistanceSquared(a.Value, centre) <= Vector2.DistanceSquared(b.Value, centre) ? a : b;
    }

    /// <summary>Steps past each piece in the way in one direction; null once the marker would leave the screen.</summary>
    private static Vector2? Move(Vector2 centre, Vector2 size, Vector2 screen, IReadOnlyList<ScreenRect> pieces, bool alongY, float direction)
    {
        float half = (alongY ? size.Y : size.X) / 2f;
        float limit = alongY ? screen.Y : screen.X;
        var at = centre;
        for (int step = 0; step <= pieces.Count; step++)
        {
            if (FirstOverlap(at, size, pieces) is not { } r) return at;
            float low = alongY ? r.Y : r.X, high = alongY ? r.Y + r.Height : r.X + r.Width;
            float next = direction < 0f ? low - half - Gap : high + half + Gap;
            if (next - half < 0f || next + half > limit) return null;
            at = alongY ? at with { Y = next } : at with { X = next };
        }
        return null;
    }

    private static ScreenRect? FirstOverlap(Vector2 centre, Vector2 size, IReadOnlyList<ScreenRect> pieces)
    {
        var marker = new ScreenRect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        for (int i = 0; i < pieces.Count; i++)
            if (marker.Overlaps(pieces[i])) return pieces[i];
        return null;
    }
}
