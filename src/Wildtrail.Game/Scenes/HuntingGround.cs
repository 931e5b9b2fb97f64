using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>Builds the hunting level's scenery: the look of a clear morning, the terrain, the woods, the lake's
/// water and the fence in its shallows, the camp's furniture, the lodge and the fence round the ground's edge.</summary>
public static class HuntingGround
{
    private static readonly Material Water = new(new Color(0.22f, 0.42f, 0.50f));

    public static void Build(LevelContext level)
    {
        SetMorningLook(level.World);
        HuntingTerrainBuilder.Build(level);
        var palette = new SceneryPalette();
        HuntingPlanter.Plant(level, palette);
        BuildCamp(level, palette);
        LodgeModels.Lodge(SceneryParts.Root(level.World, "LodgeSite", Vector3.Zero), palette, level.OnGround(Lodge.X, Lodge.Y), LodgeYaw);
        var lake = SceneryParts.Root(level.World, "Lake", new Vector3(Lake.X, WaterLevel, Lake.Y));
        lake.Layer = Layers.Water;
        SceneryParts.Shape(lake, "Water", Primitive.Plane, Water, Vector3.Zero, new Vector3(LakeRadius * 2.6f, 1f, LakeRadius * 2.6f)).Layer = Layers.Water;
        LakeShoreFence.Build(level);
        TerrainEdgeFence.Build(level, TerrainOrigin, TerrainSize, EdgeFenceInset);
    }

    private static void SetMorningLook(World world) => new LevelLook(
        SkyTop: new Color(0.28f, 0.52f, 0.84f), SkyHorizon: new Color(0.80f, 0.86f, 0.88f), FogColor: new Color(0.74f, 0.80f, 0.82f),
        FogStart: 70f, FogEnd: 300f, Ambient: new Color(0.46f, 0.46f, 0.46f),
        SunEuler: new Vector3(42f, -35f, 0f), SunColor: new Color(1f, 0.94f, 0.82f), SunIntensity: 1.1f).Apply(world);

    private static void BuildCamp(LevelContext level, SceneryPalette palette)
    {
        var camp = SceneryParts.Root(level.World, "Camp", Vector3.Zero);
        var toFire = CampFire - Tent;
        float tentYaw = MathF.Atan2(toFire.X, toFire.Y) * MathUtil.Rad2Deg;
        CampModels.Tent(camp, palette, level.OnGround(Tent.X, Tent.Y), tentYaw);
        CampModels.FireRing(camp, palette, level.OnGround(CampFire.X, CampFire.Y));
        // close enough that a player stopped by a seat can still reach the fire to cook
        CampModels.LogSeat(camp, palette, level.OnGround(CampFire.X - 0.3f, CampFire.Y + 2.2f), 8f, 2.2f);
        CampModels.LogSeat(camp, palette, level.OnGround(CampFire.X + 2.2f, CampFire.Y - 0.3f), 80f, 2f);
        CampModels.LogPile(camp, palette, level.OnGround(Tent.X - 4f, Tent.Y - 5f), 30f);
        CampModels.Lantern(camp, palette, level.OnGround(Tent.X + 3f, Tent.Y + 1.5f), tentYaw + 180f);
        // beside the pad, not on it: a player standing anywhere on the pad keeps a clear view
        CampModels.SupplyTable(camp, palette, level.OnGround(AmmoSupply.X - HuntingAmmoZone.Radius - 0.9f, AmmoSupply.Y), 90f);
    }
}
