using System.Numerics;
using Wildtrail.Desktop.Ads;
using Wildtrail.Desktop.Ui;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.Waypoints;
using Wildtrail.Sdk.Simulation;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.GameFlow;

/// <summary>Every piece of a level's HUD that can be on screen at once stays clear of the others, of the small
/// banners in the top corners and inside the window, at the reference size and at other window shapes.</summary>
public sealed class HudLayoutTests
{
    public static IEnumerable<object[]> Windows() =>
        from level in new[] { SceneIndices.StoryLevel, SceneIndices.HuntingLevel }
        from size in new[] { (1280, 720), (1920, 1080), (960, 540), (1024, 768), (1280, 1024), (2560, 1080), (720, 1280) }
        from driving in new[] { false, true }
        select new object[] { level, size.Item1, size.Item2, driving };

    /// <summary>What shows only at times: the story gun's controls, the van's door button, the use hint, the tap
    /// game's card, the ammunition zone's card.</summary>
    private static readonly string[] ShownAtTimes = ["GunControls", "Button_EnterVan", "UseHint", "panel_TapGame", "RewardZoneCard"];

    /// <summary>Canvases whose pieces sit beside the run's HUD roots in the hunting level.</summary>
    private static readonly string[] SideCanvases = ["Hunting Canvas"];

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_two_pieces_overlap(int level, int width, int height, bool driving)
    {
        using var host = new LevelHost(level);
        var world = host.World;
        var game = GameManager.instance!;
        var root = driving ? game.objectWhenInVehicle! : game.objectWhenOnFoot!;
        game.objectWhenOnFoot!.SetActive(!driving);
        game.objectWhenInVehicle!.SetActive(driving);
        foreach (var name in ShownAtTimes)
            if (Find(root, name) is { } piece) piece.SetActive(true);
        var objectives = ObjectiveUIManager.instance!;
        objectives.objectiveUI!.SetActive(true);
        objectives.progressText!.GameObject.SetActive(true);

        world.Pointer.ScreenSize = new Vector2(width, height);
        world.Ui.Layout();

        var sides = world.FindAll<Canvas>().Where(c => SideCanvases.Contains(c.Name)).SelectMany(c => Pieces(c.GameObject));
        var pieces = Pieces(root).Concat(sides)
            .Concat([Piece(objectives.objectiveUI), Piece(objectives.progressText.GameObject), Banner(BannerAnchor.TopLeft, width, height),
                Banner(BannerAnchor.TopRight, width, height), StatsReadout(width, height)]).ToList();
        var screen = new ScreenRect(0, 0, width, height);
        foreach (var (name, rect) in pieces)
            Assert.True(Within(rect, screen), $"{name} at {rect} is off the {width}×{height} window");
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
                Assert.False(Overlap(pieces[i].rect, pieces[j].rect), $"{pieces[i].name} {pieces[i].rect} overlaps {pieces[j].name} {pieces[j].rect}");
    }

    /// <summary>The F3 readout stays clear of the card of every panel a level shows in the middle of the screen
    /// (pause, game over, the trip's end, a task done, the mission offer, the tapping game): on one line it ran
    /// into the mission offer's title.</summary>
    [Theory]
    [InlineData(SceneIndices.StoryLevel, 1280, 720)]
    [InlineData(SceneIndices.HuntingLevel, 1280, 720)]
    [InlineData(SceneIndices.HuntingLevel, 1920, 1080)]
    [InlineData(SceneIndices.HuntingLevel, 1024, 768)]
    public void The_frame_rate_readout_lies_clear_of_every_panel(int level, int width, int height)
    {
        using var host = new LevelHost(level);
        var world = host.World;
        var cards = world.FindAll<UIRect>(includeInactive: true)
            .Where(r => r.Name is "Card" or "panel_TaskWin" or "panel_TapGame").Select(r => r.GameObject).ToList();
        Assert.True(cards.Count >= 4, $"only {cards.Count} panel cards were found");
        world.Pointer.ScreenSize = new Vector2(width, height);
        var readout = StatsReadout(width, height);
        foreach (var card in cards)
        {
            for (var t = card.Transform; t is not null; t = t.Parent) t.GameObject.SetActive(true);
            world.Ui.Layout();
            var (name, rect) = Piece(card);
            Assert.False(Overlap(readout.rect, rect), $"the readout {readout.rect} overlaps {card.Transform.Parent?.GameObject.Name}/{name} {rect}");
        }
    }

    /// <summary>Turning round on the spot, the hunting master's marker lies on no piece of the HUD but the
    /// crosshair, whether it stands on the master or is pushed to the screen's edge. At the edge it used to hide
    /// under the reload button or the health card; standing on the master, under the minimap.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_marker_lies_clear_of_the_hud(int width, int height)
    {
        using var level = new HuntingLevelHost("edgemarker");
        var world = level.World;
        world.Pointer.ScreenSize = new Vector2(width, height);
        var markers = GameManager.instance!.waypointManager!;
        var player = world.FindWithTag(Tags.Player)!.Transform;
        int atEdge = 0, onScreen = 0;
        for (int yaw = 0; yaw < 360; yaw += 5)
        {
            player.Rotation = MathUtil.FromEuler(0f, yaw, 0f);
            level.Host.Frames(2);
            world.Ui.Layout();
            var target = Assert.Single(markers.Targets);
            if (markers.PlacementOf(target) is not { } placement) continue;
            if (placement.OnScreen) onScreen++;
            else atEdge++;
            var marker = markers.Transform.GetChild(0).GameObject.GetComponent<UIRect>()!.ScreenRect;
            var hud = world.FindAll<Canvas>().Single(c => c.Name == "HUD Canvas").GameObject;
            var sides = world.FindAll<Canvas>().Where(c => SideCanvases.Contains(c.Name)).SelectMany(c => Pieces(c.GameObject));
            var others = HudPieces.Of(hud).Where(p => p.ActiveInHierarchy && p.Name != HudPieces.Crosshair).Select(Piece);
            foreach (var (name, rect) in others.Concat(sides))
                Assert.False(Overlap(marker, rect), $"facing {yaw}°, the marker {marker} lies on {name} {rect}");
        }
        Assert.True(atEdge >= 36 && onScreen >= 12, $"the marker was at the edge at {atEdge} headings and on screen at {onScreen}");
    }

    /// <summary>Markers lie under everything the HUD and the level's own cards draw: a marker whose point lay behind
    /// the hunting ground's minimap was drawn over it.</summary>
    [Fact]
    public void Markers_are_drawn_under_every_piece_of_the_hud()
    {
        using var level = new HuntingLevelHost("markerorder");
        var world = level.World;
        var markers = GameManager.instance!.waypointManager!;
        Assert.NotEmpty(markers.Targets);
        world.Ui.Layout();

        var order = world.Ui.DrawOrder;
        int lastMarker = -1, drawnPieces = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var rect = order[i];
            if (rect.GameObject != markers.GameObject && rect.GetComponentInParent<WaypointManager>() == markers) lastMarker = i;
        }
        Assert.True(lastMarker >= 0, "no marker was laid out");
        for (int i = 0; i < order.Count; i++)
        {
            var rect = order[i];
            bool draws = rect.GetComponent<Image>() is not null || rect.GetComponent<Text>() is not null;
            if (!draws || rect.GetComponentInParent<Canvas>()?.Name is not ("HUD Canvas" or "Hunting Canvas")) continue;
            drawnPieces++;
            Assert.True(i > lastMarker, $"{rect.Name} of {rect.GetComponentInParent<Canvas>()!.Name} is drawn under a marker");
        }
        Assert.True(drawnPieces > 10, $"only {drawnPieces} pieces of the HUD were drawn");
    }

    /// <summary>The root's pieces on show, less the tyre rings round the crosshair.</summary>
    private static IEnumerable<(string name, ScreenRect rect)> Pieces(GameObject root) =>
        HudPieces.Of(root)
            .Where(p => p.ActiveInHierarchy && p.GetComponent<Image>() is not { FillMethod: FillMethod.Radial360 })
            .Select(Piece);

    /// <summary>A piece's rectangle with everything hanging off it (a button's key badge).</summary>
    private static (string name, ScreenRect rect) Piece(GameObject piece)
    {
        var rects = piece.GetComponentsInChildren<UIRect>().Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.ScreenRect).ToList();
        float x0 = rects.Min(r => r.X), y0 = rects.Min(r => r.Y);
        float x1 = rects.Max(r => r.X + r.Width), y1 = rects.Max(r => r.Y + r.Height);
        return (piece.Name, new ScreenRect(x0, y0, x1 - x0, y1 - y0));
    }

    /// <summary>Where the window draws a small banner (320 by 50) at a top corner.</summary>
    private static (string name, ScreenRect rect) Banner(BannerAnchor anchor, int width, int height)
    {
        var r = BannerLayout.For(320, 50, anchor, width, height);
        return ("banner " + anchor, new ScreenRect(r.X, r.Y, r.Width, r.Height));
    }

    /// <summary>Where the window puts the F3 readout, for its two lines at their usual length ("143 draw calls
    /// 22.3k triangles" the longer) at the size they are drawn.</summary>
    private static (string name, ScreenRect rect) StatsReadout(int width, int height)
    {
        var screen = new Vector2(width, height);
        var r = StatsOverlay.Box(new Vector2(280f, 2f * 21.2f) * StatsOverlay.Scale(screen), screen);
        return ("F3 readout", new ScreenRect(r.X, r.Y, r.Width, r.Height));
    }

    private static GameObject? Find(GameObject root, string name) =>
        root.GetComponentsInChildren<UIRect>(includeInactive: true).FirstOrDefault(r => r.Name == name)?.GameObject;

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;

    private static bool Within(ScreenRect r, ScreenRect screen) =>
        r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= screen.Width + 0.5f && r.Y + r.Height <= screen.Height + 0.5f;

    /// <summary>The real level by its build index, one second in.</summary>
    private sealed class LevelHost : IDisposable
    {
        private readonly IDisposable level;

        public LevelHost(int index)
        {
            if (index == SceneIndices.HuntingLevel)
            {
                var hunting = new HuntingLevelHost("layout");
                (level, World) = (hunting, hunting.World);
            }
            else
            {
                var story = new StoryLevelHost("layout");
                (level, World) = (story, story.World);
            }
        }

        public World World { get; }

        public void Dispose() => level.Dispose();
    }
}
