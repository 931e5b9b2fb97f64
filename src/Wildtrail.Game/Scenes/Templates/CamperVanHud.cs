/*
 * Wires the camper van's heads-up display to the vehicle, under two separate roots. Build takes
 * the van and its controller from the level, so the van must already be built; it then fills
 * whichever of the driving and walking roots exist. The exit and enter buttons both call the same
 * RequestToggle on the van's VehicleEnterExit, so that component decides which way the switch
 * goes.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes.Templates;

/// <summary>The van's part of the heads-up display: steering, pedals, the speed readout and the exit and reset buttons
/// on the driving root; the "get in" button on the walking root, shown only near one of the van's doors. Built after
/// the HUD.</summary>
public static class CamperVanHud
{
    /// <summary>
    /// Anchors count y downwards, so (1, 1) is the bottom-right corner and negative offsets move
    /// inwards.
    /// </summary>
    private static readonly Vector2 BottomRight = new(1f, 1f);

    public static void Build(LevelContext level)
    {
        // With no van, no enter/exit component or no controller, nothing is built and the HUD
        // stays as it was.
        var enterExit = level.Van?.GetComponent<VehicleEnterExit>();
        if (enterExit is null || level.VanController is null) return;
        if (level.InVehicleRoot is { } driving) BuildDriving(driving, level.VanController, enterExit);
        if (level.OnFootRoot is { } walking) BuildEnterButton(walking, enterExit);
    }

    private static void BuildDriving(GameObject root, VehicleController car, VehicleEnterExit enterExit)
    {
        OnScreenControls.AddDrivingControls(root);

        // Under the pause button, one column of round buttons down the top-right corner.
        var exit = IconButton(root, "Button_ExitVan", "exit", KeyCaps.EnterExit, TopRight, TopRight, new Vector2(-20f, HudStyle.TopRowY + 80f), 60f);
        WithClickSound(exit);
        exit.OnClick.AddSceneBinding(enterExit.RequestToggle);
        var reset = IconButton(root, "Button_ResetVan", "restart", KeyCaps.VehicleReset, TopRight, TopRight, new Vector2(-20f, HudStyle.TopRowY + 160f), 60f);
        WithClickSound(reset);
        reset.OnClick.AddSceneBinding(car.RequestReset);

        // The card only displays, so it lets pointer input through. The number's box ends 25 right
        // of centre and the unit's starts at 32, so digits grow leftwards, away from "km/h".
        var card = Card(root, "Speedometer", BottomCentre, BottomCentre, new Vector2(0f, -20f), new Vector2(200f, 86f), HudStyle.Card);
        card.GetComponent<UIRect>()!.BlocksPointer = false;
        var speed = Label(card, "SpeedText", "0", 40f, HudStyle.TextMain, Centre, Centre, new Vector2(-30f, -6f), new Vector2(110f, 50f), TextAlign.Right, bold: true);
        Label(card, "Unit", "km/h", 16f, HudStyle.TextSoft, Centre, Centre, new Vector2(62f, 0f), new Vector2(60f, 24f), TextAlign.Left);
        var gear = Label(card, "GearText", "1", 18f, HudStyle.Accent, Centre, Centre, new Vector2(62f, -24f), new Vector2(60f, 24f), TextAlign.Left, bold: true);
        var meter = card.AddComponent<VanSpeedometer>();
        meter.car = car;
        meter.speedText = speed;
        meter.gearText = gear;
    }

    private static void BuildEnterButton(GameObject root, VehicleEnterExit enterExit)
    {
        // The slot stays active and carries the toggle, while only its child button is hidden; a
        // toggle on the button itself would be switched off along with it.
        var slot = root.World.CreateObject("EnterVanSlot", root.Transform);
        // Column 1, row 2 gives an offset of (-196, -312); at 96 wide the button fits the grid's
        // 116 pitch.
        var button = IconButton(slot, "Button_EnterVan", "car", KeyCaps.EnterExit, BottomRight, Centre, OnScreenControls.Slot(1, 2), 96f);
        WithClickSound(button);
        button.OnClick.AddSceneBinding(enterExit.RequestToggle);
        button.GameObject.SetActive(false);
        var toggle = slot.AddComponent<VanEnterButtonToggle>();
        toggle.vehicle = enterExit;
        toggle.button = button.GameObject;
    }
}
