/*
 * Assembles the barricade from decorative boxes in one parent's local space, with its origin at
 * crate centre height, then gives that parent a single box and a 140 mass body.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.StoryLevelLayout;
using static Wildtrail.Game.Scenes.StoryParts;
using static Wildtrail.Game.Scenes.StoryRoadBlocks;

namespace Wildtrail.Game.Scenes;

/// <summary>The bear section's road block.</summary>
public static class StoryBearBlock
{
    /// <summary>Supply crates lashed to a plank across the road behind a striped board: one body, so the
    /// van shoves the whole barricade aside.</summary>
    public static List<GameObject> Build(LevelContext level, StoryPalette palette, int usableLayer)
    {
        const float size = 0.9f, width = 4.8f;
        // Half a crate plus 0.02 puts the origin 0.47 above the ground, so the crates start just
        // clear of it.
        var barricade = Prop(level.World, "CrateBarricade", level.OnGround(BearBlock.X, BearBlock.Y, size / 2f + 0.02f), RoadYaw(BearBlock) + 6f);
        barricade.Tag = Tags.Enemy;
        for (int i = -1; i <= 1; i++)
        {
            // C# keeps the sign in i % 2, so the crates shift by -0.06, 0 and 0.06 and turn by -7,
            // 0 and 7.
            var offset = new Vector3(i * 1.6f, 0f, (i % 2) * 0.06f);
            Shape(barricade, "Crate", Primitive.Box, palette.CrateWood, offset, new Vector3(size, size, size), new Vector3(0f, i * 7f, 0f));
            Shape(barricade, "Band", Primitive.Box, palette.CrateBand, offset, new Vector3(size + 0.02f, 0.08f, size + 0.02f), new Vector3(0f, i * 7f, 0f));
        }
        Shape(barricade, "Plank", Primitive.Box, palette.CrateBand, new Vector3(0f, 0.05f, -0.5f), new Vector3(width, 0.16f, 0.06f));
        Shape(barricade, "Board", Primitive.Box, palette.Warning, new Vector3(0f, 0.2f, -0.49f), new Vector3(width * 0.9f, 0.22f, 0.04f));
        // Six stripes run from x = -1.9 to 1.9, inside the board's 2.16 half width; their backs
        // meet its front face at z = -0.51.
        for (int stripe = 0; stripe < 6; stripe++)
            Shape(barricade, "Stripe", Primitive.Box, palette.GunMetal, new Vector3(-1.9f + stripe * 0.76f, 0.2f, -0.515f),
                new Vector3(0.16f, 0.22f, 0.01f), new Vector3(0f, 0f, 35f));
        // One box spans the full width, closing the 0.7 gaps between crates.
        Box(barricade, Vector3.Zero, new Vector3(width, size, size + 0.1f));
        Body(barricade, mass: 140f);
        return [barricade];
    }
}
