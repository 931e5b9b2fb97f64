using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.TouchInput;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>What the hunting level adds to the shared HUD: the rifle's crosshair, ammunition and buttons on
/// the walking root, the scope's view over the whole screen, the coin balance and the minimap drawn from the
/// minimap camera.</summary>
public static class HuntingHud
{
    public const int MinimapPixels = 256;
    private static readonly Vector2 BottomRight = new(1f, 1f);
    private static readonly Color Reticle = new(1f, 1f, 1f, 0.9f);
    private static readonly Color ReticleShadow = new(0f, 0f, 0f, 0.5f);
    private static readonly Color ScopeBlack = new(0.01f, 0.01f, 0.01f, 1f);
    private static readonly Color ScopeLine = new(0.02f, 0.02f, 0.02f, 0.95f);
    private static readonly Color Gold = new(1f, 0.82f, 0.3f);

    public sealed record Pieces(GameObject Crosshair, GameObject ScopeOverlay, AmmoUI Ammo, Text CoinText, RenderTarget Minimap, GameObject Overlay);

    /// <summary>Call before the rifles are built (they take the scope overlay) and after the shared HUD.</summary>
    public static Pieces Build(LevelContext level)
    {
        var world = level.World;
        var onFoot = level.OnFootRoot!;
        // Canvases under the shared HUD: the scope's view lowest, so the HUD stays readable while scoped, and the
        // coins and minimap under the run's panels.
        var scope = ScopeOverlay(Canvas(world, "Scope Canvas", CanvasOrder.ScopeView));
        var crosshair = Crosshair(onFoot);
        var ammo = AmmoCard(onFoot);
        // On the shared grid over jump and sprint, as the story's use and gun buttons are (the use button comes with
        // the use hint); the van's door button takes the cell left of reload when it shows.
        OnScreenControls.AddButton(onFoot, InputNames.MouseButton(0), "gun", 1, 1, OnScreenControls.LargestButton);
        OnScreenControls.AddButton(onFoot, InputNames.MouseButton(1), "scope", 2, 1, 84f);
        OnScreenControls.AddButton(onFoot, InputNames.KeyReload, "reload", 0, 2, 76f);

        var overlay = Canvas(world, "Hunting Canvas", CanvasOrder.LevelOverlay);
        var coins = CoinCard(overlay);
        var minimap = Minimap(overlay);
        return new Pieces(crosshair, scope, ammo, coins, minimap, overlay);
    }

    /// <summary>A rifle reticle: four ticks round a centre dot, each with a soft shadow.</summary>
    private static GameObject Crosshair(GameObject root)
    {
        var cross = Element(root, HudPieces.Crosshair, Centre, Centre, Vector2.Zero, new Vector2(44f, 44f));
        cross.GetComponent<UIRect>()!.BlocksPointer = false;
        Tick(cross, "Dot", Vector2.Zero, new Vector2(4f, 4f), ImageShape.Circle);
        foreach (var (name, offset, size) in new[] { ("Up", new Vector2(0f, -13f), new Vector2(2f, 10f)), ("Down", new Vector2(0f, 13f), new Vector2(2f, 10f)),
                     ("Left", new Vector2(-13f, 0f), new Vector2(10f, 2f)), ("Right", new Vector2(13f, 0f), new Vector2(10f, 2f)) })
            Tick(cross, name, offset, size, ImageShape.Rectangle);
        return cross;
    }

    private static void Tick(GameObject cross, string name, Vector2 offset, Vector2 size, ImageShape shape)
    {
        var shadow = Element(cross, name + "Shadow", Centre, Centre, offset + new Vector2(1f, 1f), size + new Vector2(2f, 2f));
        shadow.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(shadow, ReticleShadow, shape, 1f);
        var tick = Element(cross, name, Centre, Centre, offset, size);
        tick.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(tick, Reticle, shape, 1f);
    }

    /// <summary>The view through the scope: black all round a round lens, with a fine cross and range marks.</summary>
    private static GameObject ScopeOverlay(GameObject canvas)
    {
        var scope = Layer(canvas, "ScopeOverlay");
        const float lens = 640f;
        // Black beyond the lens: a ring from the lens out to the corners of its square, and bars beyond the square.
        const float corner = lens * 1.4143f + 8f;
        var mask = Element(scope, "Mask", Centre, Centre, Vector2.Zero, new Vector2(corner, corner));
        mask.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(mask, ScopeBlack, ImageShape.Ring).RingWidth = (corner - lens) / 2f + 1f;
        foreach (var (name, min, max) in new[]
                 {
                     ("MaskLeft", new Vector2(0f, 0f), new Vector2(0.5f, 1f)), ("MaskRight", new Vector2(0.5f, 0f), new Vector2(1f, 1f)),
                     ("MaskTop", new Vector2(0f, 0f), new Vector2(1f, 0.5f)), ("MaskBottom", new Vector2(0f, 0.5f), new Vector2(1f, 1f)),
                 })
        {
            var bar = scope.World.CreateObject(name, scope.Transform);
            var rect = bar.AddComponent<UIRect>();
            rect.AnchorMin = min;
            rect.AnchorMax = max;
            rect.OffsetMin = name switch { "MaskRight" => new Vector2(lens / 2f, 0f), "MaskBottom" => new Vector2(0f, lens / 2f), _ => Vector2.Zero };
            rect.OffsetMax = name switch { "MaskLeft" => new Vector2(-lens / 2f, 0f), "MaskTop" => new Vector2(0f, -lens / 2f), _ => Vector2.Zero };
            rect.BlocksPointer = false;
            Shape(bar, ScopeBlack, ImageShape.Rectangle);
        }
        var rim = Element(scope, "Rim", Centre, Centre, Vector2.Zero, new Vector2(lens + 6f, lens + 6f));
        rim.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(rim, new Color(0.1f, 0.1f, 0.1f, 0.9f), ImageShape.Ring).RingWidth = 14f;
        foreach (var (name, size) in new[] { ("Horizontal", new Vector2(lens, 2f)), ("Vertical", new Vector2(2f, lens)) })
        {
            var line = Element(scope, name, Centre, Centre, Vector2.Zero, size);
            line.GetComponent<UIRect>()!.BlocksPointer = false;
            Shape(line, ScopeLine, ImageShape.Rectangle);
        }
        foreach (var (name, size) in new[] { ("PostLeft", new Vector2(lens * 0.35f, 7f)), ("PostRight", new Vector2(lens * 0.35f, 7f)), ("PostLow", new Vector2(7f, lens * 0.35f)) })
        {
            var offset = name switch
            {
                "PostLeft" => new Vector2(-lens * 0.325f, 0f),
                "PostRight" => new Vector2(lens * 0.325f, 0f),
                _ => new Vector2(0f, lens * 0.325f),
            };
            var post = Element(scope, name, Centre, Centre, offset, size);
            post.GetComponent<UIRect>()!.BlocksPointer = false;
            Shape(post, ScopeLine, ImageShape.Rectangle);
        }
        for (int i = 1; i <= 4; i++)
        {
            var mark = Element(scope, "RangeMark" + i, Centre, Centre, new Vector2(0f, i * 22f), new Vector2(14f - i * 2f, 2f));
            mark.GetComponent<UIRect>()!.BlocksPointer = false;
            Shape(mark, ScopeLine, ImageShape.Rectangle);
        }
        scope.SetActive(false);
        return scope;
    }

    /// <summary>The ammunition card's bottom-right corner: in the bottom row, clear left of the sprint button
    /// (whose cell starts half a pitch left of its centre).</summary>
    private static readonly Vector2 AmmoCardCorner = new(OnScreenControls.Slot(1, 0).X - OnScreenControls.SlotPitch / 2f - 6f, -30f);

    private static AmmoUI AmmoCard(GameObject root)
    {
        var card = Card(root, "AmmoCard", BottomRight, BottomRight, AmmoCardCorner, new Vector2(150f, 64f), HudStyle.Card);
        card.GetComponent<UIRect>()!.BlocksPointer = false;
        var icon = Element(card, "Icon", LeftMiddle, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(40f, 40f));
        icon.GetComponent<UIRect>()!.BlocksPointer = false;
        var image = Shape(icon, HudStyle.IconBadge, ImageShape.Circle);
        image.Icon = "gun";
        image.IconColor = HudStyle.TextMain;
        var text = Label(card, "AmmoText", "", 28f, HudStyle.TextMain, RightMiddle, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(90f, 50f), TextAlign.Right, bold: true);
        var ammo = card.AddComponent<AmmoUI>();
        ammo.ammoText = text;
        return ammo;
    }

    private static Text CoinCard(GameObject root)
    {
        var card = Card(root, "CoinCard", TopLeft, TopLeft, new Vector2(20f, HudStyle.TopRowY + 100f), new Vector2(150f, 48f), HudStyle.Card);
        card.GetComponent<UIRect>()!.BlocksPointer = false;
        var coin = Element(card, "Coin", LeftMiddle, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(28f, 28f));
        coin.GetComponent<UIRect>()!.BlocksPointer = false;
        var image = Shape(coin, Gold, ImageShape.Circle);
        image.Icon = "coin";
        image.IconColor = new Color(0.55f, 0.38f, 0.05f);
        var text = Label(card, "coinText", "0", 24f, Gold, LeftMiddle, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(90f, 40f), TextAlign.Left, bold: true);
        card.AddComponent<CoinUI>().coinText = text;
        return text;
    }

    /// <summary>The minimap camera's picture in a frame at the top right, left of the pause button, with the player
    /// at its centre.</summary>
    private static RenderTarget Minimap(GameObject root)
    {
        var target = new RenderTarget(MinimapPixels, MinimapPixels);
        var frame = Card(root, "MinimapFrame", TopRight, TopRight, new Vector2(-96f, HudStyle.TopRowY), new Vector2(200f, 200f), HudStyle.Card);
        frame.GetComponent<UIRect>()!.BlocksPointer = false;
        var picture = Element(frame, "Minimap", Centre, Centre, Vector2.Zero, new Vector2(188f, 188f));
        picture.GetComponent<UIRect>()!.BlocksPointer = false;
        picture.AddComponent<Image>().Texture = target;
        var you = Element(frame, "You", Centre, Centre, Vector2.Zero, new Vector2(14f, 14f));
        you.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(you, HudStyle.Accent, ImageShape.Circle);
        var ring = Element(you, "Ring", Centre, Centre, Vector2.Zero, new Vector2(18f, 18f));
        ring.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(ring, new Color(0f, 0f, 0f, 0.6f), ImageShape.Ring);
        // The map turns with the player (its camera hangs under the walker or the van), so up is where they face.
        var facing = Element(frame, "Facing", Centre, Centre, new Vector2(0f, -15f), new Vector2(12f, 10f));
        facing.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(facing, HudStyle.Accent, ImageShape.Triangle);
        return target;
    }
}
