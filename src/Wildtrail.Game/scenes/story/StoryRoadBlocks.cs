/*
 * Builds the obstacles that block the road at four story stops, with a trigger box over each stop.
 * Build places the four zones first, then calls one private builder per stop to fill the
 * MissionObstacles for mission indexes 0 to 3. Zones and obstacles are both placed from the
 * layout's block points, and RoadYaw supplies the road's direction there, so they line up with the
 * local road. Each obstacle is a root prop carrying several shapes, one box and one body.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.StoryLevelLayout;
using static Wildtrail.Game.Scenes.StoryParts;

namespace Wildtrail.Game.Scenes;

/// <summary>The road blocks in mission order, each inside a road-check zone that spans the road: the fallen
/// logs the player carries away, then a fallen trunk, boulders and a crate barricade that the van can push
/// aside until the tow line, the rock and the bear take their places.</summary>
public static class StoryRoadBlocks
{
    /// <summary>
    /// Reaches 2.5 past each edge of the road, so going round a block on the verge still passes
    /// through the zone.
    /// </summary>
    private const float ZoneAcross = RoadWidth + 5f;
    private const float ZoneHeight = 5f;

    /// <summary>
    /// A zone and its obstacles are tied together only by sharing a block point: moving LogBlock
    /// moves both, while passing a different point to one of them would pull them apart. The list
    /// runs in mission order, matching the order of the zones.
    /// </summary>
    public static List<MissionObstacles> Build(LevelContext level, StoryPalette palette, int usableLayer, int triggerLayer)
    {
        Zone(level, "RoadCheck_Logs", LogBlock, 7f, triggerLayer);
        Zone(level, "RoadCheck_Tree", TowTreeBlock, 9f, triggerLayer);
        Zone(level, "RoadCheck_Rock", RockBlock, 8f, triggerLayer);
        Zone(level, "RoadCheck_Barricade", BearBlock, 8f, triggerLayer);
        return
        [
            new() { missionIndex = 0, obstacles = FallenLogs(level, palette, usableLayer) },
            new() { missionIndex = 1, obstacles = [FallenTrunk(level, palette)] },
            new() { missionIndex = 2, obstacles = Boulders(level, palette) },
            new() { missionIndex = 3, obstacles = Barricade(level, palette) },
        ];
    }

    /// <summary>Yaw in degrees of the road's direction at the point of the centre line nearest to <paramref name="p"/>.</summary>
    public static float RoadYaw(Vector2 p)
    {
        float best = float.MaxValue;
        // Remains the answer when the road has fewer than two points, which gives a yaw of 0.
        var direction = Vector2.UnitY;
        for (int i = 0; i + 1 < Road.Length; i++)
        {
            var a = Road[i];
            var ab = Road[i + 1] - a;
            // How far along the segment the point nearest to p lies, clamped so it cannot run past
            // either end. With a = (0, 0), ab = (0, 10) and p = (3, 4), t is 40 / 100 = 0.4, the
            // nearest point is (0, 4) and d is 3. Neighbouring road points must differ, because
            // the squared length is the divisor.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            float d = Vector2.Distance(p, a + ab * t);
            // On an exact tie the earlier segment keeps its place.
            if (d >= best) continue;
            best = d;
            direction = Vector2.Normalize(ab);
        }
        // X is passed first, so the angle is measured from the layout's Y axis, which is world Z:
        // a road heading (0, 1) gives 0 degrees and one heading (1, 0) gives 90.
        return MathF.Atan2(direction.X, direction.Y) * MathUtil.Rad2Deg;
    }

    private static void Zone(LevelContext level, string name, Vector2 centre, float along, int triggerLayer)
    {
        var zone = Prop(level.World, name, level.OnGround(centre.X, centre.Y), RoadYaw(centre));
        zone.Layer = triggerLayer;
        // The zone is turned to the road, so local X spans its width and local Z runs along it.
        // The centre height is 5 / 2 - 0.5 = 2, so the box reaches from 0.5 below the prop to 4.5
        // above it and still covers ground that dips a little.
        Box(zone, new Vector3(0f, ZoneHeight / 2f - 0.5f, 0f), new Vector3(ZoneAcross, ZoneHeight, along), trigger: true);
        zone.AddComponent<RoadCheck>();
    }

    /// <summary>Three logs across the road, lying still until the player first throws them.</summary>
    private static List<GameObject> FallenLogs(LevelContext level, StoryPalette palette, int usableLayer)
    {
        float yaw = RoadYaw(LogBlock);
        var road = MathUtil.FromEuler(0f, yaw, 0f);
        (Vector3 offset, float turn, float length)[] logs =
        [
            (new Vector3(-0.6f, 0f, -1.6f), 8f, 2.6f),
            (new Vector3(0.9f, 0f, 0.1f), -12f, 2.3f),
            (new Vector3(-0.2f, 0f, 1.7f), 4f, 2.5f),
        ];
        var result = new List<GameObject>();
        for (int i = 0; i < logs.Length; i++)
        {
            var (offset, turn, length) = logs[i];
            // Offsets are written relative to the road, X across and Z along, and turned by its
            // yaw so the spread survives a move to a bend. The turned Z is added to LogBlock.Y
            // because the layout's second coordinate is world Z.
            var at = Vector3.Transform(offset, road);
            const float radius = 0.19f;
            var log = Prop(level.World, "Log_" + (i + 1), level.OnGround(LogBlock.X + at.X, LogBlock.Y + at.Z, radius), yaw + turn);
            log.Tag = Tags.Obstacle;
            log.Layer = usableLayer;
            // The quarter turn about Z lays the cylinder's long axis along local X, the axis the
            // cuts, moss and box below also use for the length.
            Shape(log, "Trunk", Primitive.Cylinder, i % 2 == 0 ? palette.Bark : palette.DarkBark, Vector3.Zero,
                new Vector3(radius * 2f, length, radius * 2f), new Vector3(0f, 0f, 90f));
            for (int end = -1; end <= 1; end += 2)
                Shape(log, "Cut", Primitive.Cylinder, palette.CutWood, new Vector3(end * length / 2f, 0f, 0f),
                    new Vector3(radius * 1.8f, 0.02f, radius * 1.8f), new Vector3(0f, 0f, 90f));
            Shape(log, "Moss", Primitive.Box, palette.Moss, new Vector3(length * 0.15f, radius * 0.85f, 0f), new Vector3(length * 0.35f, 0.05f, radius * 1.1f));
            Box(log, Vector3.Zero, new Vector3(length, radius * 2f, radius * 2f));
            // A kinematic body is not moved by gravity or by being hit, so the logs cannot be
            // pushed aside like the heavier blocks.
            Body(log, mass: 2f, kinematic: true);
            log.AddComponent<LogInteractable>();
            result.Add(log);
        }
        return result;
    }

    /// <summary>A fallen pine lying across the road, heavy but light enough for the van to shove aside.</summary>
    private static GameObject FallenTrunk(LevelContext level, StoryPalette palette)
    {
        const float radius = 0.36f, length = 7f;
        var trunk = Prop(level.World, "FallenTrunk", level.OnGround(TowTreeBlock.X, TowTreeBlock.Y, radius), RoadYaw(TowTreeBlock) + 14f);
        trunk.Tag = Tags.Obstacle;
        Shape(trunk, "Trunk", Primitive.Cylinder, palette.Bark, Vector3.Zero, new Vector3(radius * 2f, length, radius * 2f), new Vector3(0f, 0f, 90f));
        Shape(trunk, "Cut", Primitive.Cylinder, palette.CutWood, new Vector3(length / 2f, 0f, 0f), new Vector3(radius * 1.8f, 0.02f, radius * 1.8f), new Vector3(0f, 0f, 90f));
        Shape(trunk, "Roots", Primitive.Sphere, palette.DarkBark, new Vector3(-length / 2f, 0.1f, 0f), new Vector3(0.5f, 1.4f, 1.3f));
        // Branches sit at X -1.5, -0.3, 0.9 and 2.1, within the trunk's half length of 3.5, and
        // alternate sides by flipping both the Z offset and the tilt.
        for (int i = 0; i < 4; i++)
            Shape(trunk, "Branch", Primitive.Cylinder, palette.DarkBark, new Vector3(-1.5f + i * 1.2f, 0.3f, (i % 2 == 0 ? 1 : -1) * 0.3f),
                new Vector3(0.12f, 1.1f, 0.12f), new Vector3((i % 2 == 0 ? 1 : -1) * 40f, 0f, 20f));
        // Covers the trunk alone; the roots and branches stick out beyond this box.
        Box(trunk, Vector3.Zero, new Vector3(length, radius * 2f, radius * 2f));
        Body(trunk, mass: 220f);
        return trunk;
    }

    /// <summary>Two boulders that rolled down onto the road.</summary>
    private static List<GameObject> Boulders(LevelContext level, StoryPalette palette)
    {
        var road = MathUtil.FromEuler(0f, RoadYaw(RockBlock), 0f);
        (Vector3 offset, float radius)[] rocks = [(new Vector3(-1.2f, 0f, -0.5f), 0.75f), (new Vector3(1.3f, 0f, 0.6f), 0.6f)];
        var result = new List<GameObject>();
        for (int i = 0; i < rocks.Length; i++)
        {
            var (offset, radius) = rocks[i];
            var at = Vector3.Transform(offset, road);
            // The height passed here, 0.8 of the radius, is half the box height set below: 0.6 for
            // the 0.75 boulder. Change both together, or the box will float or sink.
            var rock = Prop(level.World, "Boulder_" + (i + 1), level.OnGround(RockBlock.X + at.X, RockBlock.Y + at.Z, radius * 0.8f), 37f * i);
            rock.Tag = Tags.Obstacle;
            Shape(rock, "Stone", Primitive.Sphere, i == 0 ? palette.Boulder : palette.BoulderDark, Vector3.Zero, new Vector3(radius * 2.1f, radius * 1.8f, radius * 2f));
            Shape(rock, "Lichen", Primitive.Sphere, palette.Moss, new Vector3(0.1f, radius * 0.7f, 0f), new Vector3(radius * 0.9f, radius * 0.35f, radius * 0.8f));
            // A flat-bottomed box, so a boulder stays where it fell until the van shoves it.
            Box(rock, Vector3.Zero, new Vector3(radius * 1.8f, radius * 1.6f, radius * 1.8f));
            Body(rock, mass: 160f);
            result.Add(rock);
        }
        return result;
    }

    /// <summary>Supply crates lashed to a plank across the road behind a striped board: one body, so the
    /// van shoves the whole barricade aside.</summary>
    private static List<GameObject> Barricade(LevelContext level, StoryPalette palette)
    {
        const float size = 0.9f, width = 4.8f;
        var barricade = Prop(level.World, "CrateBarricade", level.OnGround(BearBlock.X, BearBlock.Y, size / 2f + 0.02f), RoadYaw(BearBlock) + 6f);
        barricade.Tag = Tags.Enemy;
        for (int i = -1; i <= 1; i++)
        {
            // In C# -1 % 2 is -1, so the crates shift by -0.06, 0 and 0.06 along the road and look
            // roughly stacked.
            var offset = new Vector3(i * 1.6f, 0f, (i % 2) * 0.06f);
            Shape(barricade, "Crate", Primitive.Box, palette.CrateWood, offset, new Vector3(size, size, size), new Vector3(0f, i * 7f, 0f));
            Shape(barricade, "Band", Primitive.Box, palette.CrateBand, offset, new Vector3(size + 0.02f, 0.08f, size + 0.02f), new Vector3(0f, i * 7f, 0f));
        }
        Shape(barricade, "Plank", Primitive.Box, palette.CrateBand, new Vector3(0f, 0.05f, -0.5f), new Vector3(width, 0.16f, 0.06f));
        Shape(barricade, "Board", Primitive.Box, palette.Warning, new Vector3(0f, 0.2f, -0.49f), new Vector3(width * 0.9f, 0.22f, 0.04f));
        // Six stripes run from X -1.9 to 1.9, inside the board's half width of 2.16. Their Z puts
        // them just in front of the board's face, where they stay visible.
        for (int stripe = 0; stripe < 6; stripe++)
            Shape(barricade, "Stripe", Primitive.Box, palette.GunMetal, new Vector3(-1.9f + stripe * 0.76f, 0.2f, -0.515f),
                new Vector3(0.16f, 0.22f, 0.01f), new Vector3(0f, 0f, 35f));
        Box(barricade, Vector3.Zero, new Vector3(width, size, size + 0.1f));
        Body(barricade, mass: 140f);
        return [barricade];
    }
}
