using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes.Templates;
using static Wildtrail.Game.Scenes.HudWidgets;
using static Wildtrail.Game.Scenes.StoryParts;

namespace Wildtrail.Game.Scenes;

/// <summary>The named places along the road, the fade in from black when the level opens, the camp fire's
/// effect controller, the device tier check and the van's paint from the menu's choice.</summary>
public static class StoryLocations
{
    private sealed record Place(string Name, Vector2 Centre, float Length);

    // Stretches of road between the other banner triggers, so a place's name never talks over a mission text.
    // None reaches the camp: the player and the van start there, and an announcement would cut the intro short.
    private static readonly Place[] Places =
    [
        new("Pine Forest", new Vector2(7f, 30f), 16f),
        new("Muddy Track", new Vector2(11f, 57f), 18f),
        new("Old Ridge", new Vector2(24f, 92f), 18f),
        // over the road's end, where the story is won: the player never leaves it just before arriving
        new("Trail's End", new Vector2(20.8f, 171.6f), 16f),
    ];

    private const float PlaceWidth = 30f;
    private const float PlaceHeight = 14f;

    public static void Build(LevelContext level)
    {
        foreach (var place in Places) PlaceTrigger(level, place);
        if (level.Canvas is not null) FadeIn(level.Canvas);
        CampFireController(level.World);
        level.World.CreateObject("GPULevelChecker").AddComponent<GPULevelChecker>();
        if (level.Van is not null) VanPaint(level.Van);
    }

    private static string LeavingText(string placeName) => "Leaving " + placeName;

    private static void PlaceTrigger(LevelContext level, Place place)
    {
        var go = Prop(level.World, "Area_" + place.Name, level.OnGround(place.Centre.X, place.Centre.Y), StoryRoadBlocks.RoadYaw(place.Centre));
        go.Layer = Layers.IgnoreRaycast;
        // Wide and tall, so the forest on either side and the dips of the road are inside too.
        Box(go, new Vector3(0f, PlaceHeight / 2f - 4f, 0f), new Vector3(PlaceWidth, PlaceHeight, place.Length), trigger: true);
        var area = go.AddComponent<Area>();
        area.areaNameE = place.Name;
        area.areaNameL = LeavingText(place.Name);
    }

    /// <summary>Black over everything, clearing in the first second; it never takes the pointer.</summary>
    private static void FadeIn(GameObject canvas)
    {
        var cover = Overlay(canvas, "LevelFadeIn", Color.Black);
        cover.GetComponent<UIRect>()!.BlocksPointer = false;
        cover.AddComponent<FadeImageOnEnable>();
    }

    /// <summary>The flames under the grill carry the controller, so it goes with the cooking station after the meal.</summary>
    private static void CampFireController(World world)
    {
        var fire = world.Objects.FirstOrDefault(o => o.Name == "CookingStation")?.Transform.Find("CookingFire")?.GameObject;
        if (fire is null)
        {
            world.Log.Warning("No camp fire to drive: 'CookingStation/CookingFire' is missing");
            return;
        }
        var controller = fire.AddComponent<VFX_FireController>();
        if (fire.GetComponent<ParticleSystem>() is { } flames)
        {
            controller.fireColor = flames.StartColor;
            // A light breeze bends the flames away from the tent.
            flames.VelocityOverLifetimeEnabled = true;
            controller.fireWindDirection = new Vector3(0.25f, 0f, -0.1f);
        }
    }

    private static void VanPaint(GameObject van)
    {
        var body = van.Transform.Find(CamperVanBuilder.BodyName)?.GameObject.GetComponent<MeshRenderer>();
        var changer = van.AddComponent<VanColorChanger>();
        changer.vanRenderer = body;
        changer.vanColors = [.. VanPaints.Colours];
        if (body is null) return;
        var paint = body.SharedMaterials[changer.targetMaterialIndex];
        changer.paintedPanels = van.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r != body && r.SharedMaterials.Length > changer.targetMaterialIndex && r.SharedMaterials[changer.targetMaterialIndex] == paint)
            .ToList();
    }
}
