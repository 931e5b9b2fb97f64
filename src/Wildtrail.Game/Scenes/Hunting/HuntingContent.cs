using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>Builds the hunting level's game: the camp's cooking station and safe zones, the hunting master, the
/// markers, the animals' walkable area, templates and spawners, the rifles and the gun loader, the rewarded
/// ammunition zone, the HUD's hunting pieces, the mission offer and the level's managers. Runs after the ground, the player rig, the van
/// and the shared HUD.</summary>
public static class HuntingContent
{
    // Usable things are what the look ray may hit; trigger volumes sit where the ray never looks.
    private const int UsableLayer = Layers.Interactable;
    private const int TriggerLayer = Layers.IgnoreRaycast;

    /// <summary>What the rifle's shot can hit: animals, and the ground, trees, buildings and the van in the way.</summary>
    public const int RifleHitMask = (1 << Layers.Animal) | (1 << Layers.Default) | (1 << Layers.Ground) | (1 << Layers.Vehicle) | (1 << Layers.Interactable);

    /// <summary>Energy a second on the hunting ground: the grounds lie far apart and a newcomer misses a lot, so a
    /// full bar lasts about eleven minutes; the camp fire near the lodge cooks as often as needed.</summary>
    public const float EnergyDrainPerSecond = 0.15f;

    public static void Build(LevelContext level)
    {
        var world = level.World;
        foreach (var energy in world.Objects.Select(o => o.GetComponent<PlayerEnergy>()).OfType<PlayerEnergy>())
            energy.energyDecreasePerSecond = EnergyDrainPerSecond;
        StoryCampCooking.Build(level, new StoryPalette(), UsableLayer, CampFire);
        foreach (var (centre, radius) in SafeZones) SafeZone(level, centre, radius);
        HuntingLodgeContent.Build(level, UsableLayer, TriggerLayer, out var masterMarker, out var masterMarker2);
        var activator = HuntingMarkers.Build(level, TriggerLayer, masterMarker, masterMarker2);

        HuntingNavigation.Build(level);
        var templates = HuntingAnimals.Templates(world, level.Player?.Transform);
        HuntingSpawners.Build(level, templates);

        var hud = HuntingHud.Build(level);
        var managers = world.CreateObject("HuntingManagers");
        var hunt = managers.AddComponent<HuntModeManager>();
        hunt.availableMissions = HuntingMissions.All();
        hunt.maxStorage = 5;
        hunt.crossHair = hud.Crosshair;
        hunt.M_Marker = activator;
        HuntingOfferPanel.Build(level);

        BuildRifles(level, managers, hud);
        HuntingAmmoZone.Build(level, TriggerLayer, hud.Ammo);
        BuildMinimapCamera(level, hud.Minimap);
        var interaction = AddInteraction(level);
        if (level.OnFootRoot is not null) UseHintHud.Build(level.OnFootRoot, interaction, level.Van?.GetComponent<VehicleEnterExit>());
        HuntingVanReset.Wire(level);
        HudPieces.KeepMarkersClear(level, hud.Overlay);
    }

    private static void BuildRifles(LevelContext level, GameObject managers, HuntingHud.Pieces hud)
    {
        if (level.Player is null || level.PlayerCamera is null) return;
        var holder = level.PlayerCamera.Transform.Find(Templates.PlayerRig.GunHolderName)!;
        var rifles = HuntingRifles.Data();
        var guns = HuntingRifles.Build(level, holder, rifles, hud.ScopeOverlay, RifleHitMask);

        var loader = managers.AddComponent<GunLoader>();
        loader.allGuns = rifles.ToArray();
        loader.gunObjects = guns.Select(g => g.GameObject).ToArray();
        var inventory = managers.AddComponent<PlayerGunInventory>();
        inventory.allGuns = rifles.Select(r => new SniperInventoryItem { sniperData = r }).ToList();
        hud.Ammo.allGuns = guns.ToArray();
    }

    /// <summary>High over the player, looking straight down with the way the player faces up; the van hooks move it
    /// onto the van.</summary>
    private static void BuildMinimapCamera(LevelContext level, RenderTarget picture)
    {
        var go = level.World.CreateObject("MinimapCamera");
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 42f;
        camera.TargetTexture = picture;
        camera.Clear = CameraClear.SolidColor;
        camera.ClearColor = new Color(0.2f, 0.3f, 0.2f);
        camera.NearPlane = 0.5f;
        camera.FarPlane = 200f;
        camera.Depth = -5f;
        var mini = go.AddComponent<MiniCam>();
        go.AddComponent<MinimapHeading>();
        if (level.Player is not null) mini.SetParent(level.Player.Transform);
        if (level.Game is not null) level.Game.minimapCam = mini;
        // The map's own markers show on the minimap only.
        foreach (var view in new[] { level.PlayerCamera, level.VanCamera })
            if (view is not null) view.CullingMask &= ~(1 << Layers.MapIcon);
    }

    private static void SafeZone(LevelContext level, Vector2 centre, float radius)
    {
        var go = level.World.CreateObject("SafeZone");
        go.Layer = TriggerLayer;
        go.Transform.Position = level.OnGround(centre.X, centre.Y);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = radius;
        go.AddComponent<SafeZone>();
    }

    private static PlayerInteraction? AddInteraction(LevelContext level)
    {
        if (level.Player is null) return null;
        var interaction = level.Player.AddComponent<PlayerInteraction>();
        interaction.interactDistance = 3.5f;
        interaction.interactLayer = (1 << UsableLayer) | (1 << Layers.Default);
        interaction.playerCamera = level.PlayerCamera;
        return interaction;
    }
}
