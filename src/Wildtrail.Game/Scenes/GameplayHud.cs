/*
 * Assembles the run's HUD on one canvas, with the waypoint markers on another, and wires the
 * widgets into the components that drive them. Build makes the GameManager first, because the
 * pause buttons and most of the panels bind to it. It then builds the walking root, then the
 * driving root, whose status card mirrors the walking one. Health and energy components are handed
 * only the walking widgets, so the mirrors are what link the driving card to them. Build ends by
 * storing the results on the LevelContext, where later steps such as HudPieces.KeepMarkersClear
 * read them.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Packages.Waypoints;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>Builds a gameplay level's heads-up display, panels and the run's managers.
/// Runs after the ground, the player rig and the van; any of those still missing is left unwired.</summary>
public static class GameplayHud
{
    /// <summary>
    /// The fill images and texts are kept beside the sliders because Mirror needs all three parts
    /// of a bar as its source.
    /// </summary>
    private sealed record StatusCard(Slider Health, Image HealthFill, Text HealthText, Slider Energy, Image EnergyFill, Text EnergyText);

    /// <summary>
    /// Health2 and HealthText2 belong to the compact card at the bottom of the screen, a second
    /// readout of the same health.
    /// </summary>
    private sealed record OnFootHud(GameObject Root, StatusCard Status, Slider Health2, Text HealthText2, Button Pause);

    /// <summary>
    /// Reads the player, van and cameras from the level once, so they must be set before this runs;
    /// one added later is not picked up here.
    /// </summary>
    public static void Build(LevelContext level, RunCaptions captions)
    {
        var world = level.World;
        var canvas = Canvas(world, "HUD Canvas");
        var game = world.CreateObject("GameManager").AddComponent<GameManager>();
        // on a canvas of their own, so the markers lie under the HUD and under the level's own cards beside it
        var markers = Layer(Canvas(world, "Waypoint Canvas", CanvasOrder.Markers), "WaypointManager").AddComponent<WaypointManager>();
        markers.ProjectionCamera = level.PlayerCamera;

        var (banner, objectiveText, progressText) = ObjectiveBanner(canvas);
        // The walking root comes first because the driving root takes its status card as the
        // source of its mirrors.
        var onFoot = BuildOnFoot(canvas, game);
        var (inVehicle, vanPause) = BuildInVehicle(canvas, game, onFoot.Status);
        var taskWin = RunPanels.TaskComplete(canvas);
        var (pause, resume) = RunPanels.Pause(canvas, game, captions);
        var (over, retry) = RunPanels.Over(canvas, game, captions);
        var (win, again) = RunPanels.Win(canvas, game);
        // These must be off before play starts, since their overlays would cover the game. The
        // task panel is not in this list and stays in the state RunPanels.TaskComplete returned it
        // in.
        foreach (var panel in new[] { pause, over, win }) panel.SetActive(false);

        game.panel_Pause = pause;
        game.panel_Over = over;
        game.panel_Win = win;
        game.panel_TaskWin = taskWin;
        game.objectWhenOnFoot = onFoot.Root;
        game.objectWhenInVehicle = inVehicle;
        game.camFps = level.PlayerCamera;
        game.camVan = level.VanCamera;
        game.player = level.Player?.Transform;
        game.car = level.Van?.Transform;
        game.waypointManager = markers;
        var pauseKey = game.GameObject.AddComponent<KeyBinding>();
        // One key serves three buttons: resume on the pause panel, and the pause button of each
        // root, of which only one root is meant to show at a time.
        pauseKey.buttons = [resume, onFoot.Pause, vanPause];
        // Enter and the arrows work the panels as in the menu; the pause key stays the pause binding's
        var panelKeys = Keyboard(canvas, [new() { root = pause, start = resume }, new() { root = over, start = retry }, new() { root = win, start = again }]);

        // PlayerHealth lives on the player's own object, so without a player there is none and the
        // health bars keep the full 100 they were built with.
        if (level.Player is not null)
        {
            var health = level.Player.AddComponent<PlayerHealth>();
            health.healthSlider = onFoot.Status.Health;
            health.healthSlider2 = onFoot.Health2;
            health.healthText = onFoot.Status.HealthText;
            health.healthText2 = onFoot.HealthText2;
        }

        // Energy sits on an object of its own, so it exists even when the level has no player or
        // van; those references are then null.
        var energy = world.CreateObject("PlayerEnergy").AddComponent<PlayerEnergy>();
        energy.energySlider = onFoot.Status.Energy;
        energy.fillImage = onFoot.Status.EnergyFill;
        energy.timeText = onFoot.Status.EnergyText;
        energy.myCam = level.PlayerCamera;
        energy.car = level.VanController;
        energy.player = level.Player?.Transform;

        var objectives = world.CreateObject("ObjectiveUIManager").AddComponent<ObjectiveUIManager>();
        objectives.objectiveUI = banner;
        objectives.objectiveText = objectiveText;
        objectives.progressText = progressText;
        var objectiveKey = objectives.GameObject.AddComponent<KeyBinding>();
        objectiveKey.key = InputNames.KeyObjective;
        // last in the column of round buttons at the top right: under pause on foot, under the van's reset while driving
        objectiveKey.buttons = [ObjectiveButton(onFoot.Root, objectives, row: 1), ObjectiveButton(inVehicle, objectives, row: 3)];

        // HudPieces.KeepMarkersClear returns without doing anything while Game or Canvas is null,
        // so it has to be called after these are set.
        level.Game = game;
        level.Canvas = canvas;
        level.PanelKeys = panelKeys;
        level.PauseKey = pauseKey;
        level.OnFootRoot = onFoot.Root;
        level.InVehicleRoot = inVehicle;
        level.TaskCompletePanel = taskWin;
        level.Energy = energy;
    }

    private static OnFootHud BuildOnFoot(GameObject canvas, GameManager game)
    {
        var root = Layer(canvas, "objectWhenOnFoot");
        // The look pad has to lie behind every other control of the root.
        OnScreenControls.AddWalkingControls(root);

        var status = Status(root);

        // Along the 196-wide card the caption spans 14 to 44, the bar 46 to 142 and the number 144
        // to 184, so widening one part means moving the others.
        var compact = Card(root, "HealthCompact", BottomCentre, BottomCentre, new Vector2(0f, -22f), new Vector2(196f, 40f), HudStyle.Card);
        Label(compact, "Caption", "HP", 15f, HudStyle.TextSoft, LeftMiddle, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(30f, 28f), TextAlign.Left, bold: true);
        var (health2, _) = Bar(compact, "HealthBar2", LeftMiddle, new Vector2(0f, 0.5f), new Vector2(46f, 0f), new Vector2(96f, 12f), HudStyle.Health);
        var healthText2 = Label(compact, "HealthText2", "100", 18f, HudStyle.TextMain, RightMiddle, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(40f, 28f), TextAlign.Right, bold: true);

        var pause = PauseButton(root, game);
        return new OnFootHud(root, status, health2, healthText2, pause);
    }

    /// <summary>The driving root has its own health and energy card, following the walking one's.</summary>
    private static (GameObject root, Button pause) BuildInVehicle(GameObject canvas, GameManager game, StatusCard walking)
    {
        var root = Layer(canvas, "objectWhenInVehicle");
        var status = Status(root);
        // Health and energy each get their own BarMirror on the driving root, reading the walking
        // card and writing to this one.
        Mirror(root, walking.Health, walking.HealthFill, walking.HealthText, status.Health, status.HealthFill, status.HealthText);
        Mirror(root, walking.Energy, walking.EnergyFill, walking.EnergyText, status.Energy, status.EnergyFill, status.EnergyText);
        var pause = PauseButton(root, game);
        // The player starts on foot; the van hooks switch the roots.
        root.SetActive(false);
        return (root, pause);
    }

    /// <summary>
    /// Both roots call this with the same placement, so the card stays put when the player gets in
    /// or out of the van. It covers 62 to 150 from the top.
    /// </summary>
    private static StatusCard Status(GameObject root)
    {
        var card = Card(root, "Status", TopLeft, TopLeft, new Vector2(20f, HudStyle.TopRowY), new Vector2(300f, 88f), HudStyle.Card);
        var (health, healthFill, healthText) = StatusRow(card, "HEALTH", 14f, HudStyle.Health, "HealthText", "100");
        var (energy, energyFill, energyText) = StatusRow(card, "ENERGY", 50f, HudStyle.Accent, "EnergyText", "100 ");
        return new StatusCard(health, healthFill, healthText, energy, energyFill, energyText);
    }

    private static (Slider bar, Image fill, Text number) StatusRow(GameObject card, string caption, float top, Color color, string numberName, string number)
    {
        Label(card, caption, caption, 15f, HudStyle.TextSoft, TopLeft, TopLeft, new Vector2(16f, top), new Vector2(76f, 24f), TextAlign.Left, bold: true);
        var (bar, fill) = Bar(card, caption + "Bar", TopLeft, TopLeft, new Vector2(94f, top + 5f), new Vector2(142f, 14f), color);
        // Left-aligned: the energy number carries a trailing space that would shift a right-aligned column.
        var text = Label(card, numberName, number, 20f, HudStyle.TextMain, TopLeft, TopLeft, new Vector2(248f, top - 2f), new Vector2(48f, 28f), TextAlign.Left, bold: true);
        return (bar, fill, text);
    }

    private static void Mirror(GameObject root, Slider source, Image sourceFill, Text sourceText, Slider target, Image targetFill, Text targetText)
    {
        var mirror = root.AddComponent<BarMirror>();
        mirror.source = source;
        mirror.sourceFill = sourceFill;
        mirror.sourceText = sourceText;
        mirror.target = target;
        mirror.targetFill = targetFill;
        mirror.targetText = targetText;
    }

    /// <summary>
    /// Made once per root, because a button hidden with its root cannot serve the other. The caller
    /// gets it back to put on the pause key's list.
    /// </summary>
    private static Button PauseButton(GameObject root, GameManager game)
    {
        var button = IconButton(root, "Button_Pause", "pause", KeyCaps.Pause, TopRight, TopRight, new Vector2(-20f, HudStyle.TopRowY), 60f);
        WithClickSound(button);
        button.OnClick.AddSceneBinding(game.TogglePause);
        return button;
    }

    /// <summary>Shows the last objective message again, for a player who missed it; <paramref name="row"/> of the
    /// top-right column, 80 pixels apart.</summary>
    private static Button ObjectiveButton(GameObject root, ObjectiveUIManager objectives, int row)
    {
        // With TopRowY at 62, row 1 starts at 142 and row 3 at 302. The inset of 24 puts the
        // centre 50 from the right edge (24 + 26), in line with the 60-wide pause button (20 +
        // 30).
        var button = IconButton(root, "Button_Objective", "flag", KeyCaps.Objective, TopRight, TopRight, new Vector2(-24f, HudStyle.TopRowY + 80f * row), 52f);
        WithClickSound(button);
        button.OnClick.AddSceneBinding(objectives.ShowObjectiveui);
        return button;
    }

    /// <summary>The banner root with its message line, tall enough for a mission's three lines, and the separate
    /// progress line below it.</summary>
    private static (GameObject root, Text message, Text progress) ObjectiveBanner(GameObject canvas)
    {
        var root = Card(canvas, "objectiveUI", TopCentre, TopCentre, new Vector2(0f, 20f), new Vector2(600f, 84f), HudStyle.Card);
        // The banner only informs, so presses on it must reach the controls beneath, such as the
        // look pad.
        root.GetComponent<UIRect>()!.BlocksPointer = false;
        var stripe = Element(root, "Accent", LeftMiddle, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(5f, 56f));
        stripe.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(stripe, HudStyle.Accent, ImageShape.Rounded, 2.5f);
        // Shifted 8 right of centre, the text runs from 34 to 582 across the card and so clears
        // the stripe, which ends at 17.
        var message = Label(root, "objectiveText", "", 20f, HudStyle.TextMain, Centre, Centre, new Vector2(8f, 0f), new Vector2(548f, 78f));

        // A child of the canvas rather than of the banner, so each can be shown without the other.
        // The banner ends at 104, leaving a gap of 8 above this line.
        var progressObject = Element(canvas, "progressText", TopCentre, TopCentre, new Vector2(0f, 112f), new Vector2(460f, 36f));
        progressObject.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(progressObject, HudStyle.Card, ImageShape.Rounded, 18f);
        var progress = progressObject.AddComponent<Text>();
        progress.FontSize = 19f;
        progress.Color = HudStyle.Accent;
        progress.Bold = true;
        // Starts hidden, or its card would show as an empty strip before there is any progress to
        // report.
        progressObject.SetActive(false);
        return (root, message, progress);
    }
}
