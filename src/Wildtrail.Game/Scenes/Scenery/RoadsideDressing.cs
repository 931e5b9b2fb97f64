/*
 * Dresses the road from tables of stretches measured by distance along it. Each piece takes a
 * point and direction from PointAlongRoad, steps sideways with Across, and is then set on the
 * ground. Fence posts and stones first pass Blocked, which keeps them off the road, the road
 * blocks and the camp; the signpost has a fixed place and skips that test. Dress gathers
 * everything under one root.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.SceneryParts;
using static Wildtrail.Game.Scenes.StoryLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>What lines the road: a signpost at the start, stretches of post-and-rail fence and edge stones.
/// Everything stands beside the road, and the road blocks keep their room.</summary>
public static class RoadsideDressing
{
    private const float FenceOffset = RoadWidth / 2f + 1.4f;
    /// <summary>
    /// Both offsets must exceed the 0.5 beyond the road's edge that Blocked demands, or the pieces
    /// would be rejected.
    /// </summary>
    private const float StoneOffset = RoadWidth / 2f + 0.8f;

    /// <summary>Fence stretches by distance along the road, and the side of the road (+1 or -1).</summary>
    private static readonly (float from, float to, int side)[] Fences = [(22f, 42f, 1), (46f, 72f, -1), (122f, 150f, 1), (160f, 186f, -1)];
    private static readonly (float from, float to, int side)[] EdgeStones = [(8f, 22f, -1), (88f, 118f, -1), (92f, 140f, 1), (186f, 205f, 1)];

    public static void Dress(LevelContext level, SceneryPalette palette)
    {
        var root = Root(level.World, "Roadside", Vector3.Zero);
        Signpost(level, palette, root);
        foreach (var (from, to, side) in Fences) Fence(level, palette, root, from, to, side);
        foreach (var (from, to, side) in EdgeStones) Stones(level, palette, root, from, to, side);
    }

    private static void Signpost(LevelContext level, SceneryPalette palette, GameObject root)
    {
        var (p, dir) = PointAlongRoad(16f);
        // The minus sign puts the sign on the side that the tables call -1.
        var spot = p + Across(dir) * -(RoadWidth / 2f + 1.8f);
        float yaw = MathF.Atan2(dir.X, dir.Y) * MathUtil.Rad2Deg;
        // The yaw turns local Z along the road, so the board reaching towards +Z points onward and
        // the one towards -Z points back.
        var sign = SceneryParts.Root(level.World, "Signpost", level.OnGround(spot.X, spot.Y), yaw, root.Transform);
        Shape(sign, "Post", Primitive.Box, palette.WeatheredWood, new Vector3(0f, 1.2f, 0f), new Vector3(0.16f, 2.4f, 0.16f));
        Shape(sign, "BoardUp", Primitive.Box, palette.SignPaint, new Vector3(0f, 2.05f, 0.35f), new Vector3(0.06f, 0.32f, 1.1f), new Vector3(0f, 0f, 0f));
        // A square of 0.23 turned by 45 degrees is about 0.325 across its corners, matching the
        // board's height of 0.32, so its outer half forms the arrow's tip.
        Shape(sign, "TipUp", Primitive.Box, palette.SignPaint, new Vector3(0f, 2.05f, 0.93f), new Vector3(0.06f, 0.23f, 0.23f), new Vector3(45f, 0f, 0f));
        Shape(sign, "BoardBack", Primitive.Box, palette.Wood, new Vector3(0f, 1.6f, -0.3f), new Vector3(0.06f, 0.28f, 0.95f), new Vector3(0f, 0f, 0f));
        Shape(sign, "TipBack", Primitive.Box, palette.Wood, new Vector3(0f, 1.6f, -0.8f), new Vector3(0.06f, 0.2f, 0.2f), new Vector3(45f, 0f, 0f));
        Solid(sign, new Vector3(0f, 1.2f, 0f), new Vector3(0.2f, 2.4f, 0.2f));
    }

    private static void Fence(LevelContext level, SceneryPalette palette, GameObject root, float from, float to, int side)
    {
        const float spacing = 3.2f;
        Vector3? previous = null;
        // Posts stand at whole steps from the start, so a stretch can stop short of its end: 22 to
        // 42 gives seven posts, the last at 41.2.
        for (float s = from; s <= to; s += spacing)
        {
            var (p, dir) = PointAlongRoad(s);
            var spot = p + Across(dir) * side * FenceOffset;
            // Forgetting the last post leaves a true gap; otherwise a rail would run across the
            // blocked spot to the next post.
            if (Blocked(spot)) { previous = null; continue; }
            var ground = level.OnGround(spot.X, spot.Y);
            var post = SceneryParts.Root(level.World, "FencePost", ground, MathF.Atan2(dir.X, dir.Y) * MathUtil.Rad2Deg, root.Transform);
            // The post reaches from 0.1 below the ground to 1.1 above it, higher than the upper
            // rail at 0.95.
            Shape(post, "Post", Primitive.Cylinder, palette.WeatheredWood, new Vector3(0f, 0.5f, 0f), new Vector3(0.14f, 1.2f, 0.14f));
            Solid(post, new Vector3(0f, 0.5f, 0f), new Vector3(0.18f, 1.2f, 0.18f));
            if (previous is { } last) Rail(level, palette, root, last, ground);
            previous = ground;
        }
    }

    private static void Rail(LevelContext level, SceneryPalette palette, GameObject root, Vector3 a, Vector3 b)
    {
        var d = b - a;
        float yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        // A negative pitch lifts the +Z end, hence the sign: a rise of 1 over 3 across gives about
        // -18.4 degrees.
        float pitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * MathUtil.Rad2Deg;
        var rail = SceneryParts.Root(level.World, "FenceRail", (a + b) / 2f, 0f, root.Transform);
        // Root takes only a yaw, so the full rotation, with the slope, replaces it here.
        rail.Transform.Rotation = MathUtil.FromEuler(pitch, yaw, 0f);
        // The extra 0.1 of length runs the rails slightly into the posts, so no gap shows at the
        // joints.
        foreach (float h in new[] { 0.55f, 0.95f })
            Shape(rail, "Rail", Primitive.Box, palette.WeatheredWood, new Vector3(0f, h, 0f), new Vector3(0.06f, 0.09f, d.Length() + 0.1f));
    }

    private static void Stones(LevelContext level, SceneryPalette palette, GameObject root, float from, float to, int side)
    {
        // Draws depend on the seed, the index within the stretch and the side, so editing one
        // stretch leaves the others as they were.
        var noise = new SceneryNoise(StoryGroundShape.Seed + 3);
        int i = 0;
        for (float s = from; s <= to; s += 2.6f, i++)
        {
            var (p, dir) = PointAlongRoad(s);
            float jitter = noise.Hash(i, side, 1);
            // One draw does two jobs: below 0.25 the spot stays empty, and the rest push the stone
            // 0.15 to 0.6 further out. The index still advances on a skip.
            if (jitter < 0.25f) continue;
            var spot = p + Across(dir) * side * (StoneOffset + jitter * 0.6f);
            if (Blocked(spot)) continue;
            float size = 0.3f + noise.Hash(i, side, 2) * 0.35f;
            ForestModels.Rock(root, palette, level.OnGround(spot.X, spot.Y), size, noise.Hash(i, side, 3) * 360f, i);
        }
    }

    private static bool Blocked(Vector2 p)
    {
        foreach (var block in StoryGroundShape.RoadBlocks)
            if (Vector2.Distance(p, block) < StoryGroundShape.RoadBlockClearance) return true;
        // The spot is measured against the road as a whole, because on the inside of a bend a
        // sideways step can land near another part of it. The camp test lets pieces stand up to 4
        // inside the clearing's rim.
        return DistanceToRoad(p) < RoadWidth / 2f + 0.5f || StoryGroundShape.DistanceToCamp(p) < StoryGroundShape.CampClearingRadius - 4f;
    }

    /// <summary>
    /// A quarter turn that keeps the length: direction (0, 1) becomes (-1, 0), so side +1 lies
    /// towards -X on a road heading +Z.
    /// </summary>
    private static Vector2 Across(Vector2 dir) => new(-dir.Y, dir.X);
}
