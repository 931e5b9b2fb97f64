using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Packages.Vehicles;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>The walking HUD's use button and the hint under the crosshair that names the key and what a press
/// would do, in every level the player walks.</summary>
public static class UseHintHud
{
    private static readonly Vector2 HintSize = new(380f, 46f);

    /// <summary>The use button holds the use key, which the player's interaction reads every frame; the hint lights
    /// it up whenever a use would do something.</summary>
    public static void Build(GameObject onFootRoot, PlayerInteraction? interaction, VehicleEnterExit? van)
    {
        var use = OnScreenControls.AddButton(onFootRoot, InputNames.KeyUse, "hand", 0, 1, OnScreenControls.LargestButton, glow: true);

        var card = Card(onFootRoot, "UseHint", Centre, new Vector2(0.5f, 0f), new Vector2(0f, 40f), HintSize, HudStyle.Card);
        card.GetComponent<UIRect>()!.BlocksPointer = false;
        var cap = Element(card, "Key", LeftMiddle, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(34f, 32f));
        cap.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(cap, HudStyle.Accent, ImageShape.Rounded, 7f);
        var key = Label(cap, "KeyText", KeyCaps.Use, 19f, HudStyle.PanelCard, Centre, Centre, Vector2.Zero, new Vector2(34f, 32f), bold: true);
        key.Shadow = false;
        var action = Label(card, "Action", "", 20f, HudStyle.TextMain, LeftMiddle, new Vector2(0f, 0.5f), new Vector2(56f, 0f),
            new Vector2(HintSize.X - 66f, HintSize.Y), TextAlign.Left);
        card.SetActive(false);

        var hint = onFootRoot.AddComponent<UseHint>();
        hint.interaction = interaction;
        hint.van = van;
        hint.useKey = KeyCaps.Use;
        hint.doorKey = KeyCaps.EnterExit;
        hint.hint = card;
        hint.keyText = key;
        hint.actionText = action;
        hint.useGlow = use.Transform.Find(OnScreenControls.GlowName)?.GameObject;
    }
}
