using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.StoryLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>Builds the story level's scenery: terrain, trees, the woods that close in on the road, tent, camp fire
/// spot, road, sun and sky, and the fence round the ground's edge.</summary>
public static class ForestCampGround
{
    public static void Build(LevelContext level)
    {
        SetLateAfternoonLook(level.World);
        StoryTerrainBuilder.Build(level);
        var palette = new SceneryPalette();
        BuildCamp(level, palette);
        ForestPlanter.Plant(level, palette);
        RoadsideWoods.Plant(level, palette);
        RoadsideDressing.Dress(level, palette);
        TerrainEdgeFence.Build(level, TerrainOrigin, TerrainSize, EdgeFenceInset);
    }

    private static void SetLateAfternoonLook(World world) => new LevelLook(
        SkyTop: new Color(0.30f, 0.50f, 0.78f), SkyHorizon: new Color(0.84f, 0.83f, 0.76f), FogColor: new Color(0.76f, 0.79f, 0.74f),
        FogStart: 60f, FogEnd: 320f, Ambient: new Color(0.44f, 0.42f, 0.40f),
        SunEuler: new Vector3(36f, 28f, 0f), SunColor: new Color(1f, 0.87f, 0.68f), SunIntensity: 1.15f).Apply(world);

    private static void BuildCamp(LevelContext level, SceneryPalette palette)
    {
        var camp = SceneryParts.Root(level.World, "Camp", Vector3.Zero);
        var toFire = CampFire - Tent;
        float tentYaw = MathF.Atan2(toFire.X, toFire.Y) * MathUtil.Rad2Deg;
        var tent = CampModels.Tent(camp, palette, level.OnGround(Tent.X, Tent.Y), tentYaw);
        var beside = tent.Transform.TransformPoint(new Vector3(CampModels.TentHalfWidth + 0.9f, 0f, CampModels.TentDepth / 2f + 0.6f));
        CampModels.Lantern(camp, palette, level.OnGround(beside.X, beside.Z), tentYaw + 180f);

        CampModels.FireRing(camp, palette, level.OnGround(CampFire.X, CampFire.Y));
        // close enough that a player stopped by a seat can still reach the fire to cook
        CampModels.LogSeat(camp, palette, At(level, CampFire, new Vector2(-0.3f, 2.2f)), 8f, 2.2f);
        CampModels.LogSeat(camp, palette, At(level, CampFire, new Vector2(-2.2f, -0.45f)), 75f, 2f);
        ForestModels.Stump(camp, palette, At(level, CampFire, new Vector2(2.3f, 1.4f), -0.05f), 0.55f, 20f);

        CampModels.LogPile(camp, palette, At(level, LogPile, new Vector2(-1.2f, -0.9f)), 15f);
        // The supply spot itself stays clear on the ground; the table and crates stand just behind it.
        CampModels.SupplyTable(camp, palette, At(level, AmmoCrate, new Vector2(-1.3f, 0f)), 90f);

        CampModels.Lantern(camp, palette, At(level, AmmoCrate, new Vector2(-1.1f, 2.7f)), 160f);
    }

    private static Vector3 At(LevelContext level, Vector2 anchor, Vector2 offset, float lift = 0f) =>
        level.OnGround(anchor.X + offset.X, anchor.Y + offset.Y, lift);
}
