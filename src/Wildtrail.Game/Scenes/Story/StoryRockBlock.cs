using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;
using static Wildtrail.Game.Scenes.StoryLevelLayout;
using static Wildtrail.Game.Scenes.StoryParts;
using static Wildtrail.Game.Scenes.StoryRoadBlocks;

namespace Wildtrail.Game.Scenes;

/// <summary>The rock section: a boulder fast on the road until the player wins the tap game, the mini-game
/// manager and the tap panel.</summary>
public static class StoryRockBlock
{
    private static readonly Vector3 RockSize = new(2.8f, 1.9f, 2.2f);
    private static readonly Vector2 PanelSize = new(520f, 150f);

    public static List<GameObject> Build(LevelContext level, StoryPalette palette, int usableLayer)
    {
        var rock = Rock(level, palette, usableLayer);
        Pebbles(level, palette);

        var tapGame = level.World.CreateObject("TapMiniGame").AddComponent<TapMiniGame>();
        tapGame.GameObject.AddComponent<TapGameCursor>().tapGame = tapGame;
        // Under the walking HUD: the rock is used on foot, and the pause and end screens drawn later cover it.
        if ((level.OnFootRoot ?? level.Canvas) is { } hud) (tapGame.panelTapGame, tapGame.tapBar) = TapPanel(hud);
        level.World.CreateObject("MinigameManager").AddComponent<MinigameManager>().tapMiniGame = tapGame;
        return [rock];
    }

    /// <summary>A lumpy boulder square across the road; a flat-bottomed box, so it sits still once freed until the van shoves it.</summary>
    private static GameObject Rock(LevelContext level, StoryPalette palette, int usableLayer)
    {
        var rock = Prop(level.World, "Rock", level.OnGround(RockBlock.X, RockBlock.Y, RockSize.Y / 2f - 0.1f), RoadYaw(RockBlock) + 12f);
        rock.Tag = Tags.Obstacle;
        rock.Layer = usableLayer;
        Shape(rock, "Stone", Primitive.Sphere, palette.Boulder, Vector3.Zero, RockSize * new Vector3(1.1f, 1.05f, 1.1f));
        Shape(rock, "Shoulder", Primitive.Sphere, palette.BoulderDark, new Vector3(0.7f, 0.35f, -0.3f), new Vector3(1.5f, 1.2f, 1.4f));
        Shape(rock, "Flank", Primitive.Sphere, palette.BoulderDark, new Vector3(-0.85f, -0.25f, 0.35f), new Vector3(1.3f, 1f, 1.2f));
        Shape(rock, "Lichen", Primitive.Sphere, palette.Moss, new Vector3(-0.2f, RockSize.Y * 0.42f, 0.1f), new Vector3(1.4f, 0.35f, 1.1f));
        Box(rock, Vector3.Zero, RockSize);
        // Slides when shoved but never spins round: turned lengthwise it would leave the van room beside it in the gate.
        Body(rock, mass: 400f, kinematic: true).FreezeRotation = true;
        rock.AddComponent<RockInteractable>();
        return rock;
    }

    /// <summary>A few stones that broke off, lying on the verge; only for the look.</summary>
    private static void Pebbles(LevelContext level, StoryPalette palette)
    {
        var road = MathUtil.FromEuler(0f, RoadYaw(RockBlock), 0f);
        var at = Vector3.Transform(new Vector3(RoadWidth / 2f + 1.2f, 0f, 0.8f), road);
        var pebbles = Prop(level.World, "RockPebbles", level.OnGround(RockBlock.X + at.X, RockBlock.Y + at.Z));
        pebbles.IsStatic = true;
        Shape(pebbles, "Stone", Primitive.Sphere, palette.BoulderDark, new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.6f, 0.8f));
        Shape(pebbles, "Stone", Primitive.Sphere, palette.Boulder, new Vector3(0.7f, 0.15f, -0.5f), new Vector3(0.5f, 0.35f, 0.45f));
        Shape(pebbles, "Stone", Primitive.Sphere, palette.Boulder, new Vector3(-0.5f, 0.1f, 0.6f), new Vector3(0.35f, 0.25f, 0.3f));
    }

    /// <summary>A card below the crosshair and the use hint, with the bar; the card keeps clicks off the controls under it.</summary>
    private static (GameObject panel, Slider bar) TapPanel(GameObject hud)
    {
        var card = Card(hud, "panel_TapGame", Centre, new Vector2(0.5f, 0f), new Vector2(0f, 100f), PanelSize, HudStyle.PanelCard);
        Label(card, "Title", "Tap to free the rock!", 30f, HudStyle.Accent, TopCentre, TopCentre, new Vector2(0f, 14f),
            new Vector2(PanelSize.X - 40f, 40f), bold: true);
        var (bar, _) = Bar(card, "tapBar", TopCentre, TopCentre, new Vector2(0f, 66f), new Vector2(PanelSize.X - 60f, 26f), HudStyle.Accent);
        bar.MinValue = 0f;
        bar.MaxValue = 1f;
        bar.Value = 0f;
        Label(card, "Hint", "Tap fast before it drains. Use the rock again to give up.", 18f, HudStyle.TextSoft, TopCentre, TopCentre,
            new Vector2(0f, 106f), new Vector2(PanelSize.X - 40f, 28f));
        card.SetActive(false);
        return (card, bar);
    }
}
