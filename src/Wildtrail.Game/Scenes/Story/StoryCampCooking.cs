using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;
using static Wildtrail.Game.Scenes.StoryLevelLayout;
using static Wildtrail.Game.Scenes.StoryParts;

namespace Wildtrail.Game.Scenes;

/// <summary>The cooking station in the fire ring: a grill over the embers, a pan of three patties that shows
/// while cooking, the cooking fire, the idle smoke, a progress ring round the crosshair and a close view of
/// the pan for eating. The station's parts hang under it, so removing it after the meal takes them all.</summary>
public static class StoryCampCooking
{
    private const float GrateHeight = 0.58f;
    private const int PattyCount = 3;
    private static readonly Color ProgressColour = new(1f, 0.62f, 0.2f, 0.95f);

    private sealed class Materials
    {
        public Material Charred { get; } = new(new Color(0.16f, 0.12f, 0.10f));
        public Material Embers { get; } = new(new Color(0.55f, 0.16f, 0.05f)) { Emission = new Color(0.45f, 0.12f, 0.02f) };
        public Material Flame { get; } = new(new Color(1f, 0.55f, 0.12f)) { Emission = new Color(0.95f, 0.45f, 0.08f) };
        public Material Iron { get; } = new(new Color(0.11f, 0.11f, 0.12f));
        public Material RawMeat { get; } = new(new Color(0.90f, 0.45f, 0.50f));
        public Material CookedMeat { get; } = new(new Color(0.30f, 0.16f, 0.08f));
    }

    public static void Build(LevelContext level, StoryPalette palette, int usableLayer) => Build(level, palette, usableLayer, CampFire);

    /// <summary>The station in the fire ring at <paramref name="fire"/>; returns it.</summary>
    public static CampCook Build(LevelContext level, StoryPalette palette, int usableLayer, Vector2 fire)
    {
        var materials = new Materials();
        var ground = level.OnGround(fire.X, fire.Y);
        FireWood(level.World, palette, materials, ground);

        var station = Prop(level.World, "CookingStation", ground);
        station.Layer = usableLayer;
        // Solid, so the player stands at the ring rather than in the fire.
        Box(station, new Vector3(0f, 0.4f, 0f), new Vector3(1.3f, 0.8f, 1f));
        Grill(station, materials);

        var cook = station.AddComponent<CampCook>();
        cook.cookTime = 5f;
        var pan = Pan(station, palette, materials);
        cook.pan = pan;
        cook.pattyRoot = Patties(pan, materials);
        cook.smokeFX = IdleSmoke(station);
        cook.fireFX = CookingFire(station, materials);
        cook.eatingCam = EatingCamera(station, pan);
        if ((level.OnFootRoot ?? level.Canvas) is { } hud) cook.cookProgressUI = ProgressRing(hud);
        return cook;
    }

    /// <summary>Charred logs crossed in the ash; they stay once the station has gone.</summary>
    private static void FireWood(World world, StoryPalette palette, Materials materials, Vector3 ground)
    {
        var wood = Prop(world, "CampFireWood", ground);
        wood.IsStatic = true;
        for (int i = 0; i < 4; i++)
        {
            float yaw = i * 45f + 10f;
            Shape(wood, "Log", Primitive.Cylinder, i % 2 == 0 ? materials.Charred : palette.DarkBark,
                new Vector3(0f, 0.08f + 0.05f * (i % 2), 0f), new Vector3(0.13f, 0.9f, 0.13f), new Vector3(0f, yaw, 90f));
        }
        Shape(wood, "Embers", Primitive.Cylinder, materials.Embers, new Vector3(0f, 0.03f, 0f), new Vector3(0.6f, 0.04f, 0.6f));
    }

    /// <summary>Four iron legs and a barred grate over the fire.</summary>
    private static void Grill(GameObject station, Materials materials)
    {
        for (int x = -1; x <= 1; x += 2)
        for (int z = -1; z <= 1; z += 2)
            Shape(station, "Leg", Primitive.Cylinder, materials.Iron,
                new Vector3(x * 0.5f, GrateHeight / 2f, z * 0.3f), new Vector3(0.035f, GrateHeight, 0.035f));
        for (int z = -1; z <= 1; z += 2)
            Shape(station, "Rail", Primitive.Box, materials.Iron, new Vector3(0f, GrateHeight, z * 0.3f), new Vector3(1.06f, 0.03f, 0.03f));
        for (int i = 0; i < 7; i++)
            Shape(station, "Bar", Primitive.Box, materials.Iron, new Vector3(-0.45f + i * 0.15f, GrateHeight, 0f), new Vector3(0.02f, 0.02f, 0.6f));
    }

    /// <summary>A skillet on the grate, its handle towards where the player stands.</summary>
    private static GameObject Pan(GameObject station, StoryPalette palette, Materials materials)
    {
        var pan = Prop(station.World, "Pan", station.Transform.Position + new Vector3(0f, GrateHeight + 0.015f, 0f), 0f, station.Transform);
        Shape(pan, "Base", Primitive.Cylinder, materials.Iron, new Vector3(0f, 0.01f, 0f), new Vector3(0.56f, 0.02f, 0.56f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            Shape(pan, "Rim", Primitive.Box, materials.Iron, new Vector3(MathF.Cos(a) * 0.28f, 0.04f, MathF.Sin(a) * 0.28f),
                new Vector3(0.02f, 0.06f, 0.155f), new Vector3(0f, -a * MathUtil.Rad2Deg, 0f));
        }
        Shape(pan, "Handle", Primitive.Box, palette.Walnut, new Vector3(0f, 0.05f, -0.48f), new Vector3(0.05f, 0.035f, 0.36f), new Vector3(-8f, 0f, 0f));
        return pan;
    }

    /// <summary>Raw patties on the pan; each one's first child is its cooked look, a little larger so it covers the raw one.</summary>
    private static Transform Patties(GameObject pan, Materials materials)
    {
        var root = pan.World.CreateObject("Patties", pan.Transform);
        root.Transform.LocalPosition = new Vector3(0f, 0.035f, 0f);
        for (int i = 0; i < PattyCount; i++)
        {
            float a = i * MathF.Tau / PattyCount + 0.5f;
            var patty = Shape(root, "Patty", Primitive.Cylinder, materials.RawMeat,
                new Vector3(MathF.Cos(a) * 0.13f, 0f, MathF.Sin(a) * 0.13f), new Vector3(0.15f, 0.035f, 0.15f));
            var cooked = Shape(patty, "Cooked", Primitive.Cylinder, materials.CookedMeat, Vector3.Zero, new Vector3(1.05f, 1.2f, 1.05f));
            cooked.SetActive(false);
        }
        return root.Transform;
    }

    /// <summary>Thin grey smoke rising from the embers while nobody cooks.</summary>
    private static GameObject IdleSmoke(GameObject station)
    {
        var smoke = station.World.CreateObject("IdleSmoke", station.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        var particles = smoke.AddComponent<ParticleSystem>();
        particles.StartColor = new Color(0.62f, 0.62f, 0.62f, 0.5f);
        particles.EndColor = new Color(0.75f, 0.75f, 0.75f, 0f);
        particles.EmissionRate = 6f;
        particles.StartSize = 0.22f;
        particles.EndSizeFactor = 3.5f;
        particles.StartSpeed = 0.5f;
        particles.Lifetime = 4f;
        particles.SpreadRadius = 0.15f;
        return smoke;
    }

    /// <summary>Flames licking up under the grate and their warm light.</summary>
    private static GameObject CookingFire(GameObject station, Materials materials)
    {
        var fire = station.World.CreateObject("CookingFire", station.Transform);
        fire.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            Shape(fire, "Flame", Primitive.Cone, materials.Flame, new Vector3(MathF.Cos(a) * 0.12f, 0.12f, MathF.Sin(a) * 0.12f),
                new Vector3(0.16f, 0.3f - 0.05f * i, 0.16f));
        }
        var flames = fire.AddComponent<ParticleSystem>();
        flames.StartColor = new Color(1f, 0.75f, 0.25f, 0.95f);
        flames.EndColor = new Color(0.9f, 0.2f, 0.05f, 0f);
        flames.EmissionRate = 45f;
        flames.StartSize = 0.2f;
        flames.EndSizeFactor = 0.4f;
        flames.StartSpeed = 0.9f;
        flames.Lifetime = 0.5f;
        flames.SpreadRadius = 0.22f;

        var glow = station.World.CreateObject("FireLight", fire.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var light = glow.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.6f, 0.28f);
        light.Intensity = 1.2f;
        light.Range = 7f;
        return fire;
    }

    /// <summary>A close look down into the pan from the handle's side, drawn over the player's view.</summary>
    private static GameObject EatingCamera(GameObject station, GameObject pan)
    {
        var view = station.World.CreateObject("EatingCamera", station.Transform);
        var target = pan.Transform.Position;
        view.Transform.Position = target + new Vector3(0f, 0.8f, -0.75f);
        view.Transform.LookAt(target);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.NearPlane = 0.05f;
        // Above the first-person and van cameras, so it covers them while it is on.
        camera.Depth = 10f;
        view.SetActive(false);
        return view;
    }

    private static Image ProgressRing(GameObject hud)
    {
        var go = Element(hud, "CookProgress", Centre, Centre, Vector2.Zero, new Vector2(76f, 76f));
        go.GetComponent<UIRect>()!.BlocksPointer = false;
        var ring = Shape(go, ProgressColour, ImageShape.Ring);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0f;
        return ring;
    }
}
