using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>The separate pieces of a HUD: a root's children, looking into full-window layers that only group
/// others. The look pad covers half the window behind everything on purpose and is not a piece.</summary>
public static class HudPieces
{
    public const string LookPad = "LookPad";

    /// <summary>The crosshair sits where the player aims, and a marker stands on what they aim at: markers do not
    /// move off it.</summary>
    public const string Crosshair = "Crosshair";

    public static IEnumerable<GameObject> Of(GameObject root)
    {
        foreach (var t in root.Transform.Children)
        {
            var child = t.GameObject;
            if (child.Name == LookPad) continue;
            var rect = child.GetComponent<UIRect>();
            bool grouping = rect is null || (rect.AnchorMin == Vector2.Zero && rect.AnchorMax == Vector2.One && child.GetComponent<Image>() is null);
            if (!grouping)
            {
                yield return child;
                continue;
            }
            foreach (var piece in Of(child)) yield return piece;
        }
    }

    /// <summary>Markers keep clear of every piece but the crosshair of the level's HUD canvas and of
    /// <paramref name="sideCanvases"/>, whenever a piece is on show. Call once the level's HUD is complete.</summary>
    public static void KeepMarkersClear(LevelContext level, params GameObject[] sideCanvases)
    {
        if (level.Game?.waypointManager is not { } markers || level.Canvas is null) return;
        foreach (var canvas in sideCanvases.Prepend(level.Canvas))
            foreach (var piece in Of(canvas))
                if (piece.Name != Crosshair) markers.KeepClearOf(piece);
    }
}
