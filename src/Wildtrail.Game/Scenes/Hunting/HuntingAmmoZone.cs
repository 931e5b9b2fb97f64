using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;
using static Wildtrail.Game.Scenes.ModelParts;

namespace Wildtrail.Game.Scenes;

/// <summary>The rewarded ammunition zone at the camp's supply point: a glowing pad beside the supply table, seen
/// from the camp by its short beam, and the HUD card with the zone's bar, low in the middle above the health line,
/// which also points to the pad while the carried rifle is empty. Everything of it goes when its reward has been
/// paid.</summary>
public static class HuntingAmmoZone
{
    public const float Radius = 1.8f;
    private static readonly Color Gold = new(1f, 0.78f, 0.25f);
    private static readonly Vector2 CardSize = new(400f, 88f);

    public static TimedRewardAdTrigger Build(LevelContext level, int triggerLayer, AmmoUI ammo)
    {
        var world = level.World;
        var zone = world.CreateObject("TimedRewardAdTrigger");
        zone.Layer = triggerLayer;
        zone.Transform.Position = level.OnGround(AmmoSupply.X, AmmoSupply.Y);
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = Radius;
        var glow = new Material(Gold.WithAlpha(0.5f)) { Emission = Gold.Scale(0.55f) };
        Shape(zone, "Pad", Primitive.Cylinder, glow, new Vector3(0f, 0.04f, 0f), new Vector3(Radius * 2f, 0.08f, Radius * 2f));
        var beam = Shape(zone, "Beam", Primitive.Cylinder, glow, new Vector3(0f, 1.6f, 0f), new Vector3(0.22f, 3.2f, 0.22f));

        var trigger = zone.AddComponent<TimedRewardAdTrigger>();
        trigger.holdDuration = 3f;
        var beamSwitch = zone.AddComponent<ZoneBeam>();
        beamSwitch.zone = trigger;
        beamSwitch.beam = beam;
        var hint = zone.AddComponent<RewardZoneCard>();
        hint.zone = trigger;
        hint.ammo = ammo;
        if (level.OnFootRoot is { } root) BuildCard(root, trigger, hint);
        return trigger;
    }

    private static void BuildCard(GameObject root, TimedRewardAdTrigger trigger, RewardZoneCard hint)
    {
        var card = Card(root, "RewardZoneCard", BottomCentre, BottomCentre, new Vector2(0f, -74f), CardSize, HudStyle.Card);
        card.GetComponent<UIRect>()!.BlocksPointer = false;
        var badge = Element(card, "Icon", LeftMiddle, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(48f, 48f));
        badge.GetComponent<UIRect>()!.BlocksPointer = false;
        var icon = Shape(badge, HudStyle.IconBadge, ImageShape.Circle);
        icon.Icon = "gun";
        icon.IconColor = Gold;
        // two lines of text over the bar
        var message = Label(card, "Message", RewardZoneCard.HoldText, 17f, HudStyle.TextMain, TopLeft, TopLeft, new Vector2(72f, 9f),
            new Vector2(CardSize.X - 86f, 44f), TextAlign.Left, bold: true);
        message.VAlign = TextVAlign.Top;
        var (bar, fill) = Bar(card, "fillImage", TopLeft, TopLeft, new Vector2(72f, 60f), new Vector2(CardSize.X - 88f, 14f), Gold);
        bar.Value = bar.MaxValue;
        fill.FillMethod = FillMethod.Horizontal;
        card.SetActive(false);

        trigger.fillImage = fill;
        hint.card = card;
        hint.bar = bar.GameObject;
        hint.message = message;
    }
}
