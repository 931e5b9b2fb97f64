/*
 * Builds the fallen trunk of the tow block as one prop with a single box and body, returned as a
 * one-item list. It is centred on TowTreeBlock and turned 14 degrees off square to the road, using
 * the yaw from StoryRoadBlocks.RoadYaw.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.StoryLevelLayout;
using static Wildtrail.Game.Scenes.StoryParts;
using static Wildtrail.Game.Scenes.StoryRoadBlocks;

namespace Wildtrail.Game.Scenes;

/// <summary>The tow section's road block.</summary>
public static class StoryTowBlock
{
    /// <summary>A fallen pine lying across the road, heavy but light enough for the van to shove aside.</summary>
    public static List<GameObject> Build(LevelContext level, StoryPalette palette, int usableLayer)
    {
        const float radius = 0.36f, length = 7f;
        var trunk = Prop(level.World, "FallenTrunk", level.OnGround(TowTreeBlock.X, TowTreeBlock.Y, radius), RoadYaw(TowTreeBlock) + 14f);
        trunk.Tag = Tags.Obstacle;
        // Laid along local X by the quarter turn, so the cut belongs at +3.5 and the roots at
        // -3.5; a new length moves both ends but not the branches.
        Shape(trunk, "Trunk", Primitive.Cylinder, palette.Bark, Vector3.Zero, new Vector3(radius * 2f, length, radius * 2f), new Vector3(0f, 0f, 90f));
        Shape(trunk, "Cut", Primitive.Cylinder, palette.CutWood, new Vector3(length / 2f, 0f, 0f), new Vector3(radius * 1.8f, 0.02f, radius * 1.8f), new Vector3(0f, 0f, 90f));
        Shape(trunk, "Roots", Primitive.Sphere, palette.DarkBark, new Vector3(-length / 2f, 0.1f, 0f), new Vector3(0.5f, 1.4f, 1.3f));
        for (int i = 0; i < 4; i++)
            Shape(trunk, "Branch", Primitive.Cylinder, palette.DarkBark, new Vector3(-1.5f + i * 1.2f, 0.3f, (i % 2 == 0 ? 1 : -1) * 0.3f),
                new Vector3(0.12f, 1.1f, 0.12f), new Vector3((i % 2 == 0 ? 1 : -1) * 40f, 0f, 20f));
        Box(trunk, Vector3.Zero, new Vector3(length, radius * 2f, radius * 2f));
        // Not kinematic, so a push can move it, and the mass sets how hard that is.
        Body(trunk, mass: 220f);
        return [trunk];
    }
}
