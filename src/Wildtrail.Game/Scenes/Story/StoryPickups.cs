/*
 * Places the things the walking player can use at the camp and on the van. Build passes one layer
 * number to a builder per item. Each camp item is a root object on that layer with one box
 * collider, a pick-up component and its shapes as children; the crate, chopping block and
 * compressor are separate static props. Heights are matched by hand between an item and its
 * support, so they must change together. The tyres get no new shapes: the van's own wheels gain a
 * trigger and a fill component tied to a HUD ring.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;
using static Wildtrail.Game.Scenes.StoryLevelLayout;
using static Wildtrail.Game.Scenes.StoryParts;

namespace Wildtrail.Game.Scenes;

/// <summary>The camp's pick-ups in story order: the van key in the tent, the hunting gun by the logs, its
/// ammunition by the supply table, the air nozzle on its compressor and a fill point on each van tyre.</summary>
public static class StoryPickups
{
    /// <summary>
    /// The layer is an index assigned straight to each object's Layer, not a bit mask.
    /// </summary>
    public static void Build(LevelContext level, StoryPalette palette, int usableLayer)
    {
        Key(level, palette, usableLayer);
        Gun(level, palette, usableLayer);
        AmmoBox(level, palette, usableLayer);
        Nozzle(level, palette, usableLayer);
        // Needs the van and the on-foot HUD root to be set on the level already; the four calls
        // above do not look at either.
        Tyres(level, usableLayer);
    }

    /// <summary>On a small crate at the back of the tent, in the light of the entrance.</summary>
    private static void Key(LevelContext level, StoryPalette palette, int usableLayer)
    {
        var toFire = CampFire - Tent;
        // Layout points are Vector2 with world Z in Y, so X comes first to measure yaw from +Z: a
        // fire straight along +X of the tent gives 90 degrees, and local +Z then faces the fire.
        float tentYaw = MathF.Atan2(toFire.X, toFire.Y) * MathUtil.Rad2Deg;
        var tentRotation = MathUtil.FromEuler(0f, tentYaw, 0f);
        // Negative local Z is the side away from the fire, so the spot stays at the back of the
        // tent if either layout point moves.
        var spot = Tent + Flat(Vector3.Transform(new Vector3(0.55f, 0f, -0.55f), tentRotation));

        var crate = Prop(level.World, "KeyCrate", level.OnGround(spot.X, spot.Y), tentYaw + 12f);
        crate.IsStatic = true;
        Shape(crate, "Crate", Primitive.Box, palette.CrateWood, new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.4f, 0.4f));
        Shape(crate, "Band", Primitive.Box, palette.CrateBand, new Vector3(0f, 0.3f, 0f), new Vector3(0.52f, 0.04f, 0.42f));
        Box(crate, new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.4f, 0.4f));

        // The crate's box is 0.4 high, so a lift of 0.42 leaves the key just clear of its top.
        var key = Prop(level.World, "Key", level.OnGround(spot.X, spot.Y, 0.42f), tentYaw + 40f);
        key.Layer = usableLayer;
        Shape(key, "Bow", Primitive.Cylinder, palette.Brass, new Vector3(-0.06f, 0f, 0f), new Vector3(0.07f, 0.015f, 0.07f));
        Shape(key, "Blade", Primitive.Box, palette.Brass, new Vector3(0.03f, 0f, 0f), new Vector3(0.12f, 0.012f, 0.025f));
        Shape(key, "Bit", Primitive.Box, palette.Brass, new Vector3(0.075f, 0f, 0.02f), new Vector3(0.03f, 0.012f, 0.03f));
        Shape(key, "Ring", Primitive.Cylinder, palette.Chrome, new Vector3(-0.12f, 0f, 0f), new Vector3(0.06f, 0.01f, 0.06f));
        Shape(key, "Tag", Primitive.Box, palette.KeyTag, new Vector3(-0.19f, 0f, 0.01f), new Vector3(0.09f, 0.014f, 0.05f));
        // Far larger than the key itself, covering the crate's top, so it is easy to look at.
        Box(key, new Vector3(-0.04f, 0.05f, 0f), new Vector3(0.56f, 0.2f, 0.5f));
        key.AddComponent<Collectable>().itemName = "Key";
    }

    /// <summary>A hunting rifle lying across a chopping block in front of the log pile.</summary>
    private static void Gun(LevelContext level, StoryPalette palette, int usableLayer)
    {
        var spot = LogPile + new Vector2(0.5f, 0.4f);
        // Sunk by 0.05 so uneven ground shows no gap under the block's edge; the cut top, at 0.515
        // locally, ends up 0.465 above the ground.
        var block = Prop(level.World, "ChoppingBlock", level.OnGround(spot.X, spot.Y, -0.05f), 30f);
        block.IsStatic = true;
        Shape(block, "Block", Primitive.Cylinder, palette.Bark, new Vector3(0f, 0.25f, 0f), new Vector3(0.62f, 0.5f, 0.62f));
        Shape(block, "Top", Primitive.Cylinder, palette.CutWood, new Vector3(0f, 0.505f, 0f), new Vector3(0.56f, 0.02f, 0.56f));
        Box(block, new Vector3(0f, 0.25f, 0f), new Vector3(0.6f, 0.5f, 0.6f));

        // The stock reaches 0.055 below the gun's origin, so at 0.53 its underside lies at 0.475,
        // a centimetre above the block's top.
        var gun = Prop(level.World, "HuntingGun", level.OnGround(spot.X, spot.Y, 0.53f), 75f);
        gun.Layer = usableLayer;
        Shape(gun, "Stock", Primitive.Box, palette.Walnut, new Vector3(0f, 0f, -0.33f), new Vector3(0.06f, 0.11f, 0.36f));
        Shape(gun, "Grip", Primitive.Box, palette.Walnut, new Vector3(0f, -0.05f, -0.1f), new Vector3(0.05f, 0.1f, 0.1f), new Vector3(20f, 0f, 0f));
        Shape(gun, "Forend", Primitive.Box, palette.Walnut, new Vector3(0f, 0f, 0.14f), new Vector3(0.055f, 0.06f, 0.32f));
        Shape(gun, "Receiver", Primitive.Box, palette.GunMetal, new Vector3(0f, 0.03f, -0.04f), new Vector3(0.05f, 0.06f, 0.2f));
        // Cylinders stand along Y with their length in the Y scale, so the 90 degree pitch lays
        // the barrel along the gun's Z.
        Shape(gun, "Barrel", Primitive.Cylinder, palette.GunMetal, new Vector3(0f, 0.04f, 0.3f), new Vector3(0.028f, 0.62f, 0.028f), new Vector3(90f, 0f, 0f));
        Shape(gun, "Scope", Primitive.Cylinder, palette.GunMetal, new Vector3(0f, 0.1f, 0f), new Vector3(0.045f, 0.28f, 0.045f), new Vector3(90f, 0f, 0f));
        Shape(gun, "Bolt", Primitive.Sphere, palette.Chrome, new Vector3(0.04f, 0.04f, -0.09f), new Vector3(0.025f, 0.025f, 0.025f));
        Box(gun, new Vector3(0f, 0.03f, 0.02f), new Vector3(0.3f, 0.24f, 1.15f));
        gun.AddComponent<Collectable>().itemName = "Gun";
    }

    /// <summary>An olive ammunition tin on the ground by the supply table, a few cartridges on its lid.</summary>
    private static void AmmoBox(LevelContext level, StoryPalette palette, int usableLayer)
    {
        var ammo = Prop(level.World, "AmmoBox", level.OnGround(AmmoCrate.X, AmmoCrate.Y), 100f);
        ammo.Layer = usableLayer;
        Shape(ammo, "Tin", Primitive.Box, palette.AmmoBox, new Vector3(0f, 0.14f, 0f), new Vector3(0.46f, 0.28f, 0.26f));
        Shape(ammo, "Lid", Primitive.Box, palette.AmmoBox, new Vector3(0f, 0.29f, 0f), new Vector3(0.48f, 0.03f, 0.28f));
        // The tin's face is at 0.13, and the stripe spans 0.126 to 0.136, so it stands proud
        // instead of flickering in the same plane.
        Shape(ammo, "Stripe", Primitive.Box, palette.AmmoLabel, new Vector3(0f, 0.16f, 0.131f), new Vector3(0.3f, 0.06f, 0.01f));
        Shape(ammo, "Handle", Primitive.Box, palette.GunMetal, new Vector3(0f, 0.32f, 0f), new Vector3(0.16f, 0.02f, 0.03f));
        // Cartridges lie at X -0.15, -0.09 and -0.03, turned 0, 10 and 20 degrees so they look
        // scattered; at 0.32 they rest just above the lid's top of 0.305.
        for (int i = 0; i < 3; i++)
            Shape(ammo, "Cartridge", Primitive.Cylinder, palette.Cartridge,
                new Vector3(-0.15f + i * 0.06f, 0.32f, 0.08f), new Vector3(0.022f, 0.09f, 0.022f), new Vector3(90f, 10f * i, 0f));
        Box(ammo, new Vector3(0f, 0.17f, 0f), new Vector3(0.55f, 0.36f, 0.38f));
        ammo.AddComponent<Collectable>().itemName = "Ammo";
        // Matches the three cartridges drawn on the lid, but the loop has its own count, so change
        // both.
        ammo.AddComponent<Ammo>().ammoAmount = 3;
    }

    /// <summary>A red wheeled compressor; the coiled hose with its nozzle on top is what the player takes.</summary>
    private static void Nozzle(LevelContext level, StoryPalette palette, int usableLayer)
    {
        var compressor = Prop(level.World, "AirCompressor", level.OnGround(AirNozzle.X, AirNozzle.Y), -25f);
        compressor.IsStatic = true;
        Shape(compressor, "Tank", Primitive.Cylinder, palette.CompressorRed, new Vector3(0f, 0.3f, 0f), new Vector3(0.4f, 0.62f, 0.4f), new Vector3(0f, 0f, 90f));
        Shape(compressor, "Motor", Primitive.Box, palette.GunMetal, new Vector3(0f, 0.58f, 0f), new Vector3(0.36f, 0.18f, 0.26f));
        Shape(compressor, "Gauge", Primitive.Cylinder, palette.Gauge, new Vector3(0.2f, 0.58f, 0.14f), new Vector3(0.1f, 0.02f, 0.1f), new Vector3(90f, 0f, 0f));
        for (int side = -1; side <= 1; side += 2)
            Shape(compressor, "Wheel", Primitive.Cylinder, palette.Rubber, new Vector3(side * 0.26f, 0.09f, -0.16f), new Vector3(0.18f, 0.05f, 0.18f), new Vector3(0f, 0f, 90f));
        Shape(compressor, "Handle", Primitive.Box, palette.Chrome, new Vector3(0f, 0.62f, -0.2f), new Vector3(0.42f, 0.03f, 0.03f));
        Box(compressor, new Vector3(0f, 0.3f, 0f), new Vector3(0.7f, 0.6f, 0.45f));

        // Same point and yaw as the compressor, so the two line up. The motor's top is at 0.67 and
        // the hose is 0.02 in radius, which puts its lowest segments at 0.68.
        var nozzle = Prop(level.World, "AirNozzle", level.OnGround(AirNozzle.X, AirNozzle.Y, 0.7f), -25f);
        nozzle.Layer = usableLayer;
        for (int i = 0; i < 10; i++)
        {
            // Ten segments, 36 degrees apart, on a circle of radius 0.16 have centres about 0.099
            // apart; their length of 0.11 makes them overlap and close the ring. Changing the
            // count or radius needs a new length.
            float a = i * MathF.Tau / 10f;
            // Pitched flat along Z, then turned by minus the angle to follow the circle: at angle
            // 0 the segment sits on +X and runs along Z, at 90 degrees it sits on +Z and runs
            // along X. Odd segments are raised by 0.01 to suggest a coil.
            Shape(nozzle, "Hose", Primitive.Cylinder, palette.Rubber,
                new Vector3(MathF.Cos(a) * 0.16f, 0.01f * (i % 2), MathF.Sin(a) * 0.16f), new Vector3(0.04f, 0.11f, 0.04f),
                new Vector3(90f, -a * MathUtil.Rad2Deg, 0f));
        }
        Shape(nozzle, "Trigger", Primitive.Box, palette.KeyTag, new Vector3(0.05f, 0.04f, 0f), new Vector3(0.05f, 0.07f, 0.12f));
        Shape(nozzle, "Chuck", Primitive.Cylinder, palette.Chrome, new Vector3(0.05f, 0.05f, 0.12f), new Vector3(0.03f, 0.12f, 0.03f), new Vector3(90f, 0f, 0f));
        // Spans 0.61 to 0.91 above the ground, just over the compressor's own box, which ends at
        // 0.6 and so does not cover it.
        Box(nozzle, new Vector3(0f, 0.06f, 0f), new Vector3(0.56f, 0.3f, 0.56f));
        nozzle.AddComponent<NozPickup>();
    }

    /// <summary>Each wheel's tyre takes air; its fill shows as a ring around the crosshair.</summary>
    private static void Tyres(LevelContext level, int usableLayer)
    {
        // Without a van there are no wheels, and without the HUD root no parent for the rings, so
        // the tyres are left unusable and no error is raised.
        if (level.Van is null || level.OnFootRoot is null) return;
        foreach (var wheel in level.Van.GetComponentsInChildren<VehicleWheel>(includeInactive: true))
        {
            // Prefers the wheel's visual object, so the trigger is attached to what the player
            // sees, and falls back to the wheel itself when it has no visual.
            var tyre = wheel.Visual?.GameObject ?? wheel.GameObject;
            tyre.Layer = usableLayer;
            var hit = tyre.AddComponent<SphereCollider>();
            hit.Radius = wheel.Radius + 0.05f;
            // A trigger can be detected without pushing against anything, so a sphere 0.05 larger
            // than the wheel does not disturb the van's contact with the road.
            hit.IsTrigger = true;
            var fill = tyre.AddComponent<TyreAirFill>();
            fill.fillTime = 4f;
            // Each tyre owns its ring. They all sit at the screen's centre, but start with a fill
            // of zero, so the stacked rings stay invisible until one fills.
            fill.radialFillImage = StoryInteractionHud.TyreFill(level.OnFootRoot, tyre.Name + "_Fill");
        }
    }

    /// <summary>
    /// Drops the height and moves world Z into Y, the form the layout's ground points use.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
