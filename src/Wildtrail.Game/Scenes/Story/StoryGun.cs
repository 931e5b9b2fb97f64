using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.TouchInput;
using static Wildtrail.Game.Scenes.StoryParts;

namespace Wildtrail.Game.Scenes;

/// <summary>The story hunting gun held in the first-person view, its controller and its on-screen buttons.
/// The gun object sits at the camera's origin facing along the view, so the shot goes where the crosshair
/// points; the rifle model under it is held to the lower right and is what the clips move.</summary>
public static class StoryGun
{
    public const string GunName = "StoryGun";

    /// <summary>Where the rifle is held, from the eyes (right is -X).</summary>
    private static readonly Vector3 HoldOffset = new(-0.15f, -0.16f, 0.5f);

    private static readonly Material Walnut = new(new Color(0.42f, 0.24f, 0.12f));
    private static readonly Material Steel = new(new Color(0.16f, 0.17f, 0.19f));
    private static readonly Material Flash = new(new Color(1f, 0.85f, 0.4f)) { Emission = new Color(1f, 0.75f, 0.3f) };

    public static GunController? Build(LevelContext level)
    {
        if (level.PlayerCamera is null) return null;
        var world = level.World;
        var gun = world.CreateObject(GunName, level.PlayerCamera.Transform);
        var rifle = world.CreateObject(StoryGunAnimations.Rifle, gun.Transform);
        rifle.Transform.LocalPosition = HoldOffset;
        var muzzleFlash = BuildRifle(rifle);
        var animator = gun.AddComponent<Animator>();
        animator.Controller = StoryGunAnimations.Controller();

        var control = world.CreateObject("StoryGunController");
        var controller = control.AddComponent<GunController>();
        controller.gun = gun;
        controller.gunAnimator = animator;
        controller.shootableLayer = 1 << Layers.Shootable;
        controller.audioSource = control.AddComponent<AudioSource>();
        controller.shootSound = StoryGunAnimations.Shot();
        controller.muzzleFlash = muzzleFlash;

        if (level.OnFootRoot is { } hud) BuildHud(hud);
        return controller;
    }

    /// <summary>Fire and gun buttons and the rounds left, in a group the HUD shows once the gun is taken.</summary>
    private static void BuildHud(GameObject hud)
    {
        var group = HudWidgets.Layer(hud, "GunControls");
        OnScreenControls.AddButton(group, InputNames.MouseButton(0), "scope", 1, 1, 92f);
        var gun = OnScreenControls.AddButton(group, InputNames.KeyTab, "gun", 0, 2, 80f);
        var card = HudWidgets.Card(gun, "Ammo", HudWidgets.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(96f, 28f), HudStyle.Card);
        card.GetComponent<UIRect>()!.BlocksPointer = false;
        HudWidgets.Label(card, "Caption", "AMMO", 13f, HudStyle.TextSoft, HudWidgets.LeftMiddle, new Vector2(0f, 0.5f), new Vector2(10f, 0f),
            new Vector2(46f, 24f), TextAlign.Left, bold: true);
        var count = HudWidgets.Label(card, "AmmoText", "0", 17f, HudStyle.Accent, HudWidgets.RightMiddle, new Vector2(1f, 0.5f), new Vector2(-10f, 0f),
            new Vector2(36f, 24f), TextAlign.Right, bold: true);
        var gunHud = hud.AddComponent<StoryGunHud>();
        gunHud.controls = group;
        gunHud.ammoText = count;
        group.SetActive(false);
    }

    /// <summary>A scoped bolt-action rifle along +Z; returns its muzzle flash.</summary>
    private static GameObject BuildRifle(GameObject rifle)
    {
        Shape(rifle, "Stock", Primitive.Box, Walnut, new Vector3(0f, -0.035f, -0.16f), new Vector3(0.045f, 0.085f, 0.3f), new Vector3(-6f, 0f, 0f));
        Shape(rifle, "Grip", Primitive.Box, Walnut, new Vector3(0f, -0.05f, 0.0f), new Vector3(0.04f, 0.07f, 0.08f), new Vector3(20f, 0f, 0f));
        Shape(rifle, "Forend", Primitive.Box, Walnut, new Vector3(0f, -0.012f, 0.24f), new Vector3(0.042f, 0.04f, 0.28f));
        Shape(rifle, "Receiver", Primitive.Box, Steel, new Vector3(0f, 0.008f, 0.06f), new Vector3(0.036f, 0.04f, 0.16f));
        Shape(rifle, "Barrel", Primitive.Cylinder, Steel, new Vector3(0f, 0.012f, 0.42f), new Vector3(0.02f, 0.56f, 0.02f), new Vector3(90f, 0f, 0f));
        Shape(rifle, "Scope", Primitive.Cylinder, Steel, new Vector3(0f, 0.062f, 0.07f), new Vector3(0.034f, 0.2f, 0.034f), new Vector3(90f, 0f, 0f));
        Shape(rifle, "ScopeBell", Primitive.Cylinder, Steel, new Vector3(0f, 0.062f, 0.18f), new Vector3(0.046f, 0.05f, 0.046f), new Vector3(90f, 0f, 0f));
        Shape(rifle, "Bolt", Primitive.Sphere, Steel, new Vector3(-0.04f, 0.01f, 0.02f), new Vector3(0.02f, 0.02f, 0.02f));
        Shape(rifle, "TriggerGuard", Primitive.Box, Steel, new Vector3(0f, -0.035f, 0.06f), new Vector3(0.01f, 0.012f, 0.06f));
        var flash = Shape(rifle, "MuzzleFlash", Primitive.Sphere, Flash, new Vector3(0f, 0.012f, 0.73f), new Vector3(0.07f, 0.07f, 0.12f));
        var light = flash.AddComponent<Light>();
        light.Color = new Color(1f, 0.8f, 0.45f);
        light.Intensity = 2.5f;
        light.Range = 6f;
        return flash;
    }
}
