using System.Globalization;
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Packages.Waypoints;

/// <summary>Draws on-screen markers for every active <see cref="Waypoint"/>, projected through a chosen camera.
/// Lives on an object of the HUD canvas that covers the whole screen; the markers are its children.</summary>
public class WaypointManager : Component
{
    // wide enough for a two-word label on one line, tall enough for the icon and two lines below it
    private static readonly Vector2 MarkerSize = new(150f, 84f);
    private Dictionary<Waypoint, WaypointMarker> markers = new();
    private List<Waypoint> targets = new();
    private Dictionary<Waypoint, ScreenPlacement> placements = new();
    private List<Waypoint> gone = new();
    private List<(GameObject piece, UIRect[] rects)> keptClearOf = new();
    private List<ScreenRect> clearOf = new();

    /// <summary>The camera markers are projected through; may change at any time (van or first-person view).</summary>
    public Camera? ProjectionCamera { get; set; }

    /// <summary>Pixels kept between a marker pushed to the edge and the screen edge.</summary>
    public float EdgeMargin { get; set; } = 8f;

    /// <summary>Markers move to stay clear of <paramref name="piece"/> (and what hangs off it, such as a button's
    /// key badge) whenever it is on show; one pushed to the screen's edge slides along it.</summary>
    public void KeepClearOf(GameObject piece) => keptClearOf.Add((piece, piece.GetComponentsInChildren<UIRect>(includeInactive: true).ToArray()));

    /// <summary>The active targets as of the last frame.</summary>
    public IReadOnlyList<Waypoint> Targets => targets;

    /// <summary>Where the last frame put the centre of a target's marker, in screen pixels, if it has one on show.</summary>
    public ScreenPlacement? PlacementOf(Waypoint target) => placements.TryGetValue(target, out var p) ? p : null;

    /// <summary>Markers are UI: a manager placed outside any canvas makes its own, drawn under the HUD.</summary>
    protected override void OnCreated()
    {
        if (GetComponentInParent<Canvas>() is not null) return;
        GameObject.AddComponent<Canvas>().SortOrder = -1;
        if (GetComponent<UIRect>() is null) GameObject.AddComponent<UIRect>().Fill().BlocksPointer = false;
    }

    protected override void OnLateUpdate()
    {
        targets.Clear();
        foreach (var w in World.GetService<WaypointRegistry>().Targets)
            if (w.IsAlive()) targets.Add(w);
        placements.Clear();
        var camera = ProjectionCamera;
        bool canProject = camera.IsAlive() && camera.IsActiveAndEnabled;

        foreach (var w in markers.Keys)
            if (!targets.Contains(w)) gone.Add(w);
        foreach (var w in gone)
        {
            World.Destroy(markers[w].Root);
            markers.Remove(w);
        }
        gone.Clear();

        var screen = World.Pointer.ScreenSize;
        var size = MarkerSize * (GetComponent<UIRect>()?.Scale ?? 1f);
        // how far from the edges a marker's centre stays, so the whole marker is on the screen
        var inset = new Vector2(EdgeMargin) + size / 2f;
        bool piecesFound = false;
        foreach (var target in targets)
        {
            var marker = MarkerFor(target);
            marker.Root.SetActive(canProject);
            if (!canProject || screen.X <= 0f || screen.Y <= 0f) continue;
            var cam = camera!.Transform;
            var point = target.Transform.Position + Vector3.UnitY * target.HeightOffset;
            var placement = WaypointProjection.Project(point, cam.Position, cam.Rotation, camera.FieldOfView, screen, inset);
            // a marker stands on its point like a pin: the player walks and aims at the point, so the crosshair must
            // not land on the label; lifted at the edges too, so a marker does not jump as its point leaves the view
            float y = Math.Clamp(placement.Position.Y - size.Y / 2f, inset.Y, MathF.Max(inset.Y, screen.Y - inset.Y));
            placement = placement with { Position = placement.Position with { Y = y } };
            if (keptClearOf.Count > 0)
            {
                if (!piecesFound) FindPiecesOnShow();
                piecesFound = true;
                placement = placement with { Position = ClearOfPieces(placement, size, screen, inset) };
            }
            placements[target] = placement;
            marker.Rect.Place(placement.Position / screen, new Vector2(0.5f, 0.5f), Vector2.Zero, MarkerSize);
            marker.Icon.Icon = target.IconName;
            marker.Icon.Color = placement.OnScreen ? target.Color : target.Color with { A = target.Color.A * 0.7f };
            UpdateCaption(marker, target, Vector3.Distance(cam.Position, target.Transform.Position));
        }
    }

    /// <summary>A marker within the screen moves off a piece whichever way is shortest; one on the edge keeps to
    /// it: on the left or right edge it moves up or down, on the top or bottom edge sideways.</summary>
    private Vector2 ClearOfPieces(ScreenPlacement placement, Vector2 size, Vector2 screen, Vector2 inset)
    {
        if (placement.OnScreen) return MarkerClearance.PushOut(placement.Position, size, screen, clearOf);
        bool onSide = MathF.Abs(placement.Position.X - screen.X / 2f) >= screen.X / 2f - inset.X - 0.5f;
        return MarkerClearance.Slide(placement.Position, size, screen, clearOf, alongY: onSide);
    }

    private void FindPiecesOnShow()
    {
        clearOf.Clear();
        foreach (var (piece, rects) in keptClearOf)
        {
            if (!piece.IsAlive() || !piece.ActiveInHierarchy) continue;
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var r in rects)
            {
                if (!r.IsAlive() || !r.GameObject.ActiveInHierarchy) continue;
                var s = r.ScreenRect;
                x0 = MathF.Min(x0, s.X);
                y0 = MathF.Min(y0, s.Y);
                x1 = MathF.Max(x1, s.X + s.Width);
                y1 = MathF.Max(y1, s.Y + s.Height);
            }
            if (x1 > x0 && y1 > y0) clearOf.Add(new ScreenRect(x0, y0, x1 - x0, y1 - y0));
        }
    }

    protected override void OnDisabled()
    {
        foreach (var marker in markers.Values) marker.Root.SetActive(false);
    }

    protected override void OnCloned()
    {
        markers = new();
        targets = new();
        placements = new();
        gone = new();
        keptClearOf = new();
        clearOf = new();
    }

    private static void UpdateCaption(WaypointMarker marker, Waypoint target, float distance)
    {
        int rounded = float.IsFinite(distance) ? (int)Math.Clamp(MathF.Round(distance), 0f, 1e9f) : 0;
        var made = (rounded, target.Label, target.ShowDistance);
        if (marker.CaptionOf == made) return;
        marker.CaptionOf = made;
        string metres = target.ShowDistance ? rounded.ToString("0", CultureInfo.InvariantCulture) + " m" : "";
        marker.Distance.Value = target.Label.Length == 0 ? metres : metres.Length == 0 ? target.Label : target.Label + "\n" + metres;
    }

    private WaypointMarker MarkerFor(Waypoint target)
    {
        if (markers.TryGetValue(target, out var existing) && existing.Root.IsAlive()) return existing;

        var root = World.CreateObject("Marker " + target.Name, Transform);
        var rect = root.AddComponent<UIRect>();
        rect.BlocksPointer = false;

        var iconObject = World.CreateObject("Icon", root.Transform);
        var iconRect = iconObject.AddComponent<UIRect>();
        iconRect.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(40f, 40f));
        iconRect.BlocksPointer = false;
        var icon = iconObject.AddComponent<Image>();
        icon.Shape = ImageShape.Circle;
        icon.IconColor = Color.White;

        var textObject = World.CreateObject("Distance", root.Transform);
        var textRect = textObject.AddComponent<UIRect>();
        textRect.AnchorMin = new Vector2(0f, 0f);
        textRect.AnchorMax = new Vector2(1f, 1f);
        textRect.OffsetMin = new Vector2(0f, 42f);
        textRect.OffsetMax = Vector2.Zero;
        textRect.BlocksPointer = false;
        var text = textObject.AddComponent<Text>();
        text.FontSize = 18f;
        text.Bold = true;
        text.VAlign = TextVAlign.Top;

        var marker = new WaypointMarker(root, rect, icon, text);
        markers[target] = marker;
        return marker;
    }
}
